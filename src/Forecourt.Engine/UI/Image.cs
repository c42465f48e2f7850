using System.Numerics;
using Forecourt.Engine.Tweens;

namespace Forecourt.Engine.UI;

/// <summary>A sprite drawn over the element's rectangle, whole, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic, IFillable
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>The fill's start, read as <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> by method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when set, counter-clockwise otherwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Visible part of a filled image, 0–1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Simple and filled images keep the sprite's shape inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels (anchors collapse to the minimum anchor).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }

    /// <summary>The rectangle the sprite covers, relative to the pivot (own units, y up), aspect kept when asked.</summary>
    public Rect GetDrawRect()
    {
        var r = RectTransform.LocalRect;
        if (!PreserveAspect || Type == ImageType.Sliced || Sprite == null || Sprite.Width <= 0 || Sprite.Height <= 0) return r;
        var spriteAspect = Sprite.Width / (float)Sprite.Height;
        if (r.Height <= 0f) return r;
        var rectAspect = r.Width / r.Height;
        if (spriteAspect > rectAspect)
        {
            var h = r.Width / spriteAspect;
            return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
        }
        var w = r.Height * spriteAspect;
        return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
    }

    /// <summary>
    /// The visible part of a linear fill: its rectangle (own units, y up) and the matching part of
    /// the sprite in 0–1 texture coordinates (v up). Non-filled and radial images give the whole draw rectangle.
    /// </summary>
    public void GetFilledRect(out Rect local, out Rect uv)
    {
        local = GetDrawRect();
        uv = new Rect(0f, 0f, 1f, 1f);
        if (Type != ImageType.Filled) return;
        var a = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = local.Width * a;
            if (FillOrigin == (int)OriginHorizontal.Right)
            {
                local = new Rect(local.XMax - w, local.Y, w, local.Height);
                uv = new Rect(1f - a, 0f, a, 1f);
            }
            else
            {
                local = new Rect(local.X, local.Y, w, local.Height);
                uv = new Rect(0f, 0f, a, 1f);
            }
        }
        else if (FillMethod == FillMethod.Vertical)
        {
            var h = local.Height * a;
            if (FillOrigin == (int)OriginVertical.Top)
            {
                local = new Rect(local.X, local.YMax - h, local.Width, h);
                uv = new Rect(0f, 1f - a, 1f, a);
            }
            else
            {
                local = new Rect(local.X, local.Y, local.Width, h);
                uv = new Rect(0f, 0f, 1f, a);
            }
        }
    }

    /// <summary>
    /// The sector of a radial fill around the draw rectangle's centre, in degrees: 0 points to +x and
    /// positive angles turn counter-clockwise (y up); a clockwise fill has a negative sweep.
    /// </summary>
    public void GetRadialSweep(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = (Origin360)FillOrigin switch
        {
            Origin360.Right => 0f,
            Origin360.Top => 90f,
            Origin360.Left => 180f,
            _ => 270f,
        };
        sweepDegrees = _fillAmount * 360f * (FillClockwise ? -1f : 1f);
    }
}
