/*
 * Checks sprite loading against the shipped atlas and against a temporary resource folder with a
 * broken slices file. Sprites.Load supplies the picture, its size and its slice borders, while the
 * log of the installed test platform shows which errors a load reported. A missing picture gives
 * null and a malformed slices file only costs the borders, each with a single error.
 */
using System.Numerics;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class SpriteLoadingTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the platform is installed before the test
    /// body and its log holds no earlier test's errors.
    /// </summary>
    private readonly TestPlatform _platform = new TestPlatform().Install();

    [Fact]
    public void Shipped_sprites_load_once_with_their_size_and_slice_borders()
    {
        var panel = Sprites.Load("Atlas/UI/panel");
        Assert.NotNull(panel);
        // The second load must return the same object, not an equal copy.
        Assert.Same(panel, Sprites.Load("Atlas/UI/panel"));
        Assert.Equal("panel", panel!.Name);
        Assert.True(panel.Width > 0 && panel.Height > 0);
        Assert.NotEqual(Vector4.Zero, panel.Border);
        // The coin has no slices, which shows that zero borders are a normal result and log no
        // error.
        Assert.Equal(Vector4.Zero, Sprites.Load("Atlas/UI/coin")!.Border);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    public static TheoryData<string> SlicedSprites => new()
    {
        "btn_yellow", "btn_green", "btn_blue", "btn_red", "btn_gray", "btn_white", "panel", "panel_header", "card", "card_blue",
        "cover", "bar_bg", "bar_fill", "bar_fill_green", "bar_fill_blue",
    };

    // A sliced picture whose borders meet has no middle to stretch: drawn taller than its borders
    // (a bar at full size) it showed a gap, a bright line across the boost timer.
    [Theory]
    [MemberData(nameof(SlicedSprites))]
    public void Every_sliced_sprite_keeps_a_middle_between_its_borders(string name)
    {
        var sprite = Sprites.Load("Atlas/UI/" + name)!;
        var b = sprite.Border;

        Assert.NotEqual(Vector4.Zero, b);
        // X and Z are the left and right borders, Y and W the bottom and top. The comparison is
        // strict: borders of 10 and 10 fail on a width of 20 and pass on 21, which leaves one
        // pixel to stretch.
        Assert.True(b.X + b.Z < sprite.Width, name + ": left and right borders meet");
        Assert.True(b.Y + b.W < sprite.Height, name + ": bottom and top borders meet");
    }

    [Fact]
    public void A_missing_sprite_is_one_error_naming_its_path()
    {
        Assert.Null(Sprites.Load("Atlas/UI/no_such_picture"));
        Assert.Single(_platform.Log.At(LogLevel.Error), l => l.Contains("Atlas/UI/no_such_picture"));
    }

    [Fact]
    public void Malformed_slices_are_one_error_and_no_borders()
    {
        var root = Directory.CreateTempSubdirectory("forecourt-slices-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Atlas", "Kit"));
            // The picture itself is a valid copy of the shipped panel, so only the slices file can
            // cause the error.
            File.Copy(ResourceStore.Default.ResolveFile("Atlas/UI/panel", ResourceKind.Sprite)!, Path.Combine(root, "Atlas", "Kit", "panel.png"));
            // The closing brace is missing, so the text does not parse as JSON.
            File.WriteAllText(Path.Combine(root, "Atlas", "Kit", "slices.json"), "{ \"Atlas/Kit/panel\": [1, 2] ");
            var sprite = Sprites.Load("Atlas/Kit/panel", new ResourceStore(root));
            Assert.NotNull(sprite);
            Assert.Equal(Vector4.Zero, sprite!.Border);
            Assert.Single(_platform.Log.At(LogLevel.Error), l => l.StartsWith("Malformed slices Atlas/Kit/slices", StringComparison.Ordinal));
        }
        finally
        {
            // Runs when an assertion fails too, so no temporary folder is left behind.
            Directory.Delete(root, recursive: true);
        }
    }
}
