using System.Collections;
using Forecourt.Engine;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.State;
using Forecourt.Game.Core.Tasks;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Game.Core.Startup;

/// <summary>
/// The boot component: configures the device, loads the tables, initialises the managers one group
/// per frame while the loading window renders, waits (at most a second) for the remote configuration
/// and switches to the main state. Afterwards it drives the managers that have a per-frame step and
/// turns focus and quit into bus messages.
/// </summary>
public sealed class Launch : SingletonComponent<Launch>
{
    /// <summary>How long play waits for the remote configuration before starting on stored values.</summary>
    public const float JSON_WAIT_LIMIT = 1.0f;

    /// <summary>Manager groups initialised by <see cref="CoPreLoadWin"/>, one per frame.</summary>
    public const int INIT_STEP_COUNT = 20;

    public DeviceType deviceType;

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
        BootSteps.InitTime();
        BootSteps.InitOpenTime();
        yield return StepDone("clock");

        BootSteps.InitObjectPool();
        yield return StepDone("object pool");

        BattleMgr.Instance.Init();
        yield return StepDone("battle");

        BootSteps.InitGrade();
        yield return StepDone("level");

        BootSteps.InitCurrency();
        yield return StepDone("wallet");

        BootSteps.InitStations();
        yield return StepDone("stations");

        BootSteps.InitAdvertising();
        yield return StepDone("marketing");

        BootSteps.InitData();
        yield return StepDone("station data");

        BootSteps.InitBonus();
        yield return StepDone("bonuses");

        BootSteps.InitUpgrades();
        yield return StepDone("upgrade tiers");

        BootSteps.InitPlayer();
        yield return StepDone("input");

        BootSteps.InitCars();
        yield return StepDone("cars");

        BootSteps.InitOffline();
        yield return StepDone("offline income");

        BootSteps.InitParticles();
        yield return StepDone("particles");

        BootSteps.InitUpgradeView();
        BootSteps.InitParksView();
        yield return StepDone("station views");

        BootSteps.InitCarsView();
        yield return StepDone("car views");

        BootSteps.InitExit();
        yield return StepDone("checkout upgrades");

        BootSteps.InitExitQueues();
        yield return StepDone("checkout queues");

        BootSteps.InitUnlockUpgradeView();
        yield return StepDone("tier signs");

        BootSteps.InitSpin();
        isInitOver = true;
        BootSteps.InitSkins();
        BootSteps.InitSkinViews();
        StepDone("wheel and skins");
        Send.SendMsg(SendType.InitLaunch);
    }

    // Logs the group, moves the loading bar and yields one frame.
    private object? StepDone(string group)
    {
        Runtime.LogInfo("Boot step " + InitStepsDone + ": " + group);
        InitStepsDone++;
        Send.SendMsg(SendType.LoadingProgress, (float)InitStepsDone / INIT_STEP_COUNT);
        return null;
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
        Runtime.LogWarning(elapsed >= JSON_WAIT_LIMIT ? "Request json timeout!" : "Request json success within 3 seconds!");
        GameStateMgr.Instance.SwitchState(GameState.Main);
    }

    protected override void OnUpdate()
    {
        BootSteps.UpdateAds();
        BootSteps.UpdateStations();
        BootSteps.UpdateBonus();
        BootSteps.UpdateCars();
        BootSteps.UpdateExitQueues();
        BootSteps.UpdateSkins();
    }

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
