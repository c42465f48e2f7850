/*
 * Specifies when coroutine-style tasks run, wait, stop and fail, counted in exact frames. Routines
 * write "label@frame" entries to a trace, and the tests start them on a host component, step a
 * number of frames and compare the trace. Starting a task runs it at once to its first wait, so
 * entries at frame 0 appear before any step. The constructor installs a test platform and makes
 * the host; the expected numbers depend on the frame count beginning at 0 after that. Tests that
 * read the error log install a platform of their own and make a new host on it.
 */
using System.Collections;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;

namespace Forecourt.Tests.Tasks;

[Collection(RuntimeCollection.Name)]
public sealed class TaskRunnerTests
{
    private sealed class Host : Component
    {
    }

    /// <summary>Starts a routine from its first per-frame callback, once.</summary>
    private sealed class Starter : Component
    {
        public Func<IEnumerator>? Routine;

        protected override void OnUpdate()
        {
            if (Routine == null) return;
            var routine = Routine();
            // Cleared before the task is started, so later updates return early and the routine
            // starts once.
            Routine = null;
            StartTask(routine);
        }
    }

    /// <summary>
    /// Names the wait to build, since attribute arguments must be constants and cannot hold wait
    /// objects. It is public because a public test method takes it as a parameter.
    /// </summary>
    public enum FirstWait
    {
        OneFrame,
        ZeroGameSeconds,
        ZeroRealSeconds,
        TinyGameWait,
    }

    private readonly Host _host;
    private readonly List<string> _trace = new();

