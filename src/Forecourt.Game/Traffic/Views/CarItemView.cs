/*
 * Draws one CarInfo on a reusable model and reads the car's state again each frame. CarsView calls
 * SetData to bind a busy car, SetPos late in the frame while the view is active, and ClearData
 * when the visit ends, which hides the object and leaves it free for another car. Position is
 * split over two nodes: the root copies the car's moving anchor, and parkRT below it carries the
 * pose inside the bay. The part fields are filled once by FindParts and stay null where the model
 * lacks the node, so the code that uses them checks first.
 */
using System.Numerics;
using Forecourt.Engine.Physics;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Traffic.Footprints;

namespace Forecourt.Game.Traffic.Views;

/// <summary>
/// One car model instance: follows its car's anchor, plays the park animations, shows the refuel
/// and register progress bar, the tap outline and the shine.
/// </summary>
public sealed class CarItemView : Component
{
    public const float OFFSET_CIRCLE = 1.64f;
    public const float ANIM_TIME = 2.75f;
    public const string PARK_PATH = "ScaleAnim/ParkAnim";

    public static readonly Vector3 refuelPos = new(-1.5f, 3.3f, 0.65f);
    public static readonly Vector3 refuelAngle = new(55f, -180f, 0f);
    public static readonly Vector3 registerPos = new(0.5f, 2f, -0.25f);
    public static readonly Vector3 registerAngle = new(55f, 60f, 0f);

    /// <summary>
    /// Stays set after ClearData, because CarsView matches free views to new cars by this type.
    /// </summary>
    public CarType carType;
    public CarState carState;
    public CarInfo? carInfo;

    /// <summary>The visit this view is bound to; none when free.</summary>
    public CarVisit? visit;

    public Transform? parkRT;
    public SceneObject? carGo;
    public Transform? shineTR;
    public Transform? refuelTR;
    public Transform? imgFill;
    public Animator? carAnim;
    public CarNitro? carNitro;
    public Outline? outline;

    // The model's box, its ground footprint as drawn.
    private BoxCollider? _body;

    /// <summary>The bound visit's key, empty when free; built when asked for.</summary>
    public string m_saveKey => visit?.ToString() ?? "";

    public bool IsFree => visit == null;

    public void SetData(CarInfo car)
    {
        carInfo = car;
        carType = car.CarType;
        visit = car.Visit;
        // Must come before the lines below: until the parts are found, the animator, outline and
        // park node are null and would be skipped.
        FindParts();
        if (carAnim != null) carAnim.Enabled = false;
        if (outline != null) outline.Enabled = false;
        // With the animator off, this moves the root to the anchor and zeroes the park node, so a
        // pose left by the previous visit does not carry over.
        SycnPos();
        Refresh();
    }

    public void Refresh()
    {
        // The state is applied before the object is shown, so it does not appear with the last
        // car's look.
        SetPos();
        SceneObject.SetActive(true);
    }

    public void ClearData()
    {
        carInfo = null;
        if (outline != null) outline.Enabled = false;
        visit = null;
        ResetPark();
        SceneObject.SetActive(false);
    }

    public void SycnPos()
    {
        if (carInfo != null)
        {
            var anchor = carInfo.moveGo.Transform;
            // The position is copied in world space but the angles in local space, so the headings
            // agree only while both parents have the same rotation.
            Transform.Position = anchor.Position;
            Transform.LocalEulerAngles = anchor.LocalEulerAngles;
        }
        ResetPark();
    }

    public void ResetPark()
    {
        if (parkRT == null) return;
        parkRT.LocalPosition = Vector3.Zero;
        parkRT.LocalEulerAngles = Vector3.Zero;
    }

    public void SyncRefuel()
    {
        // The animator is switched off so that it cannot overwrite the fixed pose set below.
        if (carAnim != null) carAnim.Enabled = false;
        if (parkRT == null) return;
        // A car without a bay counts as not right: a right bay gives x = -1.64, anything else
        // 1.64.
        var right = carInfo?.parkInfo?.GetParkType() == ParkType.Right;
        parkRT.LocalPosition = new Vector3(right ? -OFFSET_CIRCLE : OFFSET_CIRCLE, 0f, 0f);
        parkRT.LocalEulerAngles = Vector3.Zero;
    }

    public void OnClickCar() => carInfo?.OnClickCar();

    /// <summary>Where the drawn model stands on the ground: its box as placed now. False when no car is drawn.</summary>
    public bool TryFootprint(out GroundBox box)
    {
        box = default;
        // The car must be busy and its model active, so a view in state None, whose model SetPos
        // hides, gives no footprint.
        if (carInfo == null || !carInfo.IsBusy || carGo == null || !carGo.ActiveInHierarchy || _body == null) return false;
        box = GroundBox.FromLocal(carGo.Transform.LocalToWorld, _body.Center, _body.Size);
        return true;
    }

