using System.Numerics;
using Forecourt.Engine.Input;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Traffic.Input;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Guide;
using Forecourt.Game.UI.Windows.Features;

namespace Forecourt.Game.UI.Windows.Main;

/// <summary>
/// The main screen over the 3D station: the touch surface that feeds the camera and the taps, the
/// tap effects, and the top and bottom panels.
/// </summary>
public sealed class MainWindow : BaseWindowWrapper<MainWindow>
{
    public TopPanelProxy? topPanel;
    public BottomPanelProxy? bottomPanel;
    public EventTrigger? imgCtrl;
    public RectTransform? hitRoot;

    /// <summary>Parent of the floating payment texts, under the panels.</summary>
    public RectTransform? earnRoot;

    /// <summary>The first minute's hints, drawn over every window but the system ones.</summary>
    public FirstMinuteGuide? guide;

    private readonly Action<PointerEventData> _onDown;
    private readonly Action<PointerEventData> _onUp;
    private readonly Action<PointerEventData> _onDrag;

    public MainWindow()
    {
        Msgs.On<Vector2>(SendType.CreateHitEffect, CreateHitEffect);
        _onDown = e => Send.Post(InputMessages.CtrlDown, e);
        _onUp = e => Send.Post(InputMessages.CtrlUp, e);
        _onDrag = e => Send.Post(InputMessages.CtrlDrag, e);
    }

    /// <summary>The main screen is what the back key returns to, never what it closes.</summary>
    public override bool CloseOnBack => false;

    /// <summary>The back key with nothing open: the menu.</summary>
    public override void OnBackAsScreen() => WindowMgr.Instance.OpenWindow<MenuWindow>();

    public override void OnShortcut(GameKeys keys)
    {
        if ((keys & GameKeys.Statistics) != 0) ToggleStatistics();
        if ((keys & GameKeys.Mute) != 0) SettingsMgr.Instance.ToggleMute();
    }

    private static void ToggleStatistics()
    {
        if (StatsWindow.Instance is { hasOpen: true } open) open.CloseWindow();
        else WindowMgr.Instance.OpenWindow<StatsWindow>();
    }

    /// <summary>Payment texts a full station shows at once at most, a speed bonus running: made when the window is.</summary>
    public const int EARN_TEXTS = 32;

    public override void InitCtrl()
    {
        topPanel = Util.GetChildControl<TopPanelProxy>(SceneObject, "topPanel");
        bottomPanel = Util.GetChildControl<BottomPanelProxy>(SceneObject, "bottomPanel");
        var ctrl = SceneObject.Find("ctrl");
        if (ctrl != null) imgCtrl = Util.AddMissingComponent<EventTrigger>(ctrl);
        hitRoot = SceneObject.Find("hitRoot")?.RectTransform;
        earnRoot = SceneObject.Find("earnRoot")?.RectTransform;
        if (earnRoot != null) TxtEarnProxy.Warm(earnRoot, EARN_TEXTS);
        topPanel?.Init();
        bottomPanel?.Init();
        if (UIRootTwoD.Instance?.tipCanvas is { } tips) guide = FirstMinuteGuide.Create(tips);
    }

    public override void OnOpen()
    {
        topPanel?.OnOpen();
        bottomPanel?.OnOpen();
        guide?.Show();
    }

    public override void OnClose()
    {
        base.OnClose();
        topPanel?.OnClose();
        bottomPanel?.OnClose();
        guide?.Hide();
    }

    public override void InitMsg()
    {
        base.InitMsg();
        Util.AddListener(imgCtrl, EventTriggerType.PointerDown, _onDown);
        Util.AddListener(imgCtrl, EventTriggerType.PointerUp, _onUp);
        Util.AddListener(imgCtrl, EventTriggerType.Drag, _onDrag);
    }

    public override void ClearMsg()
    {
        base.ClearMsg();
        Util.RemoveListener(imgCtrl, EventTriggerType.PointerDown, _onDown);
        Util.RemoveListener(imgCtrl, EventTriggerType.PointerUp, _onUp);
        Util.RemoveListener(imgCtrl, EventTriggerType.Drag, _onDrag);
    }

    /// <summary>A payment text over a paying car of the station on screen; none while the main screen is away.</summary>
    public void ShowEarnText(Vector3 worldPos, string num, bool isEarnUp)
    {
        if (hasOpen && earnRoot != null) TxtEarnProxy.Show(earnRoot, worldPos, num, isEarnUp);
    }

    private void CreateHitEffect(Vector2 point)
    {
        if (hitRoot != null) ParticleMgr.Instance.CreateParticle(ParticleType.HitParticles, point, hitRoot);
    }
}
