/*
 * Checks the station environment template against what other code expects of it: object names and
 * paths, tags, tap layers, anchor positions, lights and a limit on mesh renderers. The constructor
 * installs a test platform and instantiates the template, and xUnit runs it anew for each test, so
 * moving the camera in one test does not reach another. Tap tests go through TapAt, which turns a
 * world point into a screen point and casts a ray back from there; whole-tree checks walk the
 * hierarchy with Descendants. Renaming or moving a node in the template will fail here.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Economy.Marketing;
using PhysicsWorld = Forecourt.Engine.Physics.Physics;

namespace Forecourt.Tests.Scenery;

/// <summary>The shipped station environment: it builds cleanly and the traffic and tap code can find what they need in it.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StationEnvironmentTests
{
    private const string EnvPath = "Prefab/Env/Env_new";

    private readonly TestPlatform _platform;
    private readonly SceneObject _env;

    public StationEnvironmentTests()
    {
        // The platform comes first so that its log also collects what is reported while the
        // template loads.
        _platform = new TestPlatform().Install();
        _env = ResourceStore.Default.LoadTemplate(EnvPath)!.Instantiate();
    }

    [Fact]
    public void It_builds_and_runs_without_a_warning_and_within_its_draw_budget()
    {
        // Half a second of frames, so that warnings raised by running components are caught as
        // well as those from loading.
        for (var i = 0; i < 30; i++) Runtime.Step(1f / 60f);

        Assert.Empty(_platform.Log.At(LogLevel.Error).Concat(_platform.Log.At(LogLevel.Warning)));
        // The lower bound catches an environment that loaded almost empty, the upper one scenery
        // that grew too costly to draw.
        Assert.InRange(Descendants(_env).Count(o => o.GetComponent<MeshRenderer>() != null), 100, 480);
        Assert.Contains(Light.AllEnabled, l => l.LightType == LightType.Directional);
        Assert.Contains(Light.AllEnabled, l => l.LightType == LightType.Ambient);
    }

    [Fact]
    public void The_billboard_is_the_one_advertising_object_and_can_be_tapped_from_the_start_view()
    {
        var tagged = Descendants(_env).Where(o => o.Tag == AdvertisingBillboard.TAG).ToList();

        var billboard = Assert.Single(tagged);
        Assert.Equal("Billboard", billboard.Name);
        Assert.NotNull(billboard.GetComponent<AdvertisingBillboard>());
        // The aim is 3.5 above the object's origin, and the hit must be the tagged object itself,
        // not a child of it.
        Assert.Equal(billboard, TapAt(billboard.Transform.Position + new Vector3(0, 3.5f, 0), "Advertising"));
    }

    [Fact]
    public void The_checkout_kiosk_can_be_tapped_with_the_camera_at_the_checkout_end()
    {
        var camera = Camera.Main!;
        Assert.Equal(Camera.MainCameraTag, camera.SceneObject.Tag);
        Assert.Equal(-6f, camera.Transform.LocalPosition.X, 3);
        // Only X changes, from -6 to 36; height and depth stay as the template set them, so the
        // view slides along to the checkout.
        camera.Transform.LocalPosition = camera.Transform.LocalPosition with { X = 36f };

        var kiosk = _env.Find("Kiosk")!;
        Assert.Equal(kiosk, TapAt(kiosk.Transform.Position + new Vector3(0, 2f, 0), "Exit"));
    }

    [Theory]
    [InlineData("Road/Lane0", -26.5f, 7.5f)]
    [InlineData("Road/Lane1", -28.8f, 7.5f)]
    [InlineData("Road/Lane2", -30.8f, 7.5f)]
    [InlineData("Forecourt/Aisle0", -25.3f, -15f)]
    [InlineData("Forecourt/Aisle2", -25.3f, 0f)]
    [InlineData("ExitLoop/ExitRoad", 12.85f, 0f)]
    [InlineData("ExitLoop/OverflowRoad", 12.85f, 8f)]
    [InlineData("Queues/Queue0", 17.8f, -10f)]
    [InlineData("Queues/Queue4", 28.6f, -10f)]
    [InlineData("Tier1", 0f, 0f)]
    [InlineData("Tier3", 26.4f, 0f)]
    public void The_route_anchors_sit_where_the_traffic_code_drives(string path, float x, float z)
    {
        // Paths are looked up from the environment root but compared in world space, so moving a
        // parent node shifts its anchors too. Height is not checked.
        var position = _env.Find(path)!.Transform.Position;

        Assert.Equal(x, position.X, 3);
        Assert.Equal(z, position.Z, 3);
    }

    [Fact]
    public void Every_tier_has_four_pumps_of_three_dispensers_under_its_canopy()
    {
        for (var tier = 1; tier <= 3; tier++)
        {
            for (var pump = 0; pump < 4; pump++)
            {
                // Tiers are numbered from one but pumps from zero, so the names run from
                // Tier1/Pump0 to Tier3/Pump3.
                var node = _env.Find($"Tier{tier}/Pump{pump}")!;
                Assert.Equal(3, node.Transform.ChildCount);
                Assert.NotNull(node.Find("Dispenser1/Display"));
            }
            Assert.NotNull(_env.Find($"Tier{tier}/Canopy/Roof"));
        }
    }

    [Fact]
    public void The_checkout_holds_one_gate_per_queue_with_the_first_lane_open()
    {
        var checkout = _env.Find("Checkout")!.Transform;

        Assert.Equal(5, checkout.ChildCount);
        for (var i = 0; i < 5; i++)
        {
            // The child order has to match the number in the name, since gates are fetched by
            // index here. Gate0 shows its barrier and the other four show a roadblock instead.
            var gate = checkout.GetChild(i).SceneObject;
            Assert.Equal("Gate" + i, gate.Name);
            Assert.Equal(i == 0, gate.Find("gate")!.ActiveSelf);
            Assert.Equal(i != 0, gate.Find("roadblock")!.ActiveSelf);
            // The pole needs its animator and both clips on closed lanes too, even though their
            // gate node starts inactive.
            var controller = gate.Find("gate/Pole")!.GetComponent<Animator>()!.Controller!;
            Assert.NotNull(controller.FindClip("Open"));
            Assert.NotNull(controller.FindClip("Close"));
        }
    }

    /// <summary>
    /// Returns the object hit on the given layer within 150 units, or null if the ray meets
    /// nothing. The point must project onto the screen, otherwise the test fails here rather than
    /// with a misleading miss.
    /// </summary>
    private static SceneObject? TapAt(Vector3 world, string layer)
    {
        var camera = Camera.Main!;
        var screen = camera.WorldToScreenPoint(world);
        Assert.InRange(screen.X, 0f, Screen.Width);
        Assert.InRange(screen.Y, 0f, Screen.Height);
        return PhysicsWorld.RaycastFromCamera(camera, new Vector2(screen.X, screen.Y), 150f, layer, out var hit) ? hit.SceneObject : null;
    }

    /// <summary>
    /// Walks depth first and yields a parent before its children, the root included, so a component
    /// on the root is counted too.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
            foreach (var o in Descendants(child.SceneObject))
                yield return o;
    }
}
