using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// A clickable element: runs <see cref="OnClick"/> when a press is released over it without turning
/// into a drag, and tints its target graphic while highlighted, pressed or disabled. A button that is
/// not interactable (itself, or through a canvas group above it) still catches the pointer but never clicks.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    IPointerClickHandler
{
    private bool _interactable = true;
    private Graphic? _target;
    private bool _pointerDown;
    private bool _pointerInside;

    public ClickEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic that shows the state; the first graphic of this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= GetComponent<Graphic>();
        set
        {
            if (_target != null) _target.Tint = Color.White;
            _target = value;
            RefreshTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Interactable here and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        _pointerDown = true;
        _suppressClick = false;
        RefreshTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        RefreshTint();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_suppressClick)
        {
            _suppressClick = false;
            return;
        }
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }

    private bool _suppressClick;

    /// <summary>The release of the press under way does not click: a held button already repeated its click (<see cref="HoldRepeat"/>).</summary>
    public void SuppressClickOfThisPress() => _suppressClick = true;

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        if (TargetGraphic is { } target) target.Tint = Color.White;
    }

    private void RefreshTint()
    {
        var target = TargetGraphic;
        if (target == null || !IsActiveAndEnabled) return;
        target.Tint = !IsInteractable() ? DisabledColor : _pointerDown ? PressedColor : _pointerInside ? HighlightedColor : NormalColor;
    }
}
