/*
 * Takes the desktop platform through one full run: create it on a temporary folder, save a
 * preference, shut it down and read the value back with a separate store.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform.Real;

public sealed class RealPlatformTests
{
    [Fact]
    public void The_desktop_platform_opens_its_preferences_in_the_data_folder()
    {
        using var temp = new TempFolder();
        var log = new MemoryLog();
        var services = RealPlatform.Create(temp.Path, seed: 7, log: log);
        services.Preferences.SetInt("coins", 3);
        RealPlatform.Shutdown(services);

        Assert.IsType<SilentAudio>(services.Audio);
        Assert.IsType<NoHaptics>(services.Haptics);
        // Equal first draws show that seed 7 reached the generator and that nothing had drawn from
        // it before.
        Assert.Equal(new SeededRandom(7).Range(0, 1000), services.Random.Range(0, 1000));
        using var reread = new FilePreferenceStore(temp.Path, log, minInterval: Timeout.InfiniteTimeSpan);
        Assert.Equal(3, reread.GetInt("coins"));
        Assert.Empty(log.Lines);
    }
}
