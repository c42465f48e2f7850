using Forecourt.Desktop.Window;
using Forecourt.Engine.Input;
using Forecourt.Engine.UI;
using Raylib_cs;

namespace Forecourt.Desktop.Input;

/// <summary>
/// The mouse is the finger: the left button is the touch, its position in the game's rectangle is
/// the touch point. Button changes come from <see cref="ButtonEvents"/> one per frame, so a quick
/// click is a press and then a release. Also reports the wheel and the keys (<see cref="KeyPresses"/>).
/// Called once per frame before the runtime steps.
/// </summary>
public static class MouseBridge
{
    /// <summary>Feeds the pointer, the wheel and the game's keys; returns the frame's key presses for the window's own.</summary>
    public static KeyPresses Feed(Viewport viewport)
    {
        var (position, pressed) = ButtonEvents.Queue.Next(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        position = PixelSpace.FromWindow(position);
        PointerInput.Set(position.X - viewport.X, position.Y - viewport.Y, pressed);
        var keys = KeyPresses.Read();
        DeviceInput.Set(Raylib.GetMouseWheelMove(), keys.Back, keys.Game);
        DeviceInput.ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        return keys;
    }

    /// <summary>A release for a window that stops being drawn, so no press stays held while away.</summary>
    public static void Release()
    {
        ButtonEvents.Queue.Clear();
        PointerInput.Pressed = false;
        DeviceInput.Set(0f, false);
    }
}
