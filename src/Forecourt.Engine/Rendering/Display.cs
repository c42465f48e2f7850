namespace Forecourt.Engine.Rendering;

/// <summary>
/// Size of the drawing surface in pixels. Screen points have their origin at the bottom-left
/// corner with y growing upwards. The desktop backend keeps it in step with the window.
/// </summary>
public static class Display
{
    public const int ReferenceWidth = 750;
    public const int ReferenceHeight = 1334;

    static Display() => Runtime.RegisterReset(() => SetSize(ReferenceWidth, ReferenceHeight));

    public static int Width { get; private set; } = ReferenceWidth;
    public static int Height { get; private set; } = ReferenceHeight;

    public static float Aspect => Height <= 0 ? 1f : Width / (float)Height;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
