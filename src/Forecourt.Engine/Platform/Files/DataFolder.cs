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

        // A folder the game may not list could hold a save it cannot see: no new game starts over it.
        try
        {
            using var entries = Directory.EnumerateFileSystemEntries(path).GetEnumerator();
            entries.MoveNext();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot read data folder {path} ({e.Message}); any save in it is left as it is: give the folder back its permissions or choose another with --data-dir", e);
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
