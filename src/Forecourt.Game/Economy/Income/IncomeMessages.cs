using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Economy.Income;

/// <summary>The typed messages of a car's payment.</summary>
public static class IncomeMessages
{
    /// <summary>The floating payment of a car on the station on screen.</summary>
    public static readonly Message<GoldMade> CreateGold = new(SendType.CreateGold);
}
