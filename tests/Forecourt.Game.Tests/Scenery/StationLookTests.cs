/*
 * Checks each station's dressing in two ways. The first loads a dressing template alone and tests
 * every mesh against the driven areas, the renderer budget and the static flag. The others boot
 * the game, switch StationMgr's StationID and let frames run, because StationLook swaps the
 * dressing, the shared material colours and the hidden scenery during an update. GroundBounds,
 * OnBoothIsland and OnADrivenPath together decide whether an object blocks the cars, working only
 * in the ground plane.
 */
using System.Globalization;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Scenery;
using Forecourt.Game.Traffic.Footprints;

namespace Forecourt.Tests.Scenery;

/// <summary>Each station dressed as its own country, over the shared forecourt and off every driven path.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StationLookTests
{
    /// <summary>
    /// One case per entry in the station table, so a station added there is tested at once and
    /// needs its own template.
    /// </summary>
    public static TheoryData<int> Stations()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < StationMgr.stations.Length; i++) data.Add(i);
        return data;
    }

    // Where cars drive: the road kerb to kerb, the forecourt, the exit loop and the checkout lanes.
    private static readonly (float X0, float X1, float Z0, float Z1)[] Driven =
    {
        (-32.3f, -25.1f, -200f, 200f), (-25.3f, 14.3f, -16.95f, 1.75f), (11.3f, 30.4f, -2.6f, 10f), (15.9f, 30.5f, -80f, -2.6f),
    };

    // The booths' islands between the checkout lanes, where the cashiers stand: a car passes 0.73 off their middle.
    private static bool OnBoothIsland(float x0, float x1, float z0, float z1)
    {
        for (var k = 0; k < 5; k++)
        {
            // The five middles are 2.7 apart: 19.15, 21.85, 24.55, 27.25 and 29.95. An object must
            // fit wholly inside one island, so for the first its X range has to lie within 18.65
            // to 19.65.
            var middle = 19.15f + 2.7f * k;
            if (x0 >= middle - 0.5f && x1 <= middle + 0.5f && z0 >= -13f && z1 <= -7.8f) return true;
        }
        return false;
    }

    /// <summary>
    /// Transforms the eight corners of a unit cube centred on the origin and keeps the extremes in
    /// X and Z, so a rotated box gets the rectangle that encloses it. Height is dropped, which
    /// means an object hanging above a lane counts as standing on it.
    /// </summary>
    private static (float X0, float X1, float Z0, float Z1) GroundBounds(Matrix4x4 world)
    {
        var (x0, x1, z0, z1) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        for (var c = 0; c < 8; c++)
        {
            // The three low bits of c pick the sign on X, Y and Z; c = 5 has bits 0 and 2 set and
            // gives (0.5, -0.5, 0.5).
            var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f);
            var p = Vector3.Transform(corner, world);
            (x0, x1, z0, z1) = (MathF.Min(x0, p.X), MathF.Max(x1, p.X), MathF.Min(z0, p.Z), MathF.Max(z1, p.Z));
        }
        return (x0, x1, z0, z1);
    }

    /// <summary>
    /// The islands lie inside the checkout rectangle, so they are let through first. The overlap
    /// test is strict: a box that only touches an edge, such as one ending at X = -32.3, is off the
    /// road.
    /// </summary>
    private static bool OnADrivenPath((float X0, float X1, float Z0, float Z1) b) =>
        !OnBoothIsland(b.X0, b.X1, b.Z0, b.Z1) &&
        Driven.Any(d => b.X0 < d.X1 && b.X1 > d.X0 && b.Z0 < d.Z1 && b.Z1 > d.Z0);

    /// <summary>
    /// The invariant culture keeps the number identical on every machine, as it becomes part of
    /// template and material names.
    /// </summary>
    private static string Id(int station) => station.ToString(CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(Stations))]
    public void A_dressing_stands_off_the_driven_paths_within_its_budget_and_merges(int station)
    {
        var platform = new TestPlatform().Install();
        var dressing = ResourceStore.Default.LoadTemplate(StationLook.TEMPLATE + Id(station))!.Instantiate();
        Runtime.Step(1f / 60f);

        var renderers = new List<MeshRenderer>();
        // Inactive objects are included, so a part that is switched off at the start still has to
        // keep clear of the cars.
        dressing.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.InRange(renderers.Count, 40, 110);
        foreach (var r in renderers)
        {
            var bounds = GroundBounds(r.Transform.LocalToWorld);
            Assert.False(OnADrivenPath(bounds), $"{r.SceneObject.Name} of station {station} stands on a driven path at x {bounds.X0:0.0}..{bounds.X1:0.0}, z {bounds.Z0:0.0}..{bounds.Z1:0.0}");
            // Only what an animation moves is drawn apart from the merged scenery.
            Assert.Equal(r.SceneObject.GetComponentInParent<Animator>() == null, r.Static);
        }
        var solids = new List<SolidFootprint>();
        dressing.GetComponentsInChildren(solids, includeInactive: true);
        Assert.True(solids.Count >= 10);
        Assert.Empty(platform.Log.At(LogLevel.Error).Concat(platform.Log.At(LogLevel.Warning)));
    }

    [Theory]
    [MemberData(nameof(Stations))]
    public void Each_station_shows_its_own_dressing_palette_and_billboard_pictures(int station)
    {
        var platform = new TestPlatform().Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        StationMgr.Instance.StationID = station;
        // The change is made through StationID alone; the frames give StationLook time to notice
        // it.
        host.RunFrames(2);

        var look = FindLook();
        Assert.Equal(station, look.ShownStation);
        Assert.Equal("Station" + Id(station), look.Dressing!.Name);
        // A single child proves that the dressing shown before was removed and not just covered.
        Assert.Single(look.Transform.Children);
        var palette = look.Dressing.GetComponent<StationPalette>()!;
        // The palette is compared with materials looked up by name, so a renamed material breaks
        // the recolouring and fails here.
        Assert.Equal(palette.stripe, Materials.Get(StationPalette.STRIPE)!.Color);
        Assert.Equal(palette.roof, Materials.Get(StationPalette.ROOF)!.Color);
        for (var i = 0; i < StationPalette.BILLBOARD_LOOKS; i++)
        {
            var texture = Materials.Get(StationPalette.BILLBOARD_LOOK + Id(i))!.Texture!;
            Assert.Equal($"Atlas/Env/Billboard_{station}_{i}", texture);
            Assert.NotNull(ResourceStore.Default.LoadSpriteInfo(texture));
        }
        // The paths to hide are relative to the environment, the parent of the look, and not to
        // the dressing.
        var env = look.Transform.Parent!;
        foreach (var path in palette.hide) Assert.False(env.Find(path)!.SceneObject.ActiveSelf, path);
        Assert.DoesNotContain(platform.Log.At(LogLevel.Error), l => l.StartsWith("Load ", StringComparison.Ordinal) || l.StartsWith("Can't find", StringComparison.Ordinal));
    }

    [Fact]
    public void Another_station_brings_back_what_the_last_one_hid()
    {
        new TestPlatform().Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        var env = FindLook().Transform.Parent!;
        var mills = env.Find("Dressing/Mills")!.SceneObject;
        Assert.True(mills.ActiveSelf);

        // Station 5 hides the mills and station 0 does not, so going there and back shows that
        // hiding is undone on the next change.
        StationMgr.Instance.StationID = 5;
        host.RunFrames(1);
        Assert.False(mills.ActiveSelf);
        StationMgr.Instance.StationID = 0;
        host.RunFrames(1);

        Assert.True(mills.ActiveSelf);
        Assert.Equal("Station0", Assert.Single(FindLook().Transform.Children).SceneObject.Name);
    }

    /// <summary>
    /// Searches every root of the scene, inactive objects included, and fails unless exactly one
    /// look exists.
    /// </summary>
    private static StationLook FindLook()
    {
        var found = new List<StationLook>();
        foreach (var root in Runtime.Scene.Roots) root.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return Assert.Single(found);
    }
}
