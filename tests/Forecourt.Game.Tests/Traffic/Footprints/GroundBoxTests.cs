using System.Numerics;
using Forecourt.Game.Traffic.Footprints;

namespace Forecourt.Tests.Traffic.Footprints;

public sealed class GroundBoxTests
{
    private static GroundBox Car(float x, float z, float yawDegrees) =>
        GroundBox.Oriented(new Vector2(x, z), CarBody.Heading(yawDegrees), CarBody.WIDTH, CarBody.LENGTH);

    [Theory]
    // Nose to tail on one lane: 2.7 long, so 2.6 apart overlap and 2.8 apart do not.
    [InlineData(0f, 2.6f, 0f, true)]
    [InlineData(0f, 2.8f, 0f, false)]
    // Side by side: 1.4 wide.
    [InlineData(1.3f, 0f, 0f, true)]
    [InlineData(1.5f, 0f, 0f, false)]
    // Exactly touching is not overlapping.
    [InlineData(1.4f, 0f, 0f, false)]
    // A car across the lane ahead, its side 0.1 from the nose, and then 0.1 into it.
    [InlineData(0f, 2.15f, 90f, false)]
    [InlineData(0f, 1.95f, 90f, true)]
    // Turned 45°: its corner reaches 1.48 from its centre, past the axis-aligned 0.7.
    [InlineData(2.1f, 0f, 45f, true)]
    [InlineData(2.3f, 0f, 45f, false)]
    public void Two_cars_overlap_only_when_their_bodies_share_ground(float dx, float dz, float yaw, bool overlap)
    {
        var a = Car(0f, 0f, 0f);
        var b = Car(dx, dz, yaw);
        Assert.Equal(overlap, a.Overlaps(b));
        Assert.Equal(overlap, b.Overlaps(a));
    }

    [Fact]
    public void A_local_box_follows_its_placement_turn_and_scale()
    {
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, -5f);
        var box = GroundBox.FromLocal(world, new Vector3(1f, 0f, 0f), new Vector3(1f, 5f, 3f));

        // The centre (1, 0, 0) scaled to 2 and turned a quarter about y lands at z - 2.
        Assert.Equal(10f, box.Center.X, 3);
        Assert.Equal(-7f, box.Center.Y, 3);
        // Three long in local z, doubled, now runs along x.
        Assert.True(box.Overlaps(GroundBox.Oriented(new Vector2(12.9f, -7f), Vector2.UnitY, 0.1f, 0.1f)));
        Assert.False(box.Overlaps(GroundBox.Oriented(new Vector2(13.1f, -7f), Vector2.UnitY, 0.1f, 0.1f)));
        Assert.False(box.Overlaps(GroundBox.Oriented(new Vector2(10f, -8.1f), Vector2.UnitY, 0.1f, 0.1f)));
    }

    [Fact]
    public void A_slanted_box_is_met_at_its_far_corner()
    {
        // Sheared: local z runs along (1, 1) on the ground, so the far corner stands √5 from the
        // centre, past the √3 of a box with square corners and the same edges.
        var world = Matrix4x4.Identity;
        world.M31 = 1f;
        var box = GroundBox.FromLocal(world, Vector3.Zero, new Vector3(2f, 1f, 2f));
        var inCorner = GroundBox.Oriented(new Vector2(1.95f, 0.97f), Vector2.UnitY, 0.1f, 0.1f);
        var pastCorner = GroundBox.Oriented(new Vector2(2.1f, 1.05f), Vector2.UnitY, 0.1f, 0.1f);

        Assert.True(box.Overlaps(inCorner));
        Assert.True(inCorner.Overlaps(box));
        Assert.False(box.Overlaps(pastCorner));
    }

    [Theory]
    // Two cars turned 30°, the second standing off the first's front right corner along its
    // diagonal: at 1.0 corner meets corner (touching is not overlapping), a little nearer they share
    // a corner's ground, a little further only their circles' reach is left to tell.
    [InlineData(0.98f, true)]
    [InlineData(1f, false)]
    [InlineData(1.02f, false)]
    [InlineData(1.3f, false)]
    public void Cars_corner_to_corner_overlap_only_where_their_corners_meet(float scale, bool overlap)
    {
        var heading = CarBody.Heading(30f);
        var right = new Vector2(heading.Y, -heading.X);
        var corner = heading * (CarBody.LENGTH * 0.5f) + right * (CarBody.WIDTH * 0.5f);
        var at = corner * (2f * scale);
        var a = Car(0f, 0f, 30f);
        var b = Car(at.X, at.Y, 30f);
        Assert.Equal(overlap, a.Overlaps(b));
        Assert.Equal(overlap, b.Overlaps(a));
    }
}
