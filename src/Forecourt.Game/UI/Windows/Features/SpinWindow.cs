/*
 * Runs the prize wheel from the click to the prize. A diamond click gets its drawn segment
 * straight from SpinMgr, while an advert click leaves it to come by the RewardSpin message; both
 * end in CheckSpinTarget, which starts the turn. When the tween completes, OnStopped hands the
 * prize to SpinTipWindow. While isRotate is set, the buttons and the back key only bring up a tip.
 * OnUpdate times that tip and redraws the buttons once a second.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Features;

/// <summary>
/// The prize wheel: the free first spin, the advert spins of the day and the diamond spins; the wheel
/// turns so that the drawn segment stops under the pointer, then the result window shows the prize.
/// </summary>
public sealed class SpinWindow : BaseWindowWrapper<SpinWindow>
{
    public const float SPIN_ROTATE_ANGLE = 1080f;
    public const float ROTATE_TIME = 3f;
    public const float TIP_TIME = 1f;
    public static readonly Color diamondColor = ToolMgr.HexToColor("FFD283FF");
    public static readonly Color adColor = ToolMgr.HexToColor("63CE8BFF");
    public static readonly Color greyColor = ToolMgr.HexToColor("B1B1B1FF");

    public readonly List<SpinView> itemViewList = new();
    /// <summary>
    /// The segment the wheel rests on or is turning to; it must agree with the wheel's angle at
    /// rest, which is why OnOpen resets the two together.
    /// </summary>
    public int lastIndex;
    public bool isRotate;
    public float curTime;

    private Transform? _wheel;
    private Transform? _rewardRoot;
    private SceneObject? _itemTemplate;
    private Button? _btnAD;
    private Text? _txtAD;
    private Text? _txtFreeCount;
    private Button? _btnDiamond;
    private Text? _txtDiamond;
    private SceneObject? _imgDiamond;
    private SceneObject? _hand;
    // The diamond button's and its label's places beside the advert button, as the template has them.
    private Vector2 _diamondPlace;
    private Vector2 _diamondLabelPlace;
    private SceneObject? _tip;
    private float _tipLeft;
    private Tween _spinTween;
    /// <summary>
    /// Set only for the length of a turn; OnStopped takes the prize to show from here.
    /// </summary>
    private SpinInfo? _turningTo;
    private readonly Action _onStopped;

    public SpinWindow()
    {
        _onStopped = OnStopped;
        Msgs.On<SpinInfo>(SendType.RewardSpin, CheckSpinTarget)
            .On(SendType.SuperChange, RefreshButtons)
            .On(SendType.DailyFreeCountChange, RefreshButtons);
    }

    public override void InitCtrl()
    {
        _wheel = SceneObject.Find("Root/imgSpin")?.Transform;
        _rewardRoot = SceneObject.Find("Root/imgSpin/reward")?.Transform;
        _itemTemplate = SceneObject.Find("Root/imgSpin/reward/item");
        _itemTemplate?.SetActive(false);
        RewardControls.Button(SceneObject, "Root/btnClose", OnCloseClick);
        _btnAD = RewardControls.Button(SceneObject, "Root/btnPay/btnAD", OnAdvertClick);
        _txtAD = RewardControls.Text(SceneObject, "Root/btnPay/btnAD/txtAD");
        _txtFreeCount = RewardControls.Text(SceneObject, "Root/btnPay/btnAD/txtFreeCount");
        _btnDiamond = RewardControls.Button(SceneObject, "Root/btnPay/btnDiamond", OnDiamondClick);
        _txtDiamond = RewardControls.Text(SceneObject, "Root/btnPay/btnDiamond/txtDiamond");
        _imgDiamond = SceneObject.Find("Root/btnPay/btnDiamond/imgDiamond");
        _hand = SceneObject.Find("Root/btnPay/btnDiamond/hand");
        // Read before RefreshButtons first moves the button and label, so PlaceDiamondButton can
        // always return them to the template's places.
        _diamondPlace = _btnDiamond?.SceneObject.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        _diamondLabelPlace = _txtDiamond?.SceneObject.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        _tip = SceneObject.Find("Root/tip");
        _tip?.SetActive(false);
    }

    /// <summary>The wheel's angle about its axis, in degrees.</summary>
    public float WheelAngle => _wheel?.LocalEulerAngles.Z ?? 0f;

    public override void OnOpen()
    {
        var spin = SpinMgr.Instance;
        if (spin.IsDailyFree() && BonusAdverts.IsReady()) AnalyticsMgr.Instance.Log_Event("ad_displayed_spin");
        // A turn left from the last opening must not run on and complete over the freshly reset
        // wheel.
        _spinTween.Kill();
        lastIndex = 0;
        isRotate = false;
        _turningTo = null;
        if (_wheel != null) _wheel.LocalEulerAngles = Vector3.Zero;
        _tipLeft = 0f;
        Util.SetActiveExten(_tip, false);
        curTime = 0f;
        FillSegments();
        RefreshButtons();
        // A prize drawn while the wheel was closed is shown now, so that it is collected.
        if (spin.PendingSpin is { } pending) ShowResult(pending);
    }

    public override void OnBack() => OnCloseClick();

    protected override void OnUpdate()
    {
        if (!hasOpen) return;
        // Unscaled time keeps the tip and the redraw running at their pace when the game's time
        // scale changes.
        var dt = Runtime.Clock.UnscaledDeltaTime;
        if (_tipLeft > 0f)
        {
            _tipLeft -= dt;
            if (_tipLeft <= 0f) Util.SetActiveExten(_tip, false);
        }
        // Advert readiness is polled because none of the messages subscribed to here reports it;
        // the text for the next free spin is kept current the same way.
        curTime += dt;
        if (curTime < 1f) return;
        curTime = 0f;
        RefreshButtons();
    }

    /// <summary>Turns the wheel to the drawn segment: three full turns and on to it.</summary>
    public void CheckSpinTarget(SpinInfo? spinInfo)
    {
        // Null means that no spin was granted, so a refused diamond click ends here without a
        // turn.
        if (spinInfo == null || _wheel == null) return;
        RefreshButtons();
        var index = -1;
        for (var i = 0; i < itemViewList.Count; i++)
            if (itemViewList[i].spinInfo == spinInfo) index = i;
        // Leaves before isRotate is set; otherwise no tween would ever clear it and the window
        // could not be closed.
        if (index < 0)
        {
            Runtime.LogError("Spin: the drawn segment has no view");
            return;
        }
        isRotate = true;
        _turningTo = spinInfo;
        var n = itemViewList.Count;
        var a = EulerMathWrap(_wheel.LocalEulerAngles.Z);
        // Segment i hangs at minus i steps, so the wheel shows it at plus i steps, provided n
        // steps make a full circle. Adding n keeps the count positive: with 8 segments, going from
        // 6 to 1 takes 1 + 8 - 6 = 3 steps, from 6 to 9, which is 1 again after a lap. The fixed
        // 1080 degrees add three whole turns and do not change where it stops. The sum holds only
        // from rest, when the angle equals lastIndex steps.
        var target = (index + n - lastIndex) * SpinMgr.SINGLE_AREAR_ANGLE + SPIN_ROTATE_ANGLE + a;
        lastIndex = index;
        _spinTween.Kill();
        _spinTween = _wheel.TweenLocalRotate(new Vector3(0f, 0f, target), ROTATE_TIME).SetEase(Ease.InOutQuad).OnComplete(_onStopped);
    }

    private void OnStopped()
    {
        isRotate = false;
        var result = _turningTo;
        _turningTo = null;
        // The wheel has stopped: "turning" is no longer true once the result comes up.
        _tipLeft = 0f;
        Util.SetActiveExten(_tip, false);
        if (result != null) ShowResult(result);
        RefreshButtons();
    }

    private static void ShowResult(SpinInfo result)
    {
        // The prize is handed over first, so that it is in place when the window opens.
        SpinTipWindow.Instance?.SetData(result);
        WindowMgr.Instance.OpenWindow<SpinTipWindow>();
    }

    private void FillSegments()
    {
        var segments = SpinMgr.Instance.spinInfoList;
        // Views are kept between openings and only missing ones are made; surplus ones are hidden
        // below. The hidden item is just checked for presence, as the copies come from
        // SpinItemTemplate, and a failed load must break out or the loop would not end.
        while (itemViewList.Count < segments.Count && _itemTemplate != null && _rewardRoot != null)
        {
            var copy = LocalAssetMgr.Instance.Load_UITemplate(SpinItemTemplate)?.Instantiate(_rewardRoot);
            if (copy == null) break;
            itemViewList.Add(new SpinView(copy));
        }
        for (var i = 0; i < itemViewList.Count; i++)
        {
            var show = i < segments.Count;
            itemViewList[i].root.SetActive(show);
            if (show) itemViewList[i].SetData(segments[i], i);
        }
    }

    private void RefreshButtons()
    {
        var spin = SpinMgr.Instance;
        // Placed on each redraw, because the button goes back beside the advert button once the
        // first spin is used.
        PlaceDiamondButton(alone: spin.FirstSpin);
        if (spin.FirstSpin)
        {
            Util.SetActiveExten(_btnAD?.SceneObject, false);
            Util.SetActiveExten(_imgDiamond, false);
            Util.SetActiveExten(_hand, true);
            RewardControls.SetValue(_txtDiamond, RefLanguage.GetValue("Free"));
            // The first spin borrows the diamond button, so its click still goes through
            // OnDiamondClick and TryDiamondUnLock.
            RewardControls.SetState(_btnDiamond, true, diamondColor);
            return;
        }
        Util.SetActiveExten(_btnAD?.SceneObject, true);
        Util.SetActiveExten(_hand, false);
        Util.SetActiveExten(_imgDiamond, true);
        RewardControls.SetValue(_txtFreeCount, spin.ProgressDailyFree());
        RewardControls.SetValue(_txtDiamond, SpinMgr.DIAMOND_COST.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var diamonds = spin.IsDiamondEnough();
        RewardControls.SetState(_btnDiamond, diamonds, diamonds ? diamondColor : greyColor);
        var advert = spin.IsDailyFree() && BonusAdverts.IsReady();
        RewardControls.SetState(_btnAD, advert, advert ? adColor : greyColor);
        // The label follows the daily allowance alone, so a grey button reading "Free" means that
        // a spin is left but no advert is ready.
        RewardControls.SetValue(_txtAD, spin.IsDailyFree()
            ? RefLanguage.GetValue("Free")
            : RefLanguage.GetValue("Next Free") + "\n" + spin.GetNextFreeDes());
    }

    // The first spin's lone Free button stands under the middle of the wheel, not in the place it
    // has beside the advert button; its label, without the diamond, is centred on it.
    private void PlaceDiamondButton(bool alone)
    {
        // Only X changes: a template place of (150, -40) becomes (0, -40) when the button stands
        // alone.
        if (_btnDiamond?.SceneObject.RectTransform is { } button)
            button.AnchoredPosition = alone ? new Vector2(0f, _diamondPlace.Y) : _diamondPlace;
        if (_txtDiamond?.SceneObject.RectTransform is { } label)
            label.AnchoredPosition = alone ? new Vector2(0f, _diamondLabelPlace.Y) : _diamondLabelPlace;
    }

    /// <summary>
    /// More than a question: during a turn it also shows the tip and restarts its full second, so
    /// call it only in answer to a click or the back key.
    /// </summary>
    private bool Busy()
    {
        if (!isRotate) return false;
        _tipLeft = TIP_TIME;
        Util.SetActiveExten(_tip, true);
        return true;
    }

    private void OnCloseClick()
    {
        if (!hasOpen || Busy()) return;
        CloseWindow();
    }

    private void OnAdvertClick()
    {
        if (!hasOpen || Busy()) return;
        SpinMgr.Instance.TryFreeUnLcok();
    }

    private void OnDiamondClick()
    {
        if (!hasOpen || Busy()) return;
        CheckSpinTarget(SpinMgr.Instance.TryDiamondUnLock());
    }

    private static float EulerMathWrap(float degrees)
    {
        // The remainder keeps the sign of the angle, so negatives need a full turn added: 450
        // gives 90, and -90 gives 270.
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>The segment template, the same one the wheel's hidden "item" is made from.</summary>
    public const string SpinItemTemplate = "SpinItem";
}
