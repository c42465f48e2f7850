/*
 * Runs whole headless games in process and checks their frame counts, exit codes, summary line and
 * what they leave in the data folder. Some runs use CountingBoot, whose FrameProbe counts updates
 * and quits in static fields that the constructor clears before each test; others boot the real
 * game or the demonstration. HeadlessRunner.Run returns once the game has quit and saved, so the
 * tests read the preference file, the log and the static Runtime afterwards. The shared collection
 * keeps these tests from running at the same time as others that use that Runtime.
 */
using Forecourt.Desktop.Boot;
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Demo;
using Forecourt.Desktop.Hosting;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Hosting;

[Collection(RuntimeCollection.Name)]
public sealed class HeadlessRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the Guid gives each one its own
    /// folder and no save or lock carries over.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "forecourt-headless-" + Guid.NewGuid().ToString("N"));

    private sealed class CountingBoot : IBoot
    {
        /// <summary>
        /// Kept so that a test can look at the context after the run has ended.
        /// </summary>
        public BootContext? Context;

        public void Start(BootContext context)
        {
            Context = context;
            new SceneObject("Probe").AddComponent<FrameProbe>();
        }
    }

    /// <summary>
    /// The counters are static so that a test can read them without a reference to the component.
    /// They outlive a run and must be cleared between tests.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        public static int Updates;
        public static int Quits;
        public static float Time;
        /// <summary>
        /// Null lets a run go its full length; when set, the probe raises SIGTERM through it during
        /// its tenth update.
        /// </summary>
        public static QuitRequest? QuitAt10;

        protected override void OnUpdate()
        {
            Updates++;
            // The request comes in the middle of frame 10. That frame still finishes and no other
            // starts, so the count ends at exactly 10.
            if (Updates == 10) QuitAt10?.Request(QuitSignals.SIGTERM);
            Time = Runtime.Clock.Time;
            // Rewritten each frame, so the number in the saved file tells which frame was the last
            // before the save.
            Runtime.Services.Preferences.SetInt("frames", Updates);
        }

        protected override void OnQuit() => Quits++;
    }

    /// <summary>
    /// Runs before each test. A QuitAt10 left over from an earlier test could otherwise bring a
    /// quit request into a run that should reach its full length.
    /// </summary>
    public HeadlessRunnerTests()
    {
        FrameProbe.Updates = 0;
        FrameProbe.Quits = 0;
        FrameProbe.QuitAt10 = null;
    }

    [Fact]
    public void A_quit_signal_ends_the_run_after_the_current_frame_through_the_quit_path_and_the_save()
    {
        var quit = new QuitRequest();
        FrameProbe.QuitAt10 = quit;
        var output = new StringWriter();
        // At 60 frames a second, 100 seconds would be 6000 frames, so a run that stops after 10
        // was ended by the signal and not by its length.
        var options = CommandLine.Parse(new[] { "--headless", "--seconds", "100", "--data-dir", _dataDir });

        var code = HeadlessRunner.Run(options, new CountingBoot(), output, quit);

        // A run ended by a signal exits with 128 plus the signal number, as shells report it;
        // SIGTERM is 15, which makes 143.
        Assert.Equal(128 + 15, code);
        Assert.Equal(10, FrameProbe.Updates);
        Assert.Equal(1, FrameProbe.Quits);
        Assert.StartsWith("headless: 10 frames, ", output.ToString());
        // The store writes one tab-separated line per entry: type, key, value. The 10 was set in
        // the last frame, so finding it on disk shows that the save came after that frame.
        Assert.Contains("int\tframes\t10\n", File.ReadAllText(Path.Combine(_dataDir, FilePreferenceStore.MainFileName)));
    }

    [Fact]
    public void The_wall_clock_and_the_day_check_move_with_game_time_from_the_real_start()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // 125 seconds is long enough for a timer of one minute to fire twice.
        var options = CommandLine.Parse(new[] { "--headless", "--seconds", "125", "--data-dir", _dataDir });

        Assert.Equal(0, HeadlessRunner.Run(options, BootChoice.Select(), new StringWriter()));

        using var saved = new FilePreferenceStore(_dataDir, new Forecourt.Engine.Platform.Testing.MemoryLog());
        var lastSave = long.Parse(saved.GetString(Forecourt.Game.Economy.Offline.OfflineMgr.LAST_SAVE_TIME, "0"), System.Globalization.CultureInfo.InvariantCulture);
        // The run begins no earlier than the moment read above and adds 125 game seconds, which
        // gives the lower bound. The upper bound starts from the real time now, after the run, and
        // leaves one more second for rounding. Without a stored time the "0" default falls far
        // below the range.
        Assert.InRange(lastSave, before + 125, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 126);
        // The minute timer ran on game time: the first day check stored the day.
        Assert.True(saved.HasKey(Forecourt.Game.Core.Clock.TimeMgr.LAST_DATE_TIME));
    }

    [Fact]
    public void A_seeded_run_waits_for_a_slow_configuration_and_applies_it_every_time()
    {
        // The answer takes 300 ms of real time, while two headless game seconds may pass faster
        // than that, so the value arrives in time only if the run waits for it.
        using var server = new ConfigServer(() => new ConfigServer.Reply(200, "{\"DefaultValues\":{\"bonus_power\":\"4\"}}", DelayMs: 300));
        for (var run = 0; run < 2; run++)
        {
            // Each run gets a fresh folder, so a value saved by the first cannot make the second
            // pass.
            var dataDir = _dataDir + "-" + run;
            try
            {
                var options = CommandLine.Parse(new[] { "--headless", "--seconds", "2", "--seed", "3", "--data-dir", dataDir, "--config-url", server.Url });

                Assert.Equal(0, HeadlessRunner.Run(options, BootChoice.Select(), new StringWriter()));

                using var saved = new FilePreferenceStore(dataDir, new Forecourt.Engine.Platform.Testing.MemoryLog());
                Assert.Equal("4", saved.GetString("JSON_SAVE_KEY_DefaultValue.bonus_power", "<none>"));
                Assert.Contains("Request json success within 3 seconds!", File.ReadAllText(Path.Combine(dataDir, "forecourt.log")));
            }
            finally
            {
                // These folders have a suffix, so Dispose, which deletes the plain _dataDir, does
                // not remove them.
                try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
            }
        }
        // One request for each of the two runs: neither skipped the fetch nor repeated it.
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public void Only_the_first_request_counts()
    {
        var quit = new QuitRequest();
        Assert.False(quit.IsRequested);
        // Request returns true to the caller that set the signal. The later SIGINT gets false and
        // leaves SIGHUP in place, so the exit code follows the first signal.
        Assert.True(quit.Request(QuitSignals.SIGHUP));
        Assert.False(quit.Request(QuitSignals.SIGINT));
        Assert.Equal(QuitSignals.SIGHUP, quit.Signal);
    }

    [Fact]
    public void A_second_game_on_a_locked_data_folder_stops_with_one_line_before_touching_it()
    {
        Directory.CreateDirectory(_dataDir);
        // Takes the lock as a first running game would. It is released at the end of the test,
        // before Dispose deletes the folder.
        using var held = Forecourt.Engine.Platform.Files.DataFolderLock.TryTake(_dataDir);
        var options = CommandLine.Parse(new[] { "--headless", "--seconds", "1", "--data-dir", _dataDir });

        var e = Assert.Throws<StartupException>(() => HeadlessRunner.Run(options, new CountingBoot(), new StringWriter()));

        Assert.Equal("the game is already running with the data folder " + Path.GetFullPath(_dataDir), e.Message);
        Assert.Equal(0, FrameProbe.Updates);
        // No log file means that the lock was tried before the platform opened anything in the
        // folder.
        Assert.False(File.Exists(Path.Combine(_dataDir, "forecourt.log")));
    }

    [Fact]
    public void Runs_the_asked_game_seconds_on_the_fixed_step_then_quits_and_saves()
    {
        var boot = new CountingBoot();
        var output = new StringWriter();
        var options = CommandLine.Parse(new[] { "--headless", "--seconds", "2", "--seed", "5", "--data-dir", _dataDir });

        var code = HeadlessRunner.Run(options, boot, output);

        Assert.Equal(0, code);
        Assert.True(boot.Context!.Headless);
        // Two seconds at a fixed step of 1/60 second are exactly 120 updates, however fast the
        // machine is.
        Assert.Equal(120, FrameProbe.Updates);
        // Compared to three decimals, because 1/60 has no exact float value and the steps may not
        // add up to exactly 2.
        Assert.Equal(2f, FrameProbe.Time, 3);
        Assert.Equal(1, FrameProbe.Quits);
        Assert.StartsWith("headless: 120 frames, 2 game seconds, ", output.ToString());
        Assert.EndsWith(" ms wall", output.ToString().TrimEnd());
        // The preferences were flushed to the data folder on the way out.
        Assert.True(File.Exists(Path.Combine(_dataDir, FilePreferenceStore.MainFileName)));
    }

    [Fact]
    public void The_demonstration_runs_headless_from_its_template()
    {
        var output = new StringWriter();
        var options = CommandLine.Parse(new[] { "--headless", "--seconds", "1", "--data-dir", _dataDir });

        var code = HeadlessRunner.Run(options, new DemoBoot(), output);

        Assert.Equal(0, code);
        // The scene stays in the static Runtime after Run has returned, so it can still be
        // searched here.
        Assert.NotNull(Runtime.Scene.Find("DemoScene"));
        Assert.Contains("headless: 60 frames", output.ToString());
    }

    /// <summary>
    /// Game seconds are frames divided by 60, to at most three decimals: 600 give 10, and 1 gives
    /// 0.01667, shown as 0.017. Wall time is rounded to whole milliseconds, so 4.2 becomes 4 and
    /// 0.6 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(600, 4.2, "headless: 600 frames, 10 game seconds, 4 ms wall")]
    [InlineData(1, 0.6, "headless: 1 frames, 0.017 game seconds, 1 ms wall")]
    [InlineData(0, 0, "headless: 0 frames, 0 game seconds, 0 ms wall")]
    public void The_summary_is_one_line_in_the_invariant_culture(long frames, double wall, string expected) =>
        Assert.Equal(expected, HeadlessRunner.Summary(frames, wall));

    /// <summary>
    /// Some tests never create the folder. Deleting a missing one throws
    /// DirectoryNotFoundException, which is an IOException and is swallowed here.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public void The_program_runs_the_game_headless_into_its_main_state()
    {
        var output = new StringWriter();
        var options = CommandLine.Parse(new[] { "--headless", "--seconds", "3", "--data-dir", _dataDir });

        var code = HeadlessRunner.Run(options, BootChoice.Select(), output);

        Assert.Equal(0, code);
        // The state manager is a singleton that outlives the run, so it still shows the state the
        // game had reached when it quit.
        Assert.Equal(Forecourt.Game.Core.State.GameState.Main, Forecourt.Game.Core.State.GameStateMgr.Instance.curState);
    }
}
