using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>The typed messages of the bays, posted for every car.</summary>
public static class BayMessages
{
    /// <summary>A car is done with its bay.</summary>
    public static readonly Message<BayLeft> RemoveCar = new(SendType.RemoveCar);

    /// <summary>A bay on screen changed (its car, its animation).</summary>
    public static readonly Message<ParkInfo> ParkInfoChange = new(SendType.ParkInfoChange);

    /// <summary>The customer service came to a car's bay.</summary>
    public static readonly Message<ParkInfo> CreateCustomerService = new(SendType.CreateCustomerService);

    /// <summary>The count of open bays without a pump on the station on screen.</summary>
    public static readonly Message<int> EmptyCountChange = new(SendType.EmptyCountChange);
}
