/*
 * Shows one pump and lets the player upgrade it. SetData must come first: it finds the controls,
 * keeps the pump, sets its picture and tooltips and calls Refresh, which redraws price, income,
 * level and button from the pump's present state. Later changes need only Refresh, which does
 * nothing while no pump is set. Clicks go to BulkBadge with the pump's own methods, and OnUpdate
 * redraws the bulk count when the Shift key changes.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Tips;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>The pump window's item: the pump's picture, level, income per car and its upgrade button.</summary>
public sealed class PetrolItemView : Component
{
    public Image? imgIcon;
    public Button? btnUpgrade;
    public Image? imgBtn;
    public Text? txtCost;
    public SceneObject? imgArrow;
    public SceneObject? imgMax;
    public SceneObject? imgBtnMax;
    public SceneObject? animLight;
    public Animator? shinyAnim;
    public Text? txtLv;
    public Text? txtEarn;

    private PetrolInfo? _petrol;
    private bool _found;

    public PetrolInfo? Petrol => _petrol;

    private void FindControls()
    {
        if (_found) return;
        // Set before the lookups, so they run once even if a control is missing; such a field
        // stays null, which is why later uses check for it.
        _found = true;
        var root = SceneObject;
        imgIcon = Util.GetChildControl<Image>(root, "imgUnder/imgIcon");
        btnUpgrade = Util.GetChildControl<Button>(root, "btnUpgrade");
        imgBtn = Util.GetChildControl<Image>(root, "btnUpgrade/imgBtn");
        txtCost = Util.GetChildControl<Text>(root, "btnUpgrade/imgBtn/txtCost");
        imgArrow = root.Find("btnUpgrade/imgBtn/txtCost/imgArrow");
        imgMax = root.Find("btnUpgrade/imgBtn/imgMax");
        imgBtnMax = root.Find("btnUpgrade/imgBtn/imgBtnMax");
        animLight = root.Find("btnUpgrade/imgBtn/AnimLight");
        shinyAnim = Util.GetChildControl<Animator>(root, "btnUpgrade");
        txtLv = Util.GetChildControl<Text>(root, "txtLv");
        txtEarn = Util.GetChildControl<Text>(root, "imgEarn/txtEarn");
        if (btnUpgrade != null && imgBtn != null) btnUpgrade.TargetGraphic = imgBtn;
        UiButtons.Bind(btnUpgrade, OnUpgradeClick);
    }

    public void SetData(PetrolInfo petrol)
    {
        FindControls();
        _petrol = petrol;
        ToolMgr.SetSprite(imgIcon, "Petrol" + petrol.petrolID.ToString(System.Globalization.CultureInfo.InvariantCulture), "UI", false);
        // The tooltip gets the method, not its present text, so the step is worked out when the
        // tip asks for it.
        if (btnUpgrade?.SceneObject.GetComponent<HoverTip>() is { } upgradeTip) upgradeTip.dynamicText = petrol.NextStep;
        // This tip sits on the label's parent, imgEarn, and its lambda holds the pump passed here:
        // showing another pump takes a new SetData.
        if (txtEarn?.SceneObject.Transform.Parent?.SceneObject.GetComponent<HoverTip>() is { } earnTip) earnTip.dynamicText = () => EarnTip(petrol);
        Refresh();
    }

    /// <summary>The pump's income label explained: the payment of the next car at its first open bay.</summary>
    public static string EarnTip(PetrolInfo petrol) =>
        petrol.FirstUsableBay() is { } bay
            ? PaymentExplanation.Of(bay, DataMgr.Instance.GetDatasFromScene(bay.StationID).priceInfo)
            : RefLanguage.GetValue(PetrolWindow.NO_BAY);

    public void Refresh()
    {
        var petrol = _petrol;
        if (petrol == null) return;
        FindControls();
        SetActive(petrol);
        if (txtCost != null)
        {
            // The lock is recognised by its text, so GetDesCost and this lookup must give the same
            // string for it.
            var cost = petrol.GetDesCost();
            // A price gets the coin; the lock's word stays as it is.
            txtCost.Value = cost == EconomyTexts.Get("Lock") ? cost : CoinText.BeforeLastLine(cost);
            txtCost.Color = petrol.CanUpgrade() ? UiColors.PetrolCostCan : UiColors.PetrolCostCannot;
        }
        if (txtEarn != null) txtEarn.Value = petrol.GetEarn() + "/" + RefLanguage.GetValue("car");
        if (txtLv != null) txtLv.Value = petrol.GetLevelProgress();
        RefreshBulk(petrol);
    }

    /// <summary>
    /// Three looks: a pump that cannot be unlocked has a disabled button and no arrow; one below
    /// MAX_LEVEL has the arrow and a button that follows CanUpgrade; one at the top swaps the price
    /// for the max marks and is disabled.
    /// </summary>
    private void SetActive(PetrolInfo petrol)
    {
        var top = petrol.PetrolLevel >= PetrolInfo.MAX_LEVEL;
        Util.SetActiveExten(imgMax, top);
        Util.SetActiveExten(imgBtnMax, top);
        Util.SetActiveExten(txtCost?.SceneObject, !top);
        if (!petrol.IsCanUnlock())
        {
            SetEnabled(false);
            Util.SetActiveExten(imgArrow, false);
            PlaceCost(0f);
        }
        else if (!top)
        {
            Util.SetActiveExten(imgArrow, true);
            // Shifted by 20.2 while the arrow is shown; without it the price goes back to 0.
            PlaceCost(20.2f);
            SetEnabled(petrol.CanUpgrade());
        }
        else
        {
            Util.SetActiveExten(imgArrow, false);
            PlaceCost(0f);
            SetEnabled(false);
        }
    }

    private void SetEnabled(bool enabled) =>
        ButtonLook.Set(btnUpgrade, imgBtn, shinyAnim, animLight, enabled, UiColors.PetrolCan, UiColors.PetrolCannot);

    private void PlaceCost(float x)
    {
        if (txtCost?.SceneObject.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(x, 0f);
    }

    private void OnUpgradeClick()
    {
        if (_petrol == null)
        {
            Runtime.LogError("Petrol info is null");
            return;
        }
        var petrol = _petrol;
        BulkBadge.Click(petrol.AffordableLevels, petrol.CanUpgrade, petrol.TryUpgrade);
    }

    private BulkBadge.ShiftWatch _shift;
    private Text? _bulk;

    /// <summary>
    /// Polls Shift each frame but redraws only on a change, as AffordableLevels need not be counted
    /// every frame.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_shift.Changed() && _petrol != null) RefreshBulk(_petrol);
    }

    private void RefreshBulk(PetrolInfo petrol)
    {
        // Looked up on first use and tried again while it is null. Without Shift 0 is passed and
        // AffordableLevels is not called.
        _bulk ??= Util.GetChildControl<Text>(SceneObject, "btnUpgrade/txtBulk");
        BulkBadge.Show(_bulk, Forecourt.Engine.Input.DeviceInput.ShiftHeld ? petrol.AffordableLevels() : 0);
    }
}
