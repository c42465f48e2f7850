/*
 * Boots the whole game on a test platform, steps it frame by frame and checks how loading turns
 * into play. The manager groups run first, one per frame unless a time budget lets them share one,
 * and each logs a line and posts its progress. When they are done the state moves from Loading to
 * Main, the start messages go out and the loading window gives way to the main window. A recorder
 * or listener that must see the boot is set up before GameHost.Boot.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.State;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Boot;

[Collection(RuntimeCollection.Name)]
public sealed class BootSequenceTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each boot gets its own platform
    /// and its own empty log.
    /// </summary>
    private readonly TestPlatform _platform = new TestPlatform().Install();

    [Fact]
    public void The_manager_groups_run_one_per_frame_from_the_first_frame_on()
    {
        var host = GameHost.Boot();
        var doneAfterFrame = new List<int>();

        // There are twenty groups, so 22 frames show the count rising from 1 to 20 and then two
        // more frames in which it stays at 20.
        for (var frame = 0; frame < 22; frame++)
        {
            host.RunFrames(1);
            doneAfterFrame.Add(Launch.Instance.InitStepsDone);
        }

        var expected = Enumerable.Range(1, Launch.INIT_STEP_COUNT).Concat(new[] { 20, 20 });
        Assert.Equal(expected, doneAfterFrame);
    }

    [Fact]
    public void With_a_budget_the_groups_share_frames_and_play_starts_right_after_a_frame_of_the_loading_window()
    {
        var host = GameHost.Boot();
        // The test's wall clock stands still within a frame: every group fits in the budget.
        Launch.Instance.GroupBudgetSeconds = Launch.WindowGroupBudgetSeconds;

        host.RunFrames(1);
        // All the groups finish in the first frame, yet the state is still Loading; Main may
        // follow only in one of the next two frames.
        Assert.Equal(Launch.INIT_STEP_COUNT, Launch.Instance.InitStepsDone);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
        Assert.True(host.RunUntilMain(maxFrames: 2));

        var steps = _platform.Log.At(LogLevel.Info).Where(l => l.StartsWith("Boot step ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(Launch.INIT_STEP_COUNT, steps.Length);
        // Steps are numbered from 0, so the last of the twenty is step 19. The check shows that
        // sharing a frame doesn't change which group comes last.
        Assert.Equal("Boot step 19: wheel and skins", steps[19]);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
        Assert.Empty(_platform.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void The_groups_are_logged_in_the_boot_order()
    {
        var host = GameHost.Boot();
        // Twenty frames are enough for the groups; the five extra would expose a group that ran
        // and logged twice.
        host.RunFrames(25);

        var steps = _platform.Log.At(LogLevel.Info).Where(l => l.StartsWith("Boot step ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(Launch.INIT_STEP_COUNT, steps.Length);
        Assert.Equal("Boot step 0: clock", steps[0]);
        Assert.Equal("Boot step 2: battle", steps[2]);
        Assert.Equal("Boot step 3: level", steps[3]);
        Assert.Equal("Boot step 14: station views", steps[14]);
        Assert.Equal("Boot step 19: wheel and skins", steps[19]);
    }

    [Fact]
    public void The_loading_state_comes_first_and_the_battle_driver_initialises_in_the_third_frame()
    {
        var bus = new BusRecorder(SendType.ResetNewSkinData, SendType.InitLaunch);
        var host = GameHost.Boot();

        host.RunFrames(1);
        // One frame is enough to enter Loading, and the previous state None shows that nothing
        // came before it.
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
        Assert.Equal(GameState.None, GameStateMgr.Instance.preState);

        host.RunFrames(24);
        Assert.Equal(new[] { SendType.ResetNewSkinData, SendType.InitLaunch }, bus.Types);
        // Frames count from 1 and steps from 0, so the battle group, step 2, posts in frame 3. In
        // the same way the last group, step 19, posts InitLaunch in frame 20.
        Assert.Equal(3, bus.Posts[0].Frame);
        Assert.Equal(20, bus.Posts[1].Frame);
    }

    [Fact]
    public void Main_is_reached_only_once()
    {
        var host = GameHost.Boot();
        // The run goes on well past the start of play, so a second switch to Main would leave its
        // own line or the same-state error in the log.
        host.RunSeconds(3f);

        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.Single(_platform.Log.At(LogLevel.Info), l => l == "Game state: Loading -> Main");
        Assert.DoesNotContain("The Same State, Please Check Code", _platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Starting_play_posts_check_offline_adapt_and_game_start_in_order()
    {
        var bus = new BusRecorder(SendType.CheckOffline, SendType.Adapt, SendType.GameStart);
        var host = GameHost.Boot();

        host.RunUntilMain();

        Assert.Equal(new[] { SendType.CheckOffline, SendType.Adapt, SendType.GameStart }, bus.Types);
        // Adapt carries the device type as its first argument, and the test platform's screen
        // counts as a phone.
        Assert.Equal(DeviceType.Phone, Assert.IsType<DeviceType>(bus.Posts[1].Args[0]));
        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
        Assert.NotNull(BattleMgr.Instance.UIRoot);
        Assert.Equal("UIRoot", BattleMgr.Instance.UIRoot!.Name);
    }

    [Fact]
    public void The_battle_state_waits_until_play_starts()
    {
        var host = GameHost.Boot();
        // This is one frame short of the twenty groups, so loading can't have ended yet.
        host.RunFrames(19);

        Assert.Equal(BattleState.Wait, BattleMgr.Instance.state);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
    }

    [Fact]
    public void The_loading_bar_fills_as_the_groups_finish()
    {
        var progress = new List<float>();
        // Registered before the boot, as the first progress value is posted in the first frame.
        Send.RegisterMsg(SendType.LoadingProgress, args => progress.Add((float)args[0]));
        var host = GameHost.Boot();

        host.RunFrames(25);

        Assert.Equal(Launch.INIT_STEP_COUNT, progress.Count);
        // Each value is the finished groups divided by their number: 1/20 = 0.05 after the first
        // and exactly 1 after the last.
        Assert.Equal(1f / Launch.INIT_STEP_COUNT, progress[0]);
        Assert.Equal(1f, progress[^1]);
    }

    [Fact]
    public void The_boot_to_main_logs_no_error()
    {
        var host = GameHost.Boot();
        host.RunSeconds(2f);

        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void The_loading_window_shows_while_loading_and_gives_way_to_the_main_window()
    {
        var host = GameHost.Boot();
        host.RunFrames(10);

        var loading = LoadingWindow.Instance!;
        Assert.True(loading.hasOpen);
        Assert.True(loading.SceneObject.ActiveInHierarchy);
        // Ten frames finish ten of the twenty groups, so the bar stands at 0.5.
        Assert.Equal(10f / Launch.INIT_STEP_COUNT, loading.Progress, 3);
        Assert.Equal(new[] { "LoadingWindow" }, WindowMgr.Instance.openList);

        host.RunUntilMain();
        // The windows are checked half a second after play starts rather than in the very frame of
        // the change.
        host.RunSeconds(0.5f);

        Assert.False(loading.hasOpen);
        Assert.False(loading.SceneObject.ActiveSelf);
        Assert.True(MainWindow.Instance!.hasOpen);
        Assert.Equal(new[] { "MainWindow" }, WindowMgr.Instance.openList);
    }

    [Fact]
    public void The_loading_window_hears_the_progress_only_while_open()
    {
        var host = GameHost.Boot();
        host.RunFrames(10);
        Assert.Equal(1, Send.Instance.ListenerCount(SendType.LoadingProgress));

        host.RunUntilMain();
        host.RunSeconds(0.5f);
        var loading = LoadingWindow.Instance!;
        var shown = loading.Progress;
        // A value unlike the one shown: a window that still listened would take 0.25 and fail the
        // last check.
        Send.SendMsg(SendType.LoadingProgress, 0.25f);

        Assert.Equal(0, Send.Instance.ListenerCount(SendType.LoadingProgress));
        Assert.Equal(shown, loading.Progress);
    }
}
