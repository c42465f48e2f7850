/*
 * Animates a button's scale in response to pointer events. The pointer handlers forward to OnPress
 * or OnHover, which pick a multiple of the resting scale and pass it to ScaleTo. Begin must
 * capture that resting scale first, so both call it if OnStart has not run.
 */
using System.Numerics;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;
using Forecourt.Game.Boot;

namespace Forecourt.Game.UI.Framework;

/// <summary>Press and hover feedback of a button: it shrinks a little while pressed and grows a little under the pointer.</summary>
public sealed class ButtonScale : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Transform? tweenTarget;
    public Button? btnCtrl;
    public bool showHover = true;
    public Vector3 hover = new(1.03f, 1.03f, 1.03f);
    public float hoverDuration = 0.2f;
    public bool showPressed = true;
    public Vector3 pressed = new(0.97f, 0.97f, 0.97f);
    public float pressedDuration = 0.2f;

    /// <summary>
    /// Resting scale; targets multiply it, so repeated presses don't accumulate: from 2, pressed
    /// gives 1.94 and hover 2.06.
    /// </summary>
    private Vector3 _mScale;
    private bool _mStarted;
    private bool _isPressed;
    private Tween _tween;

    protected override void OnStart() => Begin();

    private void Begin()
    {
        btnCtrl = GetComponent<Button>();
        // Capturing again in mid-animation would take a shrunken size for the resting one.
        if (_mStarted) return;
        _mStarted = true;
        tweenTarget ??= Transform;
        _mScale = tweenTarget.LocalScale;
    }

    public void OnPointerDown(PointerEventData eventData) => OnPress(true);

    public void OnPointerUp(PointerEventData eventData) => OnPress(false);

    public void OnPointerEnter(PointerEventData eventData) => OnHover(true);

    public void OnPointerExit(PointerEventData eventData) => OnHover(false);

    public void OnPress(bool isPressed)
    {
        if (!_mStarted) Begin();
        if (btnCtrl != null && !btnCtrl.Enabled) return;
        // Recorded before the next check, so a press blocks hover even with showPressed off.
        _isPressed = isPressed;
        if (!Enabled || !showPressed) return;
        if (isPressed)
        {
            BootSteps.PlayClickSound();
            ScaleTo(_mScale * pressed, pressedDuration);
            return;
        }
        // Release returns to hover size only when this object is the selected one, wherever the
        // pointer is.
        var selected = EventSystem.Current?.CurrentSelected == SceneObject;
        ScaleTo(selected ? _mScale * hover : _mScale, pressedDuration);
    }

    public void OnHover(bool isOver)
    {
        if (!_mStarted) Begin();
        if (btnCtrl != null && !btnCtrl.Enabled) return;
        if (!Enabled || !showHover || _isPressed) return;
        ScaleTo(isOver ? _mScale * hover : _mScale, hoverDuration);
    }

    private void ScaleTo(Vector3 scale, float duration)
    {
        // Stops the previous tween, which would otherwise compete with the new one over the same
        // scale.
        _tween.Kill();
        _tween = tweenTarget!.TweenScale(scale, duration).SetEase(Ease.InOutQuad);
    }
}
