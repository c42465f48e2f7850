using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Income;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Tips;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>One station data upgrade (speed, price or parking) of the current station in the bottom panel.</summary>
public sealed class DataItemView : Component
{
    public Image? imgIcon;
    public Image? imgCover;
    public Text? txtTitle;
    public Text? txtAttribute;
    public Text? txtCost;
    public SceneObject? imgCoin;
    public SceneObject? root;
    public Button? btn;
    public Image? btnImage;

    private DataInfo? _info;
    private bool _found;
    // The price's place beside the coin, as the template has it.
    private float _costX;

    // The price changes only with the level, yet the label is refreshed at every change of gold: the
    // price is computed into a value of this view's own and its text built only when it differs.
    private readonly BigNumber _cost = new(0);
    private readonly RoundStringCache _costText = new(1);

    public DataInfo? Info => _info;

    private void FindControls()
    {
        if (_found) return;
        _found = true;
        imgIcon = Util.GetChildControl<Image>(SceneObject, "root/imgIcon");
        imgCover = Util.GetChildControl<Image>(SceneObject, "root/imgCover");
        txtTitle = Util.GetChildControl<Text>(SceneObject, "root/txtTitle");
        txtAttribute = Util.GetChildControl<Text>(SceneObject, "root/txtAttribute");
        txtCost = Util.GetChildControl<Text>(SceneObject, "root/txtCost");
        imgCoin = SceneObject.Find("root/imgCost/imgCoin");
        _costX = txtCost?.SceneObject.RectTransform?.AnchoredPosition.X ?? 0f;
        root = SceneObject.Find("root");
        btn = GetComponent<Button>();
        btnImage = GetComponent<Image>();
        UiButtons.Bind(btn, OnClick);
    }

    public void SetData(DataInfo? info)
    {
        FindControls();
        _info = info;
        if (info == null) return;
        ToolMgr.SetSprite(imgIcon, info.strDes, "UI", false);
        Util.SetText(txtTitle, info.strDes);
        if (GetComponent<HoverTip>() is { } tip)
        {
            tip.key = TipOf(info.strDes);
            tip.dynamicText = TipText;
        }
        Refresh();
    }

    public void ClearData() => _info = null;

    /// <summary>
    /// The card's tooltip: what the kind does, what the next level changes, and on the Price card the
    /// payment of a car at the station's best open bay, factor by factor.
    /// </summary>
    public string TipText()
    {
        var info = _info;
        if (info == null) return "";
        var text = RefLanguage.GetValue(TipOf(info.strDes));
        var step = info.NextStep();
        if (step.Length > 0) text += "\n" + step;
        if (info.dataType == DataType.Price && BestOpenBay(info.stationID) is { } bay)
            text += "\n" + PaymentExplanation.Of(bay, info);
        return text;
    }

    // The open bay whose pump earns most: where the player's best car pays.
    private static ParkInfo? BestOpenBay(int stationID)
    {
        ParkInfo? best = null;
        if (!UpgradeMgr.Instance.upgradeDic.TryGetValue(stationID, out var tiers)) return null;
        foreach (var tier in tiers)
            foreach (var bay in tier.parksDic.Values)
            {
                if (bay.parkState != ParkState.Unlock || bay.petrolInfo == null) continue;
                if (best?.petrolInfo == null || bay.petrolInfo.GetEarn() > best.petrolInfo.GetEarn()) best = bay;
            }
        return best;
    }

    /// <summary>What an upgrade of each kind does, for its tooltip.</summary>
    public static string TipOf(string kind) => kind switch
    {
        "Speed" => "Cars arrive more often",
        "Price" => "Every car pays more",
        "Parks" => "More parking bays",
        _ => kind,
    };

    public void Refresh()
    {
        var info = _info;
        if (info == null) return;
        FindControls();
        if (txtAttribute != null) txtAttribute.Value = info.GetAttributeDes();
        if (txtCost != null) txtCost.Value = info.IsMax() ? RefLanguage.GetValue("Max") : _costText.Get(info.GetCost(_cost));
        bool enabled;
        if (info.IsUnlock())
        {
            enabled = info.CanUpgrade();
        }
        else
        {
            enabled = false;
            Util.SetText(txtCost, "Lock");
        }
        if (btn != null) btn.Interactable = enabled;
        ShowCoin(info.IsUnlock() && !info.IsMax());
        RefreshBulk(info);
        Util.SetActiveExten(imgCover?.SceneObject, !enabled);
    }

    // "Max" and "Lock" are no price: without the coin, the word stands in the middle of the button.
    private void ShowCoin(bool shown)
    {
        Util.SetActiveExten(imgCoin, shown);
        if (txtCost?.SceneObject.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(shown ? _costX : 0f, rt.AnchoredPosition.Y);
    }

    public void Hide(bool hide)
    {
        FindControls();
        Util.SetActiveExten(root, !hide);
        // This image sits on the item's own object, outside root, so it is made transparent
        // separately; white brings it back at full alpha.
        if (btnImage != null) btnImage.Color = hide ? new Color(1f, 1f, 1f, 0f) : Color.White;
    }

    private void OnClick()
    {
        if (_info is not { } info) return;
        BulkBadge.Click(info.AffordableLevels, () => info.CanUpgrade() && info.IsUnlock(), info.TryUpgrade);
    }

    private BulkBadge.ShiftWatch _shift;
    private Text? _bulk;

    protected override void OnUpdate()
    {
        if (_shift.Changed() && _info != null) RefreshBulk(_info);
    }

    private void RefreshBulk(DataInfo info)
    {
        _bulk ??= Util.GetChildControl<Text>(SceneObject, "root/txtBulk");
        BulkBadge.Show(_bulk, Forecourt.Engine.Input.DeviceInput.ShiftHeld ? info.AffordableLevels() : 0);
    }
}
