using System.Diagnostics;

namespace Forecourt.Desktop.Fonts;

/// <summary>The answers of fontconfig's command-line tools; null where they are not installed or fail.</summary>
public static class FontConfig
{
    /// <summary>The file fontconfig draws a pattern with ("sans"); it always answers with something.</summary>
    public static string? Match(string pattern) => FirstLine(Run("fc-match", "-f", "%{file}", pattern));

    /// <summary>Every installed font as "file, tab, its languages joined by '|'", one a line.</summary>
    public static string? ListWithLanguages() => Run("fc-list", "-f", "%{file}\t%{lang}\n");

    private static string? FirstLine(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var newline = text.IndexOf('\n');
        return (newline < 0 ? text : text[..newline]).Trim();
    }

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
