/*
 * Checks that the advert mode and the analytics switch written in the settings file reach the
 * loaded DesktopSettings and the services built from them. A test writes JSON into a temporary
 * folder, then loads it directly or goes through SettingsKeeper.Open and DesktopServices.Create.
 * xUnit makes a new instance for each case, so the folder and the installed TestPlatform start
 * fresh, and Dispose deletes the folder.
 */
using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Settings;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Settings;

[Collection(RuntimeCollection.Name)]
public sealed class AdvertSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-ad-settings-").FullName;
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A missing key falls back to Simulated and true without a word, while "loud" or the number 3
    /// falls back the same way and logs an error. "OFF" shows that letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData("{}", AdMode.Simulated, true, false)]
    [InlineData("{ \"ad_mode\": \"instant\" }", AdMode.Instant, true, false)]
    [InlineData("{ \"ad_mode\": \"OFF\", \"analytics\": false }", AdMode.Off, false, false)]
    [InlineData("{ \"ad_mode\": \"simulated\", \"analytics\": true }", AdMode.Simulated, true, false)]
    [InlineData("{ \"ad_mode\": \"loud\" }", AdMode.Simulated, true, true)]
    [InlineData("{ \"ad_mode\": 3 }", AdMode.Simulated, true, true)]
    public void The_advert_mode_and_the_analytics_switch_come_from_the_settings_file(string content, AdMode mode, bool analytics, bool logsError)
    {
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), content);

        var settings = DesktopSettings.Load(_dir);

        Assert.Equal(mode, settings.Player.AdMode);
        Assert.Equal(analytics, settings.Player.Analytics);
        Assert.Equal(logsError, _platform.Log.At(LogLevel.Error).Any());
    }

    [Fact]
    public void The_desktop_services_follow_the_settings()
    {
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), "{ \"ad_mode\": \"off\", \"analytics\": false }");

        var services = DesktopServices.Create(SettingsKeeper.Open(_dir), new SilentAudio(), seed: 1, out _);
        try
        {
            Assert.Equal(AdMode.Off, Assert.IsType<SimulatedAdNetwork>(services.Ads).Mode);
            Assert.False(Assert.IsType<JsonLinesAnalyticsLog>(services.Analytics).Enabled);
            Assert.IsType<DialogStore>(services.Store);
        }
        finally
        {
            // Runs even when an assertion fails, and before Dispose deletes the folder the
            // services were opened on.
            DesktopServices.Shutdown(services);
        }
    }
}
