using System.Numerics;
using Forecourt.Game.Economy.Checkout;

namespace Forecourt.Game.Traffic;

/// <summary>
/// One checkout queue of a station. Place 0 is the register; a car is in the queue from the moment it
/// is assigned until it leaves the register, also while it is still driving there.
/// </summary>
public sealed class ExitQueueInfo
{
    public const float FIRST_POS_X = 17.8f;
    public const float ADD_POS_X = 2.7f;
    public const float REGISTER_EXIT_Z = -10f;
    public const float ADD_POS_Z = 3f;
    public const int PARK_COUNT = 4;

    // A boosted car closer than this (in z) to the car ahead loses its boost.
    private const float BoostGap = 3f;

    public readonly ExitData exitData;
    public readonly List<CarInfo> registerCarList = new(PARK_COUNT * 2);
    public readonly int queueIndex;
    public readonly float registerPosX;

    public ExitQueueInfo(int queueID, ExitData exitData)
    {
        queueIndex = queueID;
        this.exitData = exitData;
        registerPosX = FIRST_POS_X + queueID * ADD_POS_X;
    }

    /// <summary>Register level L opens queues 0 to L.</summary>
    public bool IsUnlock() => (exitData.registerInfo?.CurLevel ?? 0) >= queueIndex;

    /// <summary>Room in the visible part of the queue.</summary>
    public bool HaspEmptyPark() => registerCarList.Count < PARK_COUNT;

    public int RegisterCarCount() => registerCarList.Count;

    public void AddPark(CarInfo carInfo)
    {
        if (registerCarList.Contains(carInfo)) return;
        registerCarList.Add(carInfo);
        carInfo.QueueInfoIndex = queueIndex;
    }

    public bool RemovePark(CarInfo carInfo) => registerCarList.Remove(carInfo);

    /// <summary>
    /// A car that has just turned into the lane takes the place behind the cars already in it: cars
    /// reach the lane in another order than they were assigned (the front bay lane skips a turn, the
    /// overflow road is longer), and one with a place ahead of a car already waiting would drive
    /// through it. Cars still on their way keep their order behind.
    /// </summary>
    public void SeatArrived(CarInfo carInfo)
    {
        var from = registerCarList.IndexOf(carInfo);
        if (from < 0) return;
        // Cars that keep their distance cannot pass each other in the lane: one that turns in from the
        // overflow road (at its north end) takes its place behind the cars already south of it, and
        // ahead of those still north of it.
        var byPlace = CarMgr.HasInstance && CarMgr.Instance.GivesWay;
        var z = carInfo.Position.Z;
        var to = 0;
        for (var i = 0; i < registerCarList.Count; i++)
        {
            var other = registerCarList[i];
            if (i != from && !IsOnTheWay(other) && (!byPlace || !IsInLane(other) || other.Position.Z < z)) to++;
        }
        if (to == from) return;
        registerCarList.RemoveAt(from);
        registerCarList.Insert(to, carInfo);
    }

    private static bool IsOnTheWay(CarInfo car) => car.CurCarState == CarState.WaitQueue;

    private static bool IsInLane(CarInfo car) => car.CurCarState is CarState.QueueRegister or CarState.Register;

    /// <summary>The place of each car, 3 units apart from the register back.</summary>
    public Vector3 PlacePosition(int place) => new(registerPosX, 0f, REGISTER_EXIT_Z + ADD_POS_Z * place);

    /// <summary>Lays the queue out: every car learns its place, and cars already in the lane move to it.</summary>
    public void SetCarsPos()
    {
        // Cars only start driving here; none arrives, pays or leaves the list during the walk.
        for (var i = 0; i < registerCarList.Count; i++)
            registerCarList[i].SetWaitRegisterPos(PlacePosition(i), i, exitData);
    }

    /// <summary>The boost guard: a boosted car that has caught up with the car ahead loses its boost.</summary>
    public void Refresh()
    {
        for (var i = 1; i < registerCarList.Count; i++)
        {
            var car = registerCarList[i];
            if (car.curClickTime <= 0f) continue;
            if (MathF.Abs(car.Position.Z - registerCarList[i - 1].Position.Z) <= BoostGap) car.ResetClick();
        }
    }
}
