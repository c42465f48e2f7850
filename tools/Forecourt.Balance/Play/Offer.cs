using Forecourt.Game.Core.Numbers;

namespace Forecourt.Balance.Play;

/// <summary>
/// One purchase on offer: its price, whether the window's button would take it now, the button's own
/// call, and for the payback estimate what it changes in its station's figures. A purchase that only
/// opens the way to income (a new pump when the parking is full, the first marketing level) carries
/// the price of the step it opens as <see cref="FollowUpPrice"/> and that step's change as well.
/// </summary>
public sealed class Offer
{
    public required OfferKind Kind { get; init; }

    public required int Station { get; init; }

    public required BigNumber Price { get; init; }

    public required Func<bool> CanBuy { get; init; }

    public required Action Buy { get; init; }

    /// <summary>The change to the station's figures; for a station unlock, the figures are the fresh station's.</summary>
    public Action<StationFigures>? Apply { get; init; }

    public double FollowUpPrice { get; init; }

    /// <summary>The question the button asks before it buys (a station unlock asks once); null when it buys at once.</summary>
    public string? Question { get; init; }

    public string Name => Kind.ToString().ToLowerInvariant();
}
