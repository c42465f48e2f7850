/*
 * Stages the showroom. Init pairs each skin with a car and a plaque, notes where the pedestals are
 * and registers the message handlers. NewSkinChange starts a delivery, a chain of tween callbacks:
 * ShowHelicoper, OnArrived, OnTurned, then OnLanded and OnLeaving, and last the CameraBack task.
 * These steps share _delivering, _flyingCopy and the tween fields, so a new delivery first clears
 * them through CutShortDelivery. Dragging runs separately through RememberCamera and MoveCamera,
 * and _canDrag blocks it during a flight.
 */
using System.Collections;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;
using Forecourt.Engine.Tweens;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>
/// The showroom scene: one car and one level plaque per skin, the camera the player drags a little,
/// and the helicopter that brings each newly won car (or level) to its bay.
/// </summary>
public sealed class SkinViews : SingletonComponent<SkinViews>
{
    /// <summary>
    /// RIGHT and DOWN/UP follow the view, not the number line: X is clamped from 18.6 (RIGHT) to
    /// 19.75 (LEFT), Y from 5 (UP) to 6 (DOWN). The first of each pair must stay the smaller, or
    /// Math.Clamp throws.
    /// </summary>
    public const float LIMIT_POS_RIGHT = 18.6f;
    public const float LIMIT_POS_LEFT = 19.75f;
    public const float LIMIT_POS_UP = 5f;
    public const float LIMIT_POS_DOWN = 6f;
    public const float HELICOPTER_HEIGH = 0.45f;
    public const float HIDE_POS_Z = -17f;
    public const float FLY_TIME = 2.5f;
    public const float TURN_TIME = 0.5f;
    public const float CAMERA_MOVE_TIME = 0.25f;
    public const float CAMERA_BACK_DELAY = 1f;
    public const string SPAWN_TRIGGER = "Spawn";
    public static readonly Vector3 CAMERA_ANGLES = new(35.116f, 136.9f, 0f);

    /// <summary>
    /// Kept in skin index order; Arrange moves the cars but never reorders this list.
    /// </summary>
    public readonly List<SkinItemView> itemViewList = new();

    // The pedestals' places (car, level plaque), front row first, and the skins in standing order.
    private readonly List<(Vector3 Car, Vector3 Label)> _slots = new();
    private readonly List<SkinInfo> _order = new();

    private Transform? _carRoot;
    private Transform? _camera;
    private Transform? _helicopter;
    private Transform? _hook;
    private Transform? _spawn;
    private Vector3 _dragStart;
    private bool _canDrag = true;
    /// <summary>
    /// Set from take-off until the car lands, so it is already null while the helicopter flies
    /// away.
    /// </summary>
    private SkinItemView? _delivering;
    private SceneObject? _flyingCopy;
    private Tween _heliMove;
    private Tween _heliTurn;
    private Tween _copyDrop;
    private Tween _cameraTurn;
    private Tween _cameraMove;
    private TaskHandle? _cameraBack;
    private readonly MsgTable _msgs;

    public SkinViews()
    {
        _msgs = new MsgTable()
            .On(SendType.SkinCtrlUp, RememberCamera)
            .On(SendType.SkinCtrlDown, RememberCamera)
            .On<SkinInfo>(SendType.NewSkinChange, ShowHelicoper)
            .On(BonusMessages.MoveSkinCamera, MoveCamera);
    }

    /// <summary>A car is on its way.</summary>
    public bool IsDelivering => _delivering != null;

    public bool CanDrag => _canDrag;

    public Transform? ShowroomCamera => _camera;

    public void Init()
    {
        _carRoot = Transform.Find("CarRoot");
        var levelRoot = Transform.Find("LevelRoot");
        _camera = Transform.Find("Camera");
        _helicopter = Transform.Find("Helicopter");
        _hook = _helicopter?.Find("Hook") ?? _helicopter;
        _spawn = Transform.Find("Spawn");
        _helicopter?.SceneObject.SetActive(false);
        itemViewList.Clear();
        // SkinMgr.Init must have run before this: it fills the list with new SkinInfo objects, and
        // a view holding null or an earlier object is not found by FindView.
        var skins = SkinMgr.Instance.skinInfoList;
        // With too few children under either root no view is built, so Arrange moves nothing and a
        // delivery stops at the FindView check.
        if (_carRoot == null || levelRoot == null || _carRoot.ChildCount < SkinMgr.SKIN_COUNT || levelRoot.ChildCount < SkinMgr.SKIN_COUNT)
        {
            Runtime.LogError("skin child count out of range!");
        }
        else
        {
            _slots.Clear();
            for (var i = 0; i < SkinMgr.SKIN_COUNT; i++)
            {
                var view = new SkinItemView(_carRoot.GetChild(i).SceneObject, levelRoot.GetChild(i).SceneObject);
                itemViewList.Add(view);
                // Read before Arrange moves anything, while child i still stands on pedestal i.
                _slots.Add((view.carGO.Transform.LocalPosition, view.labelGO.Transform.LocalPosition));
                view.SetData(i < skins.Count ? skins[i] : null, true);
            }
            OrderSlots();
            Arrange();
        }
        _msgs.Register();
    }

