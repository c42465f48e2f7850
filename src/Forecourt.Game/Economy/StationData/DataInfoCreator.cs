namespace Forecourt.Game.Economy.StationData;

/// <summary>Makes one kind of station data entry for a station.</summary>
public abstract class DataInfoCreator
{
    public abstract DataInfo CreateDataInfo(int sceneID);
}
