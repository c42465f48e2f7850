using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Physics;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Input;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Game.UI.Guide;

/// <summary>What the first minute's hints point at: a car on screen, an affordable pump's disc, the billboard, the checkout booth.</summary>
public static class GuideTargets
{
    private static readonly Vector3 CarTop = new(0f, 1.3f, 0f);

    /// <summary>The screen point (pixels, y up) of a point of the station, and whether it lies in front of the camera.</summary>
    public static bool ScreenOf(Vector3 world, out Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            screen = default;
            return false;
        }
        var p = camera.WorldToScreenPoint(world);
        screen = new Vector2(p.X, p.Y);
        return p.Z > 0f;
    }

    /// <summary>The middle of an object's tap box, or its position when it has none.</summary>
    public static Vector3 TapPoint(SceneObject obj)
    {
        var box = obj.GetComponent<BoxCollider>();
        return box == null ? obj.Transform.Position : obj.Transform.Position + box.Center;
    }

    public static Vector3 CarPoint(CarItemView car) => (car.carGo?.Transform ?? car.Transform).Position + CarTop;

    /// <summary>
    /// A car of the station on screen between <paramref name="bottom"/> and <paramref name="top"/>
    /// (screen y). A car standing at a pump is preferred (one driving by is hard to hit): the one
    /// already pointed at while it stands there, else a standing one, else the one pointed at while
    /// it stays on screen, else any.
    /// </summary>
    public static CarItemView? CarOnScreen(CarItemView? current, float bottom, float top)
    {
        if (current != null && IsStanding(current) && IsCarShown(current, bottom, top)) return current;
        if (!CarsView.HasInstance) return null;
        var views = CarsView.Instance;
        var standing = FirstShown(views.noramlViewList, bottom, top, standing: true) ?? FirstShown(views.ghostViewList, bottom, top, standing: true);
        if (standing != null) return standing;
        if (current != null && IsCarShown(current, bottom, top)) return current;
        return FirstShown(views.noramlViewList, bottom, top, standing: false) ?? FirstShown(views.ghostViewList, bottom, top, standing: false);
    }

    private static bool IsStanding(CarItemView car) => car.carInfo?.CurCarState == CarState.Refuel;

    private static CarItemView? FirstShown(List<CarItemView> views, float bottom, float top, bool standing)
    {
        for (var i = 0; i < views.Count; i++)
            if ((!standing || IsStanding(views[i])) && IsCarShown(views[i], bottom, top)) return views[i];
        return null;
    }

    private static bool IsCarShown(CarItemView car, float bottom, float top) =>
        car.carInfo != null && car.SceneObject.ActiveInHierarchy && ScreenOf(CarPoint(car), out var p) &&
        p.Y > bottom && p.Y < top && p.X > 0f && p.X < Screen.Width;

    /// <summary>The disc of a pump of the station on screen whose next level the player can buy now.</summary>
    public static UpgradeItemView? AffordablePump()
    {
        if (!UpgradeView.HasInstance) return null;
        var views = UpgradeView.Instance.itemViewList;
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (view.petrolInfo is { petrolState: PetrolState.Unlock } pump && view.SceneObject.ActiveInHierarchy &&
                pump.IsCanUnlock() && pump.CanUpgrade())
                return view;
        }
        return null;
    }

    public static bool MarketingAffordable()
    {
        if (!AdvertisingMgr.HasInstance) return false;
        var list = AdvertisingMgr.Instance.GetCurAdInfoList();
        for (var i = 0; i < list.Count; i++)
            if (list[i].CanUpgrade()) return true;
        return false;
    }

    public static bool CheckoutAffordable() => ExitMgr.HasInstance && ExitMgr.Instance.IsCanUpgrade();

    public static SceneObject? Billboard() => Runtime.Scene.FindWithTag(AdvertisingBillboard.TAG);

    public const string BOOTHS = "CheckoutLanes/Booths";

    /// <summary>
    /// A checkout booth to tap: the first of the lanes' booths, the one nearest the pumps (tapping any
    /// opens the checkout window), else the kiosk that carries the checkout's tip arrow. The kiosk and
    /// the last booths stand at the very end of the station, under the bottom panel even fully
    /// scrolled; the first booth comes into view first.
    /// </summary>
    public static SceneObject? CheckoutBooth()
    {
        var kiosk = Runtime.Scene.FindComponent<ExitTipView>()?.SceneObject;
        var booths = kiosk?.Transform.Parent?.Find(BOOTHS);
        if (booths == null) return kiosk;
        var exit = Layers.NameToLayer(PlayerMgr.LayerNames[(int)TapLayer.Exit]);
        SceneObject? first = null;
        for (var i = 0; i < booths.ChildCount; i++)
        {
            // The station runs down the screen along +x: the booth of least x comes first.
            var booth = booths.GetChild(i).SceneObject;
            if (booth.Layer == exit && booth.ActiveInHierarchy && (first == null || booth.Transform.Position.X < first.Transform.Position.X)) first = booth;
        }
        return first ?? kiosk;
    }
}
