namespace Forecourt.Balance.Play;

/// <summary>Buys nothing: the game's income, level rewards and time away are all it gets.</summary>
public sealed class IdleStrategy : IStrategy
{
    public Offer? Choose(IReadOnlyList<Offer> offers, double gold) => null;
}
