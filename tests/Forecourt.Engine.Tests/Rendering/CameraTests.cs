/*
 * Checks the camera's conversions between screen and world, its view matrix and the choice of the
 * main camera. MakeCamera places a camera on a new scene object, and the tests compare rays and
 * projected points with geometry worked out by hand. Screen points count from the bottom left with
 * y upwards, and the z of a projected point tells how far ahead it lies. Screen size and the list
 * of cameras are shared state, so the constructor installs a new platform before each test.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Rendering;

[Collection(RuntimeCollection.Name)]
public sealed class CameraTests
{
    public CameraTests() => new TestPlatform().Install();

    private static Camera MakeCamera(Vector3 position, Vector3 euler, string tag = "Untagged")
    {
        var obj = new SceneObject("cam") { Tag = tag };
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        return obj.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(375f, 667f)]
    [InlineData(0f, 0f)]
    [InlineData(750f, 1334f)]
    [InlineData(120f, 1100f)]
    public void A_screen_point_cast_out_and_projected_back_lands_where_it_started(float x, float y)
    {
        var camera = MakeCamera(new Vector3(6, 12, -8), new Vector3(40, -25, 0));
        camera.FieldOfView = 70f;

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        var screen = camera.WorldToScreenPoint(ray.GetPoint(37f));

        Assert.Equal(x, screen.X, 2);
        Assert.Equal(y, screen.Y, 2);
        // Depth is tested loosely, since a point 37 units along a slanted ray lies less than 37
        // units ahead of the camera.
        Assert.True(screen.Z > 37f * 0.5f);
    }

    [Fact]
    public void The_screen_follows_the_camera_axes_right_is_right_and_up_is_up()
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(0, 90, 0)); // looks along +x; its right is −z

        var centre = camera.WorldToScreenPoint(new Vector3(10, 0, 0));
        var toRight = camera.WorldToScreenPoint(new Vector3(10, 0, -1));
        var above = camera.WorldToScreenPoint(new Vector3(10, 1, 0));
        // A point behind the camera still gets a result; its negative z is what tells a caller to
        // ignore the screen position.
        var behind = camera.WorldToScreenPoint(new Vector3(-10, 0, 0));

        Assert.Equal(Screen.Width / 2f, centre.X, 2);
        Assert.Equal(Screen.Height / 2f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(toRight.X > centre.X);
        Assert.True(above.Y > centre.Y);
        Assert.True(behind.Z < 0f);
    }

    [Fact]
    public void The_top_edge_of_the_screen_is_half_the_field_of_view_above_the_centre()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.FieldOfView = 60f;

        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height));

        // The unrotated camera looks along +z and the point is centred horizontally, so the angle
        // lies in the y-z plane. FieldOfView is the full vertical angle in degrees: 60 leaves 30
        // above the centre.
        var angle = MathF.Atan2(ray.Direction.Y, ray.Direction.Z) * 180f / MathF.PI;
        Assert.Equal(30f, angle, 3);
    }

    [Fact]
    public void An_orthographic_camera_casts_parallel_rays_and_round_trips()
    {
        var camera = MakeCamera(new Vector3(0, 10, 0), new Vector3(90, 0, 0));
        camera.Orthographic = true;
        camera.OrthographicSize = 8f;

        var corner = camera.ScreenPointToRay(new Vector2(0, 0));
        var middle = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        // The rays are parallel, so the distance chosen along one, here 5, does not change the
        // pixel it projects back to.
        var back = camera.WorldToScreenPoint(corner.GetPoint(5f));

        Assert.True(Vector3.Distance(corner.Direction, middle.Direction) < 1e-5f);
        Assert.Equal(0f, back.X, 2);
        Assert.Equal(0f, back.Y, 2);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_MainCamera_else_the_first_enabled()
    {
        // Holds as long as no camera from another test is still registered.
        Assert.Null(Camera.Main);
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The tagged camera is made second, so a lookup that ignored the tag and took the first
        // would fail here.
        var tagged = MakeCamera(Vector3.One, Vector3.Zero, Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
        // Main passes over a camera whose component is disabled and also one whose object is
        // inactive; with both out it is null.
        first.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_screen_size_drives_the_aspect_ratio()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The size changes after the camera exists, so the aspect ratio must be read when a ray is
        // cast and not stored at creation.
        Screen.SetSize(1334, 750);

        var rightEdge = camera.ScreenPointToRay(new Vector2(1334, 375));
        var topEdge = camera.ScreenPointToRay(new Vector2(667, 750));

        // Each quotient is the tangent of a half angle, horizontal and vertical. Their ratio
        // equals width over height, here about 1.779.
        Assert.Equal(1334f / 750f, (rightEdge.Direction.X / rightEdge.Direction.Z) / (topEdge.Direction.Y / topEdge.Direction.Z), 3);
    }

    [Fact]
    public void The_view_matrix_puts_what_is_ahead_down_minus_z_and_the_camera_right_at_plus_x()
    {
        var camera = MakeCamera(new Vector3(1, 2, 3), new Vector3(0, 90, 0));
        var view = camera.ViewMatrix;

        // The camera stands at (1, 2, 3) and looks along +x, so this point is 10 straight ahead
        // and lands at z = -10: view space is right-handed although the camera's own forward is
        // +z.
        var ahead = Vector3.Transform(new Vector3(11, 2, 3), view);
        // One unit towards -z is one unit to this camera's right, so x should come out near 1.
        var right = Vector3.Transform(new Vector3(11, 2, 2), view);

        Assert.True(Vector3.Distance(new Vector3(0, 0, -10), ahead) < 1e-4f, ahead.ToString());
        Assert.True(right.X > 0.99f);
    }
}
