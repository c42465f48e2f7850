/*
 * Checks the scene transforms: yaw direction, Euler conversion, placement under a parent,
 * reparenting, sibling order and the refusal of cycles. xUnit builds a new instance for each case,
 * so the constructor installs a fresh TestPlatform before every test body. The class joins the
 * runtime collection because that runtime is process-wide and must not be shared with tests
 * running in parallel.
 */
using System.Numerics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Engine;

[Collection(RuntimeCollection.Name)]
public sealed class TransformTests
{
    public TransformTests() => new TestPlatform().Install();

    /// <summary>
    /// Measures the distance between the points, so the tolerance bounds the error of the whole
    /// vector and not of each component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(270f, -1f, 0f)]
    public void Yaw_turns_forward_from_plus_z_towards_plus_x(float yaw, float x, float z)
    {
        var o = new SceneObject("car");
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        Near(new Vector3(x, 0, z), o.Transform.Forward);
    }

    [Fact]
    public void Euler_angles_survive_a_round_trip_through_a_quaternion()
    {
        // The yaw of 250 also pins the output range: an equal rotation reported as -110 would
        // fail.
        var euler = new Vector3(30f, 250f, 10f);
        var back = EulerMath.ToEuler(EulerMath.ToQuaternion(euler));
        Near(euler, back, 0.01f);
    }

    [Fact]
    public void Child_world_position_follows_parent_placement()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent: parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Scale applies first, then rotation, then translation: (0, 0, 1) doubles to (0, 0, 2),
        // yaw 90 turns it to (2, 0, 0), and adding (10, 0, 0) gives (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void Reparenting_keeps_world_or_local_placement_as_asked()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(5, 0, 0);
        a.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(1, 2, 3);
        b.Transform.LocalEulerAngles = new Vector3(0, 45, 0);

        b.Transform.SetParent(a.Transform, keepWorld: true);
        // Holding this world position under the turned parent needs a new local one, (-3, 2, -4).
        Near(new Vector3(1, 2, 3), b.Transform.Position);
        Assert.Equal(45f, b.Transform.EulerAngles.Y, 2);

        var c = new SceneObject("c");
        c.Transform.LocalPosition = new Vector3(0, 0, 1);
        c.Transform.SetParent(a.Transform, keepWorld: false);
        Near(new Vector3(0, 0, 1), c.Transform.LocalPosition);
        // Local (0, 0, 1) turns to (1, 0, 0) under the parent's yaw, then moves by 5.
        Near(new Vector3(6, 0, 0), c.Transform.Position);
    }

    [Fact]
    public void Sibling_order_moves_first_and_last()
    {
        var root = new SceneObject("root");
        var x = new SceneObject("x", parent: root.Transform);
        var y = new SceneObject("y", parent: root.Transform);
        var z = new SceneObject("z", parent: root.Transform);
        z.Transform.SetAsFirstSibling();
        x.Transform.SetAsLastSibling();
        // The order goes x y z, then z x y, then z y x.
        Assert.Equal(new[] { "z", "y", "x" }, root.Transform.Children.Select(c => c.Name));
        Assert.Equal(1, y.Transform.SiblingIndex);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", parent: a.Transform);
        // The refusal is silent: an exception here would fail the test, and both links must stay
        // as they were.
        a.Transform.SetParent(b.Transform);
        Assert.Null(a.Transform.Parent);
        Assert.Same(a.Transform, b.Transform.Parent);
    }
}
