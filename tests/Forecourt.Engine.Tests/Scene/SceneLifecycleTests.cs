/*
 * Pins down the order in which the scene raises component callbacks, and when it holds them back.
 * Probes append "label:event" strings to one static list, and the tests compare that list with an
 * expected sequence after creating, toggling or destroying objects and stepping frames. The
 * constructor installs a test platform and empties the list, because static contents outlive the
 * test instance that xUnit builds for each test. Other small components cover creation from inside
 * a creation callback and methods that only share the update callback's name.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Scene;

[Collection(RuntimeCollection.Name)]
public sealed class SceneLifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static, so a test can read events from probes it holds no reference to, such as the one
        /// Spawner makes. Tests that run in parallel would mix their entries; sharing one xUnit
        /// collection keeps them sequential.
        /// </summary>
        public static readonly List<string> Events = new();
        /// <summary>
        /// Set in an object initializer before AddComponent, because on an active object OnCreate
        /// runs during that call and already writes the label.
        /// </summary>
        public string Label = "";
        protected override void OnCreate() => Events.Add(Label + ":create");
        protected override void OnStart() => Events.Add(Label + ":start");
        protected override void OnEnable() => Events.Add(Label + ":enable");
        protected override void OnDisable() => Events.Add(Label + ":disable");
        protected override void OnUpdate() => Events.Add(Label + ":update");
        protected override void OnDestroy() => Events.Add(Label + ":destroy");
        protected override void OnFocusChanged(bool hasFocus) => Events.Add(Label + (hasFocus ? ":focus" : ":blur"));
        protected override void OnQuit() => Events.Add(Label + ":quit");
    }

    /// <summary>
    /// Builds another object while its own creation callback is still running, which makes the
    /// scene take in new components in the middle of a creation.
    /// </summary>
    private sealed class Spawner : Component
    {
        protected override void OnCreate()
        {
            var child = new SceneObject("late");
            child.AddComponent(new Probe { Label = "late" });
        }
    }

    /// <summary>Has other methods named like the per-frame callback besides its override.</summary>
    private sealed class Overloaded : Component
    {
        public int Frames;
        protected override void OnUpdate() => Frames++;
        public void OnUpdate(float step) => Frames += (int)step;
    }

    /// <summary>
    /// Declares an overload with an int parameter and no override, so a scene that picked the
    /// callback by name alone would hit the exception.
    /// </summary>
    private sealed class OnlyOverload : Component
    {
        public void OnUpdate(int step) => throw new InvalidOperationException("never called by the scene");
    }

    public SceneLifecycleTests()
    {
        new TestPlatform().Install();
        Probe.Events.Clear();
    }

    [Fact]
    public void Start_runs_after_every_creation_of_the_frame_and_before_the_first_update()
    {
        new SceneObject("a").AddComponent(new Probe { Label = "a" });
        new SceneObject("b").AddComponent(new Probe { Label = "b" });
        Runtime.Step(1 / 60f);
        // No create or enable follows the first start, and both starts come before either update,
        // so the phases run across objects and not object by object.
        Assert.Equal(new[] { "a:create", "a:enable", "b:create", "b:enable", "a:start", "b:start", "a:update", "b:update" },
            Probe.Events);
    }

    [Fact]
    public void Inactive_parent_defers_creation_until_activated_and_deactivation_disables_children()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent: parent.Transform);
        child.AddComponent(new Probe { Label = "c" });
        // Adding a component under an inactive parent raises nothing, not even creation. The first
        // activation then brings create and enable together, without a frame being stepped.
        Assert.Empty(Probe.Events);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:create", "c:enable" }, Probe.Events);
        parent.SetActive(false);
        Assert.Equal("c:disable", Probe.Events[^1]);
        // The object was switched off before any frame ran, so this step must not update it.
        Runtime.Step(1 / 60f);
        Assert.DoesNotContain("c:update", Probe.Events);
    }

    [Fact]
    public void Destroy_runs_disable_then_destroy_and_removes_from_the_parent()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent: parent.Transform);
        child.AddComponent(new Probe { Label = "c" });
        SceneObject.Destroy(parent);
        // The list is compared before any step, so disable and destroy have run by the time
        // Destroy returns, and they reach the child through its parent.
        Assert.Equal(new[] { "c:create", "c:enable", "c:disable", "c:destroy" }, Probe.Events);
        Assert.True(child.IsDestroyed);
        Runtime.Step(1 / 60f);
        Assert.DoesNotContain("c:update", Probe.Events);
    }

    [Fact]
    public void Objects_created_during_creation_start_in_the_same_frame()
    {
        new SceneObject("spawner").AddComponent<Spawner>();
        // A single step must carry the late object through start and update, although it was made
        // inside another object's creation.
        Runtime.Step(1 / 60f);
        Assert.Contains("late:start", Probe.Events);
        Assert.Contains("late:update", Probe.Events);
    }

    [Fact]
    public void Find_by_slash_path_and_by_tag()
    {
        var root = new SceneObject("Canvas");
        var top = new SceneObject("Top", parent: root.Transform);
        var gold = new SceneObject("txtGold", parent: top.Transform) { Tag = "Gold" };
        // A search from an object leaves out that object's own name, while a search from the scene
        // begins with the root's name, as in "Canvas/Top/txtGold".
        Assert.Same(gold, root.Find("Top/txtGold"));
        Assert.Null(root.Find("Top/missing"));
        Assert.Same(gold, Runtime.Scene.Find("Canvas/Top/txtGold"));
        Assert.Same(gold, Runtime.Scene.FindWithTag("Gold"));
        // Switching off the parent hides the tagged child from the tag search, though the child
        // itself was not touched.
        top.SetActive(false);
        Assert.Null(Runtime.Scene.FindWithTag("Gold"));
    }

    [Fact]
    public void Focus_and_quit_reach_each_active_enabled_component_once()
    {
        new SceneObject("on").AddComponent(new Probe { Label = "on" });
        var hidden = new SceneObject("hidden");
        hidden.AddComponent(new Probe { Label = "hidden" });
        hidden.SetActive(false);
        var off = (Probe)new SceneObject("off").AddComponent(new Probe { Label = "off" });
        off.Enabled = false;
        var gone = new SceneObject("gone");
        gone.AddComponent(new Probe { Label = "gone" });
        SceneObject.Destroy(gone);
        // Lets the pending starts and updates run, then the list is cleared, so that only focus
        // and quit events remain to compare. The hidden, disabled and destroyed probes must add
        // nothing.
        Runtime.Step(1 / 60f);
        Probe.Events.Clear();

        Runtime.SetFocus(false);
        Runtime.SetFocus(true);
        Runtime.Quit();

        Assert.Equal(new[] { "on:blur", "on:focus", "on:quit" }, Probe.Events);
    }

    [Fact]
    public void Enabling_and_disabling_a_component_raises_its_callbacks_and_a_start_waits_for_the_first_enable()
    {
        var o = new SceneObject("o");
        var probe = new Probe { Label = "p" };
        // Disabled before it is added, so the probe gets its create call alone; enable and start
        // wait until the flag is turned on.
        probe.Enabled = false;
        o.AddComponent(probe);
        Runtime.Step(1 / 60f);
        Assert.Equal(new[] { "p:create" }, Probe.Events);

        probe.Enabled = true;
        Runtime.Step(1 / 60f);
        probe.Enabled = false;
        Runtime.Step(1 / 60f);

        Assert.Equal(new[] { "p:create", "p:enable", "p:start", "p:update", "p:disable" }, Probe.Events);
    }

    [Fact]
    public void Methods_that_share_the_per_frame_callback_name_do_not_confuse_the_scene()
    {
        var overloaded = new SceneObject("a").AddComponent<Overloaded>();
        new SceneObject("b").AddComponent<OnlyOverload>();

        Runtime.Step(1 / 60f);
        Runtime.Step(1 / 60f);

        // Two frames give exactly 2. A call to the float overload would add its truncated step,
        // and 1/60 truncates to 0, so this count cannot reveal such a call; the throwing component
        // covers the int overload.
        Assert.Equal(2, overloaded.Frames);
    }
}
