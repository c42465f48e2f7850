using System.Numerics;

namespace Forecourt.Engine.UI;

/// <summary>
/// The raw pointer the host feeds in before each frame: the mouse on the desktop, scripted presses in
/// tests. The position is in window pixels with the origin at the top-left and y down, as windows
/// report it; the event system converts it to bottom-left, y-up screen points.
/// </summary>
public static class PointerInput
{
    static PointerInput() => Runtime.RegisterReset(Reset);

    /// <summary>Off-screen until the host reports a position, so nothing is hovered at start.</summary>
    public static Vector2 Position { get; set; } = new(-1f, -1f);

    public static bool Pressed { get; set; }

    public static void Set(float x, float y, bool pressed)
    {
        Position = new Vector2(x, y);
        Pressed = pressed;
    }

    /// <summary>The position as a UI screen point (origin bottom-left, y up).</summary>
    public static Vector2 ScreenPoint => new(Position.X, Screen.Height - Position.Y);

    private static void Reset()
    {
        Position = new Vector2(-1f, -1f);
        Pressed = false;
    }
}
