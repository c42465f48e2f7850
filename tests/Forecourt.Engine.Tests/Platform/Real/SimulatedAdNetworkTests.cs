/*
 * Drives SimulatedAdNetwork frame by frame at 60 frames a second, with no real adverts. Load
 * results arrive as events during Runtime.Step, so a test starts a load and steps until an answer
 * comes or a frame limit is reached. The seed makes delays and failures repeatable, and a failure
 * rate of 0 removes failures where the test is about showing. FinishingScreen takes the place of
 * the display and ends each advert at once.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform.Real;

[Collection(RuntimeCollection.Name)]
public sealed class SimulatedAdNetworkTests
{
    // Loads the advert again and again, recording the frame of each answer and whether it failed.
    private static List<(int Frame, bool Failed)> LoadMany(int seed, int count)
    {
        // Comparing two runs by frame number, and measuring the first gap from 0, both rely on the
        // frame count starting over here.
        new TestPlatform().Install();
        var network = new SimulatedAdNetwork(AdMode.Simulated, seed);
        var answers = new List<(int, bool)>();
        IAdvert? current = null;
        void Next()
        {
            current = network.CreateRewarded("unit");
            current.Loaded += () => answers.Add((Runtime.Clock.FrameCount, false));
            current.FailedToLoad += _ => answers.Add((Runtime.Clock.FrameCount, true));
            current.Load();
        }
        Next();
        var seen = 0;
        // Allows 240 frames, or 4 seconds, for each load, more than the slowest answer needs. If
        // answers stop coming the loop still ends and returns a short list.
        for (var frame = 0; frame < 60 * 4 * count && answers.Count < count; frame++)
        {
            Runtime.Step(1f / 60f);
            if (answers.Count > seen)
            {
                // The next load starts after the step, not inside the event handler, so it never
                // begins in the middle of the previous advert's callback.
                seen = answers.Count;
                Next();
            }
        }
        return answers;
    }

    [Fact]
    public void A_seeded_network_answers_the_same_loads_at_the_same_frames()
    {
        Assert.Equal(LoadMany(5, 30), LoadMany(5, 30));
        Assert.NotEqual(LoadMany(5, 30), LoadMany(6, 30));
    }

    [Fact]
    public void Loads_answer_after_half_a_second_to_three_seconds_and_about_one_in_ten_fails()
    {
        var answers = LoadMany(11, 200);
        // Frames since the previous answer: answers at frames 40 and 130 give gaps of 40 and 90.
        var gaps = answers.Select((a, i) => a.Frame - (i == 0 ? 0 : answers[i - 1].Frame)).ToArray();

        Assert.Equal(200, answers.Count);
        // Half a second is 30 frames and three seconds are 180, with two to spare.
        Assert.All(gaps, g => Assert.InRange(g, 30, 182));
        // One in ten of 200 is 20; the wide range leaves room for chance.
        Assert.InRange(answers.Count(a => a.Failed), 8, 35);
    }

    [Fact]
    public void A_shown_rewarded_advert_that_is_watched_earns_its_reward_once_and_closes()
    {
        new TestPlatform().Install();
        var screen = new FinishingScreen(watched: true);
        var network = new SimulatedAdNetwork(AdMode.Simulated, 3, failureRate: 0) { Screen = screen };
        var advert = network.CreateRewarded("unit");
        var events = new List<string>();
        advert.EarnedReward += () => events.Add("reward");
        advert.Closed += () => events.Add("closed");
        advert.Load();
        for (var i = 0; i < 200 && !advert.IsLoaded; i++) Runtime.Step(1f / 60f);

        advert.Show();
        Runtime.Step(1f / 60f);
        // The advert was used up by the first Show, so this call must neither open the screen nor
        // raise the reward again.
        advert.Show();
        Runtime.Step(1f / 60f);

        Assert.Equal(1, screen.Shown);
        // Two events in all, with one of each kind below, means each came exactly once; their
        // order is left open.
        Assert.Equal(2, events.Count);
        Assert.Contains("reward", events);
        Assert.Contains("closed", events);
        Assert.False(advert.IsLoaded);
    }

    [Fact]
    public void Switching_adverts_off_hides_an_advert_already_loaded_and_switching_back_offers_it_again()
    {
        new TestPlatform().Install();
        var screen = new FinishingScreen(watched: true);
        var network = new SimulatedAdNetwork(AdMode.Simulated, 3, failureRate: 0) { Screen = screen };
        var advert = network.CreateRewarded("unit");
        var failures = new List<string>();
        advert.FailedToShow += failures.Add;
        advert.Load();
        for (var i = 0; i < 200 && !advert.IsLoaded; i++) Runtime.Step(1f / 60f);
        Assert.True(advert.IsLoaded);

        // No frame runs between this and the next check, so IsLoaded must follow the mode at once.
        network.Mode = AdMode.Off;
        Assert.False(advert.IsLoaded);
        advert.Show();
        Runtime.Step(1f / 60f);
        Assert.Equal(0, screen.Shown);
        Assert.Single(failures);

        // The refused Show did not use up the advert, so it is offered again without another Load.
        network.Mode = AdMode.Simulated;
        Assert.True(advert.IsLoaded);
    }

    private sealed class FinishingScreen(bool watched) : IAdScreen
    {
        public int Shown { get; private set; }

        public void Show(AdKind kind, Action<bool> onFinished)
        {
            Shown++;
            onFinished(watched);
        }
    }
}
