/*
 * Covers how multisampling is decided at the start and how a change made in the game travels.
 * WantedAtStart is tested alone with fixed renderer names. The second test boots the game with a
 * recording switch, then follows one SetMsaa call to the switch, to the settings file and into the
 * next decision.
 */
using Forecourt.Desktop.Boot;
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Settings;
using Forecourt.Desktop.Window;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Settings;

namespace Forecourt.Tests.Window;

[Collection(RuntimeCollection.Name)]
public sealed class MultisampleChoiceTests : IDisposable
{
    private const string Gpu = "Radeon RX 6600 (radeonsi)";
    /// <summary>
    /// llvmpipe draws on the processor, so with no choice made multisampling stays off for it.
    /// </summary>
    private const string Software = "llvmpipe (LLVM 15.0.6, 256 bits)";

    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-msaa-").FullName;
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The first value that is not null decides. With false on the command line and true saved, a
    /// GPU still starts without multisampling; the renderer counts just when both are null.
    /// </summary>
    [Theory]
    [InlineData(null, null, Gpu, true)]
    [InlineData(null, null, Software, false)]
    [InlineData(null, true, Software, true)]
    [InlineData(null, false, Gpu, false)]
    [InlineData(false, true, Gpu, false)]
    [InlineData(true, false, Software, true)]
    public void The_command_line_wins_over_the_saved_choice_which_wins_over_the_renderer(bool? commandLine, bool? saved, string renderer, bool expected) =>
        Assert.Equal(expected, Multisampling.WantedAtStart(commandLine, saved, renderer));

    [Fact]
    public void A_choice_in_the_game_reaches_the_window_at_once_and_is_what_the_next_start_opens_with()
    {
        var multisample = new RecordingSwitch();
        // The data folder and the keeper point at the same place, so the choice is saved where the
        // test later loads it.
        new DesktopGameBoot().Start(new BootContext(CommandLine.Parse(new[] { "--data-dir", _dir }), SettingsKeeper.Open(_dir), Headless: false) { Multisample = multisample });
        Assert.Same(multisample, PlayerOptionsMgr.Instance.Multisample);

        PlayerOptionsMgr.Instance.SetMsaa(false);

        Assert.Equal(new[] { false }, multisample.Sets);
        var saved = DesktopSettings.Load(_dir).Player.Msaa;
        // Fails on null as well as on true, so it proves that the choice was written and not
        // merely left open.
        Assert.False(saved);
        Assert.False(Multisampling.WantedAtStart(commandLine: null, saved, Gpu));
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    private sealed class RecordingSwitch : IMultisampleSwitch
    {
        public List<bool> Sets { get; } = new();

        public bool IsLive => true;

        /// <summary>
        /// On until something is set, then the last value given; SetMsaa(false) is therefore a real
        /// change.
        /// </summary>
        public bool IsOn => Sets.Count == 0 || Sets[^1];

        public void Set(bool on) => Sets.Add(on);
    }
}
