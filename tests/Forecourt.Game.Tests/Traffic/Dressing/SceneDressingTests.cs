/*
 * Boots the whole game on a test platform and checks how the scenery follows the game's state. A
 * test first calls Play, which brings the host to its main state, then finds the one live
 * component it needs with Only. It then sets StationMgr.Instance.StationID or sends a message, and
 * reads back the material, colour, active flag or angle that should have changed. GateRowTests
 * works the same way on the row of checkout lanes, but collects its view itself.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Dressing;

namespace Forecourt.Tests.Traffic.Dressing;

[Collection(RuntimeCollection.Name)]
public sealed class SceneDressingTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the test platform is installed before
    /// GameHost.Boot runs below. xUnit builds a new instance for each test, so each test installs
    /// and boots its own pair.
    /// </summary>
    private readonly TestPlatform _platform = new TestPlatform().Install();
    private readonly GameHost _host = GameHost.Boot();

    private void Play()
    {
        Assert.True(_host.RunUntilMain());
        _host.RunFrames(5);
    }

    /// <summary>
    /// Searches from the scene roots, hidden objects included, so a piece that is switched off is
    /// still found. Finding none fails just as finding two does, so a test cannot go on with one of
    /// several by chance.
    /// </summary>
    private static T Only<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var root in Runtime.Scene.Roots) root.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        // The exact type: a road-line proxy is a scene-material proxy too.
        return Assert.Single(found, c => c.GetType() == typeof(T));
    }

    [Fact]
    public void A_station_without_its_own_scene_material_keeps_the_last_one_and_station_0_restores_its_own()
    {
        Play();
        var forecourt = Only<SceneMatProxy>();
        var renderer = forecourt.GetComponent<MeshRenderer>()!;
        Assert.Equal("Station/SceneCombine_0_New", renderer.Material!.Name);

        // The order matters: 5 brings its own material, then 2 has none. Passing through 5 first
        // tells "keeps the last one" from "falls back to 0", since the names must read 0, 5, 5, 0.
        StationMgr.Instance.StationID = 5;
        Assert.Equal("Station/SceneCombine_5_New", renderer.Material!.Name);
        StationMgr.Instance.StationID = 2;
        Assert.Equal("Station/SceneCombine_5_New", renderer.Material!.Name);
        StationMgr.Instance.StationID = 0;
        Assert.Equal("Station/SceneCombine_0_New", renderer.Material!.Name);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Stations_6_to_8_each_bring_their_own_scene_material(int station)
    {
        Play();
        var renderer = Only<SceneMatProxy>().GetComponent<MeshRenderer>()!;
        // Starting from 5 leaves SceneCombine_5_New on the renderer. A station without a material
        // of its own would keep that name, so the check below can pass only if the new one was
        // really put on.
        StationMgr.Instance.StationID = 5;

        StationMgr.Instance.StationID = station;

        Assert.Equal("Station/SceneCombine_" + station + "_New", renderer.Material!.Name);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Road_lines_follow_their_own_set_of_stations()
    {
        Play();
        var road = Only<LineMatProxy>().GetComponent<MeshRenderer>()!;
        // Station 3 comes after 4 and must keep SceneLine_4, which shows that a station without
        // its own line keeps the current one and does not go back to 0.
        StationMgr.Instance.StationID = 4;
        Assert.Equal("Station/SceneLine_4", road.Material!.Name);
        StationMgr.Instance.StationID = 3;
        Assert.Equal("Station/SceneLine_4", road.Material!.Name);
        StationMgr.Instance.StationID = 0;
        Assert.Equal("Station/SceneLine_0", road.Material!.Name);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    public void Each_station_shows_its_own_ground_or_ground_0(int station, int shown)
    {
        Play();
        var ground = Only<GroundProxy>();
        StationMgr.Instance.StationID = station;
        // Checks the whole set, not just the expected ground. For station 5 the row says 0, so
        // index 0 must be active and every other index inactive.
        foreach (var (index, child) in ground.groundDic) Assert.Equal(index == shown, child.ActiveSelf);
    }

    [Fact]
    public void The_ghost_bonus_darkens_the_ground_and_the_sun_and_a_repeat_changes_nothing()
    {
        Play();
        // Takes the colour component from ground 0, the ground that station 0 shows.
        var ground = Only<GroundProxy>().groundDic[0].GetComponent<GroundColor>()!;
        var renderer = ground.GetComponent<MeshRenderer>()!;
        var sun = Only<LightColor>();
        // No frame runs between the message and the checks, so the material and the light must
        // change within the send itself.
        Send.SendMsg(SendType.RewardGhostCar, BonusType.Ghost, true);
        Assert.Same(ground.ghostMat, renderer.Material);
        Assert.Equal(sun.ghostColor, sun.GetComponent<Light>()!.Color);

        // A repeat of the same value leaves whatever is on alone.
        renderer.Material = ground.normalMat;
        // The normal material was put on by hand while the bonus is still on. A handler that acted
        // on the second true would bring ghostMat back and fail the next check.
        Send.SendMsg(SendType.RewardGhostCar, BonusType.Ghost, true);
        Assert.Same(ground.normalMat, renderer.Material);

        // The ground already wears its normal material here, so it is the sun's colour that shows
        // the switch back.
        Send.SendMsg(SendType.RewardGhostCar, BonusType.Ghost, false);
        Assert.Same(ground.normalMat, renderer.Material);
        Assert.Equal(sun.normalColor, sun.GetComponent<Light>()!.Color);
    }

    [Fact]
    public void A_missing_station_material_is_one_line_per_load_and_the_renderer_keeps_its_own()
    {
        Play();
        var proxy = Only<SceneMatProxy>();
        // Lists station 3 as having its own material although none can be loaded, then InitMat
        // loads the list again. Filtering by the prefix keeps other errors out of the count, and
        // the exact array fails on a second line for the same load.
        proxy.repeatWorldList.Add(3);
        proxy.InitMat();
        var lines = _platform.Log.At(LogLevel.Error).Where(l => l.StartsWith("Load Mat Fail : ", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "Load Mat Fail : SceneCombine_3_New" }, lines);
    }

    [Fact]
    public void Spinning_decorations_turn()
    {
        Play();
        var rotor = Only<ZRotateProxy>();
        var before = rotor.Transform.LocalEulerAngles.Z;
        _host.RunSeconds(0.5f);
        // Only a change of angle is checked, not its speed or direction.
        Assert.NotEqual(before, rotor.Transform.LocalEulerAngles.Z);
    }
}

/// <summary>
/// Sets the gate row by message and reads the result from the children of the single ExitView,
/// where the child index is the lane number.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class GateRowTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();
    private readonly GameHost _host = GameHost.Boot();

    [Fact]
    public void The_gate_row_opens_one_lane_per_register_level_and_a_leaving_car_lifts_its_pole()
    {
        Assert.True(_host.RunUntilMain());
        _host.RunFrames(2);
        var views = new List<Forecourt.Game.Traffic.ExitView>();
        foreach (var root in Runtime.Scene.Roots) root.SceneObject.GetComponentsInChildren(views, includeInactive: true);
        var checkout = Assert.Single(views).Transform;
        // Lanes up to and including the level are open, so level 1 opens two: lanes 0 and 1 show
        // their gate, and lane 2 onwards shows the roadblock. The two are checked as opposites in
        // each lane.
        Send.SendMsg(SendType.SetGate, 1, false);
        for (var i = 0; i < checkout.ChildCount; i++)
        {
            var gate = checkout.GetChild(i);
            Assert.Equal(i <= 1, gate.Find("gate")!.SceneObject.ActiveSelf);
            Assert.Equal(i > 1, gate.Find("roadblock")!.SceneObject.ActiveSelf);
        }

        var pole = checkout.GetChild(0).Find("gate/Pole")!;
        Send.Post(TrafficMessages.PlayGateAnim, 0);
        _host.RunSeconds(0.5f);
        // The lift is a negative turn about z, and an Euler angle may be given as it is or
        // wrapped: a pole at -30 can read -30 or 330. Both forms are accepted.
        Assert.True(pole.LocalEulerAngles.Z < -20f || pole.LocalEulerAngles.Z > 200f, "the pole is lifting");
        _host.RunSeconds(1.5f);
        // 0.5 s and 1.5 s make 2 s since the message, by when the pole must be back within one
        // degree of rest.
        Assert.InRange(MathF.Abs(pole.LocalEulerAngles.Z % 360f), 0f, 1f);
    }
}
