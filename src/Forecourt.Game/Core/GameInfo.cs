/*
 * Holds the game's title as a constant, which referencing assemblies copy when compiled.
 */
namespace Forecourt.Game.Core;

public static class GameInfo
{
    public const string Title = "Forecourt";
}
