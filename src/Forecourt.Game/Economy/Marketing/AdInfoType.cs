namespace Forecourt.Game.Economy.Marketing;

public enum AdInfoType
{
    /// <summary>Not a marketing upgrade (the checkout upgrades).</summary>
    None = 0,
    Advertising = 1,
    Promotions = 2,
    Customer = 3,
}
