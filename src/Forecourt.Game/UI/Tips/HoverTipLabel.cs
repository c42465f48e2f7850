using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Tips;

/// <summary>The one tooltip on screen (template "ui/Prefab/HoverTip"), made on first use over every window but the system ones.</summary>
public static class HoverTipLabel
{
    public const string TEMPLATE = "HoverTip";

    private const float PADDING = 36f;
    private const float GAP = 10f;
    private const float MARGIN = 8f;

    private const float LINE_HEIGHT = 30f;

    private static SceneObject? _label;
    private static float? _baseHeight;
    private static Text? _text;

    static HoverTipLabel() => Runtime.RegisterReset(() =>
    {
        _label = null;
        _text = null;
        _baseHeight = null;
        Owner = null;
    });

    /// <summary>The tooltip whose text is on screen, or null.</summary>
    public static HoverTip? Owner { get; private set; }

    /// <summary>The label's object while it exists (for tests).</summary>
    public static SceneObject? Label => _label is { IsDestroyed: false } ? _label : null;

    public static void Show(HoverTip owner, RectTransform button, string key, bool above) =>
        ShowText(owner, button, RefLanguage.GetValue(key), above);

    /// <summary>Shows a text as it stands; a text of several lines makes the label as tall as they need.</summary>
    public static void ShowText(HoverTip owner, RectTransform button, string text, bool above)
    {
        if (!Ensure() || _label!.RectTransform is not { } rect) return;
        Owner = owner;
        var canvas = Canvas.CanvasSize;
        _baseHeight ??= rect.SizeDelta.Y;
        var width = Wrap(text, rect, canvas.X - 2f * MARGIN, out var lines);
        rect.SizeDelta = new Vector2(width, _baseHeight!.Value + (lines - 1) * LINE_HEIGHT);

        var scale = Canvas.ScaleFactor;
        var box = button.ScreenRect;
        var x = Math.Clamp(box.Center.X / scale, MARGIN + width / 2f, canvas.X - MARGIN - width / 2f);
        rect.Pivot = new Vector2(0.5f, above ? 0f : 1f);
        rect.AnchoredPosition = new Vector2(x, above ? box.YMax / scale + GAP : box.Y / scale - GAP);
        rect.SetAsLastSibling();
        _label.SetActive(true);
    }

    // The label's width for the text, and its lines: a line wider than the screen (a payment's
    // factors at a late station) is broken between words instead of running off both edges.
    private static float Wrap(string text, RectTransform rect, float widest, out int lines)
    {
        lines = text.AsSpan().Count('\n') + 1;
        if (_text == null) return MathF.Min(200f + PADDING, widest);
        _text.WordWrap = false;
        _text.Value = text;
        var width = _text.PreferredSize.X + PADDING;
        var wraps = width > widest;
        // Wrapped lines keep the padding at both ends.
        if (_text.SceneObject.RectTransform is { } inner) inner.SizeDelta = new Vector2(wraps ? -PADDING : 0f, 0f);
        if (!wraps) return width;
        _text.WordWrap = true;
        rect.SizeDelta = new Vector2(widest, rect.SizeDelta.Y);
        lines = _text.LineCount;
        return widest;
    }

    public static void HideFor(HoverTip owner)
    {
        if (Owner != owner) return;
        Owner = null;
        Util.SetActiveExten(Label, false);
    }

    private static bool Ensure()
    {
        if (Label != null) return true;
        var layer = UIRootTwoD.Instance?.tipCanvas;
        var obj = layer == null ? null : LocalAssetMgr.Instance.Load_UITemplate(TEMPLATE)?.Instantiate();
        if (obj == null) return false;
        obj.Transform.SetParent(layer!, keepWorld: false);
        _label = obj;
        _text = Util.GetChildControl<Text>(obj, "txtTip");
        return true;
    }
}
