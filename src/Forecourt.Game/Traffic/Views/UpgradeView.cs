/*
 * Lays out pump markers for the current station and rebinds them on each message it listens to.
 * Init fills the list through RefreshList before registering the handlers, and Clear only
 * unregisters them. RefreshList walks the tiers and their pumps in order, using itemViewList as
 * one flat run of slots: it reuses a slot if there is one, else takes a marker from the pool and
 * places it with GetSpawnPos.
 */
using System.Numerics;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Traffic.Views;

/// <summary>The pump markers of the station on screen, one per pump of its three tiers.</summary>
public sealed class UpgradeView : Singleton<UpgradeView>
{
    public const float DEFAULT_POS_X = -19f;
    public const float DEFAULT_POS_Y = 3f;
    public const float DEFAULT_POS_Z = -11.8f;
    public const float ADD_POS_X = 12.7f;
    public const float ADD_POS_Z = 1.5f;
    public const float ADD_MID_POS_Z = 4f;

    public readonly List<UpgradeItemView> itemViewList = new();

    private readonly MsgTable _msgs;

    public UpgradeView()
    {
        _msgs = new MsgTable()
            .On(SendType.GoldChange, RefreshList)
            .On(SendType.StationChange, RefreshList)
            .On(SendType.PetrolUpgrade, RefreshList)
            .On(SendType.UnlockUpgrade, RefreshList)
            .On(SendType.UpgradeInfoChange, RefreshList)
            .On(SendType.RefreshUpgradeView, RefreshList);
    }

    public void Init()
    {
        RefreshList();
        _msgs.Register();
    }

    public void Clear() => _msgs.Unregister();

    public static Vector3 GetSpawnPos(int columnIndex, int rowIndex)
    {
        // Rows from 2 on get an extra shift, which leaves a gap in the column: row 1 lies at -11.8
        // + 1.5 = -10.3, row 2 at -11.8 + 3 + 4 = -4.8.
        var z = DEFAULT_POS_Z + ADD_POS_Z * rowIndex + (rowIndex >= 2 ? ADD_MID_POS_Z : 0f);
        return new Vector3(DEFAULT_POS_X + ADD_POS_X * columnIndex, DEFAULT_POS_Y, z);
    }

    public void RefreshList()
    {
        var used = 0;
        for (var t = 0; t < UpgradeMgr.UPGRADE_COUNT; t++)
        {
            var tier = UpgradeMgr.Instance.GetCurUpgradeInfo(t);
            if (tier == null) continue;
            for (var p = 0; p < tier.petrolInfoList.Count; p++)
            {
                UpgradeItemView? view;
                if (used < itemViewList.Count) view = itemViewList[used];
                else
                {
                    var obj = ObjectPool.Instance.Get("Env", "Upgrade");
                    // Reached only once the existing views are all rebound, so leaving early skips
                    // no surplus to clear; the next refresh asks the pool again.
                    if (obj == null) return;
                    obj.Transform.LocalPosition = GetSpawnPos(t, p);
                    view = obj.GetComponent<UpgradeItemView>() ?? obj.AddComponent<UpgradeItemView>();
                    itemViewList.Add(view);
                }
                view.SetData(tier.petrolInfoList[p]);
                used++;
            }
        }
        // Unbinds markers left over when there are fewer pumps than before: with 12 views and 9
        // pumps, slots 9 to 11 are cleared.
        for (var i = used; i < itemViewList.Count; i++) itemViewList[i].ClearData();
    }
}
