using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// Holding the button on this object repeats its click, faster the longer it is held: first after
/// <see cref="FirstDelay"/>, then every <see cref="StartInterval"/> shrinking to <see cref="MinInterval"/>.
/// The release that ends a hold which repeated does not click once more.
/// </summary>
public sealed class HoldRepeat : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float FirstDelay = 0.5f;
    public const float StartInterval = 0.25f;
    public const float MinInterval = 0.05f;
    public const float Speedup = 0.8f;

    private Button? _button;
    private bool _held;
    private float _wait;
    private float _interval;

    /// <summary>Clicks made by holding since the last press.</summary>
    public int Repeats { get; private set; }

    protected override void OnCreate() => _button = GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        _wait = FirstDelay;
        _interval = StartInterval;
        Repeats = 0;
    }

    public void OnPointerUp(PointerEventData eventData) => _held = false;

    public void OnPointerExit(PointerEventData eventData) => _held = false;

    protected override void OnDisable() => _held = false;

    protected override void OnUpdate()
    {
        if (!_held || _button == null) return;
        if (!_button.IsInteractable())
        {
            _held = false;
            return;
        }
        _wait -= Runtime.Clock.UnscaledDeltaTime;
        if (_wait > 0f) return;
        _button.OnClick.Invoke();
        Repeats++;
        _button.SuppressClickOfThisPress();
        _wait = _interval;
        _interval = MathF.Max(MinInterval, _interval * Speedup);
    }
}
