namespace Forecourt.Game.Economy.Upgrades;

public enum PetrolState
{
    /// <summary>The tier is not bought.</summary>
    Hide = 0,
    Unlock = 1,
    /// <summary>An earlier pump of the tier is not at its top level.</summary>
    Lock = 2,
}
