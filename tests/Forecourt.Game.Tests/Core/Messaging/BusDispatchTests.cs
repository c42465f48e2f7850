/*
 * Pins the dispatch rules of the argument-array side of the Send bus: who hears a post, in what
 * order, and when changes to the listeners take effect. Tests register callbacks for a SendType,
 * post with SendMsg and compare _log, where Listener objects or lambdas leave their marks in call
 * order. The During hook lets a test register, unregister or post in the middle of a dispatch. The
 * bus is reached through static members, so the constructor installs a new TestPlatform first, and
 * the shared xUnit collection keeps these tests from running in parallel with others in it.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Tests.Core.Messaging;

[Collection(RuntimeCollection.Name)]
public sealed class BusDispatchTests
{
    private sealed class Listener
    {
        public readonly List<string> Log;
        public readonly string Label;
        /// <summary>
        /// Runs inside OnMsg after the label is logged, so whatever it triggers shows up in the log
        /// behind this listener's own entry. Null means the listener just logs.
        /// </summary>
        public Action? During;

        public Listener(List<string> log, string label)
        {
            Log = log;
            Label = label;
        }

        public void OnMsg(object[] args)
        {
            Log.Add(Label);
            During?.Invoke();
        }
    }

    private readonly List<string> _log = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so both the bus and _log start empty
    /// every time.
    /// </summary>
    public BusDispatchTests() => new TestPlatform().Install();

    [Fact]
    public void Registering_the_same_object_and_operation_twice_runs_it_once_and_one_unregistration_removes_it()
    {
        var a = new Listener(_log, "a");
        Send.RegisterMsg(SendType.GoldChange, a.OnMsg);
        // The method group creates a second delegate object here, but delegates compare by target
        // and method, so the bus sees the same listener again.
        Send.RegisterMsg(SendType.GoldChange, a.OnMsg);

        Send.SendMsg(SendType.GoldChange);
        Assert.Equal(new[] { "a" }, _log);

        // A freshly made callback for the same pair equals the registered one.
        Send.UnregisterMsg(SendType.GoldChange, new BroadcastCallBack(a.OnMsg));
        Send.SendMsg(SendType.GoldChange);
        Assert.Equal(new[] { "a" }, _log);
        // A count of zero shows that the second registration left nothing behind that would need a
        // second removal.
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.GoldChange));
    }

    [Fact]
    public void Two_objects_with_the_same_operation_are_different_listeners_and_run_in_registration_order()
    {
        var a = new Listener(_log, "a");
        var b = new Listener(_log, "b");
        var c = new Listener(_log, "c");
        // Registered as b, a, c so that the expected order can't be mistaken for sorting by label
        // or by creation.
        Send.RegisterMsg(SendType.StationChange, b.OnMsg);
        Send.RegisterMsg(SendType.StationChange, a.OnMsg);
        Send.RegisterMsg(SendType.StationChange, c.OnMsg);

        Send.SendMsg(SendType.StationChange, 3);

        Assert.Equal(new[] { "b", "a", "c" }, _log);
    }

    [Fact]
    public void Every_listener_gets_the_same_argument_array()
    {
        var seen = new List<object[]>();
        // The two lambdas have the same text but are separate methods, so they don't compare equal
        // and both stay registered.
        Send.RegisterMsg(SendType.GradeChange, args => seen.Add(args));
        Send.RegisterMsg(SendType.GradeChange, args => seen.Add(args));
        var posted = new object[] { 1, 5 };

        // An object[] is handed on as the argument array itself rather than wrapped as a single
        // argument, which is what the reference checks below rely on.
        Send.SendMsg(SendType.GradeChange, posted);

        Assert.Equal(2, seen.Count);
        Assert.Same(posted, seen[0]);
        Assert.Same(posted, seen[1]);
    }

    [Fact]
    public void A_message_without_arguments_passes_the_shared_empty_array()
    {
        object[]? seen = null;
        Send.RegisterMsg(SendType.GameStart, args => seen = args);

        Send.SendMsg(SendType.GameStart);

        // Compares the reference, not just the length: a newly allocated empty array would fail.
        Assert.Same(Send.NoArgs, seen);
    }

    [Fact]
    public void A_listener_removed_during_a_dispatch_still_receives_it_but_not_the_next()
    {
        var first = new Listener(_log, "first");
        var second = new Listener(_log, "second");
        // second stands behind first in the list, so it is removed after the dispatch has begun
        // but before its own turn. It still runs because the dispatch works on the listeners as
        // they were at its start.
        first.During = () => Send.UnregisterMsg(SendType.StationChange, second.OnMsg);
        Send.RegisterMsg(SendType.StationChange, first.OnMsg);
        Send.RegisterMsg(SendType.StationChange, second.OnMsg);

        Send.SendMsg(SendType.StationChange);
        Assert.Equal(new[] { "first", "second" }, _log);

        first.During = null;
        Send.SendMsg(SendType.StationChange);
        Assert.Equal(new[] { "first", "second", "first" }, _log);
    }

    [Fact]
    public void A_listener_added_during_a_dispatch_first_receives_the_next_one()
    {
        var late = new Listener(_log, "late");
        var first = new Listener(_log, "first");
        first.During = () => Send.RegisterMsg(SendType.StationChange, late.OnMsg);
        Send.RegisterMsg(SendType.StationChange, first.OnMsg);

        Send.SendMsg(SendType.StationChange);
        Assert.Equal(new[] { "first" }, _log);

        // first runs its hook again here and registers late a second time, which changes nothing.
        // late is heard once because it joined during the previous dispatch.
        Send.SendMsg(SendType.StationChange);
        Assert.Equal(new[] { "first", "first", "late" }, _log);
    }

    [Fact]
    public void A_nested_post_is_delivered_completely_before_the_outer_dispatch_continues()
    {
        var outerA = new Listener(_log, "outer-a");
        var outerB = new Listener(_log, "outer-b");
        var inner1 = new Listener(_log, "inner-1");
        var inner2 = new Listener(_log, "inner-2");
        // Posts a different type from within the first outer listener. Delivery is a plain nested
        // call, not a queue, so both inner listeners finish before outer-b gets its turn.
        outerA.During = () => Send.SendMsg(SendType.LoadingProgress, 0.5f);
        Send.RegisterMsg(SendType.GradeChange, outerA.OnMsg);
        Send.RegisterMsg(SendType.GradeChange, outerB.OnMsg);
        Send.RegisterMsg(SendType.LoadingProgress, inner1.OnMsg);
        Send.RegisterMsg(SendType.LoadingProgress, inner2.OnMsg);

        Send.SendMsg(SendType.GradeChange);

        Assert.Equal(new[] { "outer-a", "inner-1", "inner-2", "outer-b" }, _log);
    }

    [Fact]
    public void A_post_of_the_same_type_from_inside_its_own_dispatch_nests_with_its_own_snapshot()
    {
        var depth = 0;
        Send.RegisterMsg(SendType.RegisterChange, _ =>
        {
            _log.Add("a" + depth);
            // Posts again on the first call alone, otherwise the recursion would not end. The
            // outer call logs a0 and raises depth to 1; the nested call logs a1, sees 1 and
            // doesn't post, then b runs for the nested dispatch and once more for the outer one.
            if (depth++ == 0) Send.SendMsg(SendType.RegisterChange);
        });
        Send.RegisterMsg(SendType.RegisterChange, _ => _log.Add("b"));

        Send.SendMsg(SendType.RegisterChange);

        Assert.Equal(new[] { "a0", "a1", "b", "b" }, _log);
    }

    [Fact]
    public void Posting_a_type_nobody_registered_does_nothing_and_creates_no_list()
    {
        Send.SendMsg(SendType.JsonFinish);
        // Removing from a type that has no list must be harmless too, and must not create the list
        // as a side effect.
        Send.UnregisterMsg(SendType.JsonFinish, new Listener(_log, "x").OnMsg);

        Assert.False(Send.Instance.HasList(SendType.JsonFinish));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_list_stays_in_the_map_after_its_last_listener_leaves()
    {
        var a = new Listener(_log, "a");
        Send.RegisterMsg(SendType.HideUI, a.OnMsg);
        Send.UnregisterMsg(SendType.HideUI, a.OnMsg);

        Send.SendMsg(SendType.HideUI);

        // HasList tells whether a list object exists, not whether anyone is in it: it stays true
        // here with no listeners left.
        Assert.True(Send.Instance.HasList(SendType.HideUI));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_failing_listener_ends_the_dispatch_and_reaches_the_poster()
    {
        Send.RegisterMsg(SendType.ClickFood, _ => _log.Add("before"));
        Send.RegisterMsg(SendType.ClickFood, _ => throw new InvalidOperationException("boom"));
        Send.RegisterMsg(SendType.ClickFood, _ => _log.Add("after"));

        // The exception passes through SendMsg unwrapped, so the poster gets the original type and
        // message, and listeners behind the failing one are skipped.
        var thrown = Assert.Throws<InvalidOperationException>(() => Send.SendMsg(SendType.ClickFood));

        Assert.Equal("boom", thrown.Message);
        Assert.Equal(new[] { "before" }, _log);
    }

    [Fact]
    public void The_bus_keeps_working_after_a_failed_dispatch()
    {
        var fail = true;
        Send.RegisterMsg(SendType.ClickVIP, _ =>
        {
            if (fail) throw new InvalidOperationException();
        });
        Send.RegisterMsg(SendType.ClickVIP, _ => _log.Add("second"));
        Assert.Throws<InvalidOperationException>(() => Send.SendMsg(SendType.ClickVIP));

        // The lambda captured the variable, so this changes what the registered listener does. The
        // failed dispatch never reached the second listener, hence the single entry expected
        // below.
        fail = false;
        Send.SendMsg(SendType.ClickVIP);

        Assert.Equal(new[] { "second" }, _log);
    }

    [Fact]
    public void Resetting_the_runtime_gives_a_fresh_bus()
    {
        Send.RegisterMsg(SendType.GoldChange, new Listener(_log, "old").OnMsg);

        // Installing again replaces the bus, and listeners registered on the former one are gone
        // with it.
        new TestPlatform().Install();
        Send.SendMsg(SendType.GoldChange);

        Assert.Empty(_log);
        Assert.False(Send.Instance.HasList(SendType.GoldChange));
    }
}
