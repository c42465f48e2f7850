/*
 * Checks MsgTable, which gathers pairs of message and handler and puts them on the Send bus or
 * takes them off as a group. The constructor installs the platform and fills a table with handlers
 * of zero, one and two typed arguments; the tests then call Register and Unregister around posts
 * and read _calls for what was heard. Argument errors show up in _log, the memory log of that same
 * platform.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Tests.Core.Messaging;

[Collection(RuntimeCollection.Name)]
public sealed class MsgTableTests
{
    private readonly MemoryLog _log;
    private readonly List<string> _calls = new();
    private readonly MsgTable _table;

    public MsgTableTests()
    {
        var platform = new TestPlatform();
        platform.Install();
        _log = platform.Log;
        // On just records the pairs; no handler is on the bus until a test calls Register.
        _table = new MsgTable()
            .On(SendType.GoldChange, () => _calls.Add("gold"))
            .On<int>(SendType.ChooseStation, id => _calls.Add("station " + id))
            .On<int, string>(SendType.ShowTip, (n, text) => _calls.Add(text + n));
    }

    [Fact]
    public void Nothing_is_heard_before_register_or_after_unregister()
    {
        Send.SendMsg(SendType.GoldChange);
        _table.Register();
        Send.SendMsg(SendType.GoldChange);
        _table.Unregister();
        Send.SendMsg(SendType.GoldChange);

        Assert.Equal(new[] { "gold" }, _calls);
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.GoldChange));
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.ShowTip));
    }

    [Fact]
    public void A_second_register_does_not_double_the_listeners()
    {
        _table.Register();
        _table.Register();
        Send.SendMsg(SendType.ChooseStation, 4);

        Assert.Equal(new[] { "station 4" }, _calls);
        _table.Unregister();
        // Unregistering a table that is already off the bus is allowed and leaves the count at
        // zero.
        _table.Unregister();
        Assert.Equal(0, Send.Instance.ListenerCount(SendType.ChooseStation));
    }

    [Fact]
    public void Typed_handlers_get_their_arguments()
    {
        _table.Register();
        Send.SendMsg(SendType.ShowTip, 3, "tip ");

        Assert.Equal(new[] { "tip 3" }, _calls);
        Assert.Empty(_log.At(LogLevel.Error));
    }

    /// <summary>
    /// Two ways to fail the same check: no argument at index 0, and a string where an int is
    /// expected. Both give the same error line.
    /// </summary>
    public static TheoryData<object[]> BadArguments => new() { Array.Empty<object>(), new object[] { "four" } };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void A_missing_or_mistyped_argument_is_one_error_and_no_call(object[] args)
    {
        _table.Register();
        // The array becomes the argument list itself, so the first case posts no arguments at all
        // rather than one empty array.
        Send.SendMsg(SendType.ChooseStation, args);

        Assert.Empty(_calls);
        Assert.Equal(new[] { "ChooseStation expects a Int32 at argument 0" }, _log.At(LogLevel.Error));
    }

    [Fact]
    public void A_pair_added_while_registered_is_registered_and_removed_with_the_rest()
    {
        _table.Register();
        // A table that is already registered puts a new pair on the bus at once, without another
        // Register call.
        _table.On(SendType.DataInfoChange, () => _calls.Add("exp"));
        Send.SendMsg(SendType.DataInfoChange);
        _table.Unregister();
        Send.SendMsg(SendType.DataInfoChange);

        Assert.Equal(new[] { "exp" }, _calls);
    }
}
