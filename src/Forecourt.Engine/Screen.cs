namespace Forecourt.Engine;

/// <summary>
/// The size of the game's window in pixels, set by the desktop host when the window opens or resizes
/// and by tests. Screen points in the UI and the game are in pixels with the origin at the
/// bottom-left corner and y up; only the raw pointer input and the drawing list use the window's
/// own top-left, y-down convention.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 750;
    public const int DefaultHeight = 1334;

    static Screen() => Runtime.RegisterReset(() => SetSize(DefaultWidth, DefaultHeight));

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;

    public static float Aspect => Width / (float)Height;

    /// <summary>Bumped whenever the size changes, so cached layouts know to recompute.</summary>
    public static int Version { get; private set; }

    /// <summary>Sets the size; sizes below one pixel count as one (a minimised window).</summary>
    public static void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }
}