    public TaskRunnerTests()
    {
        new TestPlatform().Install();
        _host = new SceneObject("host").AddComponent<Host>();
    }

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Step(1 / 60f);
    }

    /// <summary>
    /// Writes one entry per pass and a closing one after the last wait, so a count of 2 gives three
    /// entries over frames 0, 1 and 2.
    /// </summary>
    private IEnumerator Steps(string label, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _trace.Add(label + i + "@" + Runtime.Clock.FrameCount);
            yield return null;
        }
        _trace.Add(label + "end@" + Runtime.Clock.FrameCount);
    }

    [Fact]
    public void A_task_runs_to_its_first_wait_at_once_then_once_per_frame()
    {
        _host.StartTask(Steps("a", 2));
        Assert.Equal(new[] { "a0@0" }, _trace);
        Frames(2);
        Assert.Equal(new[] { "a0@0", "a1@1", "aend@2" }, _trace);
    }

    private IEnumerator WaitThen(float seconds, bool real)
    {
        yield return real ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);
        _trace.Add("done@" + Runtime.Clock.FrameCount);
    }

    [Fact]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not()
    {
        // One second is 60 frames of 1/60. At half speed game time needs 120 frames, while the
        // real-time wait still ends at 60, so the task started second finishes first. The 130
        // frames leave room for both.
        Runtime.Clock.TimeScale = 0.5f;
        _host.StartTask(WaitThen(1f, real: false));
        _host.StartTask(WaitThen(1f, real: true));
        Frames(130);
        Assert.Equal(new[] { "done@60", "done@120" }, _trace);
    }

    /// <summary>
    /// Waits first on the handle of a task that is already running, then on a bare iterator, which
    /// runs nested inside this one.
    /// </summary>
    private IEnumerator Outer(TaskHandle inner)
    {
        yield return inner;
        _trace.Add("outer@" + Runtime.Clock.FrameCount);
        yield return Steps("nested", 1);
        _trace.Add("after-nested@" + Runtime.Clock.FrameCount);
    }

    [Fact]
    public void Waiting_for_another_task_and_for_a_nested_routine()
    {
        var inner = _host.StartTask(Steps("i", 3));
        _host.StartTask(Outer(inner));
        Frames(6);
        // The inner task ends in frame 3 and its waiter goes on in that same frame. The nested
        // routine then begins at once, waits one frame and ends in frame 4, where the outer one
        // continues without losing another frame.
        Assert.Contains("iend@3", _trace);
        Assert.Contains("outer@3", _trace);
        Assert.Contains("after-nested@4", _trace);
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_the_condition_holds()
    {
        var open = false;
        IEnumerator Gate()
        {
            yield return new WaitUntil(() => open);
            _trace.Add("open@" + Runtime.Clock.FrameCount);
        }
        _host.StartTask(Gate());
        Frames(3);
        // Set between frames 3 and 4, so the next check that can see it is the one in frame 4.
        open = true;
        Frames(1);
        Assert.Equal(new[] { "open@4" }, _trace);
    }

    [Fact]
    public void Stop_by_handle_by_routine_and_by_name()
    {
        var a = _host.StartTask(Steps("a", 10));
        var routine = Steps("b", 10);
        _host.StartTask(routine);
        _host.StartTask(Steps("c", 10), "named");
        // Each way of stopping hits a different task: the handle, the iterator object that was
        // passed in, and the name given at the start. The trace keeps only the entries written on
        // starting.
        _host.StopTask(a);
        _host.StopTask(routine);
        _host.StopTask("named");
        Frames(3);
        Assert.Equal(new[] { "a0@0", "b0@0", "c0@0" }, _trace);
        Assert.False(a.IsRunning);
        Assert.Equal(0, Runtime.Tasks.RunningCount);
    }

    [Fact]
    public void Deactivating_the_host_object_stops_its_tasks_but_disabling_the_component_does_not()
    {
        var kept = _host.StartTask(Steps("k", 100));
        _host.Enabled = false;
        Frames(1);
        Assert.True(kept.IsRunning);
        // The task is stopped by the time this call returns; no frame is stepped before the check.
        _host.SceneObject.SetActive(false);
        Assert.False(kept.IsRunning);
    }

    [Fact]
    public void Destroying_a_disabled_host_component_stops_its_tasks()
    {
        var kept = _host.StartTask(Steps("k", 100));
        _host.Enabled = false;
        // This frame adds "k1@1", which proves the task outlived the disabling and that the
        // destruction below is what ends it.
        Frames(1);

        SceneObject.Destroy(_host);
        Frames(2);

        Assert.False(kept.IsRunning);
        Assert.Equal(new[] { "k0@0", "k1@1" }, _trace);
        Assert.Equal(0, Runtime.Tasks.RunningCount);
    }

    [Fact]
    public void A_failing_task_logs_one_error_and_ends()
    {
        // Installed again so the test holds the platform whose log it reads. The host is made
        // afterwards, so it belongs to this run and not to the constructor's.
        var platform = new TestPlatform().Install();
        var host = new SceneObject("host").AddComponent<Host>();
        IEnumerator Boom()
        {
            // Waiting a frame first makes the exception come up while a frame is stepped and not
            // inside StartTask.
            yield return null;
            throw new InvalidOperationException("broken step");
        }
        var handle = host.StartTask(Boom(), "boom");
        Frames(2);
        Assert.False(handle.IsRunning);
        Assert.Single(platform.Log.At(Forecourt.Engine.Platform.LogLevel.Error), l => l.Contains("broken step"));
    }

    private IEnumerator Yielding(object? wait)
    {
        _trace.Add("began@" + Runtime.Clock.FrameCount);
        yield return wait;
        _trace.Add("resumed@" + Runtime.Clock.FrameCount);
    }

    [Theory]
    [InlineData(FirstWait.OneFrame)]
    [InlineData(FirstWait.ZeroGameSeconds)]
    [InlineData(FirstWait.ZeroRealSeconds)]
    [InlineData(FirstWait.TinyGameWait)]
    public void A_task_started_in_an_update_resumes_the_next_frame_not_in_the_same_frame(FirstWait kind)
    {
        // The zero waits are already over when they are yielded, and the 1e-7 second wait is far
        // shorter than a frame. Even so, none may resume within the frame that started the task.
        object? wait = kind switch
        {
            FirstWait.OneFrame => null,
            FirstWait.ZeroGameSeconds => new WaitSeconds(0f),
            FirstWait.ZeroRealSeconds => new WaitRealSeconds(0f),
            _ => new WaitSeconds(1e-7f),
        };
        var starter = new SceneObject("starter").AddComponent<Starter>();
        // The iterator is created inside the starter's update, so the task begins in the middle of
        // frame 1 and writes "began@1".
        starter.Routine = () => Yielding(wait);

        Frames(1);
        Assert.Equal(new[] { "began@1" }, _trace);
        Frames(1);
        Assert.Equal(new[] { "began@1", "resumed@2" }, _trace);
    }

    [Fact]
    public void A_condition_that_throws_fails_its_task_with_one_error_and_the_frame_goes_on()
    {
        var platform = new TestPlatform().Install();
        var host = new SceneObject("host").AddComponent<Host>();
        var checks = 0;
        IEnumerator Broken()
        {
            // The first check returns false and the second throws, so the failure comes up during
            // a frame and not while the task is being started.
            yield return new WaitUntil(() => ++checks > 1 ? throw new InvalidOperationException("broken condition") : false);
            _trace.Add("never");
        }
        var broken = host.StartTask(Broken(), "broken");
        var healthy = host.StartTask(Steps("h", 3));

        Frames(4);

        Assert.False(broken.IsRunning);
        Assert.False(healthy.IsRunning);
        // The healthy task keeps its full trace of one entry per frame, so the exception did not
        // cut short the frame for other tasks.
        Assert.Equal(new[] { "h0@0", "h1@1", "h2@2", "hend@3" }, _trace);
        var error = Assert.Single(platform.Log.At(Forecourt.Engine.Platform.LogLevel.Error));
        Assert.Contains("broken", error);
        Assert.Contains("broken condition", error);
    }

    [Fact]
    public void A_condition_that_throws_on_its_first_check_fails_the_task_where_it_was_started()
    {
        var platform = new TestPlatform().Install();
        var host = new SceneObject("host").AddComponent<Host>();
        IEnumerator Broken()
        {
            yield return new WaitUntil(() => throw new InvalidOperationException("at once"));
        }

        // No frame is stepped in this test: the condition is checked during StartTask, which must
        // log the error and return a handle that is no longer running, not throw to its caller.
        var handle = host.StartTask(Broken());

        Assert.False(handle.IsRunning);
        Assert.Single(platform.Log.At(Forecourt.Engine.Platform.LogLevel.Error), l => l.Contains("at once"));
    }
}
