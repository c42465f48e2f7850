/*
 * Checks how work posted to Runtime.Dispatcher is run by the frame loop. Each test installs a
 * fresh TestPlatform, posts callbacks and then calls Frame, which steps the static Runtime once on
 * the test's own thread. Callbacks note the thread, the frame or their turn, and the tests compare
 * those notes.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Loop;

/// <summary>
/// Runtime is shared static state; classes in one xUnit collection do not run in parallel with each
/// other.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class MainThreadDispatcherTests
{
    private readonly TestPlatform _platform;

    public MainThreadDispatcherTests() => _platform = new TestPlatform().Install();

    private static void Frame() => Runtime.Step(1 / 60f);

    [Fact]
    public void Work_posted_from_another_thread_runs_in_the_next_frame_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<(int Thread, int Frame)>();
        var poster = new Thread(() =>
        {
            for (var i = 0; i < 3; i++) Runtime.Dispatcher.Post(() => ranOn.Add((Environment.CurrentManagedThreadId, Runtime.Clock.FrameCount)));
        });
        poster.Start();
        // Joining first makes sure that the three posts are queued before the checks, so an empty
        // list means that posting alone runs nothing.
        poster.Join();

        Assert.Empty(ranOn);
        Assert.Equal(3, Runtime.Dispatcher.Pending);
        Frame();

        Assert.Equal(new[] { (mainThread, 1), (mainThread, 1), (mainThread, 1) }, ranOn);
        Assert.Equal(0, Runtime.Dispatcher.Pending);
    }

    [Fact]
    public void Work_posted_by_posted_work_waits_for_the_following_frame()
    {
        var frames = new List<int>();
        Runtime.Dispatcher.Post(() =>
        {
            frames.Add(Runtime.Clock.FrameCount);
            // Posted while the queue is being run, so it must wait for frame 2. Otherwise work
            // that keeps posting itself could hold a frame for ever.
            Runtime.Dispatcher.Post(() => frames.Add(Runtime.Clock.FrameCount));
        });

        Frame();
        Assert.Equal(new[] { 1 }, frames);
        Frame();
        Assert.Equal(new[] { 1, 2 }, frames);
    }

    [Fact]
    public void Failing_work_is_one_error_line_and_the_rest_of_the_queue_still_runs()
    {
        var ran = 0;
        // The failing callback goes first, so the count of 1 below shows that the queue went on
        // after the exception.
        Runtime.Dispatcher.Post(() => throw new InvalidOperationException("callback broke"));
        Runtime.Dispatcher.Post(() => ran++);

        Frame();

        Assert.Equal(1, ran);
        var error = Assert.Single(_platform.Log.At(LogLevel.Error));
        Assert.Contains("callback broke", error);
    }

    [Fact]
    public void Posted_work_runs_before_the_components_update()
    {
        var order = new List<string>();
        // The component is added before the post, so the expected order cannot come from the order
        // of registration.
        new Forecourt.Engine.Scene.SceneObject("o").AddComponent(new Recorder(order));
        Runtime.Dispatcher.Post(() => order.Add("posted"));

        Frame();

        Assert.Equal(new[] { "posted", "update" }, order);
    }

    private sealed class Recorder : Forecourt.Engine.Scene.Component
    {
        private readonly List<string> _order;

        public Recorder(List<string> order) => _order = order;

        protected override void OnUpdate() => _order.Add("update");
    }
}
