/*
 * Keeps a list of pooled bay views in step with the bays of the current station. StartBattle fills
 * the list through InitList and then registers the message handlers, which pass a bay's events to
 * the views holding that bay or refresh the whole list. A station change unbinds the views and
 * runs InitList again, so existing views are reused. Init has to come first, because new views are
 * parented under ParkRoot.
 */
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Traffic.Views;

/// <summary>The 36 bay views of the station on screen, rebound when the station changes.</summary>
public sealed class ParksView : Singleton<ParksView>
{
    public SceneObject? ParkRoot;
    public SceneObject? BumperRoot;
    public readonly List<ParkItemView> itemViewList = new();

    private readonly MsgTable _msgs;

    public ParksView()
    {
        _msgs = new MsgTable()
            .On(SendType.StationChange, OnStationChange)
            .On<ParkInfo>(SendType.SetParkLevel, bay => ForEachBound(bay, static v => v.LevelUp()))
            .On<ParkInfo>(SendType.UnlockNewPark, bay => ForEachBound(bay, static v => v.Unlock()))
            .On(BayMessages.ParkInfoChange, OnParkInfoChange)
            .On(SendType.RefreshParksView, RefreshAll)
            .On(SendType.UpgradeInfoChange, RefreshAll)
            .On<ParkInfo>(SendType.ShowUpgradeEffect, bay => ForEachBound(bay, static v => v.PlayUpgradeEffect()))
            .On(BayMessages.CreateCustomerService, bay => ForEachBound(bay, static v => v.CustomerService()));
    }

    public void Init()
    {
        ParkRoot ??= new SceneObject("ParkRoot");
        BumperRoot ??= new SceneObject("BumperRoot");
    }

    public void StartBattle()
    {
        InitList();
        _msgs.Register();
    }

    /// <summary>
    /// Only stops the messages: the views stay in the list with their bays, and the next
    /// StartBattle rebinds them.
    /// </summary>
    public void Clear() => _msgs.Unregister();

    public void InitList()
    {
        var count = 0;
        for (var i = 0; i < UpgradeMgr.PARK_COUNTS; i++)
        {
            // The running index splits into a tier (quotient) and a bay key within that tier
            // (remainder). A missing tier or bay is skipped, not treated as the end.
            var tier = UpgradeMgr.Instance.GetCurUpgradeInfo(i / UpgradeMgr.ONE_PARKS_COUNT);
            if (tier == null || !tier.parksDic.TryGetValue(i % UpgradeMgr.ONE_PARKS_COUNT, out var bay)) continue;
            ParkItemView? view;
            if (i < itemViewList.Count) view = itemViewList[i];
            else
            {
                var b = bay.parkID % UpgradeMgr.ONE_PARKS_COUNT;
                // Remainders 0 to 2 and 6 to 8 take the left model, others the right: 7 gives
                // "ParkL", 4 gives "ParkR".
                var name = b is <= 2 or (>= 6 and <= 8) ? "ParkL" : "ParkR";
                var obj = ObjectPool.Instance.Get("Park", name, ParkRoot?.Transform, false);
                // Without a model the whole fill ends here, leaving later bays unbound until
                // InitList runs again.
                if (obj == null) return;
                obj.Transform.LocalPosition = new System.Numerics.Vector3(ParkInfo.GetXPos(i), ParkInfo.Y_POS, ParkInfo.GetZPos(i));
                view = obj.GetComponent<ParkItemView>() ?? obj.AddComponent<ParkItemView>();
                itemViewList.Add(view);
            }
            view.SetData(bay);
            count = i + 1;
        }
        for (var i = Math.Max(count, UpgradeMgr.PARK_COUNTS); i < itemViewList.Count; i++) itemViewList[i].ClearData();
    }

    private void OnStationChange()
    {
        // Unbinding first keeps a view from holding the old station's bay when InitList does not
        // reach it.
        for (var i = 0; i < itemViewList.Count; i++) itemViewList[i].ClearData();
        InitList();
    }

    private void OnParkInfoChange(ParkInfo bay)
    {
        for (var i = 0; i < itemViewList.Count; i++)
        {
            // Stops at the first view showing the bay, unlike ForEachBound, which goes through the
            // whole list.
            if (itemViewList[i].parkInfo != bay) continue;
            itemViewList[i].Refresh();
            return;
        }
    }

    private void RefreshAll()
    {
        for (var i = 0; i < itemViewList.Count; i++) itemViewList[i].Refresh();
    }

    private void ForEachBound(ParkInfo bay, Action<ParkItemView> action)
    {
        for (var i = 0; i < itemViewList.Count; i++)
            if (itemViewList[i].parkInfo == bay) action(itemViewList[i]);
    }
}
