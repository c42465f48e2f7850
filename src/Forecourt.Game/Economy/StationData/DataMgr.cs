/*
 * Holds the speed, price and parking entries of all stations in one list, where the index is the
 * station ID. Init makes them through the three factories, and each entry loads its own saved
 * level while it is constructed. StartBattle then applies the parking cap, which reads the pump
 * levels from UpgradeMgr. Lookups go through GetDatas.
 */
using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Economy.StationData;

/// <summary>The speed, price and parking entries of every station.</summary>
public sealed class DataMgr : Singleton<DataMgr>
{
    public const int DATA_COUNT = 3;

    /// <summary>
    /// Reading an element copies the struct, but the copies point to the same entries, so a bought
    /// level shows in each of them. Init makes new entries and leaves older copies behind.
    /// </summary>
    public readonly List<Datas> datasList = new();

    private readonly DataInfoCreator _speedFactory = new SpeedInfoFactory();
    private readonly DataInfoCreator _priceFactory = new PriceInfoFactory();
    private readonly DataInfoCreator _parkFactory = new ParkInfoFactory();

    public void Init()
    {
        datasList.Clear();
        var count = StationMgr.Instance.GetSceneCount();
        for (var id = 0; id < count; id++)
        {
            datasList.Add(new Datas(
                _speedFactory.CreateDataInfo(id),
                _priceFactory.CreateDataInfo(id),
                _parkFactory.CreateDataInfo(id)));
        }
        InitMsg();
    }

    public void InitMsg() { }

    public void ClearMsg() { }

    public void Clear() => ClearMsg();

    /// <summary>Caps every station's parking level by its pumps and announces each station's data.</summary>
    public void StartBattle()
    {
        for (var id = 0; id < datasList.Count; id++)
        {
            // Capped before the message goes out, so that listeners read the level that counts.
            datasList[id].parkInfo?.Refresh();
            Send.SendMsg(SendType.DataInfoChange, id);
        }
    }

    public Datas GetCurrntDatas() => GetDatas(StationMgr.Instance.StationID);

    public Datas GetDatasFromScene(int id) => GetDatas(id);

    public DataInfo? GetCurSpeedInfo() => GetCurrntDatas().speedInfo;

    public Datas GetDatas(int id)
    {
        if (id < 0 || id >= datasList.Count)
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "Can't get bottom data from {0}", id));
            // All three entries are null in this value, so callers test them; IsWorldComplete
            // answers false for such a station.
            return default;
        }
        return datasList[id];
    }

    public bool IsWorldComplete(int id)
    {
        var datas = GetDatas(id);
        return datas.speedInfo != null && datas.speedInfo.IsMax() &&
               datas.priceInfo != null && datas.priceInfo.IsMax() &&
               datas.parkInfo != null && datas.parkInfo.IsMax();
    }
}
