/*
 * Fixes the conventions of the transform hierarchy with small worked cases: rotation directions
 * and order, conversion between Euler angles and quaternions, world against local placement,
 * reparenting, and sibling order. Tests place scene objects through local values, then read
 * derived world values or child order. Float results are compared within a tolerance, and
 * rotations by their quaternion dot product where several angle triples mean the same turn. The
 * constructor installs a test platform before each case, and the tests of root order count on no
 * roots being left from an earlier one.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Scene;

[Collection(RuntimeCollection.Name)]
public sealed class TransformTests
{
    public TransformTests() => new TestPlatform().Install();

    /// <summary>
    /// Passes when the distance between the two points is below the tolerance, since rotation maths
    /// leaves small float errors that an exact comparison would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row gives a yaw in degrees and the X and Z of the resulting forward vector. At 90
    /// degrees forward has moved from +Z to +X, which fixes the sign of a positive yaw.
    /// </summary>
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

    /// <summary>
    /// Each row holds the angles put in and the ones expected back, wrapped into one turn: -30
    /// becomes 330, and 725 becomes 725 - 720 = 5. The pitches stay strictly between -90 and 90,
    /// where the triple is unique, so -89 returns as 271 with yaw and roll unchanged.
    /// </summary>
    [Theory]
    [InlineData(30f, 250f, 10f, 30f, 250f, 10f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(-30f, 45f, 0f, 330f, 45f, 0f)]
    [InlineData(0f, -90f, -45f, 0f, 270f, 315f)]
    [InlineData(10f, 370f, 725f, 10f, 10f, 5f)]
    [InlineData(89f, 120f, 60f, 89f, 120f, 60f)]
    [InlineData(-89f, 300f, 200f, 271f, 300f, 200f)]
    public void Euler_angles_come_back_from_a_quaternion_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var back = EulerMath.ToEuler(EulerMath.ToQuaternion(new Vector3(x, y, z)));
        // Looser than the default tolerance, because the rows at 89 and -89 degrees lie close to
        // the pole, where small quaternion errors grow when turned into angles.
        Near(new Vector3(ex, ey, ez), back, 0.02f);
    }

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same axis, so many triples give one
    /// rotation. A pitch of 120 equals a pitch of 60 with yaw and roll each shifted by 180. The
    /// test therefore compares rotations and not angles.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 200f, 40f)]
    [InlineData(120f, 10f, 20f)]
    public void Angles_outside_the_pitch_range_come_back_as_the_same_rotation(float x, float y, float z)
    {
        var q = EulerMath.ToQuaternion(new Vector3(x, y, z));
        var back = EulerMath.ToQuaternion(EulerMath.ToEuler(q));
        // A quaternion and its negation describe the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{q} came back as {back}");
    }

    [Theory]
    // Pitch before yaw: tipped nose-down first, the yaw no longer turns it.
    [InlineData(90f, 90f, 0f, "forward", 0f, -1f, 0f)]
    // Roll before yaw: the rolled-over top is then carried round by the yaw.
    [InlineData(0f, 90f, 90f, "up", 0f, 0f, 1f)]
    [InlineData(0f, 0f, 90f, "right", 0f, 1f, 0f)]
    [InlineData(0f, 90f, 0f, "right", 0f, 0f, -1f)]
    public void Rotations_apply_roll_then_pitch_then_yaw(float x, float y, float z, string axis, float ax, float ay, float az)
    {
        var t = new SceneObject("o").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        // Any axis name other than "forward" and "up" reads the right vector, so a misspelt name
        // in a row would silently test that one.
        var actual = axis switch { "forward" => t.Forward, "up" => t.Up, _ => t.Right };
        Near(new Vector3(ax, ay, az), actual);
    }

    [Fact]
    public void Local_euler_angles_keep_the_values_written_and_world_angles_include_the_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalEulerAngles = new Vector3(0f, 100f, 0f);
        var child = new SceneObject("child", parent: parent.Transform);
        child.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        // Compared without tolerance: the written 350 must come back as it is, not as a value
        // rebuilt from a quaternion.
        Assert.Equal(new Vector3(0f, 350f, 0f), child.Transform.LocalEulerAngles);
        // The parent's 100 plus the child's 350 is 450, which wraps to 90.
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 2);

        // Writing a world angle solves for the local one: 10 - 100 = -90, which reads back as 270.
        child.Transform.EulerAngles = new Vector3(0f, 10f, 0f);
        Assert.Equal(270f, child.Transform.LocalEulerAngles.Y, 2);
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
        // The local point (0,0,1) is scaled to (0,0,2), turned by the 90 degree yaw to (2,0,0),
        // then moved by 10 to (12,0,0). The inverse call must undo all three steps.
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

        // With keepWorld the world position and yaw stay as they were, so the local values have to
        // absorb the new parent's placement.
        b.Transform.SetParent(a.Transform, keepWorld: true);
        Near(new Vector3(1, 2, 3), b.Transform.Position);
        Assert.Equal(45f, b.Transform.EulerAngles.Y, 2);

        var c = new SceneObject("c");
        c.Transform.LocalPosition = new Vector3(0, 0, 1);
        c.Transform.SetParent(a.Transform, keepWorld: false);
        Near(new Vector3(0, 0, 1), c.Transform.LocalPosition);
        // The kept local (0,0,1) is turned to (1,0,0) by the parent's yaw and added to its
        // position (5,0,0).
        Near(new Vector3(6, 0, 0), c.Transform.Position);
    }

    [Fact]
    public void Keeping_the_world_placement_under_a_turned_and_scaled_parent_and_back_to_the_root()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(4, 1, -2);
        parent.Transform.LocalEulerAngles = new Vector3(20, 70, 10);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var o = new SceneObject("o");
        o.Transform.LocalPosition = new Vector3(1, 2, 3);
        o.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        o.Transform.LocalScale = new Vector3(3, 3, 3);
        // Taken before the reparenting, as the reference for the rotation check after it.
        var worldRotation = o.Transform.Rotation;

        o.Transform.SetParent(parent.Transform, keepWorld: true);
        Near(new Vector3(1, 2, 3), o.Transform.Position);
        Near(new Vector3(3, 3, 3), o.Transform.LossyScale);
        // A world scale of 3 under a parent scaled by 2 needs a local scale of 3 / 2 = 1.5.
        Near(new Vector3(1.5f, 1.5f, 1.5f), o.Transform.LocalScale);
        Assert.True(MathF.Abs(Quaternion.Dot(worldRotation, o.Transform.Rotation)) > 0.9999f);

        // A null parent moves the object back among the scene's roots. Without a parent, local and
        // world placement are the same, so the local values must return to the original ones.
        o.Transform.SetParent(null, keepWorld: true);
        Assert.Null(o.Transform.Parent);
        Assert.Contains(o.Transform, Runtime.Scene.Roots);
        Near(new Vector3(1, 2, 3), o.Transform.LocalPosition);
        Near(new Vector3(3, 3, 3), o.Transform.LocalScale);
        Assert.Equal(45f, o.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Keeping_the_local_placement_moves_the_object_with_its_new_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var o = new SceneObject("o");
        o.Transform.LocalPosition = new Vector3(0, 0, 1);
        o.Transform.LocalEulerAngles = new Vector3(0, 10, 0);

        o.Transform.SetParent(parent.Transform, keepWorld: false);

        Near(new Vector3(0, 0, 1), o.Transform.LocalPosition);
        Assert.Equal(10f, o.Transform.LocalEulerAngles.Y, 3);
        // The same local values now mean another place: 10 + 2 * 1 = 12 on X, and a yaw of 90 + 10
        // = 100.
        Near(new Vector3(12, 0, 0), o.Transform.Position);
        Assert.Equal(100f, o.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Sibling_indices_clamp_and_roots_have_an_order_too()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", parent: root.Transform);
        var b = new SceneObject("b", parent: root.Transform);
        var c = new SceneObject("c", parent: root.Transform);
        // From a, b, c, the index -5 clamps to 0 and gives c, a, b. Then 99 clamps to the last
        // place and gives c, b, a, where b already sits at 1.
        c.Transform.SetSiblingIndex(-5);
        a.Transform.SetSiblingIndex(99);
        b.Transform.SetSiblingIndex(1);
        Assert.Equal(new[] { "c", "b", "a" }, root.Transform.Children.Select(t => t.Name));

        var other = new SceneObject("other");
        // The new root comes after "root", so its index is 1 only while the scene holds no other
        // roots.
        Assert.Equal(1, other.Transform.SiblingIndex);
        other.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "other", "root" }, Runtime.Scene.Roots.Select(t => t.Name));

        // Moving a child to another parent takes it out of the old list, and it becomes the first
        // child of the new one.
        a.Transform.SetParent(other.Transform);
        Assert.Equal(new[] { "c", "b" }, root.Transform.Children.Select(t => t.Name));
        Assert.Equal(0, a.Transform.SiblingIndex);
    }

    [Fact]
    public void Sibling_order_moves_first_and_last()
    {
        var root = new SceneObject("root");
        var x = new SceneObject("x", parent: root.Transform);
        var y = new SceneObject("y", parent: root.Transform);
        var z = new SceneObject("z", parent: root.Transform);
        // The order goes from x, y, z to z, x, y, then to z, y, x once x moves last, which leaves
        // y at index 1.
        z.Transform.SetAsFirstSibling();
        x.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "z", "y", "x" }, root.Transform.Children.Select(c => c.Name));
        Assert.Equal(1, y.Transform.SiblingIndex);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", parent: a.Transform);
        // This would close a loop in the hierarchy. The call must return without throwing and
        // leave both parent links as they were.
        a.Transform.SetParent(b.Transform);
        Assert.Null(a.Transform.Parent);
        Assert.Same(a.Transform, b.Transform.Parent);
    }
}
