/*
 * Checks the contract of the two singleton bases through small private subclasses and through
 * Launch. A plain singleton is built by the first read of Instance, while a component singleton
 * first looks in the scene and makes its own object only if none is there. Installing a new
 * TestPlatform empties the slots, so it serves both as setup and as the reset under test.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Tasks;

namespace Forecourt.Tests.Core.Singletons;

/// <summary>
/// The slots and the runtime are static, and xUnit runs tests of one collection one after another,
/// so tests sharing this name cannot disturb each other's state.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class SingletonTests
{
    private sealed class Counter : Singleton<Counter>
    {
        public int Value;
    }

    private sealed class Probe : SingletonComponent<Probe>
    {
        /// <summary>
        /// Counts runs of the Created hook, which lets the tests tell an accepted component (1)
        /// from a rejected duplicate (0).
        /// </summary>
        public int CreatedCount;
        protected override void Created() => CreatedCount++;
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this initializer gives each one
    /// empty slots and an empty log.
    /// </summary>
    private readonly TestPlatform _platform = new TestPlatform().Install();

    [Fact]
    public void A_plain_singleton_is_made_on_first_use_and_kept()
    {
        Assert.False(Counter.HasInstance);
        Counter.Instance.Value = 5;
        Assert.Equal(5, Counter.Instance.Value);
        Assert.True(Counter.HasInstance);
    }

    [Fact]
    public void A_runtime_reset_clears_every_singleton_slot()
    {
        Counter.Instance.Value = 5;
        new TestPlatform().Install();
        Assert.Equal(0, Counter.Instance.Value);
    }

    [Fact]
    public void A_placed_manager_takes_the_slot_until_the_reset()
    {
        Counter.Instance.Value = 5;
        // Constructing a Counter directly does not claim the slot; only Place swaps it in for the
        // instance holding 5.
        var staged = new Counter { Value = 9 };

        Counter.Place(staged);
        Assert.Same(staged, Counter.Instance);
        Assert.Equal(9, Counter.Instance.Value);

        new TestPlatform().Install();
        Assert.NotSame(staged, Counter.Instance);
        Assert.Equal(0, Counter.Instance.Value);
    }

    [Fact]
    public void A_component_singleton_without_an_object_creates_one_named_after_its_type()
    {
        var probe = Probe.Instance;

        Assert.Equal("Probe", probe.SceneObject.Name);
        Assert.Same(probe, Probe.Instance);
        Assert.Equal(1, probe.CreatedCount);
    }

    [Fact]
    public void A_component_singleton_is_found_in_the_scene_before_one_is_made()
    {
        var host = new SceneObject("Host");
        var placed = host.AddComponent<Probe>();

        Assert.Same(placed, Probe.Instance);
        // One root means that reading Instance made no extra object beside Host.
        Assert.Single(Runtime.Scene.Roots);
    }

    [Fact]
    public void A_second_component_destroys_itself_and_its_object_with_a_warning_and_the_first_stays()
    {
        var first = new SceneObject("First").AddComponent<Probe>();
        var secondObject = new SceneObject("Second");
        var second = secondObject.AddComponent<Probe>();

        Assert.True(second.IsDestroyed);
        Assert.True(secondObject.IsDestroyed);
        // The duplicate is turned away before its Created hook, so setup placed there runs only
        // for the survivor.
        Assert.Equal(0, second.CreatedCount);
        Assert.Same(first, Probe.Instance);
        // The spelling is part of the expected log text and has to match the message exactly.
        Assert.Contains("has instance destory Probe", _platform.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_second_Launch_is_destroyed_at_creation_and_Instance_keeps_the_first()
    {
        var first = new SceneObject("Launch").AddComponent<Launch>();
        var second = new SceneObject("Launch (2)").AddComponent<Launch>();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Launch.Instance);
        Assert.Contains("has instance destory Launch", _platform.Log.At(LogLevel.Warning));
        // The survivor brought its task host along; the newcomer added none.
        Assert.Same(first.GetComponent<CoDelegator>(), CoDelegator.Instance);
    }
}
