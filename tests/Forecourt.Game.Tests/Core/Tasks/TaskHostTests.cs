/*
 * Checks how CoDelegator runs and stops coroutines, using a Ticker that records the frame number
 * each time it is resumed. A started task runs at once up to its first yield and then once per
 * stepped frame. The recorded list therefore shows both missed and doubled resumes.
 */
using System.Collections;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Tasks;

namespace Forecourt.Tests.Core.Tasks;

[Collection(RuntimeCollection.Name)]
public sealed class TaskHostTests
{
    private readonly List<int> _ticks = new();

    public TaskHostTests() => new TestPlatform().Install();

    private IEnumerator Ticker()
    {
        while (true)
        {
            // Recorded before the yield, so merely starting the task already leaves one entry.
            _ticks.Add(Runtime.Clock.FrameCount);
            yield return null;
        }
    }

    private sealed class Starter : Component
    {
        public Func<IEnumerator>? Routine;
        protected override void OnUpdate()
        {
            if (Routine == null) return;
            CoDelegator.Instance.StartTask(Routine());
            // Cleared so that later updates do not start the routine again.
            Routine = null;
        }
    }

    [Fact]
    public void A_task_started_during_a_frame_resumes_once_in_each_following_frame()
    {
        new SceneObject("Starter").AddComponent<Starter>().Routine = Ticker;

        for (var i = 0; i < 4; i++) Runtime.Step(1f / 60f);

        // The task starts inside frame 1 and records it immediately. It must not be resumed again
        // in that same frame, or 1 would appear twice.
        Assert.Equal(new[] { 1, 2, 3, 4 }, _ticks);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("name")]
    [InlineData("routine")]
    public void A_task_on_the_host_stops_by_handle_name_or_routine(string by)
    {
        var host = CoDelegator.Instance;
        var routine = Ticker();
        // Name, routine object and handle all refer to this one task, so each case below can stop
        // it its own way.
        var handle = host.StartTask(routine, "ticker");
        Runtime.Step(1f / 60f);

        switch (by)
        {
            case "handle": host.StopTask(handle); break;
            case "name": host.StopTask("ticker"); break;
            default: host.StopTask(routine); break;
        }
        Runtime.Step(1f / 60f);
        Runtime.Step(1f / 60f);

        Assert.False(handle.IsRunning);
        // One tick from the start and one from the first step; the two steps after the stop add
        // nothing.
        Assert.Equal(2, _ticks.Count);
    }

    [Fact]
    public void Deactivating_a_host_stops_every_task_it_runs()
    {
        var obj = new SceneObject("Host");
        var host = obj.AddComponent<CoDelegator>();
        var first = host.StartTask(Ticker());
        var second = host.StartTask(Ticker());

        // No frame is stepped afterwards, so the tasks must stop as part of the deactivation
        // itself.
        obj.SetActive(false);

        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
    }
}
