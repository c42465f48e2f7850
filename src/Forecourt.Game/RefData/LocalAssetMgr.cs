using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.RefData;

/// <summary>
/// The game's facade over the resource store: tables, window and object templates, sprites, sounds
/// and materials by logical path. Every load is synchronous; a missing resource logs one line naming
/// its path and yields null.
/// </summary>
public sealed class LocalAssetMgr : Singleton<LocalAssetMgr>
{
    public const string basic_ui = "ui/";
    public const string basic_refdata = "refdata/";
    public const string basic_music = "Sound/";

    private const string WindowPrefix = "Win_";
    private const string PrefabFolder = "Prefab/";

    private static ResourceStore Store => ResourceStore.Default;

    /// <summary>Loads a table text; <paramref name="callback"/> runs either way, with null when it is missing.</summary>
    public void Load_RefData(string name, Action<string?> callback)
    {
        var path = basic_refdata + name;
        var text = Store.LoadText(path, logMissing: false);
        if (text == null) Runtime.LogError("Failed Load_RefData from " + path);
        callback(text);
    }

    /// <summary>The window template "ui/Win_" + <paramref name="name"/>.</summary>
    public Template? Load_UI(string name) => LoadTemplate(basic_ui + WindowPrefix + name, "Failed UIPrb_Local from ");

    /// <summary>A scene template "Prefab/" + <paramref name="name"/>.</summary>
    public Template? Load_Template(string name) => LoadTemplate(PrefabFolder + name, "Failed Load_UIPrefab from ");

    /// <summary>A UI template "ui/Prefab/" + <paramref name="name"/>.</summary>
    public Template? Load_UITemplate(string name) => LoadTemplate(basic_ui + PrefabFolder + name, "Failed Load_UIPrefab from ");

    /// <summary>The picture "Atlas/{atlas}/{sprite}"; images that show the same picture share one sprite.</summary>
    public Sprite? Load_UISprite(string atlas, string sprite)
    {
        var path = string.Format(CultureInfo.InvariantCulture, "Atlas/{0}/{1}", atlas, sprite);
        var loaded = Sprites.Load(path, Store, logMissing: false);
        if (loaded == null) Runtime.LogError("Load_UISprite: sprite = " + path + ", failed!");
        return loaded;
    }

    /// <summary>The sound "Sound/" + <paramref name="name"/>.</summary>
    public AudioClip? Load_Music(string name)
    {
        var path = basic_music + name;
        var clip = Store.LoadClip(path, logMissing: false);
        if (clip == null) Runtime.LogError("Failed Load_Music from " + path);
        return clip;
    }

    /// <summary>The material "Material/{folder}/{name}".</summary>
    public Material? Load_Material(string folder, string name)
    {
        var path = string.Format(CultureInfo.InvariantCulture, "Material/{0}/{1}", folder, name);
        var material = Store.LoadMaterial(path, logMissing: false);
        if (material == null) Runtime.LogError("Failed Load_Material from " + path);
        return material;
    }

    private static Template? LoadTemplate(string path, string error)
    {
        var template = Store.LoadTemplate(path, logMissing: false);
        if (template == null) Runtime.LogError(error + path);
        return template;
    }
}
