namespace Forecourt.Desktop.Fonts;

/// <summary>The systems whose font folders the game knows.</summary>
public enum FontPlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where each system keeps its fonts, and the files known there for the UI and for Chinese, best
/// first. Looked in where fontconfig cannot answer: on Windows and macOS, or a Linux without it.
/// </summary>
public static class FontFolders
{
    /// <summary>Files a folder walk looks at, at most: font folders are large but not that large.</summary>
    public const int MaxFiles = 5000;

    public static FontPlatform Current =>
        OperatingSystem.IsWindows() ? FontPlatform.Windows : OperatingSystem.IsMacOS() ? FontPlatform.MacOS : FontPlatform.Linux;

    /// <summary>The font folders of the system, from the given environment (variable name to value).</summary>
    public static IReadOnlyList<string> Of(FontPlatform platform, Func<string, string?> environment)
    {
        var home = environment(platform == FontPlatform.Windows ? "USERPROFILE" : "HOME");
        var folders = new List<string>();
        switch (platform)
        {
            case FontPlatform.Windows:
                var windows = environment("WINDIR") ?? environment("SystemRoot") ?? @"C:\Windows";
                folders.Add(Path.Combine(windows, "Fonts"));
                if (environment("LOCALAPPDATA") is { Length: > 0 } local) folders.Add(Path.Combine(local, "Microsoft", "Windows", "Fonts"));
                break;
            case FontPlatform.MacOS:
                folders.Add("/System/Library/Fonts");
                folders.Add("/System/Library/Fonts/Supplemental");
                folders.Add("/Library/Fonts");
                if (home is { Length: > 0 }) folders.Add(Path.Combine(home, "Library", "Fonts"));
                break;
            default:
                if (environment("XDG_DATA_HOME") is { Length: > 0 } data) folders.Add(Path.Combine(data, "fonts"));
                if (home is { Length: > 0 })
                {
                    folders.Add(Path.Combine(home, ".local", "share", "fonts"));
                    folders.Add(Path.Combine(home, ".fonts"));
                }
                folders.Add("/usr/share/fonts");
                folders.Add("/usr/local/share/fonts");
                break;
        }
        return folders;
    }

    /// <summary>UI fonts known on the system, best first.</summary>
    public static IReadOnlyList<string> UiNames(FontPlatform platform) => platform switch
    {
        FontPlatform.Windows => ["segoeui.ttf", "arial.ttf", "tahoma.ttf", "verdana.ttf"],
        FontPlatform.MacOS => ["Helvetica.ttc", "Arial.ttf", "HelveticaNeue.ttc", "Geneva.ttf"],
        _ => ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf"],
    };

    /// <summary>Fonts with Chinese known on the system, best first; every one is still asked for its characters.</summary>
    public static IReadOnlyList<string> ChineseNames(FontPlatform platform) => platform switch
    {
        FontPlatform.Windows => ["msyh.ttc", "msyh.ttf", "Deng.ttf", "simhei.ttf", "simsun.ttc", "msjh.ttc", "mingliu.ttc", "YuGothM.ttc", "meiryo.ttc", "msgothic.ttc"],
        FontPlatform.MacOS => ["PingFang.ttc", "Hiragino Sans GB.ttc", "STHeiti Medium.ttc", "STHeiti Light.ttc", "Songti.ttc", "Arial Unicode.ttf"],
        _ => ["NotoSansCJK-Regular.ttc", "NotoSansSC-Regular.otf", "wqy-microhei.ttc", "wqy-zenhei.ttc", "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf", "uming.ttc"],
    };

    /// <summary>Every outline font file under the folders (a folder that is missing or unreadable adds none).</summary>
    public static List<string> Files(IEnumerable<string> folders)
    {
        var files = new List<string>();
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*", options))
                {
                    if (!FontLocator.IsOutlineFont(file)) continue;
                    files.Add(file);
                    if (files.Count >= MaxFiles) return files;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // What was listed before the failure still serves.
            }
        }
        return files;
    }

    /// <summary>The files among <paramref name="files"/> with one of the names, in the order of the names.</summary>
    public static List<string> Named(List<string> files, IReadOnlyList<string> names)
    {
        var found = new List<string>();
        foreach (var name in names)
            foreach (var file in files)
                if (string.Equals(Path.GetFileName(file), name, StringComparison.OrdinalIgnoreCase)) found.Add(file);
        return found;
    }
}
