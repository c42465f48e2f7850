namespace Forecourt.Engine.Platform.Files;

/// <summary>Where the game keeps its files: an explicit folder, else the XDG data folder.</summary>
public static class DataFolder
{
    public const string AppFolderName = "forecourt";

    /// <summary>
    /// The folder to use, created if needed: <paramref name="overrideDir"/> when given, else
    /// $XDG_DATA_HOME/forecourt, else ~/.local/share/forecourt. Throws <see cref="IOException"/> with
    /// a one-line message when the folder cannot be made.
    /// </summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideDir, Func<string, string?> environment)
    {
        var path = Choose(overrideDir, environment);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"Cannot use data folder {path}: {e.Message}", e);
        }

        return path;
    }

    internal static string Choose(string? overrideDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);

        // Relative values of XDG_DATA_HOME are invalid and ignored, as the XDG base directory rules say.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, AppFolderName);

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
