namespace Forecourt.Game.Core.Settings;

/// <summary>The window's fullscreen state, as the settings window and the F11 key drive it.</summary>
public interface IWindowMode
{
    bool IsFullscreen { get; }

    /// <summary>Goes fullscreen or back to the window as it was; the change shows from the next frame.</summary>
    void SetFullscreen(bool on);
}
