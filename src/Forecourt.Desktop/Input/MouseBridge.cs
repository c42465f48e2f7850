using Forecourt.Desktop.Window;
using Forecourt.Engine.Input;
using Forecourt.Engine.UI;
using Raylib_cs;

namespace Forecourt.Desktop.Input;

/// <summary>
/// The mouse is the finger: the left button is the touch, its position in the game's rectangle is
/// the touch point. Button changes come from <see cref="ButtonEvents"/> one per frame, so a quick
/// click is a press and then a release. Also reports the wheel and the Escape key (<see cref="BackKey"/>).
/// Called once per frame before the runtime steps.
/// </summary>
public static class MouseBridge
{
    public static void Feed(Viewport viewport)
    {
        var (position, pressed) = ButtonEvents.Queue.Next(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        PointerInput.Set(position.X - viewport.X, position.Y - viewport.Y, pressed);
        DeviceInput.Set(Raylib.GetMouseWheelMove(), BackKey.Pressed());
    }

    /// <summary>A release for a window that stops being drawn, so no press stays held while away.</summary>
    public static void Release()
    {
        ButtonEvents.Queue.Clear();
        PointerInput.Pressed = false;
        DeviceInput.Set(0f, false);
    }
}
