using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.RefData;

/// <summary>The game's facade over the resource store; every load is synchronous.</summary>
public sealed class LocalAssetMgr : Singleton<LocalAssetMgr>
{
    public const string basic_ui = "ui/";
    public const string basic_refdata = "refdata/";
    public const string basic_music = "Sound/";

    /// <summary>Loads a table text; <paramref name="callback"/> runs either way, with null when it is missing.</summary>
    public void Load_RefData(string name, Action<string?> callback)
    {
        var path = basic_refdata + name;
        var text = LoadText(path);
        if (text == null) Runtime.LogError("Failed Load_RefData from " + path);
        callback(text);
    }

    // Interim until the resource store lands.
    private static string? LoadText(string path) => null;
}
