/*
 * Tests the Util helpers that add and remove listeners on an EventTrigger, and the delivery of
 * pointer events to them. A trigger holds a list of entries, each with an event type and its own
 * callback list, and several entries may share a type. Adding touches one entry while removing
 * goes through all entries of the type. The pointer test sends input through the event system
 * instead of calling the callbacks directly.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;
using Forecourt.Tests.UI;

namespace Forecourt.Tests.Core.Tools;

[Collection(RuntimeCollection.Name)]
public sealed class EventTriggerTests
{
    private readonly EventTrigger _trigger;
    /// <summary>
    /// Collects listener names in the order they fire, so order and count are checked together.
    /// </summary>
    private readonly List<string> _calls = new();

    public EventTriggerTests()
    {
        new TestPlatform().Install();
        EventSystem.Install();
        var canvas = UiScene.Canvas();
        // The trigger sits on an image box so that the pointer positions used below have something
        // to hit.
        _trigger = UiScene.ImageBox("surface", canvas.Transform, 0, 0, 200, 200).SceneObject.AddComponent<EventTrigger>();
    }

    [Fact]
    public void AddListener_joins_the_first_entry_of_its_type_or_appends_one()
    {
        var other = new EventTrigger.Entry(EventTriggerType.PointerUp);
        var first = new EventTrigger.Entry(EventTriggerType.PointerDown);
        var second = new EventTrigger.Entry(EventTriggerType.PointerDown);
        // An entry of another type stands first, so the helper has to match by type and cannot
        // just take index 0.
        _trigger.Triggers.AddRange(new[] { other, first, second });

        Util.AddListener(_trigger, EventTriggerType.PointerDown, _ => _calls.Add("down"));
        Assert.Single(first.callback);
        Assert.Empty(second.callback);

        // No Drag entry exists yet, so a fourth one is appended at index 3 and the order of the
        // others is kept.
        Util.AddListener(_trigger, EventTriggerType.Drag, _ => _calls.Add("drag"));
        Assert.Equal(4, _trigger.Triggers.Count);
        Assert.Equal(EventTriggerType.Drag, _trigger.Triggers[3].eventID);
        Assert.Single(_trigger.Triggers[3].callback);
    }

    [Fact]
    public void RemoveListener_clears_the_action_from_every_entry_of_its_type_only()
    {
        Action<PointerEventData> action = _ => _calls.Add("x");
        var a = new EventTrigger.Entry(EventTriggerType.PointerDown);
        var b = new EventTrigger.Entry(EventTriggerType.PointerDown);
        var up = new EventTrigger.Entry(EventTriggerType.PointerUp);
        a.callback.Add(action);
        // The same action is added twice on purpose: removal has to take out every copy, not just
        // the first.
        a.callback.Add(action);
        b.callback.Add(action);
        up.callback.Add(action);
        _trigger.Triggers.AddRange(new[] { a, b, up });

        Util.RemoveListener(_trigger, EventTriggerType.PointerDown, action);
        Assert.Empty(a.callback);
        Assert.Empty(b.callback);
        Assert.Single(up.callback);
    }

    [Fact]
    public void Pointer_events_reach_the_listeners_of_their_type()
    {
        Util.AddListener(_trigger, EventTriggerType.PointerDown, _ => _calls.Add("down"));
        Util.AddListener(_trigger, EventTriggerType.Drag, _ => _calls.Add("drag"));
        Util.AddListener(_trigger, EventTriggerType.PointerUp, _ => _calls.Add("up"));

        UiScene.Pointer(50, 50, true);
        // Moving 70 units while the button is held is what turns the press into a drag.
        UiScene.Pointer(120, 50, true);
        UiScene.Pointer(120, 50, false);
        Assert.Equal(new[] { "down", "drag", "up" }, _calls);

        _calls.Clear();
        UiScene.Tap(50, 50);
        // Press and release at one point involve no movement, so the drag listener stays silent.
        Assert.Equal(new[] { "down", "up" }, _calls);
    }

    [Fact]
    public void Null_triggers_and_actions_are_ignored()
    {
        Util.AddListener(null, EventTriggerType.PointerDown, _ => { });
        // With a null action not even an empty entry is created, which the final check on Triggers
        // confirms.
        Util.AddListener(_trigger, EventTriggerType.PointerDown, null);
        Util.RemoveListener(null, EventTriggerType.PointerDown, _ => { });
        Assert.Empty(_trigger.Triggers);
    }
}
