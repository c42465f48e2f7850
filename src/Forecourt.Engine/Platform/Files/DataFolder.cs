namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// Where the game keeps its files: an explicit folder, else the system's usual place for an
/// application's data (XDG on Linux, the roaming application data on Windows, Application Support
/// on macOS).
/// </summary>
public static class DataFolder
{
    /// <summary>The folder's name on Linux, lower case as XDG folders are.</summary>
    public const string AppFolderName = "forecourt";

    /// <summary>The folder's name on Windows and macOS, where application folders carry the product name.</summary>
    public const string ProductFolderName = "Forecourt";

    /// <summary>
    /// The folder to use, created if needed: <paramref name="overrideDir"/> when given, else the
    /// system's data folder (see <see cref="Choose(string?, Func{string, string?}, HostSystem)"/>). Throws <see cref="IOException"/> with a
    /// one-line message when the folder cannot be made.
    /// </summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideDir, Func<string, string?> environment) =>
        Resolve(overrideDir, environment, HostSystems.Current);

    internal static string Resolve(string? overrideDir, Func<string, string?> environment, HostSystem system)
    {
        var path = Choose(overrideDir, environment, system);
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

    /// <summary>
    /// <paramref name="overrideDir"/> when given; on Windows %APPDATA%\Forecourt; on macOS
    /// ~/Library/Application Support/Forecourt; elsewhere $XDG_DATA_HOME/forecourt, else
    /// ~/.local/share/forecourt.
    /// </summary>
    internal static string Choose(string? overrideDir, Func<string, string?> environment, HostSystem system)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);

        switch (system)
        {
            case HostSystem.Windows:
                var appData = environment("APPDATA");
                if (string.IsNullOrEmpty(appData))
                    appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                return Path.Combine(appData, ProductFolderName);
            case HostSystem.MacOS:
                return Path.Combine(Home(environment), "Library", "Application Support", ProductFolderName);
        }

        // Relative values of XDG_DATA_HOME are invalid and ignored, as the XDG base directory rules say.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, AppFolderName);
        return Path.Combine(Home(environment), ".local", "share", AppFolderName);
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
