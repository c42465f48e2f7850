namespace Forecourt.Balance.Play;

/// <summary>Buys the cheapest upgrade the buttons take, whatever it brings.</summary>
public sealed class CheapestStrategy : IStrategy
{
    public Offer? Choose(IReadOnlyList<Offer> offers, double gold) => Cheapest(offers);

    public static Offer? Cheapest(IReadOnlyList<Offer> offers)
    {
        Offer? best = null;
        foreach (var offer in offers)
            if (offer.CanBuy() && (best == null || best.Price > offer.Price)) best = offer;
        return best;
    }
}
