using System.Numerics;
using Forecourt.Engine.UI;

namespace Forecourt.Engine.Scene;

/// <summary>
/// Placement of a UI element inside its parent rectangle: anchors and pivot in 0–1 of the parent,
/// anchored position and size delta in reference pixels (y up, as the UI canvas uses).
/// </summary>
/// <remarks>
/// The resolved rectangle is cached and recomputed only when this rectangle, its local
/// position/scale/z-rotation, its parent's resolved rectangle or the screen size changed. The local
/// position's x and y add to the anchored placement (window slide-ins move it); local scale and
/// z-rotation act about the pivot and affect drawing and hit testing, not layout, so
/// <see cref="Rect"/> ignores them while <see cref="GetWorldCorners"/> includes them. A rectangle
/// whose parent is not a rectangle is laid out in the whole screen; a root canvas's rectangle is the
/// whole screen whatever its own settings.
/// </remarks>
public sealed class RectTransform : Transform
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    private static int _stampCounter;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private bool _canvasDriven;
    private bool _coversScreen;

    // Cache key of the last resolution.
    private int _stamp;
    private int _keyVersion;
    private int _keyParentStamp;
    private int _keyScreenVersion;
    private Vector3 _keyPosition;
    private Vector3 _keyScale;
    private float _keyAngle;

    // Resolved values.
    private Rect _localRect;
    private Rect _rect;
    private Vector2 _canvasPivot;
    private Matrix3x2 _localToCanvas = Matrix3x2.Identity;
    private Matrix3x2 _canvasToLocal = Matrix3x2.Identity;
    private bool _invertible = true;

    internal RectTransform(SceneObject owner) : base(owner) { }

    /// <summary>Bumped on every change of this rectangle, so layout caches know when to recompute.</summary>
    public int Version { get; private set; }

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Changed(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Changed(); } } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Changed(); } } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition != value) { _anchoredPosition = value; Changed(); } } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Changed(); } } }

    /// <summary>
    /// Lays the rectangle over the whole screen whatever its parent's placement, scale or rotation: a
    /// window's backdrop and its input shield stay full-screen while the window itself scales in.
    /// </summary>
    public bool CoversScreen { get => _coversScreen; set { if (_coversScreen != value) { _coversScreen = value; Changed(); } } }

    /// <summary>The laid-out rectangle in canvas units (origin bottom-left of the screen, y up), before scale and rotation.</summary>
    public Rect Rect { get { Resolve(); return _rect; } }

    /// <summary>The rectangle relative to its own pivot, in its own units (the size is <see cref="Size"/>).</summary>
    public Rect LocalRect { get { Resolve(); return _localRect; } }

    public Vector2 Size { get { Resolve(); return _localRect.Size; } }

    /// <summary>Bounds of the drawn rectangle in screen pixels (origin bottom-left, y up).</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return UI.Rect.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// The four drawn corners in canvas units: bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed", nameof(corners));
        Resolve();
        var r = _localRect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), _localToCanvas);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), _localToCanvas);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), _localToCanvas);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), _localToCanvas);
    }

    /// <summary>The four drawn corners in screen pixels (y up), in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        GetWorldCorners(corners);
        var scale = Canvas.ScaleFactor;
        for (var i = 0; i < 4; i++) corners[i] *= scale;
    }

    /// <summary>A screen point (pixels, y up) relative to this rectangle's pivot; false when the element is scaled to nothing.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        Resolve();
        if (!_invertible)
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint / Canvas.ScaleFactor, _canvasToLocal);
        return true;
    }

    /// <summary>Whether the drawn rectangle covers a screen point (pixels, y up); edges count.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocal(screenPoint, out var local) && _localRect.Contains(local);

    /// <summary>Sets the width or height through the size delta, keeping anchors, pivot and anchored position.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        var i = (int)axis;
        var delta = _sizeDelta;
        var anchored = (_anchorMax[i] - _anchorMin[i]) * parentSize[i];
        if (i == 0) delta.X = size - anchored;
        else delta.Y = size - anchored;
        SizeDelta = delta;
    }

    /// <summary>
    /// Whether the drawn rectangle covers a point in canvas units (edges count), for tree walks that
    /// resolved this rectangle in the same pass.
    /// </summary>
    internal bool ContainsResolvedCanvasPoint(Vector2 canvasPoint) =>
        _invertible && _localRect.Contains(Vector2.Transform(canvasPoint, _canvasToLocal));

    // The resolved values as they stand, for tree walks that resolved this rectangle in the same pass.
    internal Rect ResolvedLocalRect => _localRect;
    internal Matrix3x2 ResolvedLocalToCanvas => _localToCanvas;

    /// <summary>True while a root canvas on this object stretches it over the screen.</summary>
    internal bool CanvasDriven
    {
        get => _canvasDriven;
        set { if (_canvasDriven != value) { _canvasDriven = value; Changed(); } }
    }

    /// <summary>Brings the cached resolution up to date and returns its stamp (changes whenever the result may have).</summary>
    internal int Resolve()
    {
        var parent = Parent as RectTransform;
        return ResolveBelow(parent, parent?.Resolve() ?? 0);
    }

    /// <summary>
    /// <see cref="Resolve"/> for tree walks that have just resolved the parent: skips re-checking the
    /// chain above. <paramref name="parentStamp"/> is what the parent's resolve returned.
    /// </summary>
    internal int ResolveBelow(RectTransform? parent, int parentStamp)
    {
        var position = LocalPosition;
        var scale = LocalScale;
        var angle = LocalEulerAngles.Z;
        if (_stamp != 0 && _keyVersion == Version && _keyParentStamp == parentStamp && _keyScreenVersion == Screen.Version &&
            _keyPosition == position && _keyScale == scale && _keyAngle == angle)
            return _stamp;

        _keyVersion = Version;
        _keyParentStamp = parentStamp;
        _keyScreenVersion = Screen.Version;
        _keyPosition = position;
        _keyScale = scale;
        _keyAngle = angle;
        Compute(parent, position, scale, angle);
        _stamp = ++_stampCounter;
        if (_stamp == 0) _stamp = ++_stampCounter;
        return _stamp;
    }

    private void Compute(RectTransform? parent, Vector3 position, Vector3 scale, float angleDegrees)
    {
        Rect parentLocal;
        Vector2 parentCanvasPivot;
        Matrix3x2 parentMatrix;
        if (parent != null && !_coversScreen)
        {
            parentLocal = parent._localRect;
            parentCanvasPivot = parent._canvasPivot;
            parentMatrix = parent._localToCanvas;
        }
        else
        {
            var screen = Canvas.CanvasSize;
            parentLocal = new Rect(0f, 0f, screen.X, screen.Y);
            parentCanvasPivot = Vector2.Zero;
            parentMatrix = Matrix3x2.Identity;
        }

        Vector2 size, pivotInParent;
        var local = Matrix3x2.Identity;
        if (_coversScreen || (_canvasDriven && parent == null))
        {
            size = parentLocal.Size;
            pivotInParent = _pivot * size;
        }
        else
        {
            var anchorMin = parentLocal.Min + _anchorMin * parentLocal.Size;
            var anchorMax = parentLocal.Min + _anchorMax * parentLocal.Size;
            size = anchorMax - anchorMin + _sizeDelta;
            pivotInParent = anchorMin + (anchorMax - anchorMin) * _pivot + _anchoredPosition + new Vector2(position.X, position.Y);
            local = Matrix3x2.CreateScale(scale.X, scale.Y);
            if (angleDegrees != 0f) local *= Matrix3x2.CreateRotation(angleDegrees * (MathF.PI / 180f));
        }
        local *= Matrix3x2.CreateTranslation(pivotInParent);

        _localRect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _canvasPivot = parentCanvasPivot + pivotInParent;
        _rect = new Rect(_canvasPivot.X + _localRect.X, _canvasPivot.Y + _localRect.Y, size.X, size.Y);
        _localToCanvas = local * parentMatrix;
        _invertible = Matrix3x2.Invert(_localToCanvas, out _canvasToLocal);
    }

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.Size : Canvas.CanvasSize;

    private void Changed() => Version++;

    protected override void OnHierarchyChanged() => Version++;
}
