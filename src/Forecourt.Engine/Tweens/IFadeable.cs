namespace Forecourt.Engine.Tweens;

/// <summary>Anything with a transparency a fade tween can drive (images, text, group transparency).</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
