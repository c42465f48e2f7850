using System.Numerics;
using Forecourt.Engine.Input;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Traffic.Input;

/// <summary>
/// The main camera: scrolls along x between its limits, takes the field of view of the screen
/// shape, and switches the glow on while a shiny car or the speed bonus is on. The mouse wheel
/// scrolls it too, through the same clamped move, while the pointer is over the station view (the
/// main screen and its HUD panels, not an open window).
/// </summary>
public sealed class CameraMove : Component
{
    public const float DOWN_LIMIT = 36f;
    /// <summary>Scene units of scroll per wheel notch.</summary>
    public const float WHEEL_STEP = 2f;

    public float UP_LIMIT = -6f;
    public Vector3 firstPos;
    public float firstFieldView;
    public Camera? m_camera;

    private readonly MsgTable _msgs;

    public CameraMove()
    {
        _msgs = new MsgTable()
            .On(InputMessages.MoveCameraX, MoveCameraX)
            .On<DeviceType>(SendType.Adapt, Adapt);
    }

    protected override void OnCreate()
    {
        m_camera = GetComponent<Camera>();
        UP_LIMIT = Launch.HasInstance && Launch.Instance.deviceType == DeviceType.PhoneX ? 6f : -6f;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(UP_LIMIT, p.Y, p.Z);
        if (m_camera != null) m_camera.GlowEnabled = false;
        firstPos = Transform.Position;
        firstFieldView = m_camera?.FieldOfView ?? 60f;
    }

    protected override void OnEnable()
    {
        Transform.Position = firstPos;
        if (m_camera != null) m_camera.FieldOfView = firstFieldView;
        _msgs.Register();
    }

    protected override void OnDisable() => _msgs.Unregister();

    protected override void OnUpdate()
    {
        if (!BattleMgr.HasInstance || BattleMgr.Instance.state != BattleState.Game) return;
        if (m_camera != null)
            m_camera.GlowEnabled = (CarMgr.HasInstance && CarMgr.Instance.HasShinyCar()) ||
                                   (BonusMgr.HasInstance && BonusMgr.Instance.IsGlobalUp(BonusType.Nitro));
        var wheel = DeviceInput.WheelDelta;
        // Away from the user scrolls up the screen, towards the road (−x).
        if (wheel != 0f && IsPointerOnStation()) Send.Post(InputMessages.MoveCameraX, -wheel * WHEEL_STEP);
    }

    public void MoveCameraX(float dx)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(Math.Clamp(p.X + dx, UP_LIMIT, DOWN_LIMIT), p.Y, p.Z);
    }

    public void Adapt(DeviceType deviceType)
    {
        if (m_camera == null) return;
        switch (deviceType)
        {
            case DeviceType.Phone: m_camera.FieldOfView = 60f; break;
            case DeviceType.PhoneX: m_camera.FieldOfView = 70f; break;
            case DeviceType.Ipad: m_camera.FieldOfView = 58f; break;
        }
        firstFieldView = m_camera.FieldOfView;
    }

    // Over the station view: nothing, or anything of the main screen (its touch surface and the HUD
    // panels over the station); not over an open window, which has the station covered.
    private static bool IsPointerOnStation()
    {
        var hovered = EventSystem.Current?.HoveredGraphic?.SceneObject;
        if (hovered == null) return true;
        for (var t = hovered.Transform; t != null; t = t.Parent)
            if (HasTouchSurface(t)) return true;
        return false;
    }

    // The main screen is the window whose root holds the touch surface.
    private static bool HasTouchSurface(Transform t)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Name == MainTouchSurface) return true;
        return false;
    }

    /// <summary>The name of the main screen's full-screen touch surface.</summary>
    public const string MainTouchSurface = "ctrl";
}
