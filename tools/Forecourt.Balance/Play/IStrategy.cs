namespace Forecourt.Balance.Play;

/// <summary>How the player spends: the offer to buy now, or null to buy nothing this time.</summary>
public interface IStrategy
{
    Offer? Choose(IReadOnlyList<Offer> offers, double gold);
}
