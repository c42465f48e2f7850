/*
 * Fills a scrolling grid with one StationItemView per entry of stationInfoList. OnOpen makes
 * missing cards, gives each its station, sizes the grid to its rows and scrolls to the top; a
 * language change runs it again. Cards are kept between openings, and station, unlock and gold
 * messages only refresh them. Choosing a station refreshes the cards and closes the window.
 */
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>All nine stations as cards: unlock the next, switch to any unlocked one.</summary>
public sealed class StationWindow : BaseWindowWrapper<StationWindow>
{
    public const string ITEM_TEMPLATE = "StationItem";

    public ScrollRect? stationRoot;
    public GridLayoutGroup? content;
    public SceneObject? itemTemplate;

    private readonly List<StationItemView> items = new();

    public StationWindow()
    {
        Msgs.On(SendType.StationInfoChange, RefreshItems)
            .On(SendType.UnlockNewStation, RefreshItems)
            .On(SendType.GoldChange, RefreshItems)
            .On(SendType.ChooseStation, OnChooseStation)
            .On(SendType.LangChange, OnOpen);
    }

    public IReadOnlyList<StationItemView> Items => items;

    public override void InitCtrl()
    {
        stationRoot = Util.GetChildControl<ScrollRect>(SceneObject, "Root/stationRoot");
        content = Util.GetChildControl<GridLayoutGroup>(SceneObject, "Root/stationRoot/content");
        itemTemplate = SceneObject.Find("Root/stationRoot/content/btnStation");
        itemTemplate?.SetActive(false);
    }

    public override void OnOpen()
    {
        if (content == null) return;
        var stations = StationMgr.Instance.stationInfoList;
        for (var i = 0; i < stations.Count; i++)
        {
            if (i >= items.Count)
            {
                var created = UiItems.Create<StationItemView>(ITEM_TEMPLATE, content.Transform);
                // Stops rather than skips, so that items[i] keeps matching stations[i]; cards made
                // so far stay, and the next opening tries again.
                if (created == null) return;
                items.Add(created);
            }
            items[i].SetData(stations[i]);
        }
        var rt = content.RectTransform;
        // Exactly the cards with their gaps and margins: a row more than the cards (as once written)
        // let the list scroll on into blank space.
        var rows = (stations.Count + content.ConstraintCount - 1) / Math.Max(1, content.ConstraintCount);
        // Rows round up: 9 stations with a ConstraintCount of 2 give (9 + 1) / 2 = 5 rows and so 4
        // gaps. Max keeps the division off zero and the gaps from going negative when there are no
        // stations.
        var height = content.CellSize.Y * rows + content.Spacing.Y * Math.Max(0, rows - 1) + content.Padding.Vertical;
        rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, height);
        content.LayoutNow();
        if (stationRoot != null)
        {
            // Done after sizing and layout, since the normalised position is relative to the
            // content's height.
            stationRoot.StopMovement();
            stationRoot.VerticalNormalizedPosition = 1f;
        }
    }

    public override void InitBtn()
    {
        WindowClose.Bind(this, "Root/btnClose");
        WindowClose.Bind(this, "Root/btnBottomClose");
    }

    private void RefreshItems()
    {
        foreach (var item in items) item.Refresh();
    }

    private void OnChooseStation()
    {
        RefreshItems();
        CloseWindow();
    }
}
