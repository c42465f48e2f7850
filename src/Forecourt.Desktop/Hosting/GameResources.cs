using Forecourt.Engine.Assets;

namespace Forecourt.Desktop.Hosting;

/// <summary>The resources folder beside the program, checked before a window opens or a boot starts.</summary>
public static class GameResources
{
    /// <summary>A folder every game and the demonstration load from; without it nothing can be shown.</summary>
    private const string TablesFolder = "refdata";

    public static void Require() => Require(ResourceStore.Default.Root);

    /// <summary>Throws the one line that tells a player the package is incomplete.</summary>
    public static void Require(string root)
    {
        if (Directory.Exists(Path.Combine(root, TablesFolder))) return;
        throw new StartupException($"cannot find the game's resources: {root} is missing or incomplete (unpack the whole package and start the game from it)");
    }
}
