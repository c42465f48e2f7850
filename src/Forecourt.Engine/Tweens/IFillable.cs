namespace Forecourt.Engine.Tweens;

/// <summary>Anything with a 0–1 fill a fill tween can drive (filled images, progress bars).</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
