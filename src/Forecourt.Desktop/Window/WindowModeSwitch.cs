using Forecourt.Game.Core.Settings;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>
/// Fullscreen as a borderless window over the whole monitor (F11, Alt+Enter and the settings window):
/// the desktop's resolution is kept, so switching is instant and other windows stay where they were.
/// Going fullscreen remembers the window's place, which is what a quit in fullscreen keeps.
/// </summary>
public sealed class WindowModeSwitch : IWindowMode
{
    private WindowPlacement _windowed;

    /// <param name="windowed">The window's place if it opens fullscreen (the one saved last time).</param>
    public WindowModeSwitch(WindowPlacement windowed = default) => _windowed = windowed;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool on)
    {
        if (on == IsFullscreen) return;
        if (on) _windowed = Windowed();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The window's place now; while fullscreen, the window it goes back to.</summary>
    public WindowPlacement Placement() => IsFullscreen ? _windowed with { Fullscreen = true } : Windowed();

    private static WindowPlacement Windowed()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }
}
