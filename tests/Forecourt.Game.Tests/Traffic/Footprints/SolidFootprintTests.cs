/*
 * Loads a template with a SolidFootprint from a temporary resource folder and checks the
 * footprint's box on the ground and its place in SolidFootprint.All. The constructor points
 * ResourceStore.Default at that folder, and Dispose clears it up after the test.
 */
using System.Numerics;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Traffic.Footprints;
using Forecourt.Tests.Assets;

namespace Forecourt.Tests.Traffic.Footprints;

[Collection(RuntimeCollection.Name)]
public sealed class SolidFootprintTests : IDisposable
{
    private readonly TestPlatform _platform;
    private readonly TempResources _res = new();

    public SolidFootprintTests()
    {
        _platform = new TestPlatform().Install();
        ResourceStore.Default = _res.Store;
    }

    public void Dispose() => _res.Dispose();

    [Fact]
    public void A_template_declares_a_solid_piece_that_counts_while_shown_and_stands_where_its_node_stands()
    {
        _res.Write("Prefab/Env/Post.json", """
        { "name": "Post", "position": [4, 0, 2], "euler": [0, 90, 0],
          "components": [ { "type": "SolidFootprint", "center": [0, 0, 1], "size": [0.5, 3, 2] } ] }
        """);
        var post = _res.Store.LoadTemplate("Prefab/Env/Post")!.Instantiate();

        var solid = Assert.Single(SolidFootprint.All);
        Assert.Same(post.GetComponent<SolidFootprint>(), solid);
        // Turned to face +x, its local z runs along x: the centre one unit east, two long east-west.
        var box = solid.Box;
        // The node stands at (4, 2) and the turned local centre adds 1 to x, giving (5, 2).
        Assert.Equal(5f, box.Center.X, 3);
        Assert.Equal(2f, box.Center.Y, 3);
        // Half the length of 2 puts the east edge at x = 6, so a probe around 5.9 touches the box.
        // The width of 0.5 now runs along z and ends at 2.25, so the probe around 2.4, which
        // begins at 2.35, stays clear.
        Assert.True(box.Overlaps(GroundBox.Oriented(new Vector2(5.9f, 2f), Vector2.UnitY, 0.1f, 0.1f)));
        Assert.False(box.Overlaps(GroundBox.Oriented(new Vector2(5f, 2.4f), Vector2.UnitY, 0.1f, 0.1f)));

        // Hiding the object takes the piece out of All and showing it puts the same piece back,
        // without a new instance.
        post.SetActive(false);
        Assert.Empty(SolidFootprint.All);
        post.SetActive(true);
        Assert.Single(SolidFootprint.All);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }
}
