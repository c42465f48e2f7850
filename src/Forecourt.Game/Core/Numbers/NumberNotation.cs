namespace Forecourt.Game.Core.Numbers;

/// <summary>How amounts of a thousand and more are written.</summary>
public enum NumberNotation
{
    /// <summary>A unit letter per thousand: 1.5K, 12M, 3.4aa.</summary>
    Letters = 0,

    /// <summary>One digit before the point: 1.50e15.</summary>
    Scientific = 1,

    /// <summary>Exponents in steps of three: 150e12.</summary>
    Engineering = 2,
}
