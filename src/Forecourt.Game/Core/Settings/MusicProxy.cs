namespace Forecourt.Game.Core.Settings;

/// <summary>The music toggle of the settings window: the background track stops or starts at once.</summary>
public sealed class MusicProxy : SettingSwitchProxy
{
    protected override bool IsOn
    {
        get => SettingsMgr.Instance.OpenBgm;
        set => SettingsMgr.Instance.OpenBgm = value;
    }

    protected override void Changed() => SettingsMgr.Instance.RefreshMusic();
}
