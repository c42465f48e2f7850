/*
 * Fills a row of item views with the current station's speed, price and parking data. Init has to
 * run first, because it finds the parent that RefreshList needs; OnOpen then binds the data and
 * registers for messages until OnClose. Station and language changes bind the data again, while
 * gold, data and upgrade messages just refresh the views that already exist.
 */
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Game.UI.Windows.Main;

/// <summary>The HUD's bottom panel: the current station's speed, price and parking upgrades.</summary>
public sealed class BottomPanelProxy : Component
{
    public const string ITEM_TEMPLATE = "DataItem";

    public readonly List<DataItemView> itemViewList = new();
    public SceneObject? itemTemplate;
    public Transform? transListParent;

    private readonly MsgTable _msgs;

    public BottomPanelProxy()
    {
        _msgs = new MsgTable()
            .On(SendType.GoldChange, RefreshItems)
            .On(SendType.StationChange, RefreshList)
            .On(SendType.DataInfoChange, RefreshItems)
            .On(SendType.UnlockUpgrade, RefreshItems)
            .On(SendType.PetrolUpgrade, RefreshItems)
            .On(SendType.LangChange, RefreshList);
    }

    public void Init()
    {
        itemTemplate = SceneObject.Find("dataRoot/btnData");
        itemTemplate?.SetActive(false);
        transListParent = SceneObject.Find("dataRoot")?.Transform;
    }

    public void OnOpen()
    {
        RefreshList();
        _msgs.Register();
    }

    public void OnClose() => _msgs.Unregister();

    public void RefreshList()
    {
        // With no parent, as before Init, nothing is bound and the list keeps its state.
        if (transListParent == null) return;
        var datas = DataMgr.Instance.GetCurrntDatas();
        Bind(0, datas.speedInfo);
        Bind(1, datas.priceInfo);
        Bind(2, datas.parkInfo);
        for (var i = DataMgr.DATA_COUNT; i < itemViewList.Count; i++) itemViewList[i].ClearData();
    }

    private void Bind(int index, DataInfo? info)
    {
        // On an empty list index 0 equals the count, so a view is added; the next refresh finds 0
        // below the count and reuses it. Calls must come in rising index order.
        if (index >= itemViewList.Count)
        {
            var created = UiItems.Create<DataItemView>(ITEM_TEMPLATE, transListParent!);
            if (created == null) return;
            itemViewList.Add(created);
        }
        itemViewList[index].SetData(info);
    }

    public void RefreshItems()
    {
        foreach (var item in itemViewList) item.Refresh();
    }
}
