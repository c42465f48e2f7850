using System.Diagnostics;

namespace Forecourt.Desktop.Fonts;

/// <summary>The TrueType files the UI draws with, found through fontconfig.</summary>
public sealed record FontFiles(string? Primary, string? Cjk);

/// <summary>
/// Asks fontconfig for a sans-serif font and, when one is installed, a font with Chinese glyphs.
/// No fontconfig or no usable file means the built-in font.
/// </summary>
public static class FontLocator
{
    public static FontFiles Locate()
    {
        var primary = Usable(FirstLine(Run("fc-match", "-f", "%{file}", "sans")));
        // fc-match always answers with something; fc-list answers only with fonts that really cover the language.
        var cjk = Usable(PreferSans(Run("fc-list", "-f", "%{file}\n", ":lang=zh-cn")));
        if (cjk != null && cjk == primary) cjk = null;
        return new FontFiles(primary, cjk);
    }

    internal static string? PreferSans(string? lines)
    {
        if (string.IsNullOrEmpty(lines)) return null;
        string? first = null;
        foreach (var raw in lines.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!IsTrueType(raw)) continue;
            first ??= raw;
            var name = Path.GetFileName(raw);
            if (name.Contains("Sans", StringComparison.OrdinalIgnoreCase) && !name.Contains("Mono", StringComparison.OrdinalIgnoreCase))
                return raw;
        }
        return first;
    }

    private static string? FirstLine(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var newline = text.IndexOf('\n');
        return (newline < 0 ? text : text[..newline]).Trim();
    }

    private static string? Usable(string? path) =>
        !string.IsNullOrEmpty(path) && IsTrueType(path) && File.Exists(path) ? path : null;

    // The rasteriser reads TrueType and OpenType outlines; collections (.ttc) hold several fonts and
    // the first one is the one loaded, which serves.
    private static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ||
        path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ||
        path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    private static string? Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            foreach (var argument in arguments) start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
