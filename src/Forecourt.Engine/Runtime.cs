using Forecourt.Engine.Loop;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Tasks;
using Forecourt.Engine.Tweens;
using SceneGraph = Forecourt.Engine.Scene.Scene;

namespace Forecourt.Engine;

/// <summary>
/// The process-wide runtime: the scene, the clock, tasks, tweens, the main-thread queue and the
/// platform services. <see cref="Reset"/> starts everything afresh (tests call it between cases).
/// </summary>
public static class Runtime
{
    private static readonly List<Action> StaticResets = new();
    private static readonly List<IFrameSystem> InputSystems = new();
    private static readonly List<IFrameSystem> LateSystems = new();
    private static PlatformServices? _services;

    static Runtime() => CreateWorld();

    public static SceneGraph Scene { get; private set; } = null!;
    public static Clock Clock { get; private set; } = null!;
    public static TaskRunner Tasks { get; private set; } = null!;
    public static TweenRunner Tweens { get; private set; } = null!;
    public static MainThreadDispatcher Dispatcher { get; private set; } = null!;

    /// <summary>The platform services. Reading them before <see cref="Install"/> is a programming error.</summary>
    public static PlatformServices Services =>
        _services ?? throw new InvalidOperationException("Platform services are not installed");

    public static bool HasServices => _services != null;

    public static IRandomSource Random => Services.Random;

    public static void Install(PlatformServices services) => _services = services;

    /// <summary>Registers a reset for a static slot (singletons, the bus) so <see cref="Reset"/> clears it.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (StaticResets) StaticResets.Add(reset);
    }

    /// <summary>Clears every static slot and starts a new scene, clock and task and tween runners.</summary>
    public static void Reset(PlatformServices? services = null)
    {
        Action[] resets;
        lock (StaticResets) resets = StaticResets.ToArray();
        foreach (var reset in resets) reset();
        InputSystems.Clear();
        LateSystems.Clear();
        CreateWorld();
        _services = services ?? _services;
    }

    /// <summary>Systems stepped before components update (pointer input and UI events).</summary>
    public static void AddInputSystem(IFrameSystem system) => InputSystems.Add(system);

    /// <summary>Systems stepped after tasks and tweens (audio streaming, bookkeeping).</summary>
    public static void AddLateSystem(IFrameSystem system) => LateSystems.Add(system);

    /// <summary>
    /// One frame: advance the clock, run main-thread work, input, pending starts, per-frame
    /// callbacks, tasks, tweens, then late systems.
    /// </summary>
    public static void Step(float realDelta)
    {
        Clock.Advance(realDelta);
        Dispatcher.Drain();
        for (var i = 0; i < InputSystems.Count; i++) InputSystems[i].Step();
        Scene.RunPendingStarts();
        Scene.RunUpdates();
        Tasks.Step();
        Tweens.Step();
        for (var i = 0; i < LateSystems.Count; i++) LateSystems[i].Step();
    }

    public static void SetFocus(bool hasFocus) => Scene.BroadcastFocus(hasFocus);

    public static void Quit() => Scene.BroadcastQuit();

    public static void LogInfo(string message) => _services?.Log.Write(LogLevel.Info, message);

    /// <summary>An information line a quiet console still shows: what a run found or measured.</summary>
    public static void LogSummary(string message) => _services?.Log.WriteSummary(message);
    public static void LogWarning(string message) => _services?.Log.Write(LogLevel.Warning, message);
    public static void LogError(string message) => _services?.Log.Write(LogLevel.Error, message);

    /// <summary>One line on the console; the log file also keeps the exception with its stack.</summary>
    public static void LogWarning(string message, Exception exception) => _services?.Log.Write(LogLevel.Warning, message, exception);

    /// <summary>One line on the console; the log file also keeps the exception with its stack.</summary>
    public static void LogError(string message, Exception exception) => _services?.Log.Write(LogLevel.Error, message, exception);

    private static void CreateWorld()
    {
        Clock = new Clock();
        Scene = new SceneGraph();
        Tasks = new TaskRunner(Clock);
        Tweens = new TweenRunner(Clock);
        Dispatcher = new MainThreadDispatcher();
    }
}
