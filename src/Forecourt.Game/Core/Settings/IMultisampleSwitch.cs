namespace Forecourt.Game.Core.Settings;

/// <summary>
/// The window's multisampling, as the settings window drives it. Where the window can switch while
/// it plays, a change shows from the next frame; elsewhere it was fixed when the window opened and a
/// change waits for the next start.
/// </summary>
public interface IMultisampleSwitch
{
    /// <summary>Whether <see cref="Set"/> takes effect while the game runs.</summary>
    bool IsLive { get; }

    /// <summary>Whether the picture is multisampled, or will be from the next frame.</summary>
    bool IsOn { get; }

    /// <summary>Switches from the next frame; ignored where the switch is not live.</summary>
    void Set(bool on);
}
