using Forecourt.Engine.Assets;

namespace Forecourt.Desktop.Fonts;

/// <summary>The TrueType files the UI draws with; <see cref="Cjk"/> is set only for a font that has every character the Chinese texts use.</summary>
public sealed record FontFiles(string? Primary, string? Cjk);

/// <summary>
/// Finds the UI font and a font for Chinese. The UI font: fontconfig's sans-serif, else a known UI
/// font in the system's font folders, else the game's own. The Chinese font: the fonts fontconfig
/// tags with a Chinese or Japanese language, then every other font it knows; without fontconfig, the
/// known ones in the font folders, then any other there. The first that has every character asked
/// for wins. A font
/// that lacks one would draw that character as nothing, so none such is chosen.
/// </summary>
public static class FontLocator
{
    // Fontconfig tags a font's languages by the orthographies it covers in full, so a font with all
    // the characters of simplified Chinese may be tagged only "zh-tw" or "ja".
    private static readonly string[] ChineseTags = ["zh-cn", "zh-sg", "zh", "zh-tw", "zh-hk", "zh-mo", "ja", "ko"];

    /// <summary>The game's own Latin font, under the resources, for a machine without a usable one.</summary>
    public const string OwnFont = "Font/Inter-Medium.ttf";

    /// <summary>Looks on this machine for the fonts of the game's texts, with its own font to fall back on.</summary>
    public static FontFiles Locate(ResourceStore resources) =>
        Locate(ChineseCharacters.Of(resources), Path.Combine(resources.Root, OwnFont.Replace('/', Path.DirectorySeparatorChar)));

    /// <summary>Looks on this machine. <paramref name="ownFont"/> is the game's own Latin font, the last resort for the UI.</summary>
    public static FontFiles Locate(IReadOnlyCollection<int> chinese, string? ownFont)
    {
        var platform = FontFolders.Current;
        var folders = FontFolders.Of(platform, Environment.GetEnvironmentVariable);
        var askFontConfig = platform != FontPlatform.Windows;
        var folderFiles = new Lazy<List<string>>(() => FontFolders.Files(folders));

        var primary = askFontConfig ? Usable(FontConfig.Match("sans")) : null;
        primary ??= FirstUsable(FontFolders.Named(folderFiles.Value, FontFolders.UiNames(platform)));
        primary ??= Usable(ownFont);

        var candidates = new List<string>();
        if (primary != null) candidates.Add(primary);
        var listed = askFontConfig ? ByChineseTags(FontConfig.ListWithLanguages()) : [];
        candidates.AddRange(listed);
        var cjk = FirstCovering(candidates, chinese);
        // Fontconfig lists every font it knows: its folders hold nothing more to ask.
        if (cjk == null && listed.Count == 0)
        {
            candidates.Clear();
            candidates.AddRange(FontFolders.Named(folderFiles.Value, FontFolders.ChineseNames(platform)));
            candidates.AddRange(folderFiles.Value);
            cjk = FirstCovering(candidates, chinese);
        }
        return new FontFiles(primary, cjk);
    }

    /// <summary>The first file whose font has every one of the characters; null when none has.</summary>
    public static string? FirstCovering(IEnumerable<string> files, IReadOnlyCollection<int> characters)
    {
        if (characters.Count == 0) return null;
        var asked = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (!asked.Add(file) || Usable(file) == null) continue;
            var coverage = FontCoverage.OfFile(file);
            if (coverage != null && coverage.CountMissing(characters) == 0) return file;
        }
        return null;
    }

    /// <summary>
    /// The fonts of a fontconfig listing ("file, tab, languages"): those tagged with a Chinese or
    /// Japanese language first, by tag, sans-serif ones first within a tag; then every other font,
    /// since a font may have every character asked for under no such tag.
    /// </summary>
    public static List<string> ByChineseTags(string? listing)
    {
        var tagged = new List<(string File, string[] Tags)>();
        foreach (var line in (listing ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var tab = line.IndexOf('\t');
            var file = tab < 0 ? line : line[..tab];
            tagged.Add((file, tab < 0 ? [] : line[(tab + 1)..].Split('|')));
        }
        var ordered = new List<string>();
        foreach (var tag in ChineseTags)
            ordered.AddRange(SansFirst(string.Join('\n', tagged.Where(f => f.Tags.Contains(tag)).Select(f => f.File))));
        ordered.AddRange(SansFirst(string.Join('\n', tagged.Select(f => f.File))));
        return ordered;
    }

    /// <summary>The listing's outline fonts, sans-serif (not monospaced) ones first, each group in the listing's order.</summary>
    public static List<string> SansFirst(string? lines)
    {
        var sans = new List<string>();
        var others = new List<string>();
        if (string.IsNullOrEmpty(lines)) return sans;
        foreach (var raw in lines.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!IsOutlineFont(raw)) continue;
            var name = Path.GetFileName(raw);
            var isSans = name.Contains("Sans", StringComparison.OrdinalIgnoreCase) && !name.Contains("Mono", StringComparison.OrdinalIgnoreCase);
            (isSans ? sans : others).Add(raw);
        }
        sans.AddRange(others);
        return sans;
    }

    /// <summary>The font of the listing to try first; null when it lists no outline font.</summary>
    public static string? PreferSans(string? lines) => SansFirst(lines) is [var first, ..] ? first : null;

    // The rasteriser reads TrueType and OpenType outlines; collections (.ttc) hold several fonts and
    // the first one is the one loaded, which serves.
    public static bool IsOutlineFont(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ||
        path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ||
        path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    private static string? FirstUsable(IEnumerable<string> files)
    {
        foreach (var file in files)
            if (Usable(file) is { } usable) return usable;
        return null;
    }

    private static string? Usable(string? path) =>
        !string.IsNullOrEmpty(path) && IsOutlineFont(path) && File.Exists(path) ? path : null;
}
