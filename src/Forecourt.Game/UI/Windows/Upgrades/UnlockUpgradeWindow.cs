/*
 * Offers the purchase of one UpgradeInfo tier. SetData stores the tier and Refresh draws it; gold,
 * grade, language and RefreshUnlockUpgradeWin messages, as well as opening, run the same Refresh.
 * It shows either the condition still unmet or the button with a price or required level. A click
 * calls TryUnlock and closes the window only if that succeeds.
 */
using System.Globalization;
using System.Numerics;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>The window of a tier that is not bought yet, opened by tapping its sign in the station.</summary>
public sealed class UnlockUpgradeWindow : BaseWindowWrapper<UnlockUpgradeWindow>
{
    public const string unlockUpgrade = "Unlock new pump!";
    public const string lockUpgrade = "Buy all previous pump and park upgrades to unlock";

    public Button? btnUnlock;
    public Image? imgBtn;
    public Text? txtBtn;
    public SceneObject? imgIcon;
    public SceneObject? animLight;
    public Animator? shinyAnim;
    public Text? txtDes;

    private UpgradeInfo? _info;

    public UnlockUpgradeWindow()
    {
        Msgs.On(SendType.RefreshUnlockUpgradeWin, Refresh)
            .On(SendType.GoldChange, Refresh)
            .On(SendType.GradeChange, Refresh)
            .On(SendType.LangChange, Refresh);
    }

    public UpgradeInfo? Info => _info;

    public override void InitCtrl()
    {
        btnUnlock = Util.GetChildControl<Button>(SceneObject, "btnUnlock");
        imgBtn = btnUnlock?.SceneObject.GetComponent<Image>();
        txtBtn = Util.GetChildControl<Text>(SceneObject, "btnUnlock/txtDes");
        imgIcon = SceneObject.Find("btnUnlock/txtDes/imgIcon");
        animLight = SceneObject.Find("btnUnlock/AnimLight");
        shinyAnim = btnUnlock?.SceneObject.GetComponent<Animator>();
        txtDes = Util.GetChildControl<Text>(SceneObject, "txtDes");
    }

    public void SetData(UpgradeInfo info)
    {
        _info = info;
        Refresh();
    }

    public override void OnOpen() => Refresh();

    public override void InitBtn()
    {
        WindowClose.Bind(this, "btnClose");
        WindowClose.Bind(this, "btnBottom");
        UiButtons.Bind(btnUnlock, OnUnlockClick);
    }

    public void Refresh()
    {
        var info = _info;
        if (info == null) return;
        // While the earlier upgrades are missing, the button is hidden altogether and the
        // description tells what to buy; the early return keeps the code below from showing it
        // again.
        if (!info.IsUnlockUpgrade())
        {
            Util.SetText(txtBtn, "Lock");
            SetDes(lockUpgrade, 15f, UiColors.LockDes);
            ButtonLook.Set(btnUnlock, imgBtn, shinyAnim, animLight, false, UiColors.UpgradeCan, UiColors.UpgradeCannot);
            Util.SetActiveExten(btnUnlock?.SceneObject, false);
            return;
        }
        var levelOk = info.IsLevelEngouh();
        if (txtBtn != null)
        {
            // With the level reached the button carries the price and its icon; otherwise it reads
            // like "Level 12" and the icon is hidden, as that number is no price.
            txtBtn.Value = levelOk
                ? info.GetUnlockCost(0, 0).ToString()
                : RefLanguage.GetValue("Level") + " " + info.GetUnlockLevel().ToString(CultureInfo.InvariantCulture);
        }
        Util.SetActiveExten(imgIcon, levelOk);
        SetDes(unlockUpgrade, 39f, UiColors.UnlockDes);
        Util.SetActiveExten(btnUnlock?.SceneObject, true);
        // Enabling is a separate question from the label: the button may show a price and still be
        // disabled when CanUpgrade is false.
        ButtonLook.Set(btnUnlock, imgBtn, shinyAnim, animLight, info.CanUpgrade(), UiColors.UpgradeCan, UiColors.UpgradeCannot);
        if (btnUnlock?.SceneObject.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, -64.9f);
    }

    /// <summary>
    /// Changes only the vertical place: callers pass 15 when the button is hidden and 39 when it is
    /// shown, with X left as the template has it.
    /// </summary>
    private void SetDes(string key, float y, Forecourt.Engine.Color color)
    {
        if (txtDes == null) return;
        txtDes.Value = RefLanguage.GetValue(key);
        txtDes.Color = color;
        if (txtDes.SceneObject.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
    }

    private void OnUnlockClick()
    {
        if (_info != null && _info.TryUnlock()) CloseWindow();
    }
}
