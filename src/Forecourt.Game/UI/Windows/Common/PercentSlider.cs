using System.Globalization;
using System.Numerics;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Game.UI.Windows.Common;

/// <summary>
/// A slider from 0 to 100 %: press or drag along its track. It reports each new value while the
/// pointer moves and the last one when the pointer lets go (when a value is worth saving). Its
/// children "fill" (anchored at the left) and "knob" follow the value; "txtValue" reads it.
/// </summary>
public sealed class PercentSlider : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const int Max = 100;

    private static readonly string[] Labels = BuildLabels();

    private RectTransform? _fill;
    private RectTransform? _knob;
    private Text? _label;
    private int _value = Max;

    /// <summary>Each value while the pointer moves.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>The value when the pointer lets go.</summary>
    public Action<int>? Released { get; set; }

    public int Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0, Max);
            Show();
        }
    }

    protected override void OnCreate()
    {
        _fill = SceneObject.Find("fill")?.RectTransform;
        _knob = SceneObject.Find("knob")?.RectTransform;
        _label = SceneObject.Find("txtValue")?.GetComponent<Text>();
        Show();
    }

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData.Position);

    public void OnBeginDrag(PointerEventData eventData) => Follow(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Follow(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) { }

    public void OnPointerUp(PointerEventData eventData) => Released?.Invoke(_value);

    /// <summary>The value under a screen point of the track.</summary>
    public int ValueAt(Vector2 screenPoint)
    {
        var track = SceneObject.RectTransform?.ScreenRect;
        if (track is not { Width: > 0f } rect) return _value;
        var share = (screenPoint.X - rect.X) / rect.Width;
        return (int)MathF.Round(Math.Clamp(share, 0f, 1f) * Max);
    }

    private void Follow(Vector2 screenPoint)
    {
        var value = ValueAt(screenPoint);
        if (value == _value) return;
        Value = value;
        Changed?.Invoke(_value);
    }

    private void Show()
    {
        var width = SceneObject.RectTransform?.Size.X ?? 0f;
        var x = width * _value / Max;
        if (_fill != null) _fill.SizeDelta = new Vector2(x, _fill.SizeDelta.Y);
        if (_knob != null) _knob.AnchoredPosition = new Vector2(x, _knob.AnchoredPosition.Y);
        if (_label != null) _label.Value = Labels[_value];
    }

    private static string[] BuildLabels()
    {
        var labels = new string[Max + 1];
        for (var i = 0; i <= Max; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return labels;
    }
}
