using System.Reflection;

namespace Forecourt.Engine;

/// <summary>The game's version, set once for every project of the build.</summary>
public static class BuildVersion
{
    public static string Text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>"Forecourt 1.0.0": the name and version as the program shows them.</summary>
    public static string Title => "Forecourt " + Text;
}
