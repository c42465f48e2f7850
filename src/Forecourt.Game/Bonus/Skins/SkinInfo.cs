namespace Forecourt.Game.Bonus.Skins;

/// <summary>
/// One collectable car skin. Only what a paying car reads exists so far: its level, and the income
/// factor of 10 % per level; ownership, saving and the showroom come with the skins feature.
/// </summary>
public class SkinInfo
{
    public const float GOLD_FACTOR = 0.1f;

    public int Level { get; set; }

    public float GetFactor() => Level * GOLD_FACTOR;
}
