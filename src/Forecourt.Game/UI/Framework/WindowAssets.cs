using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.UI.Framework;

/// <summary>Window and decoration templates, made into scene objects.</summary>
internal static class WindowAssets
{
    public const string WINDOW_PREFIX = "ui/Win_";
    public const string DECORATION_PREFIX = "ui/Prefab/";
    public const string WINDOW_MASK = "WindowMask";
    public const string WINDOW_CLOSE = "WindowClose";

    /// <summary>An instance of the template "ui/Win_" + name (a scene root), or null when there is none.</summary>
    public static SceneObject? InstantiateWindow(string name) =>
        Instantiate(WINDOW_PREFIX + name, "Failed UIPrb_Local from ");

    /// <summary>An instance of the shared decoration template "ui/Prefab/" + name, or null.</summary>
    public static SceneObject? InstantiateDecoration(string name) =>
        Instantiate(DECORATION_PREFIX + name, "Failed Load_UIPrefab from ");

    private static SceneObject? Instantiate(string path, string failure)
    {
        var template = ResourceStore.Default.LoadTemplate(path);
        if (template != null) return template.Instantiate();
        Runtime.LogError(failure + path);
        return null;
    }
}
