using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>
/// One parking bay beside a pump. It exists once its tier is bought and is usable once the station's
/// parking data reaches it; a usable bay that is free waits in its tier's free list.
/// </summary>
public sealed class ParkInfo
{
    public const int DEFAULT_UNLOCK = 3;
    public const int ROW_COUNT = 3;
    public const float INIT_PARK_POS_X = -22.0f;
    public const float ADD_POS_X = 2.8499999046325684f;
    public const float X_EXTRA_POS = 13.199999809265137f;
    public const float INIT_PARK_POS_Z = -12.0f;
    public const float ADD_POS_Z = 1.399999976158142f;
    public const float MID_INTERVAL = 4.5f;
    public const float Y_POS = 0.5f;

    public readonly int parkID;
    /// <summary>The car using the bay (a traffic car), or null.</summary>
    public object? carInfo;
    public readonly UpgradeInfo upgradeInfo;
    public readonly PetrolInfo? petrolInfo;
    public ParkState parkState;
    public ParkAnimState animState;
    public Datas datas;

    public ParkInfo(UpgradeInfo tier, int parkID, PetrolInfo? pump)
    {
        upgradeInfo = tier;
        this.parkID = parkID;
        petrolInfo = pump;
    }

    public int StationID => upgradeInfo.stationID;

    public void SetData(Datas datas)
    {
        this.datas = datas;
        SetState();
    }

    public void Refresh() => SetState();

    public void SetState()
    {
        if (upgradeInfo.state != UpgradeState.Unlock)
        {
            parkState = ParkState.Hide;
            return;
        }
        var parking = datas.parkInfo;
        var level = parking?.Level ?? 0;
        if (level >= parkID + UpgradeMgr.ONE_PARKS_COUNT * upgradeInfo.upgradeID - 14)
        {
            if (parkState == ParkState.Hide || parkState == ParkState.Lock)
            {
                upgradeInfo.AddPark(parkID);
                if (IsOnScreen()) Send.SendMsg(SendType.UnlockNewPark, this);
            }
            parkState = ParkState.Unlock;
            return;
        }
        parkState = ParkState.Lock;
    }

    public void SetParkAnimState(ParkAnimState state)
    {
        animState = state;
        if (IsOnScreen()) Send.Post(BayMessages.ParkInfoChange, this);
    }

    public void SetCar(object car) => carInfo = car;

    public void AddCar() { }

    public void RemoveCar()
    {
        SetParkAnimState(ParkAnimState.Idle);
        carInfo = null;
    }

    public void SetSize()
    {
        if (petrolInfo == null)
        {
            Runtime.LogError("petrolInfo is null");
            return;
        }
        Send.SendMsg(SendType.SetParkLevel, this);
    }

    /// <summary>The pump column 0–3.</summary>
    public int GetEnterIndex() => parkID % 12 / 3;

    public EnterType GetEntertType() => (parkID % 12) switch
    {
        < 3 => EnterType.Left,
        < 6 => EnterType.MidL,
        < 9 => EnterType.MidR,
        _ => EnterType.Right,
    };

    public ParkType GetParkType() => GetEnterIndex() % 2 == 0 ? ParkType.Right : ParkType.Left;

    /// <summary>The bay's index over the station's 36 bays.</summary>
    public int GetStationIndex() => parkID + UpgradeMgr.ONE_PARKS_COUNT * (upgradeInfo.upgradeID - 1);

    public float GetParkXPos() => GetXPos(GetStationIndex());

    public float GetParkZPos() => GetZPos(GetStationIndex());

    /// <summary>Each tier is a block further along x; three bays per row.</summary>
    public static float GetXPos(int index) => index / 12 * X_EXTRA_POS + (index % 3 * ADD_POS_X + INIT_PARK_POS_X);

    /// <summary>Four rows, one per pump, with a gap between the second and the third.</summary>
    public static float GetZPos(int index)
    {
        var z = index % 12 / 3 * ADD_POS_Z + INIT_PARK_POS_Z;
        if (index % 12 >= 6) z += MID_INTERVAL;
        return z;
    }

    /// <summary>The effect value of the station's quality marketing upgrade; 1 without one.</summary>
    public float GetPromotionsValue()
    {
        var promotions = AdvertisingMgr.Instance.GetAdInfo(StationID, AdInfoType.Promotions);
        if (promotions == null)
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "Promotions is null when station {0} Info try get it", StationID));
            return 1f;
        }
        return promotions.GetEffectValue();
    }

    /// <summary>Income per car of this bay: the pump's income × the quality factor.</summary>
    public BigNumber GetEarn() => GetEarn(new BigNumber(0));

    /// <summary>As <see cref="GetEarn()"/>, written into <paramref name="into"/>, which the caller owns.</summary>
    public BigNumber GetEarn(BigNumber into)
    {
        if (petrolInfo == null) return into.SetNumber(0);
        return petrolInfo.GetEarn(into).Times(GetPromotionsValue());
    }

    private bool IsOnScreen() => upgradeInfo.stationID == StationMgr.Instance.StationID;
}
