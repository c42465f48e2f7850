/*
 * Checks the gate that spaces advert requests: how its wait grows with failures, how one kind of
 * request holds back the other, and how shows and closes start new loads. The scripted network
 * runs with AutoFill off in most tests, so a load stays open until the test fails it. A request is
 * seen as a newly created advert, which is why the tests compare created counts.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Game.Services.Ads;

namespace Forecourt.Tests.Services.Ads;

[Collection(RuntimeCollection.Name)]
public sealed class RetryGateTests
{
    [Fact]
    public void Failed_loads_add_waits_of_zero_one_two_four_and_eight_seconds()
    {
        var gate = new WaitRequest(RequestType.Reward);
        var added = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            // The wait accumulates across failures, so each step is taken as a difference; after
            // five it totals 0 + 1 + 2 + 4 + 8 = 15 seconds.
            var before = gate.waitTime;
            gate.AddFailTime();
            added.Add(gate.waitTime - before);
        }

        Assert.Equal(new[] { 0f, 1f, 2f, 4f, 8f }, added);
        Assert.Equal(5, gate.RequestCount);
    }

    [Fact]
    public void The_rewarded_request_goes_out_at_once_and_the_interstitial_one_after_a_fifth_of_a_second()
    {
        var world = AdWorld.Scripted(autoFill: false);
        // No frame has run yet, so the rewarded request was made during start-up itself.
        Assert.Equal(1, world.Net.CreatedCount(AdKind.Rewarded));
        Assert.Equal(0, world.Net.CreatedCount(AdKind.Interstitial));

        Assert.True(world.Until(() => world.Net.CreatedCount(AdKind.Interstitial) == 1));

        // The lower bound allows for float rounding, the upper one for two frames: about 0.2 to
        // 0.233 seconds.
        Assert.InRange(Runtime.Clock.Time, 0.2f - 1e-4f, 0.2f + 2 * AdWorld.Step);
    }

    [Fact]
    public void Retries_of_failed_rewarded_loads_go_out_at_once_twice_then_after_one_two_and_four_seconds()
    {
        var world = AdWorld.Scripted(autoFill: false);
        world.Seconds(1f); // past the spacing the interstitial request added
        var gaps = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            // Taken before the failure, so that one more than this marks the retry.
            var count = world.Net.CreatedCount(AdKind.Rewarded);
            world.Latest(AdKind.Rewarded).FailLoad("no fill");
            var failedAt = Runtime.Clock.Time;
            Assert.True(world.Until(() => world.Net.CreatedCount(AdKind.Rewarded) == count + 1));
            gaps.Add(Runtime.Clock.Time - failedAt);
        }

        // Counted in whole frames: the failure is handled on the next frame, and a wait began when the
        // previous retry went out, a frame before its failure.
        var expected = new[] { 0f, 0f, 1f, 2f, 4f };
        // The margins come to about 0.033 seconds below and 0.05 above, so the 4-second wait may
        // measure roughly 3.967 to 4.05.
        for (var i = 0; i < expected.Length; i++) Assert.InRange(gaps[i], expected[i] - 2 * AdWorld.Step, expected[i] + 3 * AdWorld.Step);
        Assert.Contains(world.Log.Lines, l => l.Message == "HandleRewardedAdFailedToLoad event received with message: no fill");
    }

    [Fact]
    public void A_request_of_one_kind_makes_the_other_kind_wait_a_fifth_of_a_second()
    {
        var world = AdWorld.Scripted(autoFill: false);
        world.Seconds(1f);
        var inter = world.Handler.GetWaitRequest(RequestType.Inter)!;
        // The interstitial gate must be open first, or the wait measured below could be left over
        // from an earlier request.
        Assert.True(inter.IsReadyRequest());

        // A first failure is retried at once, and that rewarded request is what pushes the
        // interstitial gate back.
        world.Latest(AdKind.Rewarded).FailLoad();
        world.Frames(1);

        // Added in the frame the failure was handled, less that frame's step and what the gate had run past zero.
        Assert.InRange(inter.waitTime, WaitRequest.DELAY_TIME - 2 * AdWorld.Step - 1e-4f, WaitRequest.DELAY_TIME);
    }

    [Fact]
    public void Showing_an_interstitial_with_none_loaded_starts_one_load_only()
    {
        var world = AdWorld.Scripted(autoFill: false);
        world.Seconds(1f);
        world.Latest(AdKind.Interstitial).FailLoad();
        world.Frames(1); // the retry goes out at once and waits for the network
        var created = world.Net.CreatedCount(AdKind.Interstitial);

        // A load is already in flight, so neither call may start another or throw the waiting
        // advert away.
        world.Handler.ShowInterAD();
        world.Handler.ShowInterAD();
        world.Frames(10);

        Assert.Equal(created, world.Net.CreatedCount(AdKind.Interstitial));
        Assert.False(world.Latest(AdKind.Interstitial).Destroyed);
    }

    [Fact]
    public void Showing_an_interstitial_while_its_load_waits_for_the_gate_adds_no_second_load()
    {
        var world = AdWorld.Scripted(autoFill: false);
        world.Seconds(1f);
        // Each round lets the retry go out before failing again, which lengthens the wait until
        // the fourth failure leaves a load pending at the gate.
        for (var i = 0; i < 3; i++)
        {
            var count = world.Net.CreatedCount(AdKind.Interstitial);
            world.Latest(AdKind.Interstitial).FailLoad();
            world.Until(() => world.Net.CreatedCount(AdKind.Interstitial) == count + 1);
        }
        world.Latest(AdKind.Interstitial).FailLoad();
        world.Frames(1);
        Assert.True(world.Handler.IsLoadPending(RequestType.Inter));
        var created = world.Net.CreatedCount(AdKind.Interstitial);

        world.Handler.ShowInterAD();
        world.Handler.ShowInterAD();
        // Long enough for the pending load to pass the gate, so exactly one more advert is
        // expected despite the two shows.
        world.Seconds(5f);

        Assert.Equal(created + 1, world.Net.CreatedCount(AdKind.Interstitial));
    }

    [Fact]
    public void Closing_an_interstitial_raises_its_event_before_the_next_interstitial_request()
    {
        var world = AdWorld.Scripted(autoFinish: false);
        world.Seconds(1f);
        // Held from here because closing leads to a new request, after which Latest could return
        // the replacement.
        var ad = world.Latest(AdKind.Interstitial);
        world.Handler.ShowInterAD();
        world.Frames(1);
        var order = new List<string>();
        // Both handlers write to one list, so it keeps the order in which the events were raised.
        world.Handler.OnInterCloseEvent += () => order.Add("closed");
        world.Handler.OnInterLoadEvent += () => order.Add("request");

        ad.Close();
        world.Frames(1);

        Assert.Equal(new[] { "closed", "request" }, order);
        Assert.True(ad.Destroyed);
    }
}
