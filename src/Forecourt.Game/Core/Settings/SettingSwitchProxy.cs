using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.Core.Settings;

/// <summary>
/// A toggle button of the settings window: the button on its own object flips a switch, and the
/// child image "imgChose" is shown exactly while the switch is on.
/// </summary>
public abstract class SettingSwitchProxy : Component
{
    public const string CHECK_MARK = "imgChose";

    private readonly Action _onClick;
    private Button? _button;
    private Image? _checkMark;

    protected SettingSwitchProxy() => _onClick = OnClick;

    protected Button? SwitchButton => _button;
    protected Image? CheckMark => _checkMark;

    /// <summary>The switch in the save store.</summary>
    protected abstract bool IsOn { get; set; }

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _checkMark = SceneObject.Find(CHECK_MARK)?.GetComponent<Image>();
        if (_button == null) Runtime.LogError(GetType().Name + ": no button on " + Name);
        if (_checkMark == null) Runtime.LogError(GetType().Name + ": no image " + CHECK_MARK + " under " + Name);
    }

    protected override void OnEnable()
    {
        Refresh();
        _button?.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable() => _button?.OnClick.RemoveListener(_onClick);

    private void Refresh()
    {
        if (_checkMark == null) return;
        var on = IsOn;
        if (_checkMark.SceneObject.ActiveSelf != on) _checkMark.SceneObject.SetActive(on);
    }

    // The click is heard only when sound is on after the flip.
    private void OnClick()
    {
        IsOn = !IsOn;
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
        Refresh();
        Changed();
    }

    /// <summary>After a flip: what else the switch changes at once.</summary>
    protected virtual void Changed() { }
}
