/*
 * Binds the inherited toggle to OpenMusic, the saved flag that gates effects as well as music.
 */
using Forecourt.Engine.UI;

namespace Forecourt.Game.Core.Settings;

/// <summary>The sound toggle of the settings window.</summary>
public sealed class SoundProxy : SettingSwitchProxy
{
    public Button? btnSound => SwitchButton;
    public Image? imgSound => CheckMark;

    protected override bool IsOn
    {
        get => SettingsMgr.Instance.OpenMusic;
        set => SettingsMgr.Instance.OpenMusic = value;
    }

    /// <summary>
    /// A track already playing ignores the flag until refreshed.
    /// </summary>
    protected override void Changed() => SettingsMgr.Instance.RefreshMusic();
}
