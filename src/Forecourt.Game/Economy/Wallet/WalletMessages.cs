using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;

namespace Forecourt.Game.Economy.Wallet;

/// <summary>The typed messages of the level.</summary>
public static class WalletMessages
{
    /// <summary>Experience a car brought; the amount is rewritten by the next payment.</summary>
    public static readonly Message<BigNumber> AddExp = new(SendType.AddExp);

    /// <summary>The level bar's progress towards the next level, 0..1.</summary>
    public static readonly Message<float> ExpChange = new(SendType.ExpChange);
}
