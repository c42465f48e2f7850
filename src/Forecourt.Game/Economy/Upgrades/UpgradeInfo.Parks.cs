/*
 * Creates the twelve bays of a tier and tracks in emptyParks which usable ones have no car.
 * InitParkInfoList comes first and InitEmptyList second; after that, bays that open and cars that
 * leave add ids, and arriving cars remove them. Changes to the list post a count refresh when the
 * station is on screen.
 */
using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>The bays of a tier and the list of its free usable bays.</summary>
public sealed partial class UpgradeInfo
{
    public void InitParkInfoList()
    {
        parksDic.Clear();
        var datas = DataMgr.Instance.GetDatasFromScene(stationID);
        for (var parkID = 0; parkID < UpgradeMgr.ONE_PARKS_COUNT; parkID++)
        {
            // Three bays share a pump: bays 0 to 2 get pump 0, bays 9 to 11 get pump 3.
            var bay = new ParkInfo(this, parkID, petrolInfoList[parkID / 3]);
            // In the map before its state is set: a bay that opens adds itself to the free list by id.
            parksDic[parkID] = bay;
            bay.SetData(datas);
        }
        SetParkLevel();
    }

    /// <summary>
    /// Rebuilds the list from parkState alone without looking at cars, so it belongs right after
    /// the bays are created.
    /// </summary>
    public void InitEmptyList()
    {
        emptyParks.Clear();
        for (var parkID = 0; parkID < UpgradeMgr.ONE_PARKS_COUNT; parkID++)
            if (parksDic.TryGetValue(parkID, out var bay) && bay.parkState == ParkState.Unlock)
                emptyParks.Add(parkID);
        OnEmptyCountChange();
    }

    public void OnEmptyCountChange()
    {
        // Other stations stay silent; UpgradeMgr recounts when the station changes.
        if (stationID == StationMgr.Instance.StationID) Send.SendMsg(SendType.RefreshEmptyCount, Send.NoArgs);
    }

    public void AddPark(int pos)
    {
        // A duplicate id would leave the bay listed as free after a car had taken it.
        if (emptyParks.Contains(pos)) return;
        emptyParks.Add(pos);
        OnEmptyCountChange();
    }

    public bool RemovePark(int pos)
    {
        if (!emptyParks.Remove(pos)) return false;
        OnEmptyCountChange();
        return true;
    }

    public bool HaspEmptyPark() => emptyParks.Count > 0;

    public int GetEmptyCount() => emptyParks.Count;

    /// <summary>A uniformly random free bay, or −1.</summary>
    public int GetEmptyPark()
    {
        if (emptyParks.Count == 0) return -1;
        return emptyParks[Runtime.Random.Range(0, emptyParks.Count)];
    }

    public void AddCar(int pos)
    {
        if (!parksDic.TryGetValue(pos, out var bay) || !emptyParks.Contains(pos))
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "the {0} is not exist or it is already full!", pos));
            return;
        }
        bay.AddCar();
        RemovePark(pos);
    }

    public void RemoveCar(int parkID)
    {
        if (!parksDic.TryGetValue(parkID, out var bay))
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "the car is not exist from pos {0} !", parkID));
            return;
        }
        // The bay is reset before its id returns to the list, so it is never offered with the old
        // car still set.
        bay.RemoveCar();
        AddPark(parkID);
    }
}
