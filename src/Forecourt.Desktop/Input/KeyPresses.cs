using Forecourt.Engine.Input;
using Raylib_cs;

namespace Forecourt.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame. Raylib keeps a key's state once a frame, so a press released
/// inside the same frame (a quick tap of the key) never reads as pressed there; its queue of the
/// frame's pressed keys keeps every press.
/// </summary>
public readonly record struct KeyPresses(bool Back, GameKeys Game, bool Fullscreen, bool Screenshot)
{
    private static readonly Func<int> RaylibQueue = Raylib.GetKeyPressed;

    /// <summary>This frame's presses; empties Raylib's queue.</summary>
    public static KeyPresses Read()
    {
        var presses = Drain(RaylibQueue, Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        // With the hook in place F12 never reaches Raylib's queue.
        return ScreenshotKeyHook.TakePress() ? presses with { Screenshot = true } : presses;
    }

    /// <summary>Empties a queue of key codes that ends with 0 and names what was pressed.</summary>
    public static KeyPresses Drain(Func<int> next, bool altDown)
    {
        var back = false;
        var fullscreen = false;
        var screenshot = false;
        var game = GameKeys.None;
        for (var key = next(); key != 0; key = next())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Escape: back = true; break;
                case KeyboardKey.F11: fullscreen = true; break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter when altDown: fullscreen = true; break;
                case KeyboardKey.F12: screenshot = true; break;
                case KeyboardKey.S when !altDown: game |= GameKeys.Statistics; break;
                case KeyboardKey.M when !altDown: game |= GameKeys.Mute; break;
            }
        }
        return new KeyPresses(back, game, fullscreen, screenshot);
    }
}
