using System.Numerics;
using Forecourt.Engine.Loop;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// Turns the host's <see cref="PointerInput"/> into pointer events on UI objects, once per frame as
/// an input system (before components update). <see cref="Install"/> creates it, makes it
/// <see cref="Current"/> and registers it with the runtime; do it again after every runtime reset.
/// </summary>
/// <remarks>
/// Per frame: hover (exit, then enter), a new press (down), movement while pressed (begin drag
/// once the pointer is <see cref="DragThreshold"/> pixels from the press point and something
/// handles drags; then drag), a release (up, click, end drag). A drag cancels the click; if the
/// drag goes to another object than the press (a scroll view under a button) that object gets its
/// pointer-up when the drag begins, as on phones. Handler failures are logged and the frame goes on.
/// </remarks>
public sealed class EventSystem : IFrameSystem
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);

    private readonly PointerEventData _data = new();
    private const int HoverDepth = 32;

    // Room for the deepest UI path, so that hovering something new never grows them.
    private List<SceneObject> _hovered = new(HoverDepth);
    private List<SceneObject> _nextHovered = new(HoverDepth);
    private bool _wasPressed;
    private bool _hasPosition;
    private Vector2 _lastPosition;

    static EventSystem() => Runtime.RegisterReset(() => Current = null);

    public static EventSystem? Current { get; private set; }

    /// <summary>Creates and registers the event system; while one is installed (until the next reset) returns that one.</summary>
    public static EventSystem Install()
    {
        if (Current != null) return Current;
        var system = new EventSystem();
        Current = system;
        Runtime.AddInputSystem(system);
        return system;
    }

    /// <summary>Pixels the pointer must move from the press point before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object that took the last press (kept after release); null after a press on nothing.</summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>Whether the pointer was over a UI graphic this frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The graphic under the pointer this frame, or null.</summary>
    public Graphic? HoveredGraphic { get; private set; }

    /// <summary>The pointer state handlers receive.</summary>
    public PointerEventData Pointer => _data;

    public void Step() => Process(PointerInput.ScreenPoint, PointerInput.Pressed);

    /// <summary>Sends a pointer-up to the object (or its nearest ancestor that handles it); if it holds the press, the press ends without a click.</summary>
    public void ExecutePointerUp(SceneObject? target)
    {
        if (target == null || target.IsDestroyed) return;
        var handler = FindHandler<IPointerUpHandler>(target);
        Execute(handler, _data, Up);
        if (_data.PointerPress != target && (handler == null || _data.PointerPress != handler)) return;
        _data.PointerPress = null;
        _data.EligibleForClick = false;
        if (_data.Dragging) Execute(_data.PointerDrag, _data, EndDrag);
        _data.Dragging = false;
        _data.PointerDrag = null;
    }

    /// <summary>One frame of pointer processing at a screen point (pixels, origin bottom-left, y up).</summary>
    internal void Process(Vector2 position, bool pressed)
    {
        _data.Delta = _hasPosition ? position - _lastPosition : Vector2.Zero;
        _data.Position = position;
        _lastPosition = position;
        _hasPosition = true;

        var graphic = UIRaycaster.Raycast(position);
        HoveredGraphic = graphic;
        var hit = graphic?.SceneObject;
        IsPointerOverUI = hit != null;

        var pressedNow = pressed && !_wasPressed;
        var releasedNow = !pressed && _wasPressed;
        _wasPressed = pressed;

        UpdateHover(hit);
        if (pressedNow) Press(hit);
        if (pressed) Move();
        if (releasedNow) Release(hit);
    }

    private void Press(SceneObject? hit)
    {
        _data.IsPressed = true;
        _data.PressPosition = _data.Position;
        _data.Delta = Vector2.Zero;
        _data.RawPointerPress = hit;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        var downTarget = FindHandler<IPointerDownHandler>(hit);
        var press = downTarget ?? FindHandler<IPointerClickHandler>(hit);
        _data.PointerPress = press;
        _data.PointerDrag = FindHandler<IDragHandler>(hit);
        CurrentSelected = press;
        Execute(downTarget, _data, Down);
    }

    private void Move()
    {
        var dragTarget = _data.PointerDrag;
        if (dragTarget == null) return;
        if (!_data.Dragging)
        {
            if (Vector2.Distance(_data.Position, _data.PressPosition) < DragThreshold) return;
            _data.Dragging = true;
            _data.EligibleForClick = false;
            var press = _data.PointerPress;
            if (press != null && press != dragTarget)
            {
                _data.PointerPress = null;
                Execute(press, _data, Up);
            }
            Execute(dragTarget, _data, BeginDrag);
        }
        if (_data.Dragging && _data.PointerDrag != null && _data.Delta != Vector2.Zero) Execute(_data.PointerDrag, _data, Drag);
    }

    private void Release(SceneObject? hit)
    {
        _data.IsPressed = false;
        var press = _data.PointerPress;
        if (press != null)
        {
            Execute(press, _data, Up);
            if (_data.EligibleForClick && FindHandler<IPointerClickHandler>(hit) == press) Execute(press, _data, Click);
        }
        if (_data.Dragging) Execute(_data.PointerDrag, _data, EndDrag);
        _data.PointerPress = null;
        _data.RawPointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
    }

    // Exit goes to every object the pointer left (deepest first), then enter to every object it
    // reached, each on that object only.
    private void UpdateHover(SceneObject? hit)
    {
        if (hit == _data.PointerEnter) return;
        _nextHovered.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) _nextHovered.Add(t.SceneObject);
        _data.PointerEnter = hit;
        for (var i = 0; i < _hovered.Count; i++)
            if (!_nextHovered.Contains(_hovered[i])) Execute(_hovered[i], _data, Exit);
        for (var i = 0; i < _nextHovered.Count; i++)
            if (!_hovered.Contains(_nextHovered[i])) Execute(_nextHovered[i], _data, Enter);
        (_hovered, _nextHovered) = (_nextHovered, _hovered);
        _nextHovered.Clear();
    }

    /// <summary>The object itself or its nearest ancestor with an active, enabled handler of <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    private static void Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Runtime.LogError($"UI event handler {c.GetType().Name} on {target.Name} failed: {e.Message}", e);
            }
        }
    }
}
