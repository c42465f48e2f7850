namespace Forecourt.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's forward (+z).</summary>
    Directional = 0,
    /// <summary>Light from the object's position, fading out at <see cref="Light.Range"/>.</summary>
    Point = 1,
    /// <summary>Even light from everywhere.</summary>
    Ambient = 2,
}
