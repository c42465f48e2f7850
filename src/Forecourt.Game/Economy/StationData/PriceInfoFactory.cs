/*
 * Makes the price entry of each station for DataMgr.
 */
namespace Forecourt.Game.Economy.StationData;

public sealed class PriceInfoFactory : DataInfoCreator
{
    public override DataInfo CreateDataInfo(int sceneID) => new PriceDataInfo(sceneID);
}
