using Forecourt.Engine;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// Base of every window: a component on the root of a window template, created hidden on first use,
/// shown and hidden by <see cref="WindowMgr"/>, never destroyed. Windows find their controls in
/// <see cref="InitCtrl"/>, listen to the bus between <see cref="InitMsg"/> and <see cref="ClearMsg"/>,
/// refresh in <see cref="OnOpen"/> and wire buttons in <see cref="InitBtn"/> after the opening animation.
/// </summary>
public abstract class BaseWindow : Component
{
    /// <summary>Duration of the scale and fade animations, in real seconds.</summary>
    public const float ANIMATION_TIME = 0.3f;

    public SceneObject? emptyClose;
    public SceneObject? mask;
    public bool hasOpen;

    private WindowInfo? m_windowInfo;
    private string? _windowName;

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
    public virtual void InitMsg() { }
    public virtual void ClearMsg() { }
    public virtual void InitBtn() { }
    public virtual void CloseWindow() => WindowMgr.Instance.CloseWindow(WindowName);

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
        ClearMsg();
        OnPreClose();
        if (needPlay) PlayCloseAnim();
        else OnClose();
    }

    public void PlayOpenAnim()
    {
        switch (windowInfo.animType)
        {
            case OpenAnimType.Custom:
                OnOpen();
                Runtime.LogError("未实现");
                break;
            default:
                OnOpen();
                break;
        }
        InitBtn();
    }

    public void PlayCloseAnim()
    {
        switch (windowInfo.closeAnim)
        {
            case CloseAnimType.Custom:
                Runtime.LogError("未实现");
                break;
            default:
                OnClose();
                break;
        }
    }

    public void AddClose()
    {
    }

    public void AddMask()
    {
    }
}