    public void Clear() => _msgs.Unregister();

    /// <summary>The template's pedestals stand in rows of three, front row first, left to right as the camera sees them.</summary>
    public const int ROW = 3;

    // Filling order: each row from its middle pedestal (the one the camera faces), then right, then
    // left (the left one is cut by the screen's edge).
    private static readonly int[] RowOrder = { 1, 2, 0 };

    /// <summary>
    /// Rearranges the slots row by row, so template pedestals 0, 1, 2, 3, 4, 5 become 1, 2, 0, 4,
    /// 5, 3. A count that is not a multiple of three keeps the template's order.
    /// </summary>
    private void OrderSlots()
    {
        if (_slots.Count % ROW != 0) return;
        var ordered = new List<(Vector3 Car, Vector3 Label)>(_slots.Count);
        for (var row = 0; row < _slots.Count; row += ROW)
            for (var k = 0; k < ROW; k++)
                ordered.Add(_slots[row + RowOrder[k]]);
        _slots.Clear();
        _slots.AddRange(ordered);
    }

    /// <summary>Stands the cars on the pedestals in the showroom's order: the skins owned first, in the order won, from the front.</summary>
    public void Arrange()
    {
        if (!SkinMgr.HasInstance) return;
        SkinMgr.Instance.Showroom.Fill(SkinMgr.Instance.skinInfoList, _order);
        // If skin 14 is the only one owned, _order starts 14, 0, 1, so car 14 goes to slot 0,
        // which is the template's pedestal 1.
        for (var k = 0; k < _order.Count && k < _slots.Count; k++)
        {
            var view = FindView(_order[k]);
            if (view == null) continue;
            view.carGO.Transform.LocalPosition = _slots[k].Car;
            view.labelGO.Transform.LocalPosition = _slots[k].Label;
        }
    }

    public SkinItemView? FindView(SkinInfo skin)
    {
        for (var i = 0; i < itemViewList.Count; i++)
            if (itemViewList[i].skinInfo == skin) return itemViewList[i];
        return null;
    }

    /// <summary>
    /// Runs on both press and release, so each drag is measured from where the camera stands at
    /// that moment.
    /// </summary>
    private void RememberCamera()
    {
        if (_camera != null) _dragStart = _camera.LocalPosition;
    }

    private void MoveCamera(Vector2 d)
    {
        if (!_canDrag || _camera == null) return;
        // d is the whole offset since the drag began, not a step, because _dragStart stays fixed
        // meanwhile. Sideways movement also shifts the height by half: from (19, 5.5), d = (0.4,
        // 0.2) gives x = 19.4 and y = 5.5 - 0.2 - 0.2 = 5.1.
        var x = Math.Clamp(_dragStart.X + d.X, LIMIT_POS_RIGHT, LIMIT_POS_LEFT);
        var y = Math.Clamp(_dragStart.Y - d.Y - 0.5f * d.X, LIMIT_POS_UP, LIMIT_POS_DOWN);
        _cameraMove.Kill();
        _cameraMove = _camera.TweenLocalMove(new Vector3(x, y, _camera.LocalPosition.Z), CAMERA_MOVE_TIME);
    }

