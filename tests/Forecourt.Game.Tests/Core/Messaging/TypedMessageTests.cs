/*
 * Covers the typed side of the Send bus, where a Message<T> ties a SendType to one payload type
 * and handlers receive that payload directly. Tests use Listen, Unlisten and Post on traffic
 * messages and read _log for the order of calls, or _errors for refused use. The dispatch rules
 * match those of argument-array messages: registration order, no duplicates, and a snapshot per
 * post. MsgTable can mix both kinds. The constructor installs the platform before a test touches
 * the bus.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Traffic;

namespace Forecourt.Tests.Core.Messaging;

[Collection(RuntimeCollection.Name)]
public sealed class TypedMessageTests
{
    private sealed class Listener(List<string> log, string label)
    {
        /// <summary>
        /// Runs after the label and payload are logged, in the middle of the dispatch.
        /// </summary>
        public Action? During;

        public void OnQueue(int stationID)
        {
            log.Add(label + stationID);
            During?.Invoke();
        }
    }

    private readonly List<string> _log = new();
    private readonly MemoryLog _errors;

    public TypedMessageTests()
    {
        var platform = new TestPlatform();
        platform.Install();
        _errors = platform.Log;
    }

    private static Message<int> Queue => TrafficMessages.RefreshQueue;

    [Fact]
    public void Listeners_hear_the_payload_in_the_order_they_were_added_and_a_second_add_of_one_does_nothing()
    {
        var a = new Listener(_log, "a");
        var b = new Listener(_log, "b");
        Send.Listen(Queue, a.OnQueue);
        Send.Listen(Queue, b.OnQueue);
        Send.Listen(Queue, a.OnQueue);

        Send.Post(Queue, 4);
        Assert.Equal(new[] { "a4", "b4" }, _log);

        // One removal is enough because the second Listen for a added nothing; b is then the one
        // listener left.
        Send.Unlisten(Queue, a.OnQueue);
        Send.Post(Queue, 5);
        Assert.Equal(new[] { "a4", "b4", "b5" }, _log);
        Assert.Equal(1, Send.Instance.ListenerCount(SendType.RefreshQueue));
    }

    [Fact]
    public void A_listener_removed_during_a_dispatch_still_hears_it_and_one_added_first_hears_the_next()
    {
        var first = new Listener(_log, "first");
        var second = new Listener(_log, "second");
        var late = new Listener(_log, "late");
        first.During = () =>
        {
            // Both changes happen while post 1 is under way: second is still heard for it, and
            // late has to wait for post 2.
            Send.Unlisten(Queue, second.OnQueue);
            Send.Listen(Queue, late.OnQueue);
        };
        Send.Listen(Queue, first.OnQueue);
        Send.Listen(Queue, second.OnQueue);

        Send.Post(Queue, 1);
        Assert.Equal(new[] { "first1", "second1" }, _log);

        first.During = null;
        Send.Post(Queue, 2);
        Assert.Equal(new[] { "first1", "second1", "first2", "late2" }, _log);
    }

    [Fact]
    public void A_post_of_the_same_message_from_inside_its_dispatch_nests_with_its_own_snapshot_and_payload()
    {
        var a = new Listener(_log, "a");
        var b = new Listener(_log, "b");
        a.During = () =>
        {
            // Cleared before posting, or the nested call would post again without end. Post 1 logs
            // a1, the nested post 2 runs through a2 and b2, and then the outer dispatch goes on
            // with its own payload as b1.
            a.During = null;
            Send.Post(Queue, 2);
        };
        Send.Listen(Queue, a.OnQueue);
        Send.Listen(Queue, b.OnQueue);

        Send.Post(Queue, 1);

        Assert.Equal(new[] { "a1", "a2", "b2", "b1" }, _log);
    }

    [Fact]
    public void A_post_nobody_hears_does_nothing_and_makes_no_list()
    {
        Send.Post(TrafficMessages.PlayGateAnim, 3);

        Assert.False(Send.Instance.HasList(SendType.PlayGateAnim));
        Assert.Empty(_errors.At(LogLevel.Error));
    }

    [Fact]
    public void An_argument_array_post_or_listener_of_a_typed_message_is_one_error_line_each_and_reaches_nobody()
    {
        _ = Queue;
        var heard = 0;
        Send.Listen(Queue, _ => heard++);

        // A SendType bound to a typed message refuses the argument-array calls even when the value
        // would fit. This post and the registration below each log an error and have no other
        // effect, so heard ends at 1, from the typed Post.
        Send.SendMsg(SendType.RefreshQueue, 7);
        Send.RegisterMsg(SendType.RefreshQueue, _ => heard++);
        Send.Post(Queue, 7);

        Assert.Equal(1, heard);
        Assert.Equal(2, _errors.At(LogLevel.Error).Count());
        Assert.All(_errors.At(LogLevel.Error), line => Assert.Equal("RefreshQueue carries a Int32: post and hear it through its message", line));
    }

    [Fact]
    public void A_table_registers_its_typed_handlers_with_the_rest_and_removes_them_with_the_rest()
    {
        // Holds an argument-array pair, a typed handler with its payload, and a typed message
        // whose handler takes no argument; for the last one the payload is dropped.
        var table = new MsgTable()
            .On(SendType.GoldChange, () => _log.Add("gold"))
            .On(Queue, id => _log.Add("queue" + id))
            .On(TrafficMessages.PlayGateAnim, () => _log.Add("gate"));

        // Posted before Register, so it must leave no trace; the log starts with queue2.
        Send.Post(Queue, 1);
        table.Register();
        Send.Post(Queue, 2);
        Send.Post(TrafficMessages.PlayGateAnim, 0);
        Send.SendMsg(SendType.GoldChange);
        table.Unregister();
        Send.Post(Queue, 3);

        Assert.Equal(new[] { "queue2", "gate", "gold" }, _log);
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.RefreshQueue));
    }

    [Fact]
    public void A_second_payload_type_for_one_message_is_refused()
    {
        // Reading the property makes sure the int message exists, so the float one below is the
        // second claim on the same SendType.
        _ = Queue;
        var refused = Assert.Throws<InvalidOperationException>(() => new Message<float>(SendType.RefreshQueue));
        Assert.Equal("RefreshQueue already carries a Int32, not a Single", refused.Message);
    }
}
