namespace Forecourt.Engine.UI;

/// <summary>What happens to lines that do not fit the rectangle's height.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn past the rectangle.</summary>
    Overflow = 0,
    /// <summary>Only the lines that fit wholly are drawn.</summary>
    Truncate = 1,
}
