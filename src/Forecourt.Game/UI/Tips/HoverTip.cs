using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Game.UI.Tips;

/// <summary>
/// A button's tooltip: resting the pointer on the button for <see cref="DELAY"/> seconds shows the
/// language text of <see cref="key"/> in the shared <see cref="HoverTipLabel"/>, below the button (or
/// above it with <see cref="above"/>); leaving or pressing hides it.
/// </summary>
public sealed class HoverTip : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float DELAY = 0.45f;

    /// <summary>The language key of the text; set in the template, or by the view that fills the button.</summary>
    public string key = "";

    /// <summary>Show the tip above the button (for buttons at the bottom of the screen).</summary>
    public bool above;

    /// <summary>A text made when the tip shows (what an upgrade does next), in place of the key's; null uses the key.</summary>
    public Func<string>? dynamicText;

    private bool _hovered;
    private float _wait;

    public bool IsShown => HoverTipLabel.Owner == this;

    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        _wait = DELAY;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        HoverTipLabel.HideFor(this);
    }

    protected override void OnDisable()
    {
        _hovered = false;
        HoverTipLabel.HideFor(this);
    }

    protected override void OnUpdate()
    {
        if (!_hovered) return;
        if (PointerInput.Pressed)
        {
            HoverTipLabel.HideFor(this);
            _wait = DELAY;
            return;
        }
        if (_wait <= 0f) return;
        _wait -= Runtime.Clock.UnscaledDeltaTime;
        if (_wait > 0f || SceneObject.RectTransform is not { } rect) return;
        if (dynamicText != null) HoverTipLabel.ShowText(this, rect, dynamicText(), above);
        else if (key.Length != 0) HoverTipLabel.Show(this, rect, key, above);
    }
}
