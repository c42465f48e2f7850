/*
 * Each test scripts a callback that changes the scene while the engine is part-way through calling
 * others, then checks the callbacks that were recorded. Script components add "label:callback"
 * entries to one static list, and Take returns and empties it, so a Take before the step under
 * test throws away the set-up entries. Frame runs one step of the static Runtime. The constructor
 * installs a new platform and clears the list for each test, and the collection keeps other users
 * of that Runtime from running alongside.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Scene;

/// <summary>Callbacks that destroy, add or re-activate things while the scene is walking its lists.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CallbackMutationTests
{
    private static readonly List<string> Events = new();

    /// <summary>Records its callbacks and runs the scripted action of each.</summary>
    private sealed class Script : Component
    {
        public string Label = "";
        /// <summary>
        /// Plain fields, so a test can set an action after the component is added, and an action
        /// can clear itself to run only once.
        /// </summary>
        public Action<Script>? AtCreate, AtStart, AtEnable, AtDisable, AtUpdate, AtDestroy;

        /// <summary>
        /// The entry is recorded before the action runs, here and below, so a callback's own entry
        /// comes ahead of those it causes.
        /// </summary>
        protected override void OnCreate() { Events.Add(Label + ":create"); AtCreate?.Invoke(this); }
        protected override void OnStart() { Events.Add(Label + ":start"); AtStart?.Invoke(this); }
        protected override void OnEnable() { Events.Add(Label + ":enable"); AtEnable?.Invoke(this); }
        protected override void OnDisable() { Events.Add(Label + ":disable"); AtDisable?.Invoke(this); }
        protected override void OnUpdate() { Events.Add(Label + ":update"); AtUpdate?.Invoke(this); }
        protected override void OnDestroy() { Events.Add(Label + ":destroy"); AtDestroy?.Invoke(this); }
    }

    public CallbackMutationTests()
    {
        new TestPlatform().Install();
        Events.Clear();
    }

    private static void Frame() => Runtime.Step(1 / 60f);

    /// <summary>
    /// The label is set before AddComponent because on an active object the create and enable
    /// callbacks run inside that call. An AtCreate action set afterwards would come too late there.
    /// </summary>
    private static Script On(SceneObject o, string label) => (Script)o.AddComponent(new Script { Label = label });

    private static string[] Take()
    {
        var taken = Events.ToArray();
        Events.Clear();
        return taken;
    }

    /// <summary>
    /// Positions are relative to b, the middle one of a, b and c, which does the destroying.
    /// </summary>
    public enum Victim
    {
        Itself,
        AnEarlierOne,
        ALaterOne,
    }

    [Theory]
    [InlineData(Victim.Itself)]
    [InlineData(Victim.AnEarlierOne)]
    [InlineData(Victim.ALaterOne)]
    public void Destroying_in_a_start_leaves_every_other_start_and_first_update_in_its_frame(Victim victim)
    {
        var a = On(new SceneObject("a"), "a");
        var b = On(new SceneObject("b"), "b");
        var c = On(new SceneObject("c"), "c");
        b.AtStart = self => SceneObject.Destroy(victim switch { Victim.Itself => self, Victim.AnEarlierOne => a, _ => c });
        var survivors = victim switch { Victim.Itself => new[] { "a", "c" }, Victim.AnEarlierOne => new[] { "b", "c" }, _ => new[] { "a", "b" } };
        Take();

        Frame();

        var events = Take();
        // The victim is left out because its entries depend on its place: a has already started
        // when b destroys it, while c has not.
        foreach (var s in survivors)
        {
            Assert.Contains(s + ":start", events);
            Assert.Contains(s + ":update", events);
        }
    }

    [Theory]
    [InlineData(Victim.Itself)]
    [InlineData(Victim.AnEarlierOne)]
    [InlineData(Victim.ALaterOne)]
    public void Destroying_in_an_update_is_safe_and_the_others_still_update(Victim victim)
    {
        var a = On(new SceneObject("a"), "a");
        var b = On(new SceneObject("b"), "b");
        var c = On(new SceneObject("c"), "c");
        // Gets the starts out of the way, so that only updates and the effects of destroying are
        // recorded below.
        Frame();
        b.AtUpdate = self => SceneObject.Destroy(victim switch { Victim.Itself => self, Victim.AnEarlierOne => a, _ => c });
        Take();

        Frame();
        // The action of a surviving b is still set and destroys the same victim again; the
        // expected list shows that this adds nothing.
        Frame();

        var events = Take();
        // The victim's disable and destroy come inside b's update, before c has its turn. An
        // earlier victim has already had its update for that frame, while a later one gets none.
        Assert.Equal(victim switch
        {
            Victim.Itself => new[] { "a:update", "b:update", "b:disable", "b:destroy", "c:update", "a:update", "c:update" },
            Victim.AnEarlierOne => new[] { "a:update", "b:update", "a:disable", "a:destroy", "c:update", "b:update", "c:update" },
            _ => new[] { "a:update", "b:update", "c:disable", "c:destroy", "a:update", "b:update" },
        }, events);
    }

    [Fact]
    public void A_component_added_in_an_update_is_created_at_once_and_starts_and_updates_from_the_next_frame()
    {
        var host = new SceneObject("host");
        var adder = On(host, "adder");
        Frame();
        adder.AtUpdate = self =>
        {
            // Cleared first, or every later update would add another component.
            self.AtUpdate = null;
            On(self.SceneObject, "added");
        };
        Take();

        Frame();
        Assert.Equal(new[] { "adder:update", "added:create", "added:enable" }, Take());
        Frame();
        // Starts run before the updates of the frame, so the new component starts ahead of the
        // older one's update.
        Assert.Equal(new[] { "added:start", "adder:update", "added:update" }, Take());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_component_that_destroys_itself_at_creation_leaves_its_neighbours_to_activate(int position)
    {
        var o = new SceneObject("o");
        // While the object is inactive, creation is put off until SetActive(true), which leaves
        // time to set AtCreate on a component already added.
        o.SetActive(false);
        var scripts = new[] { On(o, "x"), On(o, "y"), On(o, "z") };
        scripts[position].AtCreate = self => SceneObject.Destroy(self);

        o.SetActive(true);

        var events = Take();
        for (var i = 0; i < scripts.Length; i++)
        {
            if (i == position) continue;
            Assert.Contains(scripts[i].Label + ":create", events);
            Assert.Contains(scripts[i].Label + ":enable", events);
        }
        // Of the three components only the one that destroyed itself is gone.
        Assert.Equal(2, o.Components.Count);
    }

    [Fact]
    public void A_child_destroyed_while_its_parent_activates_does_not_keep_its_siblings_dormant()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var first = new SceneObject("first", parent: parent.Transform);
        On(first, "first").AtEnable = self => SceneObject.Destroy(self.SceneObject);
        On(new SceneObject("second", parent: parent.Transform), "second");
        On(new SceneObject("third", parent: parent.Transform), "third");

        parent.SetActive(true);

        // The first child is disabled and destroyed inside its own enable, before its siblings are
        // reached, and removing it must not make the walk skip one of them.
        Assert.Equal(new[] { "first:create", "first:enable", "first:disable", "first:destroy", "second:create", "second:enable",
            "third:create", "third:enable" }, Take());
    }

    [Fact]
    public void Callbacks_of_a_dying_object_may_destroy_or_add_its_components()
    {
        var o = new SceneObject("o");
        var first = On(o, "first");
        var second = On(o, "second");
        var third = On(o, "third");
        // Second is destroyed by hand while the object's own destruction is still disabling
        // components, so it must not be handled twice.
        first.AtDisable = _ => SceneObject.Destroy(second);
        third.AtDestroy = self => On(self.SceneObject, "late");
        Take();

        SceneObject.Destroy(o);

        // First's disable takes second through disable and destroy at once; then third is
        // disabled, and the two that are left are destroyed in order. "late", added during third's
        // destroy, gets no callback at all.
        Assert.Equal(new[] { "first:disable", "second:disable", "second:destroy", "third:disable", "first:destroy", "third:destroy" },
            Take());
        Assert.True(o.IsDestroyed);
        Assert.Empty(o.Components);
        Assert.Equal(0, Runtime.Scene.ComponentCount);
        // One more frame shows that nothing left in the scene's lists still gets a start or an
        // update.
        Frame();
        Assert.Empty(Take());
    }

    [Fact]
    public void A_component_added_to_a_destroyed_object_is_refused_with_one_error_and_never_found()
    {
        var platform = new TestPlatform().Install();
        var o = new SceneObject("o");
        SceneObject.Destroy(o);

        // The component is handed back even though it was refused, already marked as destroyed and
        // with no create callback.
        var late = On(o, "late");
        Frame();

        Assert.True(late.IsDestroyed);
        Assert.Empty(Take());
        Assert.Null(Runtime.Scene.FindComponent<Script>());
        Assert.Single(platform.Log.At(Forecourt.Engine.Platform.LogLevel.Error), l => l.Contains("destroyed object o"));
    }

    [Fact]
    public void An_object_re_activated_by_its_own_disable_ends_active_with_every_component_enabled()
    {
        var o = new SceneObject("o");
        var first = On(o, "first");
        On(o, "second");
        first.AtDisable = self =>
        {
            // Cleared before the object is switched back on, so that a later disable would not
            // repeat it.
            self.AtDisable = null;
            self.SceneObject.SetActive(true);
        };
        Take();

        o.SetActive(false);

        Assert.True(o.ActiveSelf);
        Assert.True(o.ActiveInHierarchy);
        // First switches the object back on during its own disable, before second is reached.
        // Second was therefore never disabled and records nothing, and the outer SetActive(false)
        // must not go on to disable it.
        Assert.Equal(new[] { "first:disable", "first:enable" }, Take());
        Assert.All(o.Components, c => Assert.True(c.IsActiveAndEnabled));
    }

    [Fact]
    public void A_callback_that_throws_is_one_error_and_the_other_components_and_the_frame_go_on()
    {
        var platform = new TestPlatform().Install();
        var o = new SceneObject("o");
        o.SetActive(false);
        var broken = On(o, "broken");
        On(o, "next");
        broken.AtCreate = _ => throw new InvalidOperationException("no create");
        broken.AtUpdate = _ => throw new InvalidOperationException("no update");
        var ranTasks = false;
        // Lives on another object, so its task shows whether the rest of the frame still runs
        // after the failures.
        var host = On(new SceneObject("host"), "host");

        o.SetActive(true);
        Frame();
        host.StartTask(Mark());
        Frame();

        var events = Take();
        Assert.Contains("next:create", events);
        Assert.Contains("next:enable", events);
        Assert.Equal(2, events.Count(e => e == "next:update"));
        Assert.True(ranTasks);
        var errors = platform.Log.At(Forecourt.Engine.Platform.LogLevel.Error).ToArray();
        // One failure in OnCreate and one in OnUpdate for each of the two frames: a component that
        // throws stays in use and is called again.
        Assert.Equal(3, errors.Length);
        Assert.Equal("Script on o failed in OnCreate: InvalidOperationException: no create", errors[0]);
        Assert.All(errors[1..], e => Assert.Equal("Script on o failed in OnUpdate: InvalidOperationException: no update", e));
        // Each line carries its exception, so the log file keeps where it was thrown.
        Assert.Equal(3, platform.Log.Exceptions.Count);
        Assert.Equal("no create", platform.Log.Exceptions[0].Message);
        Assert.All(platform.Log.Exceptions, e => Assert.NotNull(e.StackTrace));

        System.Collections.IEnumerator Mark()
        {
            // Waits for a later frame, so the flag is set only if tasks still run in the frame
            // where the update throws.
            yield return null;
            ranTasks = true;
        }
    }
}