    // The delivery of a newly won car or level: fly in, turn, lower it, fly away.
    private void ShowHelicoper(SkinInfo skin)
    {
        CutShortDelivery();
        // A newly won skin takes the next pedestal from the front.
        Arrange();
        var view = FindView(skin);
        if (view == null)
        {
            Runtime.LogError("Can't find SkinItemView!");
            return;
        }
        if (_helicopter == null || _hook == null)
        {
            // Without a helicopter the car is shown at once, and the end of the animation is still
            // announced.
            view.Refresh(false);
            Send.SendMsg(SendType.ShowNewCarAnimOver);
            return;
        }
        // A camera return left waiting from the previous delivery would allow dragging and turn
        // the camera away in mid-flight.
        if (_cameraBack != null) StopTask(_cameraBack);
        _cameraBack = null;
        _canDrag = false;
        var target = view.carGO.Transform.LocalPosition;
        TurnCameraTo(target);

        _delivering = view;
        // Starts level with the bay in X, so the flight in is a straight line along Z.
        _helicopter.LocalPosition = new Vector3(target.X, HELICOPTER_HEIGH, HIDE_POS_Z);
        _helicopter.LocalEulerAngles = Vector3.Zero;
        for (var i = _hook.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(_hook.GetChild(i).SceneObject);
        // Turned so that it matches its bay once the helicopter has turned by −90°.
        _flyingCopy = MakeCopy(skin, _hook, view.carGO.Transform.LocalEulerAngles.Y + 90f, view.carGO.Transform.LocalScale);
        _helicopter.SceneObject.SetActive(true);
        _heliMove = _helicopter.TweenLocalMove(new Vector3(target.X, HELICOPTER_HEIGH, target.Z), FLY_TIME)
            .SetEase(Ease.Linear).OnComplete(OnArrived);
    }

    private void OnArrived()
    {
        _heliTurn = _helicopter!.TweenLocalRotate(new Vector3(0f, -90f, 0f), TURN_TIME).OnComplete(OnTurned);
    }

    private void OnTurned()
    {
        var view = _delivering!;
        var target = view.carGO.Transform.LocalPosition;
        if (_flyingCopy != null && _carRoot != null)
        {
            // Keeping the world place leaves the copy where it hangs, and makes target, which is
            // local to CarRoot, the right end point for the drop.
            _flyingCopy.Transform.SetParent(_carRoot, keepWorld: true);
            _copyDrop = _flyingCopy.Transform.TweenLocalMove(target, TURN_TIME).SetEase(Ease.InQuad).OnComplete(OnLanded);
        }
        else
        {
            OnLanded();
        }
        // Turns away while the car drops; both take TURN_TIME, so OnLanded and OnLeaving fall due
        // together, about 3.5 seconds after take-off (2.5 + 0.5 + 0.5).
        _heliTurn = _helicopter!.TweenLocalRotate(new Vector3(0f, -180f, 0f), TURN_TIME).OnComplete(OnLeaving);
    }

    private void OnLanded()
    {
        var view = _delivering;
        if (view == null) return;
        view.Refresh(false);
        if (_spawn != null)
        {
            // One spawn effect serves all the bays, so it is moved under the car that has just
            // landed.
            _spawn.SetParent(view.carGO.Transform, keepWorld: false);
            _spawn.LocalPosition = Vector3.Zero;
            _spawn.SceneObject.SetActive(true);
            _spawn.SceneObject.GetComponent<Animator>()?.SetTrigger(SPAWN_TRIGGER);
        }
        DestroyCopy();
        // Cleared before the message goes out, so a listener that reads IsDelivering gets false.
        _delivering = null;
        Send.SendMsg(SendType.ShowNewCarAnimOver);
    }

    private void OnLeaving()
    {
        _cameraBack = StartTask(CameraBack(), nameof(CameraBack));
        var p = _helicopter!.LocalPosition;
        _heliMove = _helicopter.TweenLocalMove(new Vector3(p.X, p.Y, HIDE_POS_Z), FLY_TIME).SetEase(Ease.InOutQuad)
            .OnComplete(() => _helicopter.SceneObject.SetActive(false));
    }

    /// <summary>
    /// Gives dragging back one second after the helicopter starts to leave, while it is still
    /// flying out. Only the angle is restored; the camera's position stays.
    /// </summary>
    private IEnumerator CameraBack()
    {
        yield return new WaitSeconds(CAMERA_BACK_DELAY);
        _canDrag = true;
        _cameraTurn.Kill();
        if (_camera != null) _cameraTurn = _camera.TweenLocalRotate(CAMERA_ANGLES, TURN_TIME);
        _cameraBack = null;
        Send.SendMsg(SendType.ResetSkinCamera);
    }

    // A new win during a delivery finishes the old one at once.
    private void CutShortDelivery()
    {
        // Needed even when _delivering is null, since the helicopter may still be flying out from
        // the last delivery. A delivery cut short sends no ShowNewCarAnimOver.
        _heliMove.Kill();
        _heliTurn.Kill();
        _copyDrop.Kill();
        DestroyCopy();
        _helicopter?.SceneObject.SetActive(false);
        var old = _delivering;
        _delivering = null;
        old?.Refresh(false);
    }

    private void DestroyCopy()
    {
        if (_flyingCopy != null) SceneObject.Destroy(_flyingCopy);
        _flyingCopy = null;
    }

    private void TurnCameraTo(Vector3 localTarget)
    {
        if (_camera == null) return;
        // Subtracts a place local to CarRoot from one local to this object, so CarRoot has to stay
        // unmoved, unturned and unscaled. Yaw is 0 along +Z and pitch is positive downwards: d =
        // (5, -5, 0) gives yaw 90 and pitch 45.
        var d = localTarget - _camera.LocalPosition;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
        var current = _camera.LocalEulerAngles;
        _cameraTurn.Kill();
        _cameraTurn = _camera.TweenLocalRotate(new Vector3(Near(pitch, current.X), Near(yaw, current.Y), 0f), TURN_TIME);
    }

    // The equivalent of an angle closest to the current one, so a turn takes the short way.
    private static float Near(float angle, float current)
    {
        // The remainder lies between -360 and 360, so one correction is enough. For angle -170 and
        // current 136.9, delta is -306.9, then 53.1, and the result is 190; results beyond 180 are
        // intended.
        var delta = (angle - current) % 360f;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        return current + delta;
    }

    /// <summary>
    /// Returns null when the template is missing, and OnTurned then lands the car without a drop.
    /// Skin index 14 loads "Cars/CarSkin15".
    /// </summary>
    private static SceneObject? MakeCopy(SkinInfo skin, Transform parent, float yaw, Vector3 scale)
    {
        var template = LocalAssetMgr.Instance.Load_Template(SkinModels.CarPath(skin.SkinIndex));
        var copy = template?.Instantiate(parent);
        if (copy == null) return null;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        copy.Transform.LocalScale = scale;
        // A customer car's refuel bar has no place on a delivery.
        copy.Find("Refuel")?.SetActive(false);
        return copy;
    }
}
