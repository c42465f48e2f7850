/*
 * Follows a player's choice from PlayerOptionsMgr to the places it must reach: the settings file,
 * the running services and the next start. SettingsKeeper sits in the middle; once Connect has
 * linked it to the manager, a setter call both saves the record and applies it. The first test
 * reads the file back, the second looks at live services, and the third builds services from a
 * file saved beforehand.
 */
using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Settings;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.RefData;

namespace Forecourt.Tests.Settings;

[Collection(RuntimeCollection.Name)]
public sealed class PlayerOptionsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-options-").FullName;
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SettingsFile => Path.Combine(_dir, DesktopSettings.FileName);

    [Fact]
    public void Every_choice_is_saved_beside_the_configuration_address_and_read_back()
    {
        File.WriteAllText(SettingsFile, "{ \"config_url\": \"https://config.example/c.json\" }");
        var options = PlayerOptionsMgr.Instance;
        // Connect must come before the setters, as it is what makes them reach the file. The
        // address is written first to show that saving player choices keeps a key the manager
        // knows nothing about.
        SettingsKeeper.Open(_dir).Connect(options);

        options.SetLanguage(PlayerOptions.Chinese);
        options.SetAdMode(AdMode.Off);
        options.SetAnalytics(false);
        options.SetMsaa(true);
        options.SetVolumes(35, 80);
        options.SetMuted(true);
        options.SetNotation(NumberNotation.Engineering);

        // Loads afresh from disk, so the assertions below judge what was written and not what the
        // manager holds in memory.
        var saved = DesktopSettings.Load(_dir);
        Assert.Equal(NumberNotation.Engineering, saved.Player.Notation);
        Assert.Equal(35, saved.Player.MusicVolume);
        Assert.Equal(80, saved.Player.EffectsVolume);
        Assert.True(saved.Player.Muted);
        Assert.Equal("https://config.example/c.json", saved.ConfigUrl);
        Assert.Equal("zh", saved.Player.Language);
        Assert.Equal(AdMode.Off, saved.Player.AdMode);
        Assert.False(saved.Player.Analytics);
        Assert.True(saved.Player.Msaa);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
        Assert.False(File.Exists(SettingsFile + ".tmp"));
    }

    [Fact]
    public void Choices_take_effect_at_once_on_the_language_the_advert_network_and_the_event_log()
    {
        var network = new SimulatedAdNetwork(AdMode.Simulated, 1);
        var log = new JsonLinesAnalyticsLog(_dir, new FakeWallClock(), _platform.Log);
        var settings = SettingsKeeper.Open(_dir);
        // The set returned by Serve is the one to install, here with the advert network and event
        // log under test in place of the platform's own.
        Runtime.Install(settings.Serve(_platform.ToServices() with { Ads = network, Analytics = log }));
        var changes = 0;
        // Registered before Connect, so a language message sent while connecting would be counted
        // as well. The expected 1 therefore covers the connection and all three changes.
        Send.RegisterMsg(SendType.LangChange, _ => changes++);
        settings.Connect(PlayerOptionsMgr.Instance);

        PlayerOptionsMgr.Instance.SetLanguage(PlayerOptions.Chinese);
        PlayerOptionsMgr.Instance.SetAdMode(AdMode.Instant);
        PlayerOptionsMgr.Instance.SetAnalytics(false);
        log.Write("game", "after", null);

        Assert.Equal(SystemLanguage.ChineseSimplified, RefLanguage.CurLang);
        Assert.Equal(1, changes);
        Assert.Equal(AdMode.Instant, network.Mode);
        // Passes when the log file was never created, and also when it exists without the event
        // written after the switch went off.
        Assert.False(File.Exists(log.FilePath) && File.ReadAllText(log.FilePath).Contains("after"));
    }

    [Fact]
    public void The_chosen_language_replaces_the_systems_at_the_next_start()
    {
        // Saving before Open plays the part of an earlier run: the language must come from the
        // file, with no setter called in this one.
        new DesktopSettings("") { Player = new PlayerOptions { Language = "zh" } }.Save(_dir);
        var services = DesktopServices.Create(SettingsKeeper.Open(_dir), new RecordingAudio(), 1, out _, new FakeWallClock());
        try
        {
            Assert.Equal(SystemLanguage.ChineseSimplified, services.Language.Language);
        }
        finally
        {
            DesktopServices.Shutdown(services);
        }
    }

}
