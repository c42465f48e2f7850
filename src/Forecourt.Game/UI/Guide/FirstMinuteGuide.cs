using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;
using Forecourt.Game.Traffic.Input;
using Forecourt.Game.Traffic.Views;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Tips;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Game.UI.Guide;

/// <summary>
/// The first minute's teacher: a pointing hand and a one-line hint with a skip button, over every
/// window, showing the next thing to do in order: tap a car; tap the disc of a pump whose upgrade is
/// affordable; buy it; tap the billboard once marketing is affordable; tap the checkout booth once its
/// first upgrade is. Each hint shows until the player does what it asks (or skips it) and never again;
/// a hint waits while another window covers the station. A target off screen gets the hand at the
/// edge, pointing the way to scroll.
/// </summary>
public sealed class FirstMinuteGuide : Component
{
    public const string TEMPLATE = "Guide";

    public const string TAP_CAR = "Tap a car to make it hurry";
    public const string OPEN_PUMP = "Tap the blue disc to upgrade its pump";
    public const string BUY_PUMP = "Tap the button to buy the upgrade";
    public const string OPEN_MARKETING = "Tap the billboard for marketing";
    public const string OPEN_CHECKOUT = "Tap the checkout booth to upgrade it";
    public const string SCROLL_UP_MARKETING = "Scroll up to the billboard";
    public const string SCROLL_DOWN_CHECKOUT = "Scroll down to the checkout booth";

    // How often the hint re-reads prices and picks its target; the hand follows it every frame.
    private const float CHECK_EVERY = 0.25f;

    // The station between the panels, in canvas units from the screen's bottom and top edges.
    private const float BAND_BOTTOM = 290f;
    private const float BAND_TOP = 190f;

    private const float HINT_LOW = 322f;
    private const float HINT_ABOVE_HAND = 170f;
    private const float HINT_HALF_HEIGHT = 38f;
    private const float HINT_OVER_TITLE = 12f;
    private const float OFF_BAND_MARGIN = 0.2f;
    private const float HINT_CLEARANCE = 150f;
    private const float BOB = 12f;
    private const float BOB_SPEED = 6f;

    public RectTransform? hand;
    public RectTransform? hint;
    public Text? txtHint;
    public Button? btnSkip;

    private readonly MsgTable _msgs;
    private int _done;
    private GuideStep? _step;
    private float _checkLeft;
    private CarItemView? _car;
    private SceneObject? _sceneTarget;
    private SceneObject? _uiTarget;
    private SceneObject? _billboard;
    private SceneObject? _kiosk;
    private string? _key;
    private string? _shownKey;
    private SystemLanguage _shownLang;
    private float _time;

    public FirstMinuteGuide()
    {
        _msgs = new MsgTable()
            .On(InputMessages.CtrlDown, OnCtrlDown)
            .On(SendType.PetrolUpgrade, () => Mark(GuideProgress.Bit(GuideStep.OpenPump) | GuideProgress.Bit(GuideStep.BuyPump)));
    }

    /// <summary>The saved progress bits (see <see cref="GuideProgress"/>).</summary>
    public int Done => _done;

    /// <summary>The step whose hint is on screen, or null when none shows.</summary>
    public GuideStep? Shown => hand != null && hand.SceneObject.ActiveSelf ? _step : null;

    /// <summary>The car the hand points at, for the first hint.</summary>
    public CarItemView? PointedCar => _car;

    /// <summary>The point the hand points at (its fingertip, bobbing aside), in screen pixels (y up).</summary>
    public Vector2 Fingertip { get; private set; }

    /// <summary>Makes the guide under a drawing layer, hidden; null when its template is missing.</summary>
    public static FirstMinuteGuide? Create(Transform layer)
    {
        var obj = LocalAssetMgr.Instance.Load_UITemplate(TEMPLATE)?.Instantiate();
        if (obj == null) return null;
        obj.SetActive(false);
        obj.Transform.SetParent(layer, keepWorld: false);
        return obj.GetComponent<FirstMinuteGuide>();
    }

    /// <summary>Shows the guide with the main screen, unless every hint is behind the player.</summary>
    public void Show() => SceneObject.SetActive(GuideProgress.Load() != GuideProgress.ALL_DONE);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnCreate()
    {
        hand = SceneObject.Find("hand")?.RectTransform;
        hint = SceneObject.Find("hint")?.RectTransform;
        txtHint = Util.GetChildControl<Text>(SceneObject, "hint/txtHint");
        btnSkip = Util.GetChildControl<Button>(SceneObject, "hint/btnSkip");
        btnSkip?.OnClick.AddListener(Skip);
    }

