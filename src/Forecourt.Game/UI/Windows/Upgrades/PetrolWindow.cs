/*
 * Hosts one PetrolItemView for the pump given to SetData and adds what concerns the pump as a
 * whole: its description, the lock panel and the notice that no bay uses it. The item is created
 * once and then handed each new pump. Messages drive the redraws: gold and upgrade changes refresh
 * window and item, a pump upgrade only the item, and a language change sets the texts again.
 * Closing sends ClosePetrolWin.
 */
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>The window of one pump, opened by tapping it in the station.</summary>
public sealed class PetrolWindow : BaseWindowWrapper<PetrolWindow>
{
    public const string ITEM_TEMPLATE = "PetrolItem";

    public SceneObject? lockPanel;
    public Transform? upgradeRoot;
    public SceneObject? itemTemplate;
    public Text? txtDes;
    public Text? txtLock;
    public Text? txtNoBay;

    public const string NO_BAY = "No bay uses this pump yet: buy Parks to open one";

    private PetrolItemView? _item;
    private PetrolInfo? _petrol;

    public PetrolWindow()
    {
        Msgs.On(SendType.GoldChange, RefreshAll)
            .On(SendType.UpgradeInfoChange, RefreshAll)
            .On(SendType.PetrolUpgrade, () => _item?.Refresh())
            .On(SendType.LangChange, RefreshTexts);
    }

    public PetrolInfo? Petrol => _petrol;

    public PetrolItemView? Item => _item;

    public override void InitCtrl()
    {
        lockPanel = SceneObject.Find("Root/LockPanel");
        upgradeRoot = SceneObject.Find("Root/UpgradeRoot")?.Transform;
        itemTemplate = SceneObject.Find("Root/UpgradeRoot/imgUpgrade");
        itemTemplate?.SetActive(false);
        txtDes = Util.GetChildControl<Text>(SceneObject, "Root/BG/txtDes");
        txtLock = Util.GetChildControl<Text>(SceneObject, "Root/LockPanel/imgUnlock/Unlock/txtLock");
        Util.SetText(txtLock, "Buy all previous pump upgrades to unlock");
        txtNoBay = Util.GetChildControl<Text>(SceneObject, "Root/txtNoBay");
        Util.SetText(txtNoBay, NO_BAY);
    }

    public void SetData(PetrolInfo petrol)
    {
        _petrol = petrol;
        Util.SetText(txtDes, petrol.GetDes());
        Refresh();
        // Created only once upgradeRoot is found; if either that or the creation fails, _item
        // stays null and the next SetData tries again.
        if (_item == null && upgradeRoot != null) _item = UiItems.Create<PetrolItemView>(ITEM_TEMPLATE, upgradeRoot);
        _item?.SetData(petrol);
    }

    public override void OnOpen()
    {
        // Repeats SetData for the pump already held, which also makes the item if SetData ran
        // before InitCtrl.
        if (_petrol != null) SetData(_petrol);
    }

    public override void InitBtn()
    {
        WindowClose.Bind(this, "Root/btnClose");
        WindowClose.Bind(this, "Root/btnBottomClose");
    }

    public override void OnClose()
    {
        base.OnClose();
        Send.SendMsg(SendType.ClosePetrolWin, Send.NoArgs);
    }

    public void Refresh()
    {
        if (_petrol == null) return;
        // Only Lock and Unlock move the panel; any other state would leave it as it was.
        if (_petrol.petrolState == PetrolState.Lock) Util.SetActiveExten(lockPanel, true);
        else if (_petrol.petrolState == PetrolState.Unlock) Util.SetActiveExten(lockPanel, false);
        // The notice needs a pump that is unlocked and bought to at least level 1 but has no
        // usable bay; at level 0 it stays hidden.
        var idle = _petrol.petrolState == PetrolState.Unlock && _petrol.PetrolLevel > 0 && !_petrol.HasUsableBay();
        Util.SetActiveExten(txtNoBay?.SceneObject, idle);
    }

    private void RefreshAll()
    {
        Refresh();
        _item?.Refresh();
    }

    private void RefreshTexts()
    {
        Util.SetText(txtLock, "Buy all previous pump upgrades to unlock");
        Util.SetText(txtNoBay, NO_BAY);
        if (_petrol != null) SetData(_petrol);
    }
}
