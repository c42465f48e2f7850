using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle, for drawing and for pointer hits (scroll
/// viewports, progress bars). The backend clips to the rectangle; a rotated mask clips to its bounds.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the mask's own graphic is drawn; it still catches the pointer when hidden.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
