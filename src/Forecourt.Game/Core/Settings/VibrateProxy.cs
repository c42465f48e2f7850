/*
 * Binds the inherited toggle to the saved OpenVirate flag, which PlayVibrate reads on each call,
 * so a flip needs no Changed override.
 */
using Forecourt.Engine.UI;

namespace Forecourt.Game.Core.Settings;

/// <summary>The vibration toggle of the settings window.</summary>
public sealed class VibrateProxy : SettingSwitchProxy
{
    public Button? btnVibrate => SwitchButton;
    public Image? imgVibrate => CheckMark;

    protected override bool IsOn
    {
        get => SettingsMgr.Instance.OpenVirate;
        set => SettingsMgr.Instance.OpenVirate = value;
    }
}
