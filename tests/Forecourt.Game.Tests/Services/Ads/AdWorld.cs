using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Purchases;
using Forecourt.Game.Services.Rating;

namespace Forecourt.Tests.Services.Ads;

/// <summary>
/// The advert services started the way the services start-up does it, over the scripted network, a
/// seeded simulated one or an instant one, stepped on the fixed 60 Hz frame with the controller's
/// per-frame step in each frame.
/// </summary>
internal sealed class AdWorld
{
    public const float Step = 1f / 60f;
    public const int Seed = 20261224;

    private AdWorld(TestPlatform platform, IAdNetwork network)
    {
        Platform = platform;
        Network = network;
    }

    public TestPlatform Platform { get; }
    public IAdNetwork Network { get; }
    public ScriptedAdNetwork Net => (ScriptedAdNetwork)Network;
    public AdManager Ads => AdManager.Instance;
    public AdsHandler Handler => AdsHandler.Instance;
    public MemoryLog Log => Platform.Log;

    /// <summary>The game's events as the social service got them, without its activations.</summary>
    public IReadOnlyList<string> Events =>
        Platform.Analytics.Of(AnalyticsSdk.Social).Where(e => e != SocialMgr.ACTIVATE_EVENT).ToArray();

    public static AdWorld Scripted(bool autoFill = true, bool autoFinish = true, MemoryPreferenceStore? store = null,
        bool otherThread = false) =>
        Start(new ScriptedAdNetwork { AutoFill = autoFill, AutoFinish = autoFinish, RaiseOnOtherThread = otherThread }, store);

    /// <summary>The desktop's network in a mode, seeded; with a screen when given.</summary>
    public static AdWorld Simulated(AdMode mode, IAdScreen? screen = null, float failureRate = 0f, MemoryPreferenceStore? store = null) =>
        Start(new SimulatedAdNetwork(mode, Seed, failureRate) { Screen = screen }, store);

    public static AdWorld Start(IAdNetwork network, MemoryPreferenceStore? store = null)
    {
        var platform = new TestPlatform { Preferences = store ?? new MemoryPreferenceStore() };
        Runtime.Reset(platform.ToServices() with { Ads = network });
        Runtime.Clock.FixedStep = Step;
        // The adverts' frame step runs where the boot component runs it, first in the frame.
        FrameDriver.Create(BootPart.Services);
        SocialMgr.Instance.Init();
        AdManager.Instance.Init();
        RateMgr.Instance.Init();
        PurchaseMgr.Instance.Init();
        return new AdWorld(platform, network);
    }

    /// <summary>Lets interstitials show: the rating prompt has opened once.</summary>
    public AdWorld AfterFirstRatingPrompt()
    {
        RateMgr.Instance.RateCount = 1;
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void Seconds(float seconds)
    {
        var until = Runtime.Clock.PreciseTime + seconds - 1e-6;
        while (Runtime.Clock.PreciseTime < until) Frame();
    }

    public bool Until(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)(maxSeconds / Step);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public ScriptedAdvert Latest(AdKind kind) => Net.Latest(kind)!;

    private static void Frame() => GameFrame.Step(Step);
}
