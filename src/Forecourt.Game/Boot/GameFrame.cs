using Forecourt.Engine;

namespace Forecourt.Game.Boot;

/// <summary>
/// One frame of the game, the same for the window, the headless runs, the benchmarks and every test
/// world: the runtime's step (input, the components' updates with the managers' frame driver first
/// among them, then tasks and tweens) with the save store held, so a background save never lands
/// between two keys a frame changes together (a big number's mantissa and exponent, a purchase and
/// its price).
/// </summary>
public static class GameFrame
{
    public static void Step(float delta)
    {
        using var batch = Runtime.Services.Preferences.BeginBatch();
        Runtime.Step(delta);
    }
}
