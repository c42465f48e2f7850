/*
 * Draws one AdInfo as a row and buys its levels through the upgrade button. SetData binds the info
 * and Refresh redraws it, both finding the controls on first use. Price, level and effect are read
 * from the AdInfo at each Refresh and not kept here, so Refresh has to be called again when they
 * or the player's means change. OnUpdate renews only the bulk badge, when Shift is pressed or
 * released.
 */
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.UI.Tips;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>One marketing (or checkout) upgrade: its picture, title, effect, level and upgrade button.</summary>
public class AdvertisingItemView : Component
{
    public Image? imgIcon;
    public Button? btnUpgrade;
    public Image? imgBtn;
    public SceneObject? imgArrow;
    public SceneObject? imgMax;
    public SceneObject? imgBtnMax;
    public Text? txtCost;
    public SceneObject? animLight;
    public Animator? shinyAnim;
    public Text? txtEffect;
    public Text? txtDes;
    public Text? txtLv;

    private AdInfo? _adInfo;
    private bool _found;

    public AdInfo? Info => _adInfo;

    private void FindControls()
    {
        if (_found) return;
        // Set before the search, so the lookups and the click binding below happen once, even if a
        // control is missing.
        _found = true;
        var root = SceneObject;
        imgIcon = Util.GetChildControl<Image>(root, "imgUnder/imgIcon");
        btnUpgrade = Util.GetChildControl<Button>(root, "btnUpgrade");
        imgBtn = Util.GetChildControl<Image>(root, "btnUpgrade/imgBtn");
        imgArrow = root.Find("btnUpgrade/imgArrow");
        imgMax = root.Find("btnUpgrade/imgMax");
        imgBtnMax = root.Find("btnUpgrade/imgBtnMax");
        txtCost = Util.GetChildControl<Text>(root, "btnUpgrade/txtCost");
        animLight = root.Find("btnUpgrade/imgBtn/AnimLight");
        shinyAnim = Util.GetChildControl<Animator>(root, "btnUpgrade");
        txtEffect = Util.GetChildControl<Text>(root, "txtEffect");
        txtDes = Util.GetChildControl<Text>(root, "txtDes");
        txtLv = Util.GetChildControl<Text>(root, "txtLv");
        if (btnUpgrade != null && imgBtn != null) btnUpgrade.TargetGraphic = imgBtn;
        UiButtons.Bind(btnUpgrade, OnUpgradeClick);
    }

    public void SetData(AdInfo adInfo)
    {
        FindControls();
        _adInfo = adInfo;
        Util.SetText(txtDes, adInfo.StrTitle);
        // The title doubles as the sprite's name, so renaming one means renaming the other.
        ToolMgr.SetSprite(imgIcon, adInfo.StrTitle, "UI", false);
        // Set again with each SetData, or a reused row would keep the tip of its previous upgrade.
        if (btnUpgrade?.SceneObject.GetComponent<HoverTip>() is { } tip) tip.dynamicText = adInfo.NextStep;
        Refresh();
    }

    public void Refresh()
    {
        var info = _adInfo;
        // A Refresh before the first SetData has nothing to draw.
        if (info == null) return;
        FindControls();
        SetActive(info);
        if (txtCost != null) txtCost.Value = CoinText.Of(info.GetPrice().ToString());
        // The effect text comes translated (a label and a number); looking it up again would only miss.
        if (txtEffect != null) txtEffect.Value = info.GetEffectDes();
        if (txtLv != null) txtLv.Value = info.GetLevelDes();
        RefreshBulk(info);
    }

    private void SetActive(AdInfo info)
    {
        var top = info.IsMax();
        Util.SetActiveExten(imgMax, top);
        Util.SetActiveExten(imgBtnMax, top);
        Util.SetActiveExten(txtCost?.SceneObject, !top);
        // At the top level the cost and arrow give way to the max marks, and CanUpgrade is not
        // asked.
        var enabled = !top && info.CanUpgrade();
        Util.SetActiveExten(imgArrow, !top && enabled);
        ButtonLook.Set(btnUpgrade, imgBtn, shinyAnim, animLight, enabled, UiColors.UpgradeCan, UiColors.UpgradeCannot);
    }

    private void OnUpgradeClick()
    {
        if (_adInfo == null)
        {
            Runtime.LogError("adInfo is null");
            return;
        }
        var info = _adInfo;
        // The methods are handed over uncalled, so BulkBadge can ask them afresh at the click and
        // between levels.
        BulkBadge.Click(info.AffordableLevels, info.CanUpgrade, info.TryUpgrade);
    }

    private BulkBadge.ShiftWatch _shift;
    private Text? _bulk;

    protected override void OnUpdate()
    {
        // Reacting only to a change spares counting the affordable levels on every update.
        if (_shift.Changed() && _adInfo != null) RefreshBulk(_adInfo);
    }

    private void RefreshBulk(AdInfo info)
    {
        // Found on first need, apart from FindControls; while it is missing, each call searches
        // again.
        _bulk ??= Util.GetChildControl<Text>(SceneObject, "btnUpgrade/txtBulk");
        // Without Shift the badge gets 0 and the affordable levels are not counted.
        BulkBadge.Show(_bulk, Forecourt.Engine.Input.DeviceInput.ShiftHeld ? info.AffordableLevels() : 0);
    }
}
