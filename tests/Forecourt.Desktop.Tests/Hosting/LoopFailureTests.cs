/*
 * Checks the last step after an exception has left the game loop: LoopFailure.QuitAndSave runs the
 * quit path, saves the preferences, logs the stack and returns the line for the player. The test
 * sets up a real platform on its own folder, with a probe component whose OnQuit leaves a trace in
 * the preferences.
 */
using Forecourt.Desktop.Hosting;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Scene;

namespace Forecourt.Tests.Hosting;

[Collection(RuntimeCollection.Name)]
public sealed class LoopFailureTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "forecourt-failure-" + Guid.NewGuid().ToString("N"));

    private sealed class QuitProbe : Component
    {
        public static int Quits;
        protected override void OnQuit()
        {
            Quits++;
            // Written during the quit itself, so it reaches the file only if the save follows the
            // quit.
            Runtime.Services.Preferences.SetInt("quit", Quits);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void An_error_that_escaped_the_loop_still_quits_and_saves_and_leaves_its_stack_in_the_log_file()
    {
        Directory.CreateDirectory(_dataDir);
        var logPath = Path.Combine(_dataDir, RealPlatform.LogFileName);
        // Console output is dropped, while the log file is the one that the returned line must
        // name.
        var services = RealPlatform.Create(_dataDir, seed: 1, log: new ConsoleLog(TextWriter.Null, logFilePath: logPath));
        Runtime.Reset(services);
        QuitProbe.Quits = 0;
        new SceneObject("probe").AddComponent<QuitProbe>();
        // One normal frame first, so that the failure meets a game that is already running.
        Runtime.Step(1f / 60f);
        Exception escaped;
        try
        {
            // Thrown and caught for real, because an exception gets its stack trace only when
            // thrown. The log is searched for this method's name below.
            throw new InvalidOperationException("renderer fell over");
        }
        catch (InvalidOperationException e)
        {
            escaped = e;
        }

        var line = LoopFailure.QuitAndSave(escaped);

        Assert.Equal("the game stopped on an unexpected error (InvalidOperationException: renderer fell over); its stack is in " + logPath, line);
        Assert.Equal(1, QuitProbe.Quits);
        Assert.Contains("int\tquit\t1\n", File.ReadAllText(Path.Combine(_dataDir, FilePreferenceStore.MainFileName)));
        var log = File.ReadAllText(logPath);
        Assert.Contains("[error] The game stopped on an unexpected error: InvalidOperationException: renderer fell over", log);
        Assert.Contains(nameof(An_error_that_escaped_the_loop_still_quits_and_saves_and_leaves_its_stack_in_the_log_file), log);
    }
}
