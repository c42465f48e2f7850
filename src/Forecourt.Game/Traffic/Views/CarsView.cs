using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Loop;
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Traffic.Views;

/// <summary>
/// Binds a car model to every busy car of the station on screen, from two lists of views (one for
/// the ghost bonus, one without), and frees them when visits end, the station changes or the ghost
/// look switches. Views are never destroyed: a free one keeps the model it was made with.
/// </summary>
public sealed class CarsView : Singleton<CarsView>, IFrameSystem
{
    public const int CAR_COUNT = 12;
    public const string POOL_FOLDER = "Cars";

    public readonly List<CarItemView> noramlViewList = new();
    public readonly List<CarItemView> ghostViewList = new();

    private static readonly string[] BaseNames = MakeBaseNames();
    private readonly MsgTable _msgs;

    public CarsView()
    {
        _msgs = new MsgTable()
            .On(TrafficMessages.ClearCarInfo, OnClearCarInfo)
            .On(SendType.StationChange, OnSceneChange)
            .On(SendType.RefreshGhostView, InitList)
            .On(SendType.CurSceneCarInfoChange, InitList);
    }

    /// <summary>Views bound to a car now.</summary>
    public int BoundCount => Bound(noramlViewList) + Bound(ghostViewList);

    public void Init()
    {
        var root = CarMgr.HasInstance ? CarMgr.Instance.CarRoot : null;
        if (root != null && root.GetComponent<VipCarTimer>() == null) root.AddComponent<VipCarTimer>();
        // The models follow their anchors after the frame's drives have moved them, not a frame behind.
        Runtime.AddLateSystem(this);
        InitList();
        InitMsg();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    public void InitList()
    {
        if (!CarMgr.HasInstance) return;
        if (CarMgr.Instance.KeepsWarm) Warm(CarMgr.Capacity(StationMgr.Instance.StationID));
        var ghost = BonusMgr.HasInstance && BonusMgr.Instance.IsGlobalUp(BonusType.Ghost);
        var unused = ghost ? noramlViewList : ghostViewList;
        var source = ghost ? ghostViewList : noramlViewList;
        for (var i = 0; i < unused.Count; i++)
            if (!unused[i].IsFree) unused[i].ClearData();
        var cars = CarMgr.Instance.GetCurSceneCarInfo();
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.CurCarState == CarState.None) continue;
            var view = FindBound(source, car.Visit) ?? FindFree(source, car) ?? Create(source, car);
            view?.SetData(car);
        }
    }

    /// <summary>Every bound view's per-frame step, once the frame's tweens have run.</summary>
    public void Step()
    {
        StepViews(noramlViewList);
        StepViews(ghostViewList);
    }

    private static void StepViews(List<CarItemView> views)
    {
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (view.carInfo != null && view.SceneObject.ActiveInHierarchy) view.SetPos();
        }
    }

    /// <summary>The car's visit ended: its view is released.</summary>
    public void OnClearCarInfo(CarInfo car)
    {
        var visit = car.Visit;
        ClearVisit(noramlViewList, visit);
        ClearVisit(ghostViewList, visit);
    }

    private void OnSceneChange()
    {
        ClearAll(noramlViewList);
        ClearAll(ghostViewList);
        InitList();
    }

    public static string GetSkinCar(CarInfo car) =>
        car.NewSkinInfo != null ? SkinModels.CarName(car.NewSkinInfo.SkinIndex) : GetCar();

    /// <summary>A random base model in one of its three paint variants.</summary>
    public static string GetCar()
    {
        var i = Runtime.Random.Range(0, CAR_COUNT);
        return BaseNames[i * 3 + Runtime.Random.Range(0, 3)];
    }

    private static CarItemView? FindBound(List<CarItemView> views, CarVisit visit)
    {
        for (var i = 0; i < views.Count; i++)
            if (views[i].visit == visit) return views[i];
        return null;
    }

    private static CarItemView? FindFree(List<CarItemView> views, CarInfo car)
    {
        var skin = car.NewSkinInfo != null ? GetSkinCar(car) : "";
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (view.carType != car.CarType || !view.IsFree) continue;
            if (skin.Length > 0 && !IsCloneOf(view.Name, skin)) continue;
            return view;
        }
        return null;
    }

    private static bool IsCloneOf(string nodeName, string template) =>
        nodeName.Length == template.Length + ObjectPool.CLONE_SUFFIX.Length &&
        nodeName.StartsWith(template, StringComparison.Ordinal) && nodeName.EndsWith(ObjectPool.CLONE_SUFFIX, StringComparison.Ordinal);

    private static CarItemView? Create(List<CarItemView> views, CarInfo car)
    {
        var template = car.CarType switch
        {
            CarType.Ghost => "Car_Ghost",
            CarType.Shiny => "Car_Shiny",
            _ => GetSkinCar(car),
        };
        var parent = CarMgr.Instance.CarRoot?.Transform;
        var obj = ObjectPool.Instance.Get(POOL_FOLDER, template, parent, false);
        // A skin without its own model yet still gets a car.
        obj ??= ObjectPool.Instance.Get(POOL_FOLDER, GetCar(), parent, false);
        return obj == null ? null : Add(views, obj);
    }

    private static CarItemView Add(List<CarItemView> views, SceneObject obj)
    {
        obj.SetActive(false);
        var view = obj.GetComponent<CarItemView>() ?? obj.AddComponent<CarItemView>();
        views.Add(view);
        return view;
    }

    /// <summary>
    /// Makes free views of the base models, in turn, until the views without the ghost look number
    /// <paramref name="count"/>, their parts found and their animations bound: cars without a skin
    /// take any free view, so the cars of a full station on screen then only reuse views.
    /// </summary>
    public void Warm(int count)
    {
        if (noramlViewList.Capacity < count) noramlViewList.Capacity = count;
        var parent = CarMgr.HasInstance ? CarMgr.Instance.CarRoot?.Transform : null;
        for (var i = noramlViewList.Count; i < count; i++)
        {
            var obj = ObjectPool.Instance.Get(POOL_FOLDER, BaseNames[i % BaseNames.Length], parent, false);
            if (obj == null) return;
            Add(noramlViewList, obj).Prepare();
        }
    }

    private static void ClearVisit(List<CarItemView> views, CarVisit visit)
    {
        for (var i = 0; i < views.Count; i++)
            if (views[i].visit == visit) views[i].ClearData();
    }

    private static void ClearAll(List<CarItemView> views)
    {
        for (var i = 0; i < views.Count; i++) views[i].ClearData();
    }

    private static int Bound(List<CarItemView> views)
    {
        var n = 0;
        for (var i = 0; i < views.Count; i++)
            if (!views[i].IsFree) n++;
        return n;
    }

    private static string[] MakeBaseNames()
    {
        var names = new string[CAR_COUNT * 3];
        for (var i = 0; i < CAR_COUNT; i++)
        {
            var name = "Car_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            names[i * 3] = name;
            names[i * 3 + 1] = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", name, "BottomWhite");
            names[i * 3 + 2] = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", name, "TopWhite");
        }
        return names;
    }
}
