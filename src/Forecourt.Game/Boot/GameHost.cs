using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.State;
using Forecourt.Game.Traffic;

namespace Forecourt.Game.Boot;

/// <summary>
/// Runs the real game without a window: boots it on the installed platform services and steps it
/// frame by frame. Tests, benchmarks and the headless command line drive the game through it.
/// </summary>
public sealed class GameHost
{
    public const float DEFAULT_STEP = 1f / 60f;

    private GameHost(float step)
    {
        Step = step;
        Stats = new RunStats();
    }

    /// <summary>What the cars have done since the boot.</summary>
    public RunStats Stats { get; }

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

    // ----- The pointer: screen points in pixels, origin bottom-left, y up; each call runs one frame -----

    public void Press(Vector2 screenPoint)
    {
        SetPointer(screenPoint, pressed: true);
        StepOnce();
    }

    /// <summary>Moves the held pointer to the point in <paramref name="steps"/> even frames.</summary>
    public void DragTo(Vector2 screenPoint, int steps = 1)
    {
        var from = PointerInput.ScreenPoint;
        for (var i = 1; i <= steps; i++)
        {
            SetPointer(Vector2.Lerp(from, screenPoint, i / (float)steps), pressed: true);
            StepOnce();
        }
    }

    public void Release()
    {
        SetPointer(PointerInput.ScreenPoint, pressed: false);
        StepOnce();
    }

    public void Release(Vector2 screenPoint)
    {
        SetPointer(screenPoint, pressed: false);
        StepOnce();
    }

    /// <summary>Moves the pointer without pressing (hover).</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        SetPointer(screenPoint, PointerInput.Pressed);
        StepOnce();
    }

    /// <summary>Press and release at one point: a click.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    public void Tap(SceneObject uiObject) => Tap(CenterOf(uiObject));

    /// <summary>The screen point at the centre of a UI element.</summary>
    public static Vector2 CenterOf(SceneObject uiObject) => uiObject.RectTransform?.ScreenRect.Center ?? Vector2.Zero;

    private static void SetPointer(Vector2 screenPoint, bool pressed) =>
        PointerInput.Set(screenPoint.X, Screen.Height - screenPoint.Y, pressed);

    private void StepOnce()
    {
        GameFrame.Step(Step);
        Frames++;
    }
}
