/*
 * Checks the physics raycast against boxes placed in a live scene: which collider is reported,
 * where it is struck and which ones are passed over. Each test builds its scene with Box, casts a
 * ray, in most cases up the z axis from the origin, and compares the hit with a distance worked
 * out by hand. The constructor installs a TestPlatform, and since xunit constructs the class anew
 * for each test case, each starts from its own platform. The scene, layers and screen are reached
 * through static members, so the class joins a collection, whose test classes do not run in
 * parallel with each other.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Physics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using PhysicsWorld = Forecourt.Engine.Physics.Physics;

namespace Forecourt.Tests.Physics;

[Collection(RuntimeCollection.Name)]
public sealed class RaycastTests
{
    /// <summary>
    /// With this origin and direction the hit distance equals the world z of the point struck.
    /// </summary>
    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    public RaycastTests() => new TestPlatform().Install();

    /// <summary>
    /// The collider keeps its default size, which the tests rely on being one unit per side around
    /// the object's position: a box at z = 5 has its near face at 4.5. The position is local, so it
    /// is a world position only when no parent is given.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, string layer = "Default", Transform? parent = null)
    {
        var obj = new SceneObject(name, parent: parent) { Layer = Layers.NameToLayer(layer) };
        obj.Transform.LocalPosition = position;
        return obj.AddComponent<BoxCollider>();
    }

    [Fact]
    public void Hits_the_nearest_box_with_point_normal_and_distance()
    {
        // The far box is made first, so a cast that simply took the first collider made would
        // fail.
        Box("far", new Vector3(0, 0, 10));
        var near = Box("near", new Vector3(0, 0, 5));

        Assert.True(PhysicsWorld.Raycast(AlongZ, 100f, "Default", out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.SceneObject, hit.SceneObject);
        Assert.Equal(4.5f, hit.Distance, 4);
        AssertNear(new Vector3(0, 0, 4.5f), hit.Point);
        AssertNear(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void Only_the_named_layer_is_hit()
    {
        // The car stands in front of the pump, so hitting the pump shows that a collider on
        // another layer does not block the ray.
        Box("car", new Vector3(0, 0, 5), "Car");
        var pump = Box("pump", new Vector3(0, 0, 10), "Upgrade");

        Assert.True(PhysicsWorld.Raycast(AlongZ, 100f, "Upgrade", out var hit));
        Assert.Same(pump, hit.Collider);
        Assert.False(PhysicsWorld.Raycast(AlongZ, 100f, "Food", out _));
        // Without a layer name both boxes count, and the nearer one, the car, wins.
        Assert.True(PhysicsWorld.Raycast(AlongZ, 100f, out var any));
        Assert.Equal("car", any.SceneObject.Name);
    }

    [Fact]
    public void Inactive_objects_and_disabled_colliders_are_ignored()
    {
        // The four decoys at z = 3 to 6 are all nearer than the visible box at z = 8, and each is
        // ruled out in its own way. If one of them still counted, it would be the hit.
        var hidden = Box("hidden", new Vector3(0, 0, 3));
        hidden.SceneObject.SetActive(false);
        var parent = new SceneObject("parent");
        Box("child", new Vector3(0, 0, 4), parent: parent.Transform);
        parent.SetActive(false);
        var disabled = Box("disabled", new Vector3(0, 0, 5));
        disabled.Enabled = false;
        var destroyed = Box("destroyed", new Vector3(0, 0, 6));
        // No frame is stepped before the cast, so a destroyed object has to drop out of raycasts
        // at once.
        SceneObject.Destroy(destroyed.SceneObject);
        Box("visible", new Vector3(0, 0, 8));

        Assert.True(PhysicsWorld.Raycast(AlongZ, 100f, "Default", out var hit));
        Assert.Equal("visible", hit.SceneObject.Name);

        // The child at z = 4 comes back with its parent. The box at z = 3 stays out because it was
        // switched off itself.
        parent.SetActive(true);
        Assert.True(PhysicsWorld.Raycast(AlongZ, 100f, "Default", out hit));
        Assert.Equal("child", hit.SceneObject.Name);
    }

    [Theory]
    [InlineData(0f, 1f, 4.5f)]          // face on
    [InlineData(45f, 1f, 4.2928932f)]   // corner first: 5 − √2/2
    [InlineData(90f, 1f, 4.5f)]
    [InlineData(0f, 4f, 3f)]            // stretched along z by the object's scale: 5 − 2
    [InlineData(90f, 4f, 4.5f)]         // the stretch now lies across the ray
    public void Turned_and_scaled_boxes_are_hit_where_their_surface_is(float yaw, float zScale, float expected)
    {
        var box = Box("box", new Vector3(0, 0, 5));
        // The transform changes after the collider was added, so the cast has to work from the
        // current turn and scale and not from those at creation.
        box.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        box.Transform.LocalScale = new Vector3(1, 1, zScale);

        Assert.True(PhysicsWorld.Raycast(AlongZ, 100f, "Default", out var hit));
        Assert.Equal(expected, hit.Distance, 3);
    }

    [Fact]
    public void Centre_and_size_are_in_the_object_space_of_a_scaled_turned_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(0, 0, 10);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // local +z points along world +x
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = Box("box", Vector3.Zero, parent: parent.Transform);
        box.Center = new Vector3(-1, 0, 0); // local −x is world +z after the turn: centre at z = 12
        box.Size = new Vector3(1, 1, 1);    // two units wide in the world

        Assert.True(PhysicsWorld.Raycast(AlongZ, 100f, "Default", out var hit));
        // The world centre at z = 12 less half the world width of two gives 12 − 1 = 11.
        Assert.Equal(11f, hit.Distance, 3);
    }

    [Fact]
    public void Boxes_beyond_the_maximum_distance_and_behind_the_ray_are_missed()
    {
        Box("behind", new Vector3(0, 0, -5));
        Box("far", new Vector3(0, 0, 160));

        // The limit is measured to the surface, not to the centre: the far box begins at 159.5,
        // which is past 150 but within 160.
        Assert.False(PhysicsWorld.Raycast(AlongZ, 150f, "Default", out _));
        Assert.True(PhysicsWorld.Raycast(AlongZ, 160f, "Default", out var hit));
        Assert.Equal("far", hit.SceneObject.Name);
    }

    [Fact]
    public void A_ray_from_the_screen_centre_hits_the_object_straight_ahead()
    {
        var cameraObject = new SceneObject("cam") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(3, 4, -10);
        cameraObject.Transform.LocalEulerAngles = new Vector3(20, 30, 0);
        var camera = cameraObject.AddComponent<Camera>();
        // Turned with the camera, the target shows it a flat face half a unit before its centre,
        // at 20 − 0.5 = 19.5 from the camera.
        var target = Box("target", cameraObject.Transform.Position + cameraObject.Transform.Forward * 20f, "Car");
        target.Transform.LocalEulerAngles = cameraObject.Transform.LocalEulerAngles; // face on to the camera
        // This box is nearer than the target but three units to the side. A unit cube reaches at
        // most 0.87 from its centre, so the central ray misses it.
        Box("aside", cameraObject.Transform.Position + cameraObject.Transform.Forward * 10f + cameraObject.Transform.Right * 3f, "Car");

        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(PhysicsWorld.RaycastFromCamera(camera, centre, 150f, "Car", out var hit));
        Assert.Same(target, hit.Collider);
        // The near clip is subtracted because the distance counts from the near plane, where the
        // ray starts, and not from the camera's position.
        Assert.Equal(19.5f - camera.NearClip, hit.Distance, 2);
    }

    [Fact]
    public void Casting_allocates_nothing()
    {
        // The mix gives the cast all its cases: boxes on the wrong layer, boxes beside the ray,
        // and two on it, for i = 0 and i = 10, between which it has to choose.
        for (var i = 0; i < 20; i++) Box("b" + i, new Vector3(i % 5, 0, 5 + i), i % 2 == 0 ? "Car" : "Default");
        // One cast before measuring keeps one-time allocations of a first call out of the count.
        PhysicsWorld.Raycast(AlongZ, 150f, "Car", out _);

        // The counter belongs to this thread and only grows, so equal readings mean that none of
        // the 1000 casts allocated on the heap.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) PhysicsWorld.Raycast(AlongZ, 150f, "Car", out _);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
