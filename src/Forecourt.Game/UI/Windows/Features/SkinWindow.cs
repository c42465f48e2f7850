/*
 * Offers a new car for nothing, for an advert or for diamonds, and keeps a level plaque over each
 * owned car. It grants no car itself: clicks on the offers become messages, and the buttons are
 * redrawn from SkinMgr on opening and when the subscribed messages arrive. InitCtrl has to find
 * the controls before OnOpen can fill them; after that OnUpdate only moves the plaques. A delivery
 * locks the way back from NewSkinChange until ShowNewCarAnimOver.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Traffic.Input;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Features;

/// <summary>
/// The showroom's window: the new-car button (free once the wait is over, an hour less per advert
/// while it runs), the 100-diamond button, the way back to the station, and the level plaques of the
/// owned cars drawn where they stand.
/// </summary>
public sealed class SkinWindow : BaseWindowWrapper<SkinWindow>
{
    public const int SHOW_DIAMOND_LEVEL = 5;
    public const string LABEL_ROOT = "Root/Labels";
    public static readonly Color newCarColor = ToolMgr.HexToColor("4CD2FFFF");
    public static readonly Color diamondColor = ToolMgr.HexToColor("A9E719FF");
    public static readonly Color greyColor = ToolMgr.HexToColor("B1B1B1FF");

    private Button? _btnBack;
    private Animator? _backAnim;
    private Button? _btnNewCar;
    private Text? _txtDes;
    private SceneObject? _cold;
    private Text? _txtTime;
    private SceneObject? _hand;
    private Button? _btnDiamond;
    private SceneObject? _txtTip;
    private RectTransform? _labelRoot;
    /// <summary>
    /// Plaque i belongs to view i of SkinViews.itemViewList, so the children under Root/Labels must
    /// stand in the same order as the views.
    /// </summary>
    private readonly List<(RectTransform Rect, Text? Level, Text? Factor)> _labels = new();
    private readonly Action<PointerEventData> _onDown;
    private readonly Action<PointerEventData> _onDrag;

    public SkinWindow()
    {
        _onDown = e => Send.Post(InputMessages.CtrlDown, e);
        _onDrag = e => Send.Post(InputMessages.CtrlDrag, e);
        // OnUpdate leaves the buttons alone, so while the window stays open the countdown text
        // moves only when GetNewSkinTimeChange is sent.
        Msgs.On(BonusMessages.GetNewSkinTimeChange, RefreshNewCar)
            .On(SendType.SuperChange, RefreshDiamond)
            .On(SendType.NewSkinChange, OnDeliveryStart)
            .On(SendType.ShowNewCarAnimOver, OnDeliveryOver);
    }

    /// <summary>The main screen is where this window leads back to, never what the back key skips.</summary>
    public override void OnBack() => OnBackClick();

    public override void InitCtrl()
    {
        _btnBack = RewardControls.Button(SceneObject, "Root/btnBack", OnBackClick);
        _backAnim = _btnBack?.SceneObject.GetComponent<Animator>();
        _btnNewCar = RewardControls.Button(SceneObject, "Root/btnRoot/btnNewCar", OnNewCarClick);
        _txtDes = RewardControls.Text(SceneObject, "Root/btnRoot/btnNewCar/txtDes");
        _cold = SceneObject.Find("Root/btnRoot/btnNewCar/Cold");
        _txtTime = RewardControls.Text(SceneObject, "Root/btnRoot/btnNewCar/Cold/txtTime");
        _hand = SceneObject.Find("Root/btnRoot/btnNewCar/hand");
        _hand?.SetActive(false);
        _btnDiamond = RewardControls.Button(SceneObject, "Root/btnRoot/btnDiamond", OnDiamondClick);
        _txtTip = SceneObject.Find("Root/txtTip");
        var drag = SceneObject.Find("imgCtrl")?.GetComponent<EventTrigger>();
        Util.AddListener(drag, EventTriggerType.PointerDown, _onDown);
        Util.AddListener(drag, EventTriggerType.Drag, _onDrag);
        _labelRoot = SceneObject.Find(LABEL_ROOT)?.RectTransform;
        for (var i = 0; _labelRoot != null && i < _labelRoot.ChildCount; i++)
        {
            var label = _labelRoot.GetChild(i).SceneObject;
            if (label.RectTransform == null) continue;
            _labels.Add((label.RectTransform, RewardControls.Text(label, "txtLevel"), RewardControls.Text(label, "txtFactor")));
        }
    }

    public override void OnOpen()
    {
        var skins = SkinMgr.Instance;
        // Strictly above: grade 5 still hides the diamond button, grade 6 shows it. The grade is
        // read only here, so one gained while the window is open counts from the next opening.
        Util.SetActiveExten(_btnDiamond?.SceneObject, GradeMgr.Instance.CurGrade > SHOW_DIAMOND_LEVEL);
        Util.SetActiveExten(_hand, !skins.HasClickSkin);
        // Logged only when the button really offers an advert: the wait still runs and an advert
        // is ready.
        if (!skins.IsNewSkinReady() && BonusAdverts.IsReady()) AnalyticsMgr.Instance.Log_Event("bonus_displayed_newSkin");
        RefreshNewCar();
        RefreshDiamond();
        // Back starts usable, whatever state an earlier delivery left it in.
        SetBack(true);
    }

    protected override void OnUpdate()
    {
        if (!hasOpen) return;
        PlaceLabels();
    }

    /// <summary>
    /// Three cases: with the wait over, the button is coloured and free; with the wait running and
    /// an advert ready, it is coloured and shows the countdown; with no advert ready, it is grey
    /// and off, but the countdown still shows.
    /// </summary>
    private void RefreshNewCar()
    {
        var skins = SkinMgr.Instance;
        var wait = skins.GetNewTime;
        if (wait > 0)
        {
            var ready = BonusAdverts.IsReady();
            RewardControls.SetState(_btnNewCar, ready, ready ? newCarColor : greyColor);
            RewardControls.SetValue(_txtTime, ToolMgr.Format3LengthTime(wait));
            Util.SetActiveExten(_txtTip, true);
            Util.SetActiveExten(_cold, true);
            Util.SetActiveExten(_txtDes?.SceneObject, false);
            return;
        }
        RewardControls.SetState(_btnNewCar, true, newCarColor);
        Util.SetActiveExten(_txtTip, false);
        Util.SetActiveExten(_cold, false);
        Util.SetActiveExten(_txtDes?.SceneObject, true);
    }

    private void RefreshDiamond()
    {
        var enough = SkinMgr.Instance.IsEnoughDiamond();
        RewardControls.SetState(_btnDiamond, enough, enough ? diamondColor : greyColor);
    }

    /// <summary>
    /// Readiness is asked again at the click and not taken from the button's look, so a wait that
    /// ended since the last redraw gives the free car instead of an advert.
    /// </summary>
    private void OnNewCarClick()
    {
        if (!hasOpen) return;
        Util.SetActiveExten(_hand, false);
        if (SkinMgr.Instance.IsNewSkinReady()) Send.SendMsg(SendType.AddNewSkin, CatchType.Free);
        else Send.SendMsg(SendType.WatchNewSkinAD);
    }

    private void OnDiamondClick()
    {
        if (!hasOpen) return;
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
        Send.SendMsg(SendType.AddNewSkin, CatchType.Diamond);
    }

    private void OnBackClick()
    {
        // The back key comes here through OnBack without touching the button, so the delivery lock
        // must be tested here as well. A template without the button does not block leaving.
        if (!hasOpen || _btnBack is { } back && !back.Interactable) return;
        Send.SendMsg(SendType.CloseNewSkin);
        CloseWindow();
        WindowMgr.Instance.OpenWindow("MainWindow");
    }

    private void OnDeliveryStart()
    {
        SetBack(false);
        _backAnim?.SetTrigger("Hide");
    }

    private void OnDeliveryOver()
    {
        SetBack(true);
        _backAnim?.SetTrigger("Show");
    }

    // Each owned car's plaque sits on screen where its level node is seen by the showroom camera.
    private void PlaceLabels()
    {
        // Returning here leaves the plaques as they last were; it does not hide them.
        if (_labelRoot == null || !SkinViews.HasInstance) return;
        var views = SkinViews.Instance.itemViewList;
        var camera = SkinViews.Instance.ShowroomCamera?.SceneObject.GetComponent<Camera>();
        for (var i = 0; i < _labels.Count; i++)
        {
            var (rect, level, factor) = _labels[i];
            // Plaques beyond the number of views get null here and are hidden below.
            var view = i < views.Count ? views[i] : null;
            var shown = camera != null && view != null && view.labelGO.ActiveInHierarchy;
            var screen = shown ? camera!.WorldToScreenPoint(view!.labelGO.Transform.Position) : Vector3.Zero;
            // The right side runs even when shown is already false, but screen is then zero and
            // the Z test ends the chain, so a hidden plaque is not moved. Place comes last because
            // it needs the point that ScreenPointToLocal yields.
            shown &= screen.Z > 0 && _labelRoot.ScreenPointToLocal(new Vector2(screen.X, screen.Y), out var local) && Place(rect, local);
            if (rect.SceneObject.ActiveSelf != shown) rect.SceneObject.SetActive(shown);
            if (!shown) continue;
            var label = view!.labelGO.GetComponent<SkinLevelLabel>();
            if (label == null) continue;
            // Compares the string objects, not their characters: cheap enough for each frame, and
            // an equal text in another object is merely written again.
            if (level != null && !ReferenceEquals(level.Value, label.levelDes)) level.Value = label.levelDes;
            if (factor != null && !ReferenceEquals(factor.Value, label.factorDes)) factor.Value = label.factorDes;
            // The node's X scale serves both axes, so the plaque grows and shrinks with its node
            // undistorted: 0.5 gives (0.5, 0.5, 1).
            var scale = view.labelGO.Transform.LocalScale.X;
            rect.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private void SetBack(bool enabled)
    {
        if (_btnBack != null) _btnBack.Interactable = enabled;
    }

    /// <summary>
    /// The constant true lets this step stand as the last term of the condition in PlaceLabels.
    /// </summary>
    private static bool Place(RectTransform rect, Vector2 local)
    {
        rect.AnchoredPosition = local;
        return true;
    }
}
