namespace Forecourt.Game.UI.Framework;

/// <summary>How a window appears. Stored in templates by number.</summary>
public enum OpenAnimType
{
    None = 0,
    Position = 1,
    Scale = 2,
    Alpha = 3,
    ScaleAndAlpha = 4,
    Custom = 5,
}
