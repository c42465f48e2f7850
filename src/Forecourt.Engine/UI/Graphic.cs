using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;

namespace Forecourt.Engine.UI;

/// <summary>
/// Something the canvas draws: a colour with alpha and whether pointer hits stop at it. A raycast
/// target catches the pointer even when fully transparent (invisible full-window buttons rely on it).
/// </summary>
public abstract class Graphic : Component, IFadeable
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The colour's alpha; fades drive this.</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color = _color.WithAlpha(value);
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>State tint (a button's press or disabled look), multiplied in when drawn; leaves <see cref="Color"/> alone.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => SceneObject.RectTransform!;
}