    protected override void OnEnable()
    {
        _done = GuideProgress.Load();
        _checkLeft = 0f;
        ClearTarget();
        Place();
        _msgs.Register();
    }

    protected override void OnDisable() => _msgs.Unregister();

    /// <summary>The skip button: the hint on screen is done (skipping the pump's disc skips buying it too).</summary>
    public void Skip()
    {
        if (_step is not { } step) return;
        var bits = GuideProgress.Bit(step);
        if (step == GuideStep.OpenPump) bits |= GuideProgress.Bit(GuideStep.BuyPump);
        Mark(bits);
    }

    protected override void OnUpdate()
    {
        NoteOpenWindows();
        if (_done == GuideProgress.ALL_DONE)
        {
            Hide();
            return;
        }
        _time += Runtime.Clock.UnscaledDeltaTime;
        _checkLeft -= Runtime.Clock.UnscaledDeltaTime;
        if (_checkLeft <= 0f)
        {
            _checkLeft = CHECK_EVERY;
            Choose();
        }
        Place();
    }

    private void Mark(int bits)
    {
        var before = _done;
        _done = GuideProgress.Mark(_done, bits);
        if (_done == before) return;
        ClearTarget();
        _checkLeft = 0f;
        Place();
    }

    private void OnCtrlDown(PointerEventData e)
    {
        if (!GuideProgress.IsDone(_done, GuideStep.TapCar) && PlayerMgr.HitCar(e.Position) != null)
            Mark(GuideProgress.Bit(GuideStep.TapCar));
    }

    // Opening the window a hint leads to is doing what it asks, hinted or not.
    private void NoteOpenWindows()
    {
        var open = WindowMgr.Instance.openList;
        for (var i = 0; i < open.Count; i++)
        {
            var name = open[i];
            // A locked pump's window teaches nothing of buying: only an open pump's counts.
            if (name == nameof(PetrolWindow) && PetrolWindow.Instance?.Petrol is { petrolState: PetrolState.Unlock }) Mark(GuideProgress.Bit(GuideStep.OpenPump));
            else if (name == nameof(AdvertisingWindow)) Mark(GuideProgress.Bit(GuideStep.OpenMarketing));
            else if (name == nameof(ExitWindow)) Mark(GuideProgress.Bit(GuideStep.OpenCheckout));
        }
    }

    private void ClearTarget()
    {
        _step = null;
        _key = null;
        _car = null;
        _sceneTarget = null;
        _uiTarget = null;
    }

    private void Choose()
    {
        var car = _car;
        ClearTarget();
        if (GuideProgress.Next(_done) is not { } step || !StationInView(step)) return;
        _step = step;
        switch (step)
        {
            case GuideStep.TapCar:
                _car = GuideTargets.CarOnScreen(car, BandBottom, BandTop);
                if (_car != null) _key = TAP_CAR;
                break;
            case GuideStep.BuyPump when IsOpen(nameof(PetrolWindow)):
                var button = PetrolWindow.Instance?.Item?.btnUpgrade;
                if (button is { Interactable: true })
                {
                    _uiTarget = button.SceneObject;
                    _key = BUY_PUMP;
                }
                break;
            case GuideStep.OpenPump:
            case GuideStep.BuyPump:
                _sceneTarget = GuideTargets.AffordablePump()?.SceneObject;
                if (_sceneTarget != null) _key = OPEN_PUMP;
                break;
            case GuideStep.OpenMarketing:
                if (!GuideTargets.MarketingAffordable()) break;
                _sceneTarget = _billboard is { IsDestroyed: false } ? _billboard : _billboard = GuideTargets.Billboard();
                if (_sceneTarget != null) _key = OPEN_MARKETING;
                break;
            case GuideStep.OpenCheckout:
                if (!GuideTargets.CheckoutAffordable()) break;
                _sceneTarget = _kiosk is { IsDestroyed: false } ? _kiosk : _kiosk = GuideTargets.CheckoutBooth();
                if (_sceneTarget != null) _key = OPEN_CHECKOUT;
                break;
        }
        if (_key == null) _step = null;
    }

    // A hint waits while anything but the main screen (and, to buy the pump, its window) is up.
    private static bool StationInView(GuideStep step)
    {
        if (PlayerMgr.HasInstance && PlayerMgr.Instance.CurOperationState != OperationState.MainScene) return false;
        var open = WindowMgr.Instance.openList;
        var main = false;
        for (var i = 0; i < open.Count; i++)
        {
            var name = open[i];
            if (name == nameof(MainWindow)) main = true;
            else if (!(step == GuideStep.BuyPump && name == nameof(PetrolWindow))) return false;
        }
        return main;
    }

