using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Physics;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Game.Traffic.Input;

/// <summary>
/// Turns the main screen's raw pointer events into taps on the station and camera scrolls. A press
/// on a car boosts it at once; every other tap needs the press and the release on the same object
/// of its layer, however far the pointer moved between them.
/// </summary>
public sealed class PlayerMgr : Singleton<PlayerMgr>
{
    public const float RAY_DIS = 150f;
    public const float UI_WIDTH = 750f;
    public const string CAR_LAYER = "Car";

    /// <summary>The tap layers by name, indexed by <see cref="TapLayer"/>.</summary>
    public static readonly string[] LayerNames = { "UnlockUpgrade", "Upgrade", "Advertising", "Exit", "Food", "VIP" };

    private static readonly int LayerCount = LayerNames.Length;

    public OperationState m_operationState = OperationState.MainScene;
    public Vector2 downPoint;
    public float moveMul = 60f;
    public UnlockUpgradeItemView? unlockUpgradeItemView;
    public UpgradeItemView? upgrdeItemView;
    public SceneObject? advertisingGO;
    public SceneObject? exitGO;
    public SceneObject? foodGO;
    public SceneObject? vipGO;
    public bool clickDown;
    public bool hideUI;

    private readonly MsgTable _showroom;
    private readonly MsgTable _pointer;
    private readonly SceneObject?[] _released = new SceneObject?[LayerNames.Length];

    public PlayerMgr()
    {
        _showroom = new MsgTable()
            .On(SendType.CloseNewSkin, () => m_operationState = OperationState.MainScene)
            .On(SendType.OpenNewSkin, () => m_operationState = OperationState.SkinScene);
        _pointer = new MsgTable()
            .On(InputMessages.CtrlDrag, OnCtrlDrag)
            .On(InputMessages.CtrlDown, OnCtrlDown)
            .On(InputMessages.CtrlUp, OnCtrlUp);
    }

    public OperationState CurOperationState
    {
        get => m_operationState;
        set => m_operationState = value;
    }

    public void Init()
    {
        m_operationState = OperationState.MainScene;
        InitMsg();
    }

    public void InitMsg()
    {
        _showroom.Register();
        _pointer.Register();
    }

    /// <summary>Stops listening to the pointer; the showroom switches stay.</summary>
    public void ClearMsg() => _pointer.Unregister();

    public void Clear() => ClearMsg();

    public void StartBattle() { }

    private void OnCtrlDown(PointerEventData e)
    {
        downPoint = e.Position;
        var width = Math.Max(1, Screen.Width);
        Send.SendMsg(SendType.CreateHitEffect, new Vector2(downPoint.X * UI_WIDTH / width, downPoint.Y * UI_WIDTH / width));
        if (m_operationState == OperationState.SkinScene)
        {
            Send.SendMsg(SendType.SkinCtrlDown);
            return;
        }
        unlockUpgradeItemView = HitComponent<UnlockUpgradeItemView>(TapLayer.UnlockUpgrade, downPoint);
        upgrdeItemView = HitComponent<UpgradeItemView>(TapLayer.Upgrade, downPoint);
        advertisingGO = Hit(LayerNames[(int)TapLayer.Advertising], downPoint);
        exitGO = Hit(LayerNames[(int)TapLayer.Exit], downPoint);
        foodGO = Hit(LayerNames[(int)TapLayer.Food], downPoint);
        vipGO = Hit(LayerNames[(int)TapLayer.VIP], downPoint);
        HitCar(downPoint)?.OnClickCar();
        clickDown = true;
    }

    private void OnCtrlDrag(PointerEventData e)
    {
        var point = e.Position;
        if (m_operationState == OperationState.SkinScene)
        {
            var offset = point - downPoint;
            if (offset.Length() >= 0.1f) Send.Post(BonusMessages.MoveSkinCamera, offset / 1000f);
            return;
        }
        var dx = (point.Y - downPoint.Y) / moveMul;
        if (MathF.Abs(dx) >= 0.005f) Send.Post(InputMessages.MoveCameraX, dx);
        downPoint = point;
    }

    private void OnCtrlUp(PointerEventData e)
    {
        if (m_operationState == OperationState.SkinScene)
        {
            Send.SendMsg(SendType.SkinCtrlUp);
            return;
        }
        if (!clickDown) return;
        clickDown = false;
        var point = e.Position;
        // Every layer is tested on its own, so overlapping objects of different layers can all fire.
        for (var i = 0; i < LayerCount; i++) _released[i] = Hit(LayerNames[i], point);
        if (unlockUpgradeItemView != null && Same(unlockUpgradeItemView, TapLayer.UnlockUpgrade)) unlockUpgradeItemView.OpenUnlockUpgradeWindow();
        if (upgrdeItemView != null && Same(upgrdeItemView, TapLayer.Upgrade)) upgrdeItemView.OpenPetrolWindow(hideUI);
        if (advertisingGO != null && advertisingGO == _released[(int)TapLayer.Advertising]) Send.SendMsg(SendType.OpenAdvertisingWin);
        if (exitGO != null && exitGO == _released[(int)TapLayer.Exit]) Send.SendMsg(SendType.OpenExitWin);
        if (foodGO != null && foodGO == _released[(int)TapLayer.Food]) Send.SendMsg(SendType.ClickFood);
        if (vipGO != null && vipGO == _released[(int)TapLayer.VIP]) Send.SendMsg(SendType.ClickVIP);
        Array.Clear(_released);
    }

    private bool Same<T>(T pressed, TapLayer layer) where T : class => _released[(int)layer]?.GetComponent<T>() == pressed;

    /// <summary>The first object of the layer under a screen point within <see cref="RAY_DIS"/>, or null.</summary>
    public static SceneObject? Hit(string layer, Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        return Physics.RaycastFromCamera(camera, screenPoint, RAY_DIS, layer, out var hit) ? hit.SceneObject : null;
    }

    private static T? HitComponent<T>(TapLayer layer, Vector2 screenPoint) where T : class =>
        Hit(LayerNames[(int)layer], screenPoint)?.GetComponent<T>();

    /// <summary>The car view whose model is under the point: the view sits three levels above the model's collider.</summary>
    public static CarItemView? HitCar(Vector2 screenPoint)
    {
        var node = Hit(CAR_LAYER, screenPoint)?.Transform;
        for (var i = 0; i < 3 && node != null; i++) node = node.Parent;
        return node?.SceneObject.GetComponent<CarItemView>();
    }
}
