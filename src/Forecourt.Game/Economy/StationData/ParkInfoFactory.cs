/*
 * Makes parking entries for DataMgr, with three bays per pump.
 */
namespace Forecourt.Game.Economy.StationData;

public sealed class ParkInfoFactory : DataInfoCreator
{
    public override DataInfo CreateDataInfo(int sceneID) => new ParkDataInfo(sceneID) { lockLevel = 3 };
}