    private static bool IsOpen(string window) => WindowMgr.Instance.openList.Contains(window);

    private static float BandBottom => BAND_BOTTOM * Canvas.ScaleFactor;

    private static float BandTop => Screen.Height - BAND_TOP * Canvas.ScaleFactor;

    private void Place()
    {
        if (hand == null || hint == null) return;
        var shown = Target(out var point, out var key, out var pointDown);
        Util.SetActiveExten(hand.SceneObject, shown);
        // A tooltip the player asked for by resting the pointer goes over the hint: the hint steps aside.
        Util.SetActiveExten(hint.SceneObject, shown && HoverTipLabel.Owner == null);
        if (!shown) return;

        var scale = Canvas.ScaleFactor;
        Fingertip = point;
        var bob = BOB * (0.5f + 0.5f * MathF.Sin(_time * BOB_SPEED));
        var canvasPoint = point / scale;
        hand.AnchoredPosition = canvasPoint + new Vector2(0f, pointDown ? bob : -bob);
        hand.LocalEulerAngles = new Vector3(0f, 0f, pointDown ? 180f : 0f);

        // The hint keeps clear of the hand: above the bottom panel, or just above the hand when the
        // hand is there (under the top panel the side buttons would be covered).
        // A button in a window has the hint over the window's title: under the button it would lie
        // across the window's lower edge.
        var low = canvasPoint.Y > HINT_LOW + HINT_CLEARANCE || canvasPoint.Y < HINT_LOW - HINT_CLEARANCE;
        var y = _uiTarget != null ? HintOverWindow(scale)
            : low ? HINT_LOW : canvasPoint.Y + HINT_ABOVE_HAND;
        hint.AnchoredPosition = new Vector2(0f, y);
        SetHint(key);
    }

    // Just above the pump window's title ribbon, and never up under the top panel.
    private static float HintOverWindow(float scale)
    {
        var underTopPanel = Screen.Height / scale - BAND_TOP - HINT_HALF_HEIGHT;
        var title = PetrolWindow.Instance?.SceneObject.Find("Root/BG")?.RectTransform;
        if (title == null) return underTopPanel;
        return MathF.Min(title.ScreenRect.YMax / scale + HINT_HALF_HEIGHT + HINT_OVER_TITLE, underTopPanel);
    }

    // Where the hand points and what the hint says; a scene point off the station's band puts the
    // hand on the band's edge, pointing the way to scroll.
    private bool Target(out Vector2 point, out string key, out bool pointDown)
    {
        point = default;
        key = _key ?? "";
        pointDown = false;
        if (_key == null) return false;
        if (_uiTarget != null)
        {
            if (!_uiTarget.ActiveInHierarchy) return false;
            point = _uiTarget.RectTransform!.ScreenRect.Center;
            return true;
        }
        Vector3 world;
        if (_car != null)
        {
            if (_car.carInfo == null || !_car.SceneObject.ActiveInHierarchy) return false;
            world = GuideTargets.CarPoint(_car);
        }
        else if (_sceneTarget != null)
        {
            if (!_sceneTarget.ActiveInHierarchy) return false;
            world = GuideTargets.TapPoint(_sceneTarget);
        }
        else return false;
        // Behind the camera is further down the station (the camera looks up it).
        var inFront = GuideTargets.ScreenOf(world, out point);
        if (!inFront) point = new Vector2(Screen.Width * 0.5f, float.MinValue);

        var bottom = BandBottom;
        var top = BandTop;
        // Off the band the target's own x says little (a point far below the view projects far to a
        // side): the hand stays well inside the screen, where it can be seen pointing the way.
        var offBand = point.Y < bottom || point.Y > top;
        var margin = offBand ? OFF_BAND_MARGIN * Screen.Width : 0f;
        point.X = Math.Clamp(point.X, margin, Screen.Width - margin);
        if (point.Y < bottom)
        {
            point.Y = bottom;
            pointDown = true;
            if (_step == GuideStep.OpenCheckout) key = SCROLL_DOWN_CHECKOUT;
        }
        else if (point.Y > top)
        {
            point.Y = top;
            if (_step == GuideStep.OpenMarketing) key = SCROLL_UP_MARKETING;
        }
        return true;
    }

    private void SetHint(string key)
    {
        if (txtHint == null || (ReferenceEquals(key, _shownKey) && _shownLang == RefLanguage.CurLang)) return;
        _shownKey = key;
        _shownLang = RefLanguage.CurLang;
        txtHint.Value = RefLanguage.GetValue(key);
    }
}
