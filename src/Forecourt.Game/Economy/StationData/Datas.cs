namespace Forecourt.Game.Economy.StationData;

/// <summary>The speed, price and parking entries of one station; bays and cars keep copies.</summary>
public struct Datas
{
    public DataInfo? speedInfo;
    public DataInfo? priceInfo;
    public DataInfo? parkInfo;

    public Datas(DataInfo speedInfo, DataInfo priceInfo, DataInfo parkInfo)
    {
        this.speedInfo = speedInfo;
        this.priceInfo = priceInfo;
        this.parkInfo = parkInfo;
    }
}
