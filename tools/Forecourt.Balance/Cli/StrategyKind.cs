namespace Forecourt.Balance.Cli;

public enum StrategyKind
{
    /// <summary>Buys the upgrade that pays itself back soonest, saving up when waiting is better.</summary>
    Payback,

    /// <summary>Buys the cheapest affordable upgrade.</summary>
    Cheapest,

    /// <summary>Buys nothing.</summary>
    Idle,
}
