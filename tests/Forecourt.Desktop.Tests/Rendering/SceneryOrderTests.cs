using System.Numerics;
using Forecourt.Desktop.Rendering;
using Forecourt.Engine.Rendering;

namespace Forecourt.Tests.Rendering;

public sealed class SceneryOrderTests
{
    [Theory]
    // A flat plane is as high as it lies, whatever its size.
    [InlineData(Primitive.Plane, 0.014f, 40f, 1f, 0f, 0.014f)]
    // A box 2 high standing at 1 reaches 2.
    [InlineData(Primitive.Cube, 1f, 3f, 2f, 0f, 2f)]
    // A kerb 0.16 high centred at 0.08 reaches 0.16.
    [InlineData(Primitive.Cylinder, 0.08f, 1f, 0.16f, 0f, 0.16f)]
    // A 4-long beam tipped up on end by 90°: its length stands upright.
    [InlineData(Primitive.Cube, 3f, 4f, 0.2f, 90f, 5f)]
    public void The_top_is_the_highest_point_of_the_placed_shape(Primitive shape, float y, float length, float height, float tiltDegrees, float top)
    {
        var world = Matrix4x4.CreateScale(length, height, 1f) * Matrix4x4.CreateRotationZ(tiltDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(5f, y, -3f);

        Assert.Equal(top, SceneryOrder.Top(shape, world), 3);
    }

    [Fact]
    public void Higher_pieces_come_first_and_pieces_at_one_height_keep_the_scene_order()
    {
        // Scene order: the grass, a surface over it, a roof, a line on the surface, a second surface at the same height.
        var pieces = new List<SceneryOrder.Piece>
        {
            new(0f, 0), new(0.014f, 1), new(4f, 2), new(0.022f, 3), new(0.014f, 4),
        };

        pieces.Sort(SceneryOrder.HighestFirst);

        Assert.Equal(new[] { 2, 3, 1, 4, 0 }, pieces.Select(p => p.Order));
    }
}
