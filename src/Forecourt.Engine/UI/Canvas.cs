using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// The root of a UI tree, covering the whole screen. The UI is authored for a 750 × 1334 reference
/// screen; the canvas scales it by the largest factor that keeps the whole reference inside the
/// screen (the smaller of width ratio and height ratio), so nothing authored is ever cut off and the
/// canvas grows past the reference along the screen's longer side (taller phones get more height,
/// tablets more width). Root canvases draw in order of <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/>, then the order in which they were enabled; inside a canvas, parents
/// draw before children and siblings in sibling order. A canvas below another canvas is an ordinary
/// element of the outer tree.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 750f;
    public const float ReferenceHeight = 1334f;

    private static readonly List<Canvas> EnabledCanvases = new();
    private static int _serialCounter;

    private int _sortingLayer;
    private int _sortingOrder;
    private int _serial;
    private bool _registered;

    static Canvas() => Runtime.RegisterReset(EnabledCanvases.Clear);

    /// <summary>Screen pixels per canvas unit for the current screen.</summary>
    public static float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    /// <summary>The screen's size in canvas units: the reference, grown along one axis to the screen's shape.</summary>
    public static Vector2 CanvasSize
    {
        get
        {
            var scale = ScaleFactor;
            return new Vector2(Screen.Width / scale, Screen.Height / scale);
        }
    }

    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Min(Math.Max(1, screenWidth) / ReferenceWidth, Math.Max(1, screenHeight) / ReferenceHeight);

    /// <summary>Enabled canvases in drawing order, root and nested alike.</summary>
    internal static List<Canvas> InDrawOrder => EnabledCanvases;

    public int SortingLayer
    {
        get => _sortingLayer;
        set { if (_sortingLayer != value) { _sortingLayer = value; Resort(); } }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder != value) { _sortingOrder = value; Resort(); } }
    }

    public RectTransform RectTransform => SceneObject.RectTransform!;

    /// <summary>True when no enabled canvas sits above this one: it starts a tree of its own.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var components = t.SceneObject.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is Canvas c && c.IsActiveAndEnabled) return false;
            }
            return true;
        }
    }

    protected override void OnEnable()
    {
        var rect = SceneObject.RectTransform;
        if (rect == null)
        {
            Runtime.LogError("Canvas needs a rectangle transform: " + Name);
            return;
        }
        rect.CanvasDriven = true;
        _serial = ++_serialCounter;
        _registered = true;
        EnabledCanvases.Add(this);
        Resort();
    }

    protected override void OnDisable()
    {
        if (!_registered) return;
        _registered = false;
        EnabledCanvases.Remove(this);
        SceneObject.RectTransform!.CanvasDriven = false;
    }

    private void Resort()
    {
        if (!_registered) return;
        // Insertion sort: the list is short and nearly sorted, and this allocates nothing.
        for (var i = 1; i < EnabledCanvases.Count; i++)
        {
            var c = EnabledCanvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(EnabledCanvases[j], c) > 0)
            {
                EnabledCanvases[j + 1] = EnabledCanvases[j];
                j--;
            }
            EnabledCanvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        if (a._sortingLayer != b._sortingLayer) return a._sortingLayer.CompareTo(b._sortingLayer);
        if (a._sortingOrder != b._sortingOrder) return a._sortingOrder.CompareTo(b._sortingOrder);
        return a._serial.CompareTo(b._serial);
    }
}
