namespace Forecourt.Engine.Rendering;

/// <summary>
/// Built-in shapes, each one scene unit across and centred on its object: a cube, an upright
/// cylinder (diameter 1, height 1), a sphere (diameter 1), a plane in x–z facing +y. <see cref="Model"/>
/// draws the renderer's model file instead.
/// </summary>
public enum Primitive
{
    Cube = 0,
    Cylinder = 1,
    Sphere = 2,
    Plane = 3,
    Model = 4,
}
