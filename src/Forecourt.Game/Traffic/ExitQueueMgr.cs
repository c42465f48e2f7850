using Forecourt.Engine;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Traffic;

/// <summary>
/// The five checkout queues of every station: assigns each car arriving from its bay to a queue,
/// lays the queues out as cars arrive and pay, and tells new cars whether the checkout is full.
/// </summary>
public sealed class ExitQueueMgr : Singleton<ExitQueueMgr>
{
    public const int EXIT_QUEUE_COUNT = 5;
    public const int ONE_QUEUE_MAX_COUNT = 8;

    public readonly Dictionary<int, List<ExitQueueInfo>> exitQueueDic = new();

    private readonly MsgTable _msgs;
    private readonly List<int> _enterable = new(EXIT_QUEUE_COUNT);

    public ExitQueueMgr()
    {
        _msgs = new MsgTable()
            .On(TrafficMessages.AddExitCar, AddCar)
            .On(TrafficMessages.RefreshQueue, OnRefreshQueue)
            .On(TrafficMessages.RemoveExitCar, RemoveCar);
    }

    public void Init()
    {
        InitList();
        InitMsg();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    public void InitList()
    {
        exitQueueDic.Clear();
        var stations = StationMgr.Instance.stationInfoList;
        for (var s = 0; s < stations.Count; s++)
        {
            var id = stations[s].stationID;
            var exitData = ExitMgr.Instance.GetExitData(id);
            var queues = new List<ExitQueueInfo>(EXIT_QUEUE_COUNT);
            for (var q = 0; q < EXIT_QUEUE_COUNT; q++) queues.Add(new ExitQueueInfo(q, exitData));
            exitQueueDic[id] = queues;
        }
    }

    /// <summary>The boost guard of the queues of the station on screen.</summary>
    public void Update()
    {
        if (!BattleMgr.HasInstance || BattleMgr.Instance.state != BattleState.Game) return;
        if (!exitQueueDic.TryGetValue(StationMgr.Instance.StationID, out var queues)) return;
        for (var i = 0; i < queues.Count; i++) queues[i].Refresh();
    }

    /// <summary>Puts a car that reached the exit road into a queue with room, or onto the overflow road.</summary>
    public void AddCar(CarInfo carInfo)
    {
        var stationID = carInfo.StationID;
        if (!exitQueueDic.TryGetValue(stationID, out var queues)) return;
        var index = GetEnterPoint(stationID);
        if (index == -1)
        {
            var q = queues[GetLessPoint(stationID)];
            q.AddPark(carInfo);
            carInfo.MoveHidePos(q.registerPosX);
            return;
        }
        var queue = queues[index];
        queue.AddPark(carInfo);
        carInfo.MoveDisplayPos(queue.registerPosX);
    }

    public void RemoveCar(CarInfo carInfo)
    {
        if (!exitQueueDic.TryGetValue(carInfo.StationID, out var queues)) return;
        var index = carInfo.QueueInfoIndex;
        if (index < 0 || index >= queues.Count) return;
        queues[index].RemovePark(carInfo);
    }

    /// <summary>The car has turned into its queue's lane: it waits behind the cars already there.</summary>
    public void SeatArrived(CarInfo carInfo)
    {
        if (!exitQueueDic.TryGetValue(carInfo.StationID, out var queues)) return;
        var index = carInfo.QueueInfoIndex;
        if (index < 0 || index >= queues.Count) return;
        queues[index].SeatArrived(carInfo);
    }

    /// <summary>A random open queue with room, or −1.</summary>
    public int GetEnterPoint(int stationID)
    {
        if (!exitQueueDic.TryGetValue(stationID, out var queues)) return -1;
        _enterable.Clear();
        for (var i = 0; i < queues.Count; i++)
            if (queues[i].IsUnlock() && queues[i].HaspEmptyPark()) _enterable.Add(queues[i].queueIndex);
        if (_enterable.Count == 0) return -1;
        return _enterable[Runtime.Random.Range(0, _enterable.Count)];
    }

    /// <summary>The open queue with the fewest cars; ties keep the lower index.</summary>
    public int GetLessPoint(int stationID)
    {
        if (!exitQueueDic.TryGetValue(stationID, out var queues) || queues.Count == 0) return 0;
        var best = queues[0];
        for (var i = 1; i < queues.Count; i++)
            if (queues[i].IsUnlock() && queues[i].RegisterCarCount() < best.RegisterCarCount()) best = queues[i];
        return best.queueIndex;
    }

    /// <summary>Full at eight queued cars per open queue; cars still at their bays do not count.</summary>
    public bool IsStationFull(int stationID)
    {
        if (!exitQueueDic.TryGetValue(stationID, out var queues) || queues.Count == 0) return false;
        return GetCurTotalCount(stationID) >= RoomOf(queues);
    }

    /// <summary>How many cars the station's queues hold when it is full; 0 without queues.</summary>
    public int QueueRoom(int stationID) =>
        exitQueueDic.TryGetValue(stationID, out var queues) && queues.Count > 0 ? RoomOf(queues) : 0;

    // The queues share the station's live checkout upgrades.
    private static int RoomOf(List<ExitQueueInfo> queues)
    {
        var level = queues[0].exitData.registerInfo?.CurLevel ?? 0;
        return ONE_QUEUE_MAX_COUNT * level + ONE_QUEUE_MAX_COUNT;
    }

    public int GetCurTotalCount(int stationID)
    {
        if (!exitQueueDic.TryGetValue(stationID, out var queues)) return 0;
        var total = 0;
        for (var i = 0; i < queues.Count; i++) total += queues[i].RegisterCarCount();
        return total;
    }

    private void OnRefreshQueue(int stationID)
    {
        if (!exitQueueDic.TryGetValue(stationID, out var queues)) return;
        for (var i = 0; i < queues.Count; i++) queues[i].SetCarsPos();
    }
}
