using BenchmarkDotNet.Attributes;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Config;

namespace Forecourt.Bench.Bonus;

/// <summary>
/// The bonus timers' frame at their busiest: all four bonuses running (each saving and telling its
/// time every frame), a reward-button offer draining its fill and the flying bonus out, with a
/// listener on each per-frame message as the HUD will have. Steady play allocates nothing here.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BonusFrameBench
{
    private const int Frames = 600;
    private const float FrameTime = 1f / 60f;

    private float _heard;
    private string _folder = "";
    private FilePreferenceStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The real store: the test double boxes every value it keeps.
        _folder = Directory.CreateTempSubdirectory("forecourt-bonus-bench").FullName;
        _store = new FilePreferenceStore(_folder, new MemoryLog());
        Runtime.Reset(new TestPlatform().ToServices() with { Preferences = _store });
        FrameDriver.Create(BootPart.Bonus);
        var config = JsonMgr.Instance.CurJsonInfo();
        config.bonus_duration = 1e9f;
        config.bonus_display_time = 1e9f;
        BonusMgr.Instance.Init();
        BonusMgr.Instance.StartBattle();
        BattleMgr.Instance.state = BattleState.Game;
        Send.Listen(BonusMessages.BonusTimeChange, tick => _heard += tick.SecondsLeft);
        Send.Listen(BonusMessages.RefreshRewardProgress, fraction => _heard += fraction);
        // The flying bonus stays out, as when the player leaves it flying; its timer then rests.
        Send.RegisterMsg(SendType.ShowFlyBonus, _ => { });
        foreach (var info in BonusMgr.Instance.rewardInfoList) info.Reward();
        Send.Post(BonusMessages.SetRewardView, BonusType.Shiny);
        for (var i = 0; i < Frames; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public float AllBonusesRunningPerFrame()
    {
        for (var i = 0; i < Frames; i++) Frame();
        return _heard;
    }

    private static void Frame() => GameFrame.Step(FrameTime);
}
