namespace Forecourt.Balance.Play;

/// <summary>
/// Buys the offer that pays for itself soonest: the time to save up for it at today's income plus its
/// price over the income per second it adds (<see cref="IncomeModel"/>). When that offer is not
/// affordable yet the player saves for it rather than buying a worse one now, buying meanwhile only
/// offers that cost a small share of it. Offers the estimate gives nothing for are bought cheapest
/// first only when no offer adds income.
/// </summary>
public sealed class PaybackStrategy : IStrategy
{
    public Offer? Choose(IReadOnlyList<Offer> offers, double gold)
    {
        var figures = new Dictionary<int, StationFigures>();
        var income = 0.0;
        foreach (var offer in offers)
            if (offer.Kind != OfferKind.Station && !figures.ContainsKey(offer.Station))
            {
                var f = StationFigures.Read(offer.Station);
                figures[offer.Station] = f;
                income += IncomeModel.IncomePerSecond(f);
            }
        Offer? best = null;
        var bestTime = double.PositiveInfinity;
        foreach (var offer in offers)
        {
            var time = PaybackSeconds(offer, figures, gold, income);
            if (time < bestTime)
            {
                bestTime = time;
                best = offer;
            }
        }
        if (best == null) return CheapestStrategy.Cheapest(offers);
        if (best.CanBuy()) return best;
        return PocketMoney(offers, figures, gold, income, best);
    }

    /// <summary>Of the offer saved for, the share of the price an affordable offer may cost to be bought meanwhile.</summary>
    public const double PocketShare = 0.02;

    /// <summary>
    /// While saving up, the affordable offer that pays back soonest among those costing at most
    /// <see cref="PocketShare"/> of the saved-for one: it delays that one by little and earns meanwhile.
    /// </summary>
    private static Offer? PocketMoney(IReadOnlyList<Offer> offers, Dictionary<int, StationFigures> figures, double gold, double income, Offer target)
    {
        var limit = (target.Price.TurnToDoble() + target.FollowUpPrice) * PocketShare;
        Offer? pick = null;
        var pickTime = double.PositiveInfinity;
        foreach (var offer in offers)
        {
            if (offer == target || offer.Price.TurnToDoble() + offer.FollowUpPrice > Math.Min(limit, gold) || !offer.CanBuy()) continue;
            var time = PaybackSeconds(offer, figures, gold, income);
            if (time < pickTime)
            {
                pickTime = time;
                pick = offer;
            }
        }
        return pick;
    }

    /// <summary>Seconds until the offer has paid for itself, waiting for it included; infinite when it adds nothing.</summary>
    public static double PaybackSeconds(Offer offer, Dictionary<int, StationFigures> figures, double gold, double income)
    {
        var gain = Gain(offer, figures);
        if (!(gain > 0)) return double.PositiveInfinity;
        var price = offer.Price.TurnToDoble() + offer.FollowUpPrice;
        var wait = price > gold ? (price - gold) / Math.Max(income, 1e-9) : 0;
        return wait + price / gain;
    }

    /// <summary>The income per second the offer adds, by the estimate.</summary>
    public static double Gain(Offer offer, Dictionary<int, StationFigures> figures)
    {
        if (offer.Kind == OfferKind.Station)
            return IncomeModel.IncomePerSecond(StationFigures.Read(offer.Station).AsFreshlyOpened());
        if (offer.Apply == null || !figures.TryGetValue(offer.Station, out var now)) return 0;
        var after = now.Copy();
        offer.Apply(after);
        return IncomeModel.IncomePerSecond(after) - IncomeModel.IncomePerSecond(now);
    }
}
