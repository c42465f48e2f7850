using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Input;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// Base of every window: a component on the root of a window template, created hidden on first use,
/// shown and hidden by <see cref="WindowMgr"/>, never destroyed. Windows find their controls in
/// <see cref="InitCtrl"/>, listen to the bus while open through the pairs their constructor adds to
/// <see cref="Msgs"/>, refresh in <see cref="OnOpen"/> and wire buttons in <see cref="InitBtn"/> after
/// the opening animation.
/// </summary>
public abstract class BaseWindow : Component
{
    /// <summary>Duration of the scale and fade animations, in real seconds.</summary>
    public const float ANIMATION_TIME = 0.3f;

    public SceneObject? emptyClose;
    public SceneObject? mask;
    public bool hasOpen;

    /// <summary>The last scale or fade animation this window started; inert when none runs.</summary>
    public Tween animTW;

    private WindowInfo? m_windowInfo;
    private string? _windowName;
    private Tween _moveTW;
    private CanvasGroup? _canvasGroup;
    private Action? _onOpenAction;
    private Action? _onCloseAction;
    private Action? _openedAction;
    private Action? _arrivedAction;
    private WindowInputShield? _shield;

    /// <summary>The window's bus listeners, registered on opening and removed on closing.</summary>
    protected MsgTable Msgs { get; } = new();

    public WindowInfo windowInfo => m_windowInfo ??= GetComponent<WindowInfo>() ?? AddComponent<WindowInfo>();

    /// <summary>The registry name: the window's class name.</summary>
    public string WindowName => _windowName ??= GetType().Name;

    // The creation hook: decorations first (so they sit behind the content), then the controls.
    protected sealed override void OnCreate()
    {
        AddClose();
        AddMask();
        InitCtrl();
    }

    public virtual void InitCtrl() { }
    public virtual void DestroyUI() { }
    public virtual void OnPreOpen() { }
    public virtual void OnOpen() { }
    public virtual void OnPreClose() { }
    public virtual void OnClose() => SceneObject.SetActive(false);
    public virtual void InitMsg() => Msgs.Register();
    public virtual void ClearMsg() => Msgs.Unregister();
    public virtual void InitBtn() { }
    public virtual void CloseWindow() => WindowMgr.Instance.CloseWindow(WindowName);

    /// <summary>
    /// Real seconds after its opening animation during which the window still takes no tap: for
    /// windows that appear unasked, over a screen the player is busy tapping.
    /// </summary>
    protected virtual float InputGrace => 0f;

    /// <summary>Whether taps are held off the window and everything beneath it (it is still opening).</summary>
    public bool IsShielded => _shield is { IsUp: true };

    /// <summary>Whether the back key acts on this window; the screens of the game states keep themselves.</summary>
    public virtual bool CloseOnBack => true;

    /// <summary>
    /// The back key on this window while it is on top: closes it. A window whose close button does
    /// more than close (pays the plain reward, declines an offer) overrides this with that handler,
    /// so that the back key never skips it.
    /// </summary>
    public virtual void OnBack() => CloseWindow();

    /// <summary>The back key with nothing open above this screen of a game state.</summary>
    public virtual void OnBackAsScreen() { }

    /// <summary>The game's keyboard shortcuts, heard by the screen of the game state.</summary>
    public virtual void OnShortcut(GameKeys keys) { }

    public void DoOpen()
    {
        if (hasOpen) return;
        hasOpen = true;
        OnPreOpen();
        InitMsg();
        SceneObject.SetActive(true);
        PlayOpenAnim();
    }

    public void DoClose(bool needPlay)
    {
        if (!hasOpen) return;
        hasOpen = false;
        _shield?.Drop();
        ClearMsg();
        OnPreClose();
        if (needPlay) PlayCloseAnim();
        else OnClose();
    }

