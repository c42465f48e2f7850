using System.Numerics;

namespace Forecourt.Engine.UI;

/// <summary>
/// One graphic to draw, in drawing order, with everything resolved to window pixels (origin
/// top-left, y down). Draw <see cref="ScreenRect"/> rotated by <see cref="Rotation"/> degrees
/// (clockwise) about <see cref="Origin"/>; for an unrotated element that is the rectangle itself.
/// Any other local rectangle of the element (a fill part, a text piece) maps the same way through
/// <see cref="ToScreenRect"/>. <see cref="LocalToScreen"/> is the exact mapping of the element's
/// pivot-relative, y-up units, for mirrored or skewed elements.
/// </summary>
public readonly struct DrawItem
{
    internal DrawItem(Graphic graphic, Rect localRect, in Matrix3x2 localToScreen, Color color, Color modulate, bool clipped,
        Rect clipRect)
    {
        Graphic = graphic;
        LocalToScreen = localToScreen;
        Color = color;
        Modulate = modulate;
        Clipped = clipped;
        ClipRect = clipRect;
        Origin = localToScreen.Translation;
        if (localToScreen.M12 == 0f && localToScreen.M21 == 0f && localToScreen.M11 > 0f && localToScreen.M22 < 0f)
        {
            // Unrotated and unmirrored, as nearly everything is.
            ScaleX = localToScreen.M11;
            ScaleY = -localToScreen.M22;
            Rotation = 0f;
        }
        else
        {
            var axisX = new Vector2(localToScreen.M11, localToScreen.M12);
            var axisY = new Vector2(localToScreen.M21, localToScreen.M22);
            ScaleX = axisX.Length();
            ScaleY = axisY.Length();
            Rotation = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI);
        }
        ScreenRect = ToScreenRect(localRect);
    }

    /// <summary>An <see cref="Image"/> or a <see cref="Text"/>; the backend reads sprite, fill or pieces from it.</summary>
    public Graphic Graphic { get; }

    public Matrix3x2 LocalToScreen { get; }

    /// <summary>The element's rectangle, unrotated, in window pixels.</summary>
    public Rect ScreenRect { get; }

    /// <summary>The pivot in window pixels: the centre of rotation.</summary>
    public Vector2 Origin { get; }

    /// <summary>Degrees clockwise on screen.</summary>
    public float Rotation { get; }

    /// <summary>Window pixels per local unit across and up: font sizes and slice borders scale by these.</summary>
    public float ScaleX { get; }
    public float ScaleY { get; }

    /// <summary>Final colour: the graphic's colour × its state tint × the canvas groups' alpha.</summary>
    public Color Color { get; }

    /// <summary>The tint and group alpha alone, applied on top of a text piece's own colour.</summary>
    public Color Modulate { get; }

    /// <summary>When set, draw only inside <see cref="ClipRect"/> (window pixels) — the masks above.</summary>
    public bool Clipped { get; }
    public Rect ClipRect { get; }

    /// <summary>A rectangle in the element's local units (pivot-relative, y up) as an unrotated window rectangle around <see cref="Origin"/>.</summary>
    public Rect ToScreenRect(Rect local) =>
        new(Origin.X + local.X * ScaleX, Origin.Y - local.YMax * ScaleY, local.Width * ScaleX, local.Height * ScaleY);

    /// <summary>The colour to draw a text piece with: its tag colour (alpha scaled by the label's) or the label's colour.</summary>
    public Color PieceColor(in TextPiece piece)
    {
        if (!piece.HasColor) return Color;
        var c = piece.Color;
        return new Color(c.R, c.G, c.B, c.A * Graphic.Color.A) * Modulate;
    }
}
