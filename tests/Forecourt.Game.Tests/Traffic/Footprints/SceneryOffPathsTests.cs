/*
 * Plays the game from two saved presets and checks after every frame that no car stands on a solid
 * piece of scenery.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Traffic.Footprints;

namespace Forecourt.Tests.Traffic.Footprints;

[Collection(RuntimeCollection.Name)]
public sealed class SceneryOffPathsTests
{
    [Theory]
    [InlineData(LevelTenPreset.Name)]
    [InlineData(FullLoadPreset.Name)]
    public void No_car_drives_over_a_solid_piece_of_scenery(string preset)
    {
        var store = new MemoryPreferenceStore();
        if (preset == FullLoadPreset.Name) FullLoadPreset.Write(store);
        else LevelTenPreset.Write(store);
        // The store is filled before the platform is installed and the host booted, so the game
        // starts from the preset and not from an empty save.
        new TestPlatform { Preferences = store }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        // Islands, pillars, planters, booths, the kiosk, the billboard, the pylon, trees, bushes, lamps, the tier signs.
        Assert.True(SolidFootprint.All.Count >= 40, "solid pieces: " + SolidFootprint.All.Count);

        var census = new OverlapCensus();
        // 60 × 180 is 10800 frames, three minutes at 60 a second. The census looks after each
        // single frame, so a brief overlap is not stepped over.
        for (var frame = 0; frame < 60 * 180; frame++)
        {
            host.RunFrames(1);
            census.Count();
        }

        Assert.True(census.CarSceneryFrames == 0, string.Join("\n", census.Examples));
    }
}
