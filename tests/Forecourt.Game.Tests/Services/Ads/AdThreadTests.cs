/*
 * Checks that advert events raised off the main thread reach the game on it. The first test
 * scripts the network to raise on another thread and follows one reward from report to payment;
 * the second uses the simulated network in instant mode. Both record thread ids inside handlers
 * and compare them with the test's own thread, which steps the frames.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Tests.Services.Ads;

[Collection(RuntimeCollection.Name)]
public sealed class AdThreadTests
{
    [Fact]
    public void A_reward_raised_on_another_thread_reaches_the_game_on_the_main_thread_in_the_next_frame()
    {
        var world = AdWorld.Scripted(autoFinish: false, otherThread: true);
        world.Frames(1);
        var main = Environment.CurrentManagedThreadId;
        var ad = world.Latest(AdKind.Rewarded);
        var raisedOn = -1;
        // This handler sits on the advert itself, so it runs wherever the network raises the
        // event, ahead of the hand-over to the main thread.
        ad.EarnedReward += () => raisedOn = Environment.CurrentManagedThreadId;
        var handledOn = -1;
        var handledFrame = -1;
        world.Handler.OnRVRewardUserEvent += () =>
        {
            handledOn = Environment.CurrentManagedThreadId;
            handledFrame = Runtime.Clock.FrameCount;
        };
        var paidOn = -1;
        world.Ads.Show_RV(AdType.SpeedUp, _ => paidOn = Environment.CurrentManagedThreadId);

        ad.EarnReward();
        // No frame has run since the report, so this is the frame the reward was raised in, and
        // handling is due exactly one later.
        var raisedFrame = Runtime.Clock.FrameCount;
        Assert.NotEqual(main, raisedOn);
        Assert.Equal(-1, handledOn); // nothing of the game ran on the network's thread
        world.Seconds(0.5f);

        Assert.Equal(main, handledOn);
        Assert.Equal(raisedFrame + 1, handledFrame);
        Assert.Equal(main, paidOn);
    }

    [Fact]
    public void The_simulated_network_raises_its_events_on_a_pool_thread_and_the_adapter_handles_them_on_the_main_thread()
    {
        var world = AdWorld.Simulated(AdMode.Instant);
        var main = Environment.CurrentManagedThreadId;
        var handled = new List<int>();
        world.Handler.OnRVRewardUserEvent += () => handled.Add(Environment.CurrentManagedThreadId);
        // A separate advert made by the test gives a direct view of the network's thread, without
        // the handler's own adverts adding to the list.
        var advert = world.Network.CreateRewarded("probe");
        var raised = new List<(int Thread, bool Pool)>();
        advert.Loaded += () => raised.Add((Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread));
        advert.Load();
        world.Frames(2);
        world.Ads.Show_RV(AdType.Spin, _ => { });
        world.Frames(2);

        var (thread, pool) = Assert.Single(raised);
        Assert.True(pool);
        Assert.NotEqual(main, thread);
        Assert.Equal(new[] { main }, handled);
    }
}
