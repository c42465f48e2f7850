using Forecourt.Engine.Scene;
using Forecourt.Game.RefData;

namespace Forecourt.Game.UI.Framework;

/// <summary>Window and decoration templates, made into scene objects.</summary>
internal static class WindowAssets
{
    public const string WINDOW_MASK = "WindowMask";
    public const string WINDOW_CLOSE = "WindowClose";

    /// <summary>An instance of the template "ui/Win_" + name (a scene root), or null when there is none.</summary>
    public static SceneObject? InstantiateWindow(string name) => LocalAssetMgr.Instance.Load_UI(name)?.Instantiate();

    /// <summary>An instance of the shared decoration template "ui/Prefab/" + name, or null.</summary>
    public static SceneObject? InstantiateDecoration(string name) =>
        LocalAssetMgr.Instance.Load_UITemplate(name)?.Instantiate();
}
