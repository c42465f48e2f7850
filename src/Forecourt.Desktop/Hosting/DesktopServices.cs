using Forecourt.Desktop.Cli;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Desktop.Hosting;

/// <summary>The platform services of the desktop program, with the given audio output.</summary>
public static class DesktopServices
{
    public static PlatformServices Create(LaunchOptions options, IAudioOutput audio, int seed) => new()
    {
        Log = new StandInLog(),
        Preferences = new MemoryPreferenceStore(),
        WallClock = new FakeWallClock(),
        Language = new FixedLanguage(SystemLanguage.English),
        Audio = audio,
        Haptics = new RecordingHaptics(),
        Web = new ScriptedWebClient(),
        UrlOpener = new RecordingUrlOpener(),
        Random = new SeededRandom(seed),
    };

    private sealed class StandInLog : ILog
    {
        public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
    }
}
