using Forecourt.Game.Core.Settings;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>
/// Fullscreen as a borderless window over the whole monitor (F11, Alt+Enter and the settings window):
/// the desktop's resolution is kept, so switching is instant and other windows stay where they were.
/// </summary>
public sealed class WindowModeSwitch : IWindowMode
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool on)
    {
        if (on != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }
}
