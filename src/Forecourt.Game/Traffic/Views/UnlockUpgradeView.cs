/*
 * Keeps pooled signs for the tiers after the first and updates them from messages. Init runs
 * RefreshList, which creates or rebinds the signs, before it registers the message table, so
 * handlers find the list filled. A station change runs RefreshList again to bind the tiers then
 * current; the other messages run RefreshSigns, which rereads the tiers already bound. Clear
 * removes the listeners and leaves the signs in place.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Traffic.Views;

/// <summary>The signs of tiers 2 and 3 of the station on screen.</summary>
public sealed class UnlockUpgradeView : Singleton<UnlockUpgradeView>
{
    public const float ADD_POS_X = 13f;
    public const float DEFAULT_POS_X = -19.5f;

    public readonly List<UnlockUpgradeItemView> itemViewList = new();

    private readonly MsgTable _msgs;

    public UnlockUpgradeView()
    {
        _msgs = new MsgTable()
            .On(SendType.GoldChange, RefreshSigns)
            .On(SendType.StationChange, RefreshList)
            .On(SendType.PetrolUpgrade, RefreshSigns)
            .On(SendType.UpgradeInfoChange, RefreshSigns)
            .On(SendType.RefreshUpgradeView, RefreshSigns);
    }

    public void Init()
    {
        RefreshList();
        _msgs.Register();
    }

    public void Clear() => _msgs.Unregister();

    public void RefreshList()
    {
        for (var k = 1; k < UpgradeMgr.UPGRADE_COUNT; k++)
        {
            var tier = UpgradeMgr.Instance.GetCurUpgradeInfo(k);
            if (tier == null) continue;
            UnlockUpgradeItemView view;
            if (k - 1 < itemViewList.Count) view = itemViewList[k - 1];
            else
            {
                var obj = ObjectPool.Instance.Get("Env", "UnlockLevel");
                if (obj == null) return;
                // Set only at creation, as a reused sign keeps its place: k = 1 gives 13 - 19.5 =
                // -6.5 and k = 2 gives 26 - 19.5 = 6.5.
                Util.SetPosX(obj.Transform, ADD_POS_X * k + DEFAULT_POS_X);
                view = obj.GetComponent<UnlockUpgradeItemView>() ?? obj.AddComponent<UnlockUpgradeItemView>();
                itemViewList.Add(view);
            }
            view.SetData(tier);
        }
    }

    private void RefreshSigns()
    {
        for (var i = 0; i < itemViewList.Count; i++) itemViewList[i].Refresh();
        // Follows the sign refresh; a station change goes through RefreshList and does not send
        // it.
        Send.SendMsg(SendType.RefreshUnlockUpgradeWin);
    }
}
