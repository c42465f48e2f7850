/*
 * Checks when a saved window position may be used again and how it travels through the desktop
 * settings file. FitsOn is tested on plain values, while the other tests save to or load from a
 * temporary folder that Dispose removes. The installed TestPlatform catches the error line that a
 * bad placement leaves in the log.
 */
using Forecourt.Desktop.Settings;
using Forecourt.Desktop.Window;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Window;

[Collection(RuntimeCollection.Name)]
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Read as left, top, width and height: the second monitor starts at x 1920 and ends at 1920 +
    /// 1280 = 3200.
    /// </summary>
    private static readonly (int, int, int, int)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-window-").FullName;
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The whole window must lie within one monitor: 1700 + 518 = 2218 crosses the edge at 1920,
    /// while 2000 + 518 = 2518 stays below 3200.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 518, 922, true)]
    [InlineData(2000, 40, 518, 922, true)]      // on the second monitor
    [InlineData(1700, 40, 518, 922, false)]     // across the two
    [InlineData(3000, 40, 518, 922, false)]     // off the right edge
    [InlineData(-600, 40, 518, 922, false)]     // a monitor since unplugged
    [InlineData(100, 50, 100, 100, false)]      // smaller than the window may be
    public void A_place_is_restored_only_when_it_lies_on_a_monitor(int x, int y, int width, int height, bool fits) =>
        Assert.Equal(fits, new WindowPlacement(x, y, width, height, false).FitsOn(TwoMonitors));

    [Fact]
    public void The_place_is_kept_in_the_settings_beside_the_rest()
    {
        new DesktopSettings("https://config.example/c.json") { Window = new WindowPlacement(12, 34, 450, 800, true) }.Save(_dir);

        var read = DesktopSettings.Load(_dir);

        Assert.Equal(new WindowPlacement(12, 34, 450, 800, true), read.Window);
        Assert.Equal("https://config.example/c.json", read.ConfigUrl);
    }

    [Theory]
    [InlineData("{ \"window\": { \"x\": 1, \"y\": 2, \"width\": 300 } }")]
    [InlineData("{ \"window\": { \"x\": 1.5, \"y\": 2, \"width\": 300, \"height\": 500 } }")]
    [InlineData("{ \"window\": [1, 2, 3, 4] }")]
    public void A_damaged_place_is_one_line_and_the_first_size(string content)
    {
        // Each content is valid JSON, so what gets refused is the placement and not the syntax: a
        // missing height, a fraction, an array.
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), content);
        Assert.Null(DesktopSettings.Load(_dir).Window);
        Assert.Single(_platform.Log.At(LogLevel.Error), l => l.Contains("is not a placement", StringComparison.Ordinal));
    }
}
