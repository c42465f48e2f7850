namespace Forecourt.Balance.Play;

/// <summary>Every kind of purchase the windows offer.</summary>
public enum OfferKind
{
    Pump,
    Tier,
    Speed,
    Price,
    Parking,
    Advertising,
    Promotions,
    Customer,
    Employee,
    Register,
    Food,
    Station,
}
