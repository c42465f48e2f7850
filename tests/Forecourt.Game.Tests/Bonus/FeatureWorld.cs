using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Config;
using Forecourt.Tests.Core.Clock;
using Forecourt.Tests.Economy;

namespace Forecourt.Tests.Bonus;

/// <summary>
/// The economy started the way the boot does it, plus the clock, the wheel, the skins and the
/// showroom. A restart loses focus and quits (the absence starts), moves the wall clock and starts
/// again on the same store.
/// </summary>
internal sealed class FeatureWorld
{
    private readonly Action<JsonInfo>? _config;

    private FeatureWorld(EconomyWorld economy, ManualTimer timer, Action<JsonInfo>? config)
    {
        Economy = economy;
        Timer = timer;
        _config = config;
    }

    public EconomyWorld Economy { get; }
    public ManualTimer Timer { get; }
    public MemoryPreferenceStore Store => Economy.Store;
    public FakeWallClock Clock => Economy.Clock;
    public IReadOnlyList<string> Events => Economy.Analytics.Events;
    public IEnumerable<string> Errors => Economy.Errors;

    public static FeatureWorld Start(Action<JsonInfo>? config = null, MemoryPreferenceStore? store = null,
        FakeWallClock? clock = null, Action? beforeFeatures = null)
    {
        var economy = EconomyWorld.Start(config, store, clock, play: false);
        var timer = ManualTimer.Install();
        TimeMgr.Instance.Init();
        ObjectPool.Instance.Init();
        beforeFeatures?.Invoke();
        SpinMgr.Instance.Init();
        SkinMgr.Instance.Init();
        SkinMgr.Instance.skinRoot?.GetComponent<SkinViews>()?.Init();
        economy.Play();
        return new FeatureWorld(economy, timer, config);
    }

    /// <summary>With <paramref name="focusOut"/> false the window is closed without losing focus first.</summary>
    public FeatureWorld Restart(TimeSpan away = default, Action? beforeFeatures = null, bool focusOut = true)
    {
        if (focusOut) Send.SendMsg(SendType.FocusOut);
        Send.SendMsg(SendType.SaveLastTime);
        Clock.Advance(away);
        return Start(_config, Store, Clock, beforeFeatures);
    }

    public double Diamonds
    {
        get => new BigNumber(CurrencyMgr.Instance.SuperGold).TurnToDoble();
        set => CurrencyMgr.Instance.SuperGold.SetNumber(value);
    }

    public double Gold => Economy.GoldValue;

    /// <summary>Frames of 1/60 s, the skin timer stepped as the per-frame driver does.</summary>
    public void Frames(int count) => Economy.Frames(count, BootPart.Features);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60f));
}
