/*
 * Keeps a growing list of item views and maps them by index to upgrades that the subclass supplies
 * through UpgradeCount and UpgradeAt. OnOpen creates what is missing, fills the items and hides
 * the surplus; a language change runs it again. Gold changes and the subclass's own change message
 * only refresh the existing items.
 */
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>
/// A window listing the current station's upgrades of one kind (marketing or checkout), one item
/// each, reusing items between openings.
/// </summary>
public abstract class UpgradeListWindow<TWindow, TItem> : BaseWindowWrapper<TWindow>
    where TWindow : UpgradeListWindow<TWindow, TItem>
    where TItem : AdvertisingItemView
{
    public Transform? upgradeRoot;
    public SceneObject? itemTemplate;

    protected readonly List<TItem> items = new();

    protected UpgradeListWindow(SendType changeMsg)
    {
        Msgs.On(SendType.GoldChange, RefreshItems)
            .On(changeMsg, RefreshItems)
            .On(SendType.LangChange, OnOpen);
    }

    public IReadOnlyList<TItem> Items => items;

    /// <summary>The item template's file name under "ui/Prefab".</summary>
    protected abstract string ItemTemplateName { get; }

    protected abstract int UpgradeCount { get; }

    protected abstract AdInfo UpgradeAt(int index);

    public override void InitCtrl()
    {
        upgradeRoot = SceneObject.Find("Root/UpgradeRoot")?.Transform;
        itemTemplate = SceneObject.Find("Root/UpgradeRoot/imgUpgrade");
        itemTemplate?.SetActive(false);
    }

    public override void OnOpen()
    {
        if (upgradeRoot == null) return;
        var count = UpgradeCount;
        for (var i = 0; i < count; i++)
        {
            if (i >= items.Count)
            {
                var created = UiItems.Create<TItem>(ItemTemplateName, upgradeRoot);
                // Leaves the items made so far; the next opening tries again from here.
                if (created == null) return;
                items.Add(created);
            }
            // A reused item may have been hidden by an earlier, shorter list.
            items[i].SceneObject.SetActive(true);
            items[i].SetData(UpgradeAt(i));
        }
        // With 5 items from one station and 3 upgrades at the next, items 3 and 4 are hidden, not
        // destroyed, and serve again later.
        for (var i = count; i < items.Count; i++) items[i].SceneObject.SetActive(false);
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
}