    /// <summary>The per-frame step, run by <see cref="CarsView"/> after the frame's drives.</summary>
    public void SetPos()
    {
        var car = carInfo;
        if (car == null) return;
        var nitro = BonusMgr.HasInstance && BonusMgr.Instance.IsGlobalUp(BonusType.Nitro);
        // Compared afresh each frame, so the outline goes out by itself once the click speed is no
        // longer the boosted one.
        if (outline != null) outline.Enabled = car.ClickSpeed == CarInfo.UP_CLICK_SPEED;
        carNitro?.SetNitro(nitro);
        if (shineTR != null) Util.SetActiveExten(shineTR.SceneObject, carType == CarType.Shiny || nitro);
        carState = car.CurCarState;
        if (refuelTR != null && car.parkInfo != null)
        {
            refuelTR.LocalPosition = refuelPos;
            refuelTR.LocalEulerAngles = refuelAngle;
            // Replaces only the x of refuelPos: -1.5 for a right bay, 1.5 otherwise. In the
            // Register state the whole pose is overwritten further down.
            Util.SetPosX(refuelTR, car.parkInfo.GetParkType() == ParkType.Right ? -1.5f : 1.5f);
        }
        if (refuelTR != null) Util.SetActiveExten(refuelTR.SceneObject, carState is CarState.Refuel or CarState.Register);
        switch (carState)
        {
            case CarState.None:
                ShowModel(false);
                Animate(false);
                SycnPos();
                break;
            case CarState.Move:
            case CarState.WaitQueue:
            case CarState.QueueRegister:
                ShowModel(true);
                Animate(false);
                SycnPos();
                break;
            case CarState.LeftIn:
            case CarState.LeftOut:
            case CarState.RightIn:
            case CarState.RightOut:
                // The parking states leave out SycnPos, since it ends in ResetPark and would zero
                // the pose inside the bay.
                ShowModel(true);
                Animate(true);
                // The car's own wait time picks the point in the clip, so the animation keeps step
                // with the visit: 1.1 of 2.75 seconds gives 0.4.
                carAnim?.Play(ParkClip(carState), 0, car.curWaitTime / ANIM_TIME);
                break;
            case CarState.WaitRefuel:
                ShowModel(true);
                Animate(true);
                break;
            case CarState.Refuel:
                ShowModel(true);
                Animate(true);
                // Turns the animator off again right after Animate(true), so the car stands at the
                // fixed bay offset while it refuels.
                SyncRefuel();
                SetFill(car.GetRefulProgress());
                break;
            case CarState.Register:
                ShowModel(true);
                Animate(true);
                if (refuelTR != null)
                {
                    refuelTR.LocalPosition = registerPos;
                    refuelTR.LocalEulerAngles = registerAngle;
                }
                SetFill(car.GetRegisterProgress());
                break;
        }
    }

    /// <summary>
    /// Called for the four parking states alone, so the last arm stands for RightOut.
    /// </summary>
    private static string ParkClip(CarState state) => state switch
    {
        CarState.LeftIn => "Park_LeftIn",
        CarState.LeftOut => "Park_LeftOut",
        CarState.RightIn => "Park_RightIn",
        _ => "Park_RightOut",
    };

    private void ShowModel(bool show)
    {
        if (carGo != null) carGo.SetActive(show);
    }

    private void Animate(bool on)
    {
        if (carAnim != null) carAnim.Enabled = on;
    }

    // The bar's fill node is scaled from its left end.
    private void SetFill(float amount)
    {
        // Progress outside 0 to 1 is cut off, so 1.3 draws a full bar and -0.2 an empty one.
        if (imgFill != null) imgFill.LocalScale = new Vector3(Math.Clamp(amount, 0f, 1f), 1f, 1f);
    }

    /// <summary>Finds the model's parts and binds its animation states before its first car arrives.</summary>
    public void Prepare()
    {
        FindParts();
        carAnim?.BindAll();
    }

    private void FindParts()
    {
        // A found park node marks the lookup as done, so binding the view again costs no search.
        // Without that node, the search is repeated on each call.
        if (parkRT != null) return;
        parkRT = Transform.Find(PARK_PATH);
        // The model is the first child of the park node; the shine, nitro and body box are looked
        // up from it and stay null when it is missing.
        carGo = parkRT != null && parkRT.ChildCount > 0 ? parkRT.GetChild(0).SceneObject : null;
        shineTR = carGo?.Transform.Find("Shine");
        refuelTR = Transform.Find("Refuel");
        imgFill = Transform.Find("Refuel/BG/imgFill");
        carAnim = GetComponent<Animator>();
        carNitro = carGo?.GetComponentInChildren<CarNitro>(includeInactive: true);
        outline = GetComponent<Outline>();
        _body = carGo?.GetComponent<BoxCollider>();
    }
}
