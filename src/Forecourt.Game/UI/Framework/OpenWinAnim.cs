/*
 * Replays a window's entrance whenever its object is enabled. Refresh makes the group transparent,
 * hides the items at zero scale and starts the fade; the fade's completion calls ShowAnim, which
 * starts the CoOpenAnim task to reveal the items in list order.
 */
using System.Collections;
using System.Numerics;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tasks;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// Staggered appearance of a window's items: each time the object becomes active its group fades
/// in, then the items pop in one after another.
/// </summary>
public sealed class OpenWinAnim : Component
{
    public const float FADE_TIME = 0.2f;

    public List<SceneObject> winGos = new();
    public float animTime = 0.2f;

    private CanvasGroup? canvasGroup;
    private Action? _showAnim;
    private Tween _fade;
    private WaitSeconds? _gap;

    protected override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var group = canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        foreach (var item in winGos)
        {
            item.SetActive(false);
            item.Transform.LocalScale = Vector3.Zero;
        }
        _fade.Kill();
        _fade = group.TweenFade(1f, FADE_TIME).SetEase(Ease.InQuart).OnComplete(_showAnim ??= ShowAnim);
    }

    public void ShowAnim()
    {
        // The object may have been hidden by the time the fade completes, and then no task is
        // started.
        if (!SceneObject.ActiveInHierarchy) return;
        StartTask(CoOpenAnim(), nameof(CoOpenAnim));
    }

    private IEnumerator CoOpenAnim()
    {
        _gap ??= new WaitSeconds(animTime);
        // The wait object is reused, so it takes the current animTime on each run; at 0.2, three
        // items start at 0, 0.2 and 0.4 seconds.
        _gap.Seconds = animTime;
        foreach (var item in winGos)
        {
            item.SetActive(true);
            item.Transform.TweenScale(Vector3.One, animTime);
            yield return _gap;
        }
    }
}
