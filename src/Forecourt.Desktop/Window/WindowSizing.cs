using Forecourt.Engine.UI;

namespace Forecourt.Desktop.Window;

/// <summary>
/// The portrait shape of the game: the UI's reference screen, scaled to the monitor when the window
/// opens and letterboxed inside whatever size the window is given afterwards.
/// </summary>
public static class WindowSizing
{
    public const int ReferenceWidth = (int)Canvas.ReferenceWidth;
    public const int ReferenceHeight = (int)Canvas.ReferenceHeight;

    /// <summary>The share of the monitor's height the window takes when it opens.</summary>
    public const float MonitorShare = 0.9f;

    /// <summary>The size used when the monitor's size is unknown.</summary>
    public const int FallbackWidth = 450;
    public const int FallbackHeight = 800;

    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;

    /// <summary>The opening size of the window for a monitor of the given size (zero when unknown).</summary>
    public static (int Width, int Height) Initial(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (FallbackWidth, FallbackHeight);
        var height = monitorHeight * MonitorShare;
        var width = height * ReferenceWidth / ReferenceHeight;
        var maxWidth = monitorWidth * MonitorShare;
        if (width > maxWidth)
        {
            width = maxWidth;
            height = width * ReferenceHeight / ReferenceWidth;
        }
        return (Math.Max(MinimumWidth, (int)MathF.Round(width)), Math.Max(MinimumHeight, (int)MathF.Round(height)));
    }

    /// <summary>The largest reference-shaped rectangle centred in the window; bars fill the rest.</summary>
    public static Viewport Letterbox(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Viewport(0, 0, 1, 1);
        var scale = MathF.Min(windowWidth / (float)ReferenceWidth, windowHeight / (float)ReferenceHeight);
        var width = Math.Clamp((int)MathF.Round(ReferenceWidth * scale), 1, windowWidth);
        var height = Math.Clamp((int)MathF.Round(ReferenceHeight * scale), 1, windowHeight);
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
