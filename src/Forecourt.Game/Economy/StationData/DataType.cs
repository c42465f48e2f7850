/*
 * Tells the three kinds of station data upgrade apart.
 */
namespace Forecourt.Game.Economy.StationData;

public enum DataType
{
    Speed = 0,
    Price = 1,
    Park = 2,
}
