using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Economy.Stations;

/// <summary>The typed messages of the stations.</summary>
public static class StationMessages
{
    /// <summary>A station's timer ran out: it asks for cars.</summary>
    public static readonly Message<CarAsked> CreateCar = new(SendType.CreateCar);
}