    public void PlayOpenAnim()
    {
        StopAnimations();
        var info = windowInfo;
        var anim = info.animType;
        OnOpen();
        switch (anim)
        {
            case OpenAnimType.Position:
                Transform.LocalPosition = info.defaultPos;
                // The window refreshes once more when it has arrived.
                _moveTW = Transform.TweenLocalMove(info.openPos, info.animTime).SetEase(Ease.OutExpo)
                    .OnComplete(_arrivedAction ??= Arrived);
                break;
            case OpenAnimType.Scale:
                Transform.LocalScale = Vector3.Zero;
                animTW = Transform.TweenScale(Vector3.One, ANIMATION_TIME).SetEase(Ease.InQuad).SetUnscaled();
                break;
            case OpenAnimType.Alpha:
                // The fade starts from wherever the last closing left the group.
                animTW = FadeGroup(1f);
                break;
            case OpenAnimType.Custom:
                Runtime.LogError("未实现");
                break;
        }
        RaiseShield(animTW.IsActive || _moveTW.IsActive);
        if (animTW.IsActive) animTW.OnComplete(_openedAction ??= Opened);
        else InitBtn();
    }

    private void RaiseShield(bool animating)
    {
        var grace = InputGrace;
        if (!animating && grace <= 0f) return;
        _shield ??= WindowInputShield.Create(this);
        _shield.Raise(grace);
        if (!animating) _shield.Opened();
    }

    private void Opened()
    {
        _shield?.Opened();
        InitBtn();
    }

    // The slide-in has arrived: the window refreshes once more and takes taps.
    private void Arrived()
    {
        _shield?.Opened();
        (_onOpenAction ??= OnOpen)();
    }

    public void PlayCloseAnim()
    {
        StopAnimations();
        var info = windowInfo;
        switch (info.closeAnim)
        {
            case CloseAnimType.Position:
                // Hidden at once, so the move back would not be seen: the window simply ends where it
                // starts its next opening move.
                OnClose();
                Transform.LocalPosition = info.defaultPos;
                break;
            case CloseAnimType.Scale:
                animTW = Transform.TweenScale(Vector3.Zero, ANIMATION_TIME).SetUnscaled();
                break;
            case CloseAnimType.Alpha:
                animTW = FadeGroup(0f);
                break;
            case CloseAnimType.Custom:
                Runtime.LogError("未实现");
                break;
            default:
                // None, and ScaleAndAlpha, which has no animation of its own: a closed window never stays on screen.
                OnClose();
                break;
        }
        if (animTW.IsActive) animTW.OnComplete(_onCloseAction ??= OnClose);
    }

    // Opening kills a closing tween (and the other way round) without completing it.
    private void StopAnimations()
    {
        _moveTW.Kill();
        _moveTW = default;
        animTW.Kill();
        animTW = default;
    }

    private Tween FadeGroup(float to)
    {
        var group = _canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        return group.TweenFade(to, ANIMATION_TIME).SetUnscaled();
    }

    /// <summary>Adds the invisible full-window button that closes the window when the empty area is clicked.</summary>
    public void AddClose()
    {
        if (!windowInfo.closeOnEmpty || emptyClose != null) return;
        var obj = AddDecoration(WindowAssets.WINDOW_CLOSE, "EmptyClose");
        if (obj == null) return;
        var button = obj.GetComponent<Button>();
        if (button == null)
        {
            Runtime.LogError("WindowClose has no button: " + WindowName);
        }
        else
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(CloseWindow);
        }
        emptyClose = obj;
    }

    /// <summary>Adds the dimming backdrop behind the window's content.</summary>
    public void AddMask()
    {
        if (!windowInfo.mask || mask != null) return;
        mask = AddDecoration(WindowAssets.WINDOW_MASK, "Mask");
    }

    // Decorations go first among the children, so they draw behind the content.
    private SceneObject? AddDecoration(string template, string name)
    {
        var obj = WindowAssets.InstantiateDecoration(template);
        if (obj == null) return null;
        obj.Layer = SceneObject.Layer;
        obj.Name = name;
        obj.Transform.SetParent(Transform, keepWorld: false);
        obj.Transform.SetAsFirstSibling();
        // The backdrop and the empty-area button cover the screen while the window scales in and out.
        if (obj.RectTransform != null) obj.RectTransform.CoversScreen = true;
        return obj;
    }
}
