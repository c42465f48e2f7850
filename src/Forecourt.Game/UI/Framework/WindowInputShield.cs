using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// An invisible full-screen catcher over a window and everything beneath it, up while the window
/// opens: a tap made while a window grows in lands on nothing instead of on the station or the HUD
/// behind it (where it would open a second window over the first). A window may keep it up for a
/// grace after its opening too, so taps the player had already begun never reach it.
/// </summary>
public sealed class WindowInputShield : Component
{
    // A stalled frame (an advert's art loading) counts as no more than this towards the grace: taps
    // held back by the stall reach the game in the frames after it, and must still find the shield.
    private const float MAX_STEP = 1f / 30f;

    private bool _animating;
    private float _graceLeft;

    /// <summary>Whether the shield is taking taps.</summary>
    public bool IsUp => SceneObject.ActiveSelf;

    /// <summary>Makes the shield for a window: the last child, drawn over its content, clear.</summary>
    public static WindowInputShield Create(BaseWindow window)
    {
        var obj = new SceneObject("InputShield", isRect: true, parent: window.Transform) { Layer = window.SceneObject.Layer };
        obj.RectTransform!.CoversScreen = true;
        obj.AddComponent<Image>().Color = Color.Clear;
        obj.SetActive(false);
        return obj.AddComponent<WindowInputShield>();
    }

    /// <summary>Up from now until <see cref="Opened"/> and then <paramref name="grace"/> real seconds more.</summary>
    public void Raise(float grace)
    {
        _animating = true;
        _graceLeft = grace;
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
    }

    /// <summary>The opening animation ended: the grace, if any, starts now.</summary>
    public void Opened()
    {
        _animating = false;
        if (_graceLeft <= 0f) Drop();
    }

    public void Drop()
    {
        _animating = false;
        _graceLeft = 0f;
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (_animating) return;
        _graceLeft -= MathF.Min(Runtime.Clock.UnscaledDeltaTime, MAX_STEP);
        if (_graceLeft <= 0f) Drop();
    }
}
