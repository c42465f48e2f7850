using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Game.Bonus.Fly;

/// <summary>
/// The flying bonus of the main screen: when the HUD activates it, it floats up the screen for 30 s,
/// swinging from side to side; a tap leads to the flying-bonus reward. It goes away on a tap, at the
/// top, when any rewarded advert is requested, or at once when no advert is ready.
/// </summary>
public sealed class FlyBonusProxy : Component
{
    public const string TEXT_NODE = "Text";
    public const string IMAGE_NODE = "Image";
    public const float START_Y = -1800f;

    public float height = 800f;
    public float width = 250f;
    public float baseFlyTime = 30f;
    public float flyTime = 30f;
    public float baseOffsetTime = 5f;
    public float offsetTime = 5f;
    public float rotZ = 20f;

    private Button? _button;
    private SceneObject? _text;
    private SceneObject? _image;
    private RectTransform? _rect;
    private Tween _moveY;
    private Tween _moveX;
    private Tween _rotate;
    private bool _flying;
    private float _side;
    private readonly MsgTable _msgs;
    private readonly Action _onTap;
    private readonly Action _onTop;
    private readonly Action _onSwingEnd;
    private readonly Func<float> _getX;
    private readonly Action<float> _setX;
    private readonly Func<float> _getY;
    private readonly Action<float> _setY;

    public FlyBonusProxy()
    {
        _msgs = new MsgTable().On(SendType.CheckAd, GoAway);
        _onTap = OnTap;
        _onTop = GoAway;
        _onSwingEnd = Swing;
        _getX = () => _rect!.AnchoredPosition.X;
        _setX = x => _rect!.AnchoredPosition = new Vector2(x, _rect.AnchoredPosition.Y);
        _getY = () => _rect!.AnchoredPosition.Y;
        _setY = y => _rect!.AnchoredPosition = new Vector2(_rect.AnchoredPosition.X, y);
    }

    /// <summary>Flying: shown and not yet gone.</summary>
    public bool IsFlying => _flying;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _rect = SceneObject.RectTransform;
        _text = SceneObject.Find(TEXT_NODE);
        _image = SceneObject.Find(IMAGE_NODE);
        if (_button == null || _rect == null) Runtime.LogError("FlyBonusProxy needs a button with a rectangle: " + Name);
        _button?.OnClick.AddListener(_onTap);
    }

    protected override void OnEnable()
    {
        _msgs.Register();
        Begin();
    }

    // Hidden from outside (the main screen closed) it still goes away, so that the next one comes.
    protected override void OnDisable()
    {
        _msgs.Unregister();
        if (!_flying) return;
        _flying = false;
        StopTweens();
        Send.SendMsg(SendType.ResetFlyBonus);
    }

    private void Begin()
    {
        if (_flying || _rect == null) return;
        _flying = true;
        if (!BonusAdverts.IsReady())
        {
            GoAway();
            return;
        }
        AnalyticsMgr.Instance.Log_Event("flyingbonus_Shown");
        offsetTime = baseOffsetTime * flyTime / baseFlyTime;
        _side = ToolMgr.RangeTrueOrFalse() ? 1f : -1f;
        _rect.AnchoredPosition = new Vector2(_side * width, START_Y);
        Transform.LocalEulerAngles = Vector3.Zero;
        _moveY = Runtime.Tweens.To(_getY, _setY, height, flyTime, this).SetEase(Ease.Linear).OnComplete(_onTop);
        Swing();
        // The marker says the tap plays an advert; with the grey pattern the advert comes later.
        var advertOnTap = !BonusMgr.Instance.IsFlyGrey();
        Util.SetActiveExten(_text, advertOnTap);
        Util.SetActiveExten(_image, advertOnTap);
    }

    // One leg to the other side, leaning towards where it goes; the next leg starts when it arrives.
    private void Swing()
    {
        if (!_flying) return;
        var lean = _side > 0 ? -rotZ : rotZ;
        _moveX = Runtime.Tweens.To(_getX, _setX, -_side * width, offsetTime, this).SetEase(Ease.InOutSine).OnComplete(_onSwingEnd);
        _rotate = Transform.TweenLocalRotate(new Vector3(0f, 0f, lean), offsetTime).SetEase(Ease.InOutSine);
        _side = -_side;
    }

    private void OnTap()
    {
        if (!_flying) return;
        Send.SendMsg(SendType.FlyBonusClick);
        GoAway();
    }

    // Runs once per flight, whichever of tap, top, advert request or no advert comes first.
    private void GoAway()
    {
        if (!_flying) return;
        _flying = false;
        StopTweens();
        Send.SendMsg(SendType.ResetFlyBonus);
        SceneObject.SetActive(false);
    }

    private void StopTweens()
    {
        _moveY.Kill();
        _moveX.Kill();
        _rotate.Kill();
    }
}
