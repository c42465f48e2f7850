using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Traffic;

/// <summary>The typed messages of a car's visit, posted for every car.</summary>
public static class TrafficMessages
{
    /// <summary>A car left its bay and asks for a checkout queue.</summary>
    public static readonly Message<CarInfo> AddExitCar = new(SendType.AddExitCar);

    /// <summary>A car paid and leaves its checkout queue.</summary>
    public static readonly Message<CarInfo> RemoveExitCar = new(SendType.RemoveExitCar);

    /// <summary>A checkout queue of this station changed.</summary>
    public static readonly Message<int> RefreshQueue = new(SendType.RefreshQueue);

    /// <summary>A car drives through the exit gate of this queue index, on screen.</summary>
    public static readonly Message<int> PlayGateAnim = new(SendType.PlayGateAnim);

    /// <summary>A car on screen ended its visit: its view is released.</summary>
    public static readonly Message<CarInfo> ClearCarInfo = new(SendType.ClearCarInfo);
}
