/*
 * Takes SettingsKeeper through a run: Open reads the file into Current, Serve applies that record
 * to a set of services and logs a problem found while reading, Connect links the game's
 * PlayerOptionsMgr, and Change and SavePlacement write the record back. The tests judge it by the
 * file on disk, the error log and two fakes that list the calls they receive. Services must come
 * from Serve before a change can be seen in them, which is why the private Serve helper returns
 * its result.
 */
using System.Text.Json.Nodes;
using Forecourt.Desktop.Settings;
using Forecourt.Desktop.Window;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Settings;

namespace Forecourt.Tests.Settings;

/// <summary>The settings of a run: read once, applied to the services at the start and at every change the same way, saved from one record.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SettingsKeeperTests : IDisposable
{
    // A file as the game wrote it before the settings were one record, with a key a later version added.
    private const string OldFile = """
        {
          "config_url": "https://config.example/c.json",
          "ad_mode": "instant",
          "analytics": false,
          "msaa": true,
          "language": "zh",
          "music_volume": 35,
          "effects_volume": 80,
          "muted": true,
          "notation": "engineering",
          "window": {
            "x": 12,
            "y": 34,
            "width": 450,
            "height": 800,
            "fullscreen": true
          },
          "future_key": { "kept": [1, "two", null] }
        }
        """;

    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-keeper-").FullName;
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SettingsFile => Path.Combine(_dir, DesktopSettings.FileName);

    [Fact]
    public void An_old_file_loads_unchanged()
    {
        File.WriteAllText(SettingsFile, OldFile);

        var settings = SettingsKeeper.Open(_dir).Current;

        Assert.Equal("https://config.example/c.json", settings.ConfigUrl);
        // The five values are x, y, width, height and fullscreen, in the order of the window
        // object in the file.
        Assert.Equal(new WindowPlacement(12, 34, 450, 800, true), settings.Window);
        Assert.Equal(new PlayerOptions
        {
            AdMode = AdMode.Instant, Analytics = false, Msaa = true, Language = PlayerOptions.Chinese,
            MusicVolume = 35, EffectsVolume = 80, Muted = true, Notation = NumberNotation.Engineering,
        }, settings.Player);
        // A key the game does not know is carried in Others, from where it can be written back on
        // the next save.
        Assert.Equal("future_key", Assert.Single(settings.Others).Key);
        // A problem met by Open is not logged until Serve runs, so without this call the empty log
        // below would prove nothing.
        SettingsKeeper.Open(_dir).Serve(_platform.ToServices());
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void The_file_round_trips_every_key_and_the_unknown_ones_as_they_were()
    {
        File.WriteAllText(SettingsFile, OldFile);
        var keeper = SettingsKeeper.Open(_dir);

        // Changes one value through a copy of the record, which leaves the other settings as they
        // were loaded.
        keeper.Change(keeper.Current.Player with { MusicVolume = 36 });

        var written = JsonNode.Parse(File.ReadAllText(SettingsFile))!.AsObject();
        var old = JsonNode.Parse(OldFile)!.AsObject();
        // The same single edit is made to the expected tree, so the comparison covers the
        // remaining keys too, nested window and future_key included. DeepEquals ignores the order
        // of object keys; the byte comparison further down is what pins the order.
        old["music_volume"] = 36;
        Assert.True(JsonNode.DeepEquals(old, written), written.ToJsonString());
        // Read back, the record is the one that was saved; saved again, the file is the same bytes.
        var bytes = File.ReadAllBytes(SettingsFile);
        var again = SettingsKeeper.Open(_dir);
        Assert.Equal(keeper.Current.Player, again.Current.Player);
        // The first placement differs from the saved one so that the second save has something to
        // change back. The file is thus rewritten from a record that was itself loaded, and must
        // come out byte for byte the same.
        again.SavePlacement(new WindowPlacement(0, 0, 1, 1, false));
        again.SavePlacement(keeper.Current.Window!.Value);
        Assert.Equal(bytes, File.ReadAllBytes(SettingsFile));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_one_line_and_kept_under_another_name_before_a_change_is_saved(string content)
    {
        File.WriteAllText(SettingsFile, content);

        var keeper = SettingsKeeper.Open(_dir);
        Assert.Equal(DesktopSettings.None, keeper.Current);
        // Opening a damaged file must not touch it; it is moved only when a change needs its name.
        Assert.Equal(content, File.ReadAllText(SettingsFile));
        // Said in the log of the services the host then builds.
        Assert.Empty(_platform.Log.Lines);
        // Open runs before there are services to log to, so the error waits until Serve is given
        // some.
        keeper.Serve(_platform.ToServices());
        var line = Assert.Single(_platform.Log.At(LogLevel.Error));
        Assert.StartsWith("Settings ignored: " + SettingsFile, line, StringComparison.Ordinal);

        keeper.Change(keeper.Current.Player with { Muted = true });
        // The second change finds a good file written by the first, so it must not set anything
        // aside: one aside file and one error line remain after both.
        keeper.Change(keeper.Current.Player with { MusicVolume = 10 });

        var aside = Assert.Single(Directory.GetFiles(_dir, DesktopSettings.FileName + ".aside-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // Both changes are in the file, which shows the second was built on the record left by the
        // first.
        Assert.Equal(new PlayerOptions { Muted = true, MusicVolume = 10 }, DesktopSettings.Load(_dir).Player);
        Assert.Single(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void The_file_is_read_once_and_a_change_is_saved_from_the_record()
    {
        File.WriteAllText(SettingsFile, "{ \"config_url\": \"https://config.example/c.json\" }");
        var keeper = SettingsKeeper.Open(_dir);
        // Whatever happens to the file during the run, the run's settings are the ones it started with.
        File.WriteAllText(SettingsFile, "{ \"config_url\": \"https://elsewhere.example/\" }");

        // Saves the whole record held in memory, so the address written by hand during the run is
        // overwritten by the one read at the start.
        keeper.Change(keeper.Current.Player with { Language = PlayerOptions.English });

        var saved = DesktopSettings.Load(_dir);
        Assert.Equal("https://config.example/c.json", saved.ConfigUrl);
        Assert.Equal(PlayerOptions.English, saved.Player.Language);
    }

    [Fact]
    public void A_change_in_the_game_reaches_each_service_once()
    {
        var ads = new CountingAds();
        var analytics = new CountingAnalytics();
        var keeper = SettingsKeeper.Open(_dir);
        keeper.Serve(_platform.ToServices() with { Ads = ads, Analytics = analytics });
        keeper.Connect(PlayerOptionsMgr.Instance);
        // Serve has already applied the starting settings to both fakes. Clearing their lists
        // leaves just the calls caused by the change below.
        ads.Modes.Clear();
        analytics.Switches.Clear();

        PlayerOptionsMgr.Instance.SetAdMode(AdMode.Off);

        Assert.Equal(new[] { AdMode.Off }, ads.Modes);
        // Changing the advert mode applies the whole record, so the analytics switch is sent again
        // with its unchanged value, true, and exactly once.
        Assert.Equal(new[] { true }, analytics.Switches);
        Assert.Equal(AdMode.Off, DesktopSettings.Load(_dir).Player.AdMode);
    }

    [Fact]
    public void The_start_and_a_change_apply_the_same_way()
    {
        File.WriteAllText(SettingsFile, "{ \"ad_mode\": \"off\", \"analytics\": false, \"language\": \"zh\" }");
        // This keeper finds the choices in its file at the start. The other one opens an empty
        // folder, starts with defaults and receives the same choices through Change; both sets of
        // services must end alike.
        var started = Serve(SettingsKeeper.Open(_dir), out var startedAds, out var startedAnalytics);
        var other = Directory.CreateTempSubdirectory("forecourt-keeper-").FullName;
        try
        {
            var keeper = SettingsKeeper.Open(other);
            var changed = Serve(keeper, out var changedAds, out var changedAnalytics);
            keeper.Change(DesktopSettings.Load(_dir).Player);

            // The last entry is compared and not the whole list, because the changed services were
            // given the defaults first.
            Assert.Equal(AdMode.Off, startedAds.Modes[^1]);
            Assert.Equal(startedAds.Modes[^1], changedAds.Modes[^1]);
            Assert.False(startedAnalytics.Switches[^1]);
            Assert.Equal(startedAnalytics.Switches[^1], changedAnalytics.Switches[^1]);
            Assert.Equal(SystemLanguage.ChineseSimplified, started.Language.Language);
            // The changed services were obtained before Change ran, so their Language has to
            // follow the keeper and not be a value fixed when Serve returned.
            Assert.Equal(started.Language.Language, changed.Language.Language);
        }
        finally
        {
            // Dispose knows only the folder in _dir, so this second one is deleted here, even
            // after a failed assertion.
            Directory.Delete(other, recursive: true);
        }
    }

    /// <summary>
    /// Puts fresh counting fakes into a copy of the platform's services and returns what Serve
    /// makes of it. Callers need that result, not the set passed in, to see the keeper's language.
    /// </summary>
    private PlatformServices Serve(SettingsKeeper keeper, out CountingAds ads, out CountingAnalytics analytics)
    {
        ads = new CountingAds();
        analytics = new CountingAnalytics();
        return keeper.Serve(_platform.ToServices() with { Ads = ads, Analytics = analytics });
    }

    /// <summary>
    /// Lists the modes it is given, in order and with repeats, so a test can tell one call from
    /// two. Creating an advert throws, since these tests have no use for one and a call would be a
    /// mistake.
    /// </summary>
    private sealed class CountingAds : IAdNetwork
    {
        public List<AdMode> Modes { get; } = new();

        public IAdScreen? Screen { get; set; }

        public void SetMode(AdMode mode) => Modes.Add(mode);

        public void SetConsent(bool consented) { }

        public void Initialize(Action onDone) => onDone();

        public IAdvert CreateRewarded(string adUnitId) => throw new NotSupportedException();

        public IAdvert CreateInterstitial(string adUnitId) => throw new NotSupportedException();
    }

    /// <summary>
    /// Lists each switch of analytics, repeats included, and drops the events themselves.
    /// </summary>
    private sealed class CountingAnalytics : IAnalyticsLog
    {
        public List<bool> Switches { get; } = new();

        public void SetEnabled(bool on) => Switches.Add(on);

        public void Write(string sdk, string eventName, IReadOnlyCollection<KeyValuePair<string, object>>? parameters) { }
    }
}
