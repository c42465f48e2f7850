using System.Numerics;
using Forecourt.Engine;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Traffic.GivingWay;

namespace Forecourt.Game.Traffic;

/// <summary>
/// Cars that keep their distance: once a frame, before the drives and swings run, every station's
/// cars give way to each other, and a visit whose lane start is taken waits before it (or, with
/// its lane's hold full, is turned away and gives its bay back).
/// </summary>
public sealed partial class CarMgr
{
    private readonly GiveWay _giveWay = new();
    private readonly Dictionary<int, LaneHold> _holds = new();

    /// <summary>Whether cars give way (on in play; off only to measure what it costs, or to test the manager's own rules).</summary>
    public bool GivesWay { get; set; } = GiveWayAtStart;

    /// <summary>Whether the car manager made next gives way from the start (a run may switch it off before the boot; every runtime reset switches it on again).</summary>
    public static bool GiveWayAtStart { get; set; } = true;

    static CarMgr() => Runtime.RegisterReset(() => GiveWayAtStart = true);

    /// <summary>Visits turned away before they started because the road before their lane start was full.</summary>
    public long TurnedAwayCount { get; private set; }

    /// <summary>Visits that waited before their lane start.</summary>
    public long HeldBackCount { get; private set; }

    /// <summary>The longest any car has stood to give way at one time, in seconds.</summary>
    public float LongestGiveWay => _giveWay.LongestHold;

    /// <summary>Frames in which a car drove on through another after both had waited out their patience.</summary>
    public long PushedThroughCount => _giveWay.PushedThrough;

    /// <summary>The first long waits, one line each.</summary>
    public IReadOnlyList<string> LongWaits => _giveWay.Examples;

    /// <summary>Seconds cars have stood to give way, summed.</summary>
    public double GiveWaySeconds => _giveWay.HeldSeconds;

    /// <summary>Visits waiting before the lane starts of <paramref name="stationID"/>.</summary>
    public int HeldVisitCount(int stationID)
    {
        if (!_holds.TryGetValue(stationID, out var hold)) return 0;
        var count = 0;
        for (var l = 0; l < spawnTypeArr.Length; l++) count += hold.Count(spawnTypeArr[l]);
        return count;
    }

    // A new visit waits when its lane start is taken or visits already wait there; with the hold full it is turned away.
    private bool HoldsBack(int sceneID, List<CarInfo> cars, SpawnType lane, CarType type, ParkInfo? bay)
    {
        if (!GivesWay || sceneID != StationMgr.Instance.StationID) return false;
        _holds.TryGetValue(sceneID, out var hold);
        if ((hold == null || hold.Count(lane) == 0) && StartIsClear(cars, lane)) return false;
        if (hold == null) _holds[sceneID] = hold = new LaneHold();
        if (hold.IsFull(lane))
        {
            if (bay != null) UpgradeMgr.Instance.RemoveCar(sceneID, bay);
            TurnedAwayCount++;
            return true;
        }
        HeldBackCount++;
        hold.Add(lane, new HeldVisit(type, bay, BootSteps.GetRandomSkinInfo()));
        return true;
    }

    private static bool StartIsClear(List<CarInfo> cars, SpawnType lane)
    {
        var s = SpawnPoint(lane);
        return GiveWay.IsClear(cars, new Vector2(s.X, s.Z), CarInfo.HORIZONTAL_ANGLE);
    }

    /// <summary>
    /// The cars of the station on screen give way for the frame about to run, and its waiting visits
    /// start where their lane start is clear. Only there: giving way costs the frame about half a
    /// microsecond a car, too much for every station's cars at once; the others drive as they always did.
    /// </summary>
    public void StepGivingWay()
    {
        if (!GivesWay) return;
        var current = StationMgr.Instance.StationID;
        if (current != _givingWayStation) LeaveGivingWay(_givingWayStation);
        _givingWayStation = current;
        if (!carInfoDic.TryGetValue(current, out var cars)) return;
        var dt = Runtime.Clock.DeltaTime;
        _giveWay.Begin(cars, dt);
        if (_holds.TryGetValue(current, out var hold)) StartHeld(current, cars, hold, checkStart: true);
        _giveWay.Decide(dt);
    }

    private int _givingWayStation = -1;

    // The station left the screen: its cars stop giving way (none stays held) and its waiting visits start.
    private void LeaveGivingWay(int stationID)
    {
        if (!carInfoDic.TryGetValue(stationID, out var cars)) return;
        for (var i = 0; i < cars.Count; i++)
            if (cars[i].IsHeld) cars[i].Hold(false, 0f);
        if (_holds.TryGetValue(stationID, out var hold)) StartHeld(stationID, cars, hold, checkStart: false);
    }

    private void StartHeld(int sceneID, List<CarInfo> cars, LaneHold hold, bool checkStart)
    {
        for (var l = 0; l < spawnTypeArr.Length; l++)
        {
            var lane = spawnTypeArr[l];
            while (hold.Count(lane) > 0)
            {
                var s = SpawnPoint(lane);
                if (checkStart && !_giveWay.IsClear(new Vector2(s.X, s.Z), CarInfo.HORIZONTAL_ANGLE)) break;
                var visit = hold.Take(lane);
                var car = StartVisit(sceneID, cars, lane, visit.Type, visit.Bay, visit.Skin, drawSkin: false);
                if (!checkStart) continue;
                _giveWay.Add(car);
                break;
            }
        }
    }

    /// <summary>Whether another busy car of the station on screen (where cars give way) is within <paramref name="radius"/> of <paramref name="car"/>.</summary>
    internal bool HasCarsNear(CarInfo car, float radius) =>
        GivesWay && car.StationID == StationMgr.Instance.StationID
        && carInfoDic.TryGetValue(car.StationID, out var cars) && GiveWay.HasCarsNear(cars, car, radius);
}
