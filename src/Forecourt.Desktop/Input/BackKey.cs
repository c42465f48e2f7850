using Raylib_cs;

namespace Forecourt.Desktop.Input;

/// <summary>
/// Whether Escape was pressed since the last frame. Raylib keeps a key's state once a frame, so a
/// press released inside the same frame (a quick tap of the key) never reads as pressed there; its
/// queue of the frame's pressed keys keeps every press.
/// </summary>
public static class BackKey
{
    private static readonly Func<int> RaylibQueue = Raylib.GetKeyPressed;

    public static bool Pressed() => Drain(RaylibQueue);

    /// <summary>Empties a queue of key codes that ends with 0; true when Escape was among them.</summary>
    public static bool Drain(Func<int> next)
    {
        var pressed = false;
        for (var key = next(); key != 0; key = next())
            if (key == (int)KeyboardKey.Escape) pressed = true;
        return pressed;
    }
}
