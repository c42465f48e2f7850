/*
 * Checks how the scene treats a component whose object or own enabled flag is off before its first
 * start. A private counter component records start and update calls, and the tests switch objects
 * on and off between stepped frames, then compare the counts. They also read the scene's pending
 * start count, which must be zero both while an object is put away and after it has started. The
 * constructor installs a test platform first, since the scene objects and the stepping use the
 * static runtime.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Scene;

/// <summary>A component put away before its start (a pooled object) waits outside the start queue and starts once it shows.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class PutAwayStartTests
{
    private sealed class Counter : Component
    {
        public int Starts;
        public int Updates;

        protected override void OnStart() => Starts++;
        protected override void OnUpdate() => Updates++;
    }

    public PutAwayStartTests() => new TestPlatform().Install();

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Step(1 / 60f);
    }

    [Fact]
    public void An_object_put_away_in_the_frame_it_was_made_starts_once_when_it_comes_back()
    {
        var pooled = new SceneObject("pooled");
        var counter = pooled.AddComponent<Counter>();
        pooled.SetActive(false);
        Frames(3);
        Assert.Equal(0, counter.Starts);
        Assert.Equal(0, Runtime.Scene.PendingStartCount);

        pooled.SetActive(true);
        // One frame is enough for both the start and the first update, so both counts become 1
        // here.
        Frames(1);
        Assert.Equal(1, counter.Starts);
        Assert.Equal(1, counter.Updates);

        // Going off and on again after the start must not queue a second one, so Starts stays at
        // 1.
        pooled.SetActive(false);
        pooled.SetActive(true);
        Frames(2);
        Assert.Equal(1, counter.Starts);
        Assert.Equal(0, Runtime.Scene.PendingStartCount);
    }

    [Fact]
    public void A_component_disabled_before_its_start_starts_when_enabled_even_under_a_parent_brought_back()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var counter = child.AddComponent<Counter>();
        counter.Enabled = false;
        // Two separate blocks now hold the start back: the component is disabled and its parent is
        // inactive. Enabling the component lifts only the first, so the count stays 0 until the
        // parent returns.
        parent.SetActive(false);
        Frames(2);
        counter.Enabled = true;
        Frames(2);
        Assert.Equal(0, counter.Starts);

        parent.SetActive(true);
        Frames(1);
        Assert.Equal(1, counter.Starts);
    }

    [Fact]
    public void One_activated_by_another_start_starts_in_the_same_pass()
    {
        var later = new SceneObject("later");
        var waiting = later.AddComponent<Counter>();
        later.SetActive(false);
        // This frame passes with the object already put away, so only the activation from the
        // starter's OnStart can start it in the next one.
        Frames(1);
        var starter = new SceneObject("starter").AddComponent<Activator>();
        starter.Target = later;
        Frames(1);
        Assert.Equal(1, waiting.Starts);
    }

    private sealed class Activator : Component
    {
        public SceneObject? Target;

        protected override void OnStart() => Target?.SetActive(true);
    }
}
