using Forecourt.Engine;
using Forecourt.Game.Core.State;

namespace Forecourt.Game.Boot;

/// <summary>
/// Runs the real game without a window: boots it on the installed platform services and steps it
/// frame by frame. Tests, benchmarks and the headless command line drive the game through it.
/// </summary>
public sealed class GameHost
{
    public const float DEFAULT_STEP = 1f / 60f;

    private GameHost(float step) => Step = step;

    /// <summary>The real seconds each frame is stepped with.</summary>
    public float Step { get; set; }

    public int Frames { get; private set; }

    /// <summary>Boots the game on the services already installed in the runtime.</summary>
    public static GameHost Boot(float step = DEFAULT_STEP)
    {
        GameBoot.Start();
        return new GameHost(step);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) StepOnce();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        var until = Runtime.Clock.Time + seconds;
        // A small slack keeps float accumulation from adding one frame too many.
        while (Runtime.Clock.Time < until - 1e-4f) StepOnce();
    }

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            StepOnce();
        }
        return condition();
    }

    public bool RunUntilMain(int maxFrames = 60 * 10) =>
        RunUntil(() => GameStateMgr.Instance.curState == GameState.Main, maxFrames);

    private void StepOnce()
    {
        Runtime.Step(Step);
        Frames++;
    }
}
