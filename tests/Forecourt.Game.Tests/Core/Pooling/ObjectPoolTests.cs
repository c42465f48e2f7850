/*
 * Pins the contract of ObjectPool with a crate template written to a temporary folder, so no game
 * asset is involved. GetObj hands out a free object if one is listed under the template's name
 * plus "(Clone)" and otherwise instantiates the template; Recycle deactivates the object and lists
 * it as free. The tests cover reuse order, placement, double returns, missing templates and Clear.
 * The constructor's order matters: the platform is installed first, then the default store is
 * replaced, and the pool comes last.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Pooling;
using Forecourt.Tests.Assets;

namespace Forecourt.Tests.Core.Pooling;

[Collection(RuntimeCollection.Name)]
public sealed class ObjectPoolTests : IDisposable
{
    private readonly TestPlatform _platform;
    private readonly TempResources _resources = new();
    private readonly ObjectPool _pool;

    public ObjectPoolTests()
    {
        _platform = new TestPlatform().Install();
        // Position and rotation are deliberately not zero, so a test can tell the template's
        // placement from a reset one.
        _resources.Write("Prefab/Test/Crate.json",
            """{"name": "Crate", "position": [0, 2, 0], "euler": [0, 90, 0], "children": [{"name": "Lid"}]}""");
        ResourceStore.Default = _resources.Store;
        _pool = ObjectPool.Instance;
        _pool.Init();
    }

    /// <summary>
    /// xUnit disposes the instance after each test, which releases that test's temporary resources.
    /// </summary>
    public void Dispose() => _resources.Dispose();

    /// <summary>
    /// Without a parent the crate is taken under the pool node itself, so being a child of that
    /// node does not mean being free; IsFree and the active flag tell that.
    /// </summary>
    private SceneObject Take(Transform? parent = null, bool isReset = false) =>
        _pool.GetObj("Test", "Crate", parent ?? _pool.GetTrans(), isReset)!;

    [Fact]
    public void Returned_objects_come_back_in_the_order_they_were_returned()
    {
        var first = Take();
        var second = Take();

        _pool.Recycle(second, true);
        _pool.Recycle(first, true);

        // First in, first out: the second crate was returned first and therefore leaves first. A
        // stack would hand out the other one.
        Assert.Same(second, Take());
        Assert.Same(first, Take());
    }

    [Fact]
    public void A_made_object_is_named_after_its_template_and_a_returned_one_waits_inactive_under_the_pool_node()
    {
        var holder = new SceneObject("Holder");
        var crate = Take(holder.Transform);

        Assert.Equal("Crate(Clone)", crate.Name);
        Assert.True(crate.ActiveSelf);
        Assert.Same(holder.Transform, crate.Transform.Parent);
        Assert.Equal(new Vector3(0, 2, 0), crate.Transform.LocalPosition); // the template's placement

        _pool.Recycle(crate, true);

        Assert.False(crate.ActiveSelf);
        Assert.Same(_pool.GetTrans(), crate.Transform.Parent);
        Assert.Equal("Pool", _pool.GetTrans().Name);
        Assert.True(_pool.IsFree(crate));
    }

    [Fact]
    public void A_reused_object_keeps_its_world_placement_unless_reset()
    {
        var crate = Take();
        crate.Transform.Position = new Vector3(5, 0, 7);
        _pool.Recycle(crate, true);
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(1, 0, 1);

        var kept = Take(holder.Transform);
        Assert.Same(crate, kept);
        // The world position survives the change of parent: under a holder at (1, 0, 1) the local
        // position becomes (4, 0, 6).
        Assert.Equal(new Vector3(5, 0, 7), kept.Transform.Position);

        _pool.Recycle(kept, true);
        var reset = Take(holder.Transform, isReset: true);
        // A reset means zero in the new parent, not the template's own (0, 2, 0) and 90 degrees.
        Assert.Equal(Vector3.Zero, reset.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, reset.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Without_a_reset_parent_a_returned_object_stays_where_it_is()
    {
        var holder = new SceneObject("Holder");
        var crate = Take(holder.Transform);

        // With false the object becomes inactive but is not moved back under the pool node.
        _pool.Recycle(crate, false);

        Assert.Same(holder.Transform, crate.Transform.Parent);
        Assert.False(crate.ActiveSelf);
    }

    [Fact]
    public void Steady_taking_and_returning_makes_no_new_objects()
    {
        var made = new HashSet<SceneObject>();
        for (var i = 0; i < 50; i++)
        {
            var a = Take();
            var b = Take();
            made.Add(a);
            made.Add(b);
            _pool.Recycle(a, true);
            _pool.Recycle(b, true);
        }

        // Fifty rounds take 100 crates, yet two objects serve them all because both are returned
        // before the next round.
        Assert.Equal(2, made.Count);
        Assert.Equal(2, _pool.GetTrans().ChildCount);
    }

    [Fact]
    public void An_object_returned_twice_is_listed_once_and_never_handed_out_twice()
    {
        var crate = Take();
        _pool.Recycle(crate, true);

        _pool.Recycle(crate, true);

        Assert.Single(_pool.poolDic["Crate(Clone)"]);
        Assert.Contains(_platform.Log.At(LogLevel.Warning), l => l == "ObjectPool: Crate(Clone) is already in the pool");
        Assert.Same(crate, Take());
        // The first take empties the list, so this one must make a new crate. A double entry would
        // give the same object to two users.
        Assert.NotSame(crate, Take());
    }

    [Fact]
    public void A_missing_template_is_the_loaders_one_error_line_and_no_object()
    {
        var rootsBefore = Runtime.Scene.Roots.Count;

        var missing = _pool.GetObj("Test", "Nothing", _pool.GetTrans(), false);

        Assert.Null(missing);
        // The path in the message is built from the folder and the name given to GetObj; the pool
        // adds no error of its own.
        Assert.Equal(new[] { "Failed Load_UIPrefab from Prefab/Test/Nothing" }, _platform.Log.At(LogLevel.Error));
        Assert.Equal(rootsBefore, Runtime.Scene.Roots.Count);
        Assert.Equal(0, _pool.GetTrans().ChildCount);
    }

    [Fact]
    public void The_template_name_may_be_any_value_and_its_text_is_used()
    {
        // The cast selects the overload that takes an object and uses its ToString. No parent is
        // passed, so the pool node becomes the parent.
        var crate = _pool.Get("Test", (object)new CrateName(), isReset: false);

        Assert.Equal("Crate(Clone)", crate!.Name);
        Assert.Same(_pool.GetTrans(), crate.Transform.Parent);
    }

    [Fact]
    public void Clear_forgets_free_objects_and_templates_but_destroys_nothing()
    {
        var crate = Take();
        _pool.Recycle(crate, true);

        _pool.Clear();

        Assert.Empty(_pool.poolDic);
        Assert.Empty(_pool.GODic);
        Assert.False(crate.IsDestroyed);
        // The old crate still exists but is no longer listed, so the pool loads the template again
        // and makes another.
        Assert.NotSame(crate, Take());
    }

    private sealed class CrateName
    {
        public override string ToString() => "Crate";
    }
}
