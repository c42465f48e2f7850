using System.Collections;
using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.State;
using Forecourt.Game.Core.Tasks;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Game.Boot;

/// <summary>
/// The boot component: configures the device, loads the tables, initialises the managers group by
/// group while the loading window renders (one group a frame, or as many as fit in
/// <see cref="GroupBudgetSeconds"/> of real time), waits (at most a second) for the remote configuration
/// and switches to the main state. Afterwards it drives the managers that have a per-frame step and
/// turns focus and quit into bus messages.
/// </summary>
public sealed class Launch : SingletonComponent<Launch>
{
    /// <summary>How long play waits for the remote configuration before starting on stored values.</summary>
    public const float JSON_WAIT_LIMIT = 1.0f;

    /// <summary>The window's share of a 60 fps frame for manager groups: the rest draws the loading window.</summary>
    public const double WindowGroupBudgetSeconds = 0.008;

    /// <summary>Manager groups initialised by <see cref="CoPreLoadWin"/>.</summary>
    public static int INIT_STEP_COUNT => BootOrder.Groups.Count;

    public DeviceType deviceType;

    /// <summary>
    /// Real time (on the wall clock) a frame may spend on manager groups before the next waits for
    /// the next frame; 0, as headless runs keep it, runs one group a frame.
    /// </summary>
    public double GroupBudgetSeconds;

    /// <summary>True once the last manager group of the boot sequence has run.</summary>
    public bool isInitOver;

    /// <summary>The number of manager groups initialised so far (for the loading bar and tests).</summary>
    public int InitStepsDone { get; private set; }

    protected override void Created()
    {
        deviceType = DeviceShape.FromScreen(Screen.Width, Screen.Height);
        Util.AddMissingComponent<CoDelegator>(SceneObject);
        BootSteps.AddSoundMgr(SceneObject);
        DisplaySettings.Request(DisplaySettings.DEFAULT_FRAME_RATE, screenSleep: false);
        BootSteps.SetLanguage(Runtime.Services.Language.Language);
        SceneObject.SurvivesSceneLoads = true;
        Runtime.LogInfo("Launch: device " + deviceType);
    }

    protected override void OnStart() => CoDelegator.Instance.StartTask(InitClient(), nameof(InitClient));

    private IEnumerator InitClient()
    {
        BootSteps.InitBasicTables();
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        Runtime.LogInfo("Boot: loading tables");
        yield return CoDelegator.Instance.StartTask(BootSteps.LoadTables(), "LoadTables");
        StartTask(CoPreLoadWin(), nameof(CoPreLoadWin));
    }

    private IEnumerator CoPreLoadWin()
    {
        StartTask(CoDelayStart(), nameof(CoDelayStart));
        var groups = BootOrder.Groups;
        var clock = Runtime.Services.WallClock;
        var frameStart = clock.ElapsedSeconds;
        for (var i = 0; i < groups.Count; i++)
        {
            BootOrder.Run(groups[i].Steps);
            StepDone(groups[i].Name);
            // The last group ends the sequence in its own frame.
            if (i == groups.Count - 1 || clock.ElapsedSeconds - frameStart < GroupBudgetSeconds) continue;
            yield return null;
            frameStart = clock.ElapsedSeconds;
        }
        Send.SendMsg(SendType.InitLaunch);
    }

    // Logs the group and moves the loading bar.
    private void StepDone(string group)
    {
        Runtime.LogInfo("Boot step " + InitStepsDone + ": " + group);
        InitStepsDone++;
        Send.SendMsg(SendType.LoadingProgress, (float)InitStepsDone / INIT_STEP_COUNT);
    }

    // The configuration wait runs beside the manager groups; the counter is tested first, so a
    // configuration that arrived in time still logs a time-out when the groups ended after the limit.
    private IEnumerator CoDelayStart()
    {
        isInitOver = false;
        var elapsed = 0f;
        while (!(isInitOver && (BootSteps.IsJsonRead() || elapsed >= JSON_WAIT_LIMIT)))
        {
            yield return null;
            elapsed += Runtime.Clock.DeltaTime;
        }
        var line = elapsed >= JSON_WAIT_LIMIT ? "Request json timeout!" : ConfigurationReadLine();
        // Worth a warning only when a configured address gave nothing: a read document is news, a
        // slow start is no fault, and the game ships without an address.
        if (BootSteps.HasJsonAddress() && !BootSteps.IsJsonDocumentRead()) Runtime.LogWarning(line);
        else Runtime.LogInfo(line);
        GameStateMgr.Instance.SwitchState(GameState.Main);
    }

    // Success only when a document was read: an empty address or failed attempts end the read as well.
    private static string ConfigurationReadLine() =>
        BootSteps.IsJsonDocumentRead() ? "Request json success within 3 seconds!"
        : BootSteps.HasStoredJsonValues() ? "Request json: no configuration was read; the stored values are in use"
        : "Request json: no configuration was read; the built-in values are in use";

    protected override void OnUpdate() => BootOrder.Run(BootOrder.Frame);

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            BootSteps.SocialResume();
            Send.SendMsg(SendType.FocusOn);
            Send.SendMsg(SendType.CheckOffline);
        }
        else
        {
            BootSteps.SocialPause();
            Send.SendMsg(SendType.FocusOut);
            Send.SendMsg(SendType.SaveLastTime);
        }
    }

    protected override void OnQuit() => Send.SendMsg(SendType.SaveLastTime);
}
