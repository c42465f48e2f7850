/*
 * Checks the order in which the engine calls a component's life-cycle methods, and how scene
 * objects are found by path and tag. Probe writes each call with its label into a static list, and
 * the constructor clears that list before every test. Creation, enabling, disabling and
 * destruction show up without a frame, while start and update need Runtime.Step. The tests rely on
 * this split by checking the list both before and after a step.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Engine;

[Collection(RuntimeCollection.Name)]
public sealed class SceneLifecycleTests
{
    private sealed class Probe : Component
    {
        public static readonly List<string> Events = new();
        /// <summary>
        /// Tests set it in the object initialiser, before the component is added, because OnCreate
        /// already writes it.
        /// </summary>
        public string Label = "";
        protected override void OnCreate() => Events.Add(Label + ":create");
        protected override void OnStart() => Events.Add(Label + ":start");
        protected override void OnEnable() => Events.Add(Label + ":enable");
        protected override void OnDisable() => Events.Add(Label + ":disable");
        protected override void OnUpdate() => Events.Add(Label + ":update");
        protected override void OnDestroy() => Events.Add(Label + ":destroy");
    }

    private sealed class Spawner : Component
    {
        /// <summary>
        /// Adds an object from inside a creation callback, so the engine meets a new component
        /// while it is still handling another one.
        /// </summary>
        protected override void OnCreate()
        {
            var child = new SceneObject("late");
            child.AddComponent(new Probe { Label = "late" });
        }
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
        // Create and enable run in pairs for each object, but both starts come before either
        // update. A component may therefore rely in its first update on the others having started.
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
        Assert.Empty(Probe.Events);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        // Activating the parent creates the waiting child at once, with no step in between.
        Assert.Equal(new[] { "c:create", "c:enable" }, Probe.Events);
        parent.SetActive(false);
        Assert.Equal("c:disable", Probe.Events[^1]);
        // The child was disabled again before its first frame, so the step must not update it.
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
        // The child goes with its parent, inside the Destroy call. Disable comes first, so a
        // component can undo in OnDisable what it did in OnEnable before it is destroyed.
        Assert.Equal(new[] { "c:create", "c:enable", "c:disable", "c:destroy" }, Probe.Events);
        Assert.True(child.IsDestroyed);
        Runtime.Step(1 / 60f);
        Assert.DoesNotContain("c:update", Probe.Events);
    }

    [Fact]
    public void Objects_created_during_creation_start_in_the_same_frame()
    {
        new SceneObject("spawner").AddComponent<Spawner>();
        // A single step has to both start and update the late object, without putting it off to
        // the next frame.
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
        // A search from an object leaves out that object's own name, while the scene search below
        // starts with the name of the root.
        Assert.Same(gold, root.Find("Top/txtGold"));
        Assert.Null(root.Find("Top/missing"));
        Assert.Same(gold, Runtime.Scene.Find("Canvas/Top/txtGold"));
        Assert.Same(gold, Runtime.Scene.FindWithTag("Gold"));
        top.SetActive(false);
        // The tagged object itself was not switched off, but its parent was, and that is enough to
        // hide it from the search by tag.
        Assert.Null(Runtime.Scene.FindWithTag("Gold"));
    }
}
