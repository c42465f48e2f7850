using System.Numerics;
using Forecourt.Engine.Input;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> along the
/// enabled axes, never past the content's edges (content smaller than the view rests where its
/// pivot puts it: a top-pivot list stays at the top). Released with speed, it glides on and slows
/// by <see cref="DecelerationRate"/> per second. The mouse wheel over it scrolls it by
/// <see cref="WheelStep"/> a notch, as desktop lists do. Runs on unscaled time. The content is expected to
/// be a direct child of the viewport, neither scaled.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? _viewport;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rectangle unless set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? SceneObject.RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves for one notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>0 at the bottom, 1 at the top; content shorter than the view reads 0.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !ContentParent().ScreenPointToLocal(eventData.Position, out _pointerStart)) return;
        _dragging = true;
        Velocity = Vector2.Zero;
        _contentStart = Content.AnchoredPosition;
        _previousPosition = _contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || !ContentParent().ScreenPointToLocal(eventData.Position, out var pointer)) return;
        var target = _contentStart + (pointer - _pointerStart);
        var current = Content.AnchoredPosition;
        if (!Horizontal) target.X = current.X;
        if (!Vertical) target.Y = current.Y;
        Content.AnchoredPosition = target;
        Clamp(false);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (Content == null) return;
        var wheel = DeviceInput.WheelDelta;
        if (wheel != 0f && !_dragging && IsPointerOver()) Scroll(wheel);
        var dt = Runtime.Clock.UnscaledDeltaTime;
        if (!_dragging)
        {
            if (Inertia && Velocity != Vector2.Zero && dt > 0f)
            {
                var v = Velocity * MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                if (MathF.Abs(v.X) < 1f) v.X = 0f;
                if (MathF.Abs(v.Y) < 1f) v.Y = 0f;
                if (!Horizontal) v.X = 0f;
                if (!Vertical) v.Y = 0f;
                Velocity = v;
                Content.AnchoredPosition += v * dt;
            }
            else if (!Inertia)
            {
                Velocity = Vector2.Zero;
            }
            Clamp(true);
        }
        else if (Inertia && dt > 0f)
        {
            var frameVelocity = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, Math.Clamp(dt * 10f, 0f, 1f));
        }
        _previousPosition = Content.AnchoredPosition;
    }

    // Turning the wheel away from the user shows what lies above (or, for a row, to the left).
    private void Scroll(float notches)
    {
        var position = Content!.AnchoredPosition;
        if (Vertical) position.Y -= notches * WheelStep;
        else if (Horizontal) position.X += notches * WheelStep;
        else return;
        Content.AnchoredPosition = position;
        Velocity = Vector2.Zero;
        Clamp(true);
        _previousPosition = Content.AnchoredPosition;
    }

    private bool IsPointerOver()
    {
        for (var t = EventSystem.Current?.HoveredGraphic?.SceneObject.Transform; t != null; t = t.Parent)
        {
            if (t == SceneObject.Transform) return true;
        }
        return false;
    }

    /// <summary>Moves the content back inside its bounds; a glide stops on the axis that hit an edge.</summary>
    private void Clamp(bool stopVelocity)
    {
        var offset = BoundsOffset();
        if (offset == Vector2.Zero) return;
        Content!.AnchoredPosition += offset;
        if (!stopVelocity) return;
        var v = Velocity;
        if (offset.X != 0f) v.X = 0f;
        if (offset.Y != 0f) v.Y = 0f;
        Velocity = v;
    }

    private Vector2 BoundsOffset()
    {
        var view = Viewport;
        if (Content == null || view == null) return Vector2.Zero;
        var content = Content.Rect;
        var viewRect = view.Rect;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(content.X, content.XMax, viewRect.X, viewRect.XMax, Content.Pivot.X);
        if (Vertical) offset.Y = AxisOffset(content.Y, content.YMax, viewRect.Y, viewRect.YMax, Content.Pivot.Y);
        return offset;
    }

    private static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax, float pivot)
    {
        var excess = (viewMax - viewMin) - (contentMax - contentMin);
        if (excess > 0f)
        {
            contentMin -= excess * pivot;
            contentMax += excess * (1f - pivot);
        }
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private float GetNormalized(int axis)
    {
        var view = Viewport;
        if (Content == null || view == null) return 0f;
        var content = Content.Rect;
        var viewRect = view.Rect;
        var excess = content.Size[axis] - viewRect.Size[axis];
        var contentMin = content.Min[axis];
        var viewMin = viewRect.Min[axis];
        if (excess <= 0f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / excess;
    }

    private void SetNormalized(int axis, float value)
    {
        var view = Viewport;
        if (Content == null || view == null) return;
        value = Math.Clamp(value, 0f, 1f);
        var content = Content.Rect;
        var viewRect = view.Rect;
        var excess = content.Size[axis] - viewRect.Size[axis];
        var shift = viewRect.Min[axis] - value * excess - content.Min[axis];
        var position = Content.AnchoredPosition;
        var v = Velocity;
        if (axis == 0)
        {
            position.X += shift;
            v.X = 0f;
        }
        else
        {
            position.Y += shift;
            v.Y = 0f;
        }
        Content.AnchoredPosition = position;
        Velocity = v;
        _previousPosition = position;
    }

    private RectTransform ContentParent() => Content?.Parent as RectTransform ?? Viewport!;
}
