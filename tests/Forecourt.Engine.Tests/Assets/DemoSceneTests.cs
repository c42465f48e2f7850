/*
 * Runs the demo template from the default resource store as an end-to-end check of the engine.
 * Each test gets a freshly installed TestPlatform, instantiates demo/Scene and inspects the result
 * through the engine's static registries and scene lookups. One test steps the runtime and needs a
 * log free of errors and warnings; the other projects objects to the screen and casts a ray back
 * through the same point.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using PhysicsWorld = Forecourt.Engine.Physics.Physics;

namespace Forecourt.Tests.Assets;

[Collection(RuntimeCollection.Name)]
public sealed class DemoSceneTests
{
    private readonly TestPlatform _platform;

    public DemoSceneTests() => _platform = new TestPlatform().Install();

    [Fact]
    public void The_demo_scene_loads_from_the_shipped_resources_and_runs_cleanly()
    {
        var scene = ResourceStore.Default.LoadTemplate("demo/Scene")!.Instantiate();
        // 120 steps of 1/60 s simulate two seconds, giving particles time to appear and the cube
        // time to turn before the assertions.
        for (var i = 0; i < 120; i++) Runtime.Step(1f / 60f);

        Assert.Empty(_platform.Log.At(LogLevel.Error).Concat(_platform.Log.At(LogLevel.Warning)));
        Assert.NotNull(Camera.Main);
        Assert.Equal(Camera.MainCameraTag, Camera.Main!.SceneObject.Tag);
        Assert.Contains(Light.AllEnabled, l => l.LightType == LightType.Directional);
        foreach (var shape in new[] { Primitive.Plane, Primitive.Cube, Primitive.Cylinder, Primitive.Sphere })
            Assert.Contains(MeshRenderer.AllEnabled, r => r.Shape == shape && r.Material != null);
        Assert.Contains(ParticleSystem.AllEnabled, p => p.IsPlaying && p.ParticleCount > 0);
        Assert.NotEqual(0f, scene.Find("Cube")!.Transform.LocalEulerAngles.Y); // the spin animation runs
    }

    [Fact]
    public void Every_shape_of_the_demo_is_in_view_and_can_be_tapped()
    {
        ResourceStore.Default.LoadTemplate("demo/Scene")!.Instantiate();
        var camera = Camera.Main!;

        foreach (var name in new[] { "Cube", "Pump", "Sphere" })
        {
            var target = Runtime.Scene.Find("DemoScene/" + name)!;
            var screen = camera.WorldToScreenPoint(target.Transform.Position);
            Assert.InRange(screen.X, 0f, Screen.Width);
            Assert.InRange(screen.Y, 0f, Screen.Height);

            // The named object must be the one hit, so another collider in front of it fails the
            // test.
            Assert.True(PhysicsWorld.RaycastFromCamera(camera, new Vector2(screen.X, screen.Y), 150f, "Demo", out var hit));
            Assert.Equal(name, hit.SceneObject.Name);
        }
    }
}
