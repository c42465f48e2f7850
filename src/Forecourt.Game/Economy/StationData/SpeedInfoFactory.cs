/*
 * Makes the speed entry of each station for DataMgr.
 */
namespace Forecourt.Game.Economy.StationData;

public sealed class SpeedInfoFactory : DataInfoCreator
{
    public override DataInfo CreateDataInfo(int sceneID) => new SpeedDataInfo(sceneID);
}
