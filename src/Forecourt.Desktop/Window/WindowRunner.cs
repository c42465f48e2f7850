using System.Diagnostics;
using Forecourt.Desktop.Audio;
using Forecourt.Desktop.Boot;
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Diagnostics;
using Forecourt.Desktop.Fonts;
using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Input;
using Forecourt.Desktop.Rendering;
using Forecourt.Desktop.Saves;
using Forecourt.Desktop.Settings;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Loop;
using Forecourt.Engine.Platform.Files;
using Forecourt.Game.Boot;
using Forecourt.Game.RefData;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Footprints;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Features;
using Raylib_cs;
using UiText = Forecourt.Engine.UI.Text;

namespace Forecourt.Desktop.Window;

/// <summary>
/// Plays in a window, or renders some frames and writes a screenshot. One frame: look at the
/// window (focus changes), feed the mouse to the pointer state, step the runtime on the real
/// time since the last frame, feed the music, then draw the scene and the UI over it (through the
/// multisampled target when multisampling is on).
/// </summary>
public static class WindowRunner
{
    /// <summary>How long the loop sleeps between looks at a minimised window.</summary>
    public const int MinimisedSleepMs = 50;

    private static readonly Raylib_cs.Color Bars = new(16, 18, 24, 255);

    public static int Run(LaunchOptions options, IBoot boot, QuitRequest? quit = null)
    {
        NativeHeap.ReturnLargeBlocks();
        RaylibLog.Quiet();
        var screenshot = options.Mode == LaunchMode.Screenshot;
        var dataDir = DesktopServices.ResolveDataDir(options);
        using var folderLock = DesktopServices.LockDataDir(dataDir);
        var settings = SettingsKeeper.Open(dataDir);
        // Read while the window opens: they need no window, and the window takes longer. The fonts
        // read the language table through a store of their own, the main thread's being single-threaded.
        var resourceRoot = ResourceStore.Default.Root;
        var pictures = Task.Run(() => ReadPictures(resourceRoot));
        var fontFiles = pictures.ContinueWith(_ => new FontLibrary(FontLocator.Locate(new ResourceStore(resourceRoot))), TaskScheduler.Default);
        using var window = GameWindow.Open(unthrottled: screenshot, options.Msaa, settings.Current.Player.Msaa);
        // A screenshot is taken at the first size, the same on every machine and run.
        var windowMode = new WindowModeSwitch();
        if (!screenshot) GameWindow.Restore(settings.Current.Window, windowMode);
        using var audio = RaylibAudioOutput.Open();
        using var fonts = fontFiles.Result;
        var services = DesktopServices.Create(settings, audio, options.Seed, out var saves, verbose: options.Verbose);
        if (!fonts.HasChinese) services = services with { Language = new LanguageWithoutChineseFont(services.Language) };
        Runtime.Reset(services);
        // A screenshot shows the same frame on every machine.
        Runtime.Clock.FixedStep = screenshot ? 1f / GameWindow.TargetFps : null;

        var resources = ResourceStore.Default;
        WindowIcon.Apply(resources);
        var advances = new GlyphAdvances(fonts.Sources, fonts.Glyphs);
        UiText.Measurer = new DesktopTextMeasurer(advances);
        using var textures = new TextureCache();
        var (atlasPage, loadingPictures) = pictures.Result;
        textures.Adopt(loadingPictures);
        using var atlas = SpriteAtlas.Upload(atlasPage, resourceRoot);
        var sprites = new SpriteTextures(textures, resources, atlas);
        using var scene = new SceneRenderer(textures, resources, fonts, advances);
        var ui = new UiRenderer(fonts, advances, sprites);
        if (!scene.ShaderIsValid) Runtime.LogWarning("The lit shader did not compile; the scene is drawn unlit");
        Runtime.LogSummary($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{ContentScale()}, font {fonts.Description}, audio {(audio.IsReady ? "on" : "off")}, " +
                        $"multisampling {(window.Multisampling.IsOn ? "on" : "off")} on {(window.Renderer.Length > 0 ? window.Renderer : "an unknown GL renderer")}");
        if (window.FixedMultisamplingReason.Length > 0)
            Runtime.LogInfo("Multisampling changes from the next start only: " + window.FixedMultisamplingReason);

        if (!window.HearsQuickClicks) Runtime.LogInfo("Quick clicks are not heard on this system: hold the button a moment");
        SetScreenSize(GameWindow.GameViewport);
        if (!fonts.HasChinese) Runtime.LogSummary("No installed font has every character of the Chinese texts: the game stays in English");
        var transfer = new SaveTransfer(dataDir, saves, Raylib.GetClipboardText_, Raylib.SetClipboardText, () => DateTime.Now);
        var context = new BootContext(options, settings, Headless: false)
        {
            Multisample = window.Multisampling, ChineseFont = fonts.HasChinese, WindowMode = windowMode, SaveTransfer = transfer,
        };
        CarMgr.GiveWayAtStart = options.GivingWay;
        boot.Start(context);

        var focus = new FocusTracker();
        var wallClock = (HeldWallClock)services.WallClock;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var lastWall = DateTime.UtcNow;
        var frames = 0;
        var probe = new AllocationProbe(warmupFrames: Math.Max(1, options.Frames / 2));
        var stats = options.FrameStats ? new FrameStats(warmupFrames: Math.Max(1, options.Frames / 2), options.Frames) : null;
        var census = stats != null ? new OverlapCensus() : null;
        var saveWarning = new SaveWarning();
        var notice = new WindowNotice();
        var shownWindow = new ScreenshotWindow(screenshot ? options.Window : null);
        var marks = new StartupMarks();
        while (!Raylib.WindowShouldClose() && quit is not { IsRequested: true } && !ExitRequest.IsRequested && !XErrors.Seen)
        {
            stats?.BeginFrame();
            var now = clock.Elapsed.TotalSeconds;
            var gap = now - last;
            last = now;
            // The monotonic clock stops while the machine sleeps; the wall clock does not.
            var wallNow = DateTime.UtcNow;
            var awayGap = Math.Max(gap, (wallNow - lastWall).TotalSeconds);
            var shown = GameWindow.IsShown;
            Report(focus.Observe(shown, awayGap), shown, lastWall, wallClock, audio, services.Preferences);
            wallClock.MarkFrame();
            lastWall = wallNow;
            if (!shown)
            {
                // Minimised: the game does not step; wake now and then to notice the window coming back.
                MouseBridge.Release();
                Thread.Sleep(MinimisedSleepMs);
                Raylib.PollInputEvents();
                continue;
            }

            var viewport = GameWindow.GameViewport;
            SetScreenSize(viewport);
            var keys = MouseBridge.Feed(viewport);
            if (Raylib.IsFileDropped()) OfferDroppedSave(transfer, notice, now);
            if (transfer.TakePending() is { } imported)
            {
                // The game stops as at a quit, so nothing it saves lands after the import; then it starts on it.
                Runtime.Quit();
                var importLine = ImportSave(dataDir, saves, imported);
                Runtime.Reset(services);
                Runtime.Clock.FixedStep = screenshot ? 1f / GameWindow.TargetFps : null;
                UiText.Measurer = new DesktopTextMeasurer(advances);
                SetScreenSize(viewport);
                boot.Start(context);
                notice.Show(importLine, now);
            }
            if (keys.Fullscreen) windowMode.SetFullscreen(!windowMode.IsFullscreen);
            GameFrame.Step((float)gap);
            shownWindow.Update();
            audio.Update();

            Raylib.BeginDrawing();
            window.Multisampling.BeginFrame();
            PixelSpace.Begin2D();
            Raylib.ClearBackground(Bars);
            scene.Draw(viewport);
            ui.Draw(viewport);
            saveWarning.Update(services.Preferences, viewport);
            if (keys.Screenshot) notice.Show(ScreenshotKey.Save(dataDir, DateTime.Now), now);
            notice.Draw(viewport, now);
            // Whatever reads the frame (the screenshot) reads the resolved picture.
            window.Multisampling.EndFrame();
            frames++;
            // Read before the screenshot is written: writing the file is not part of a frame.
            probe.EndFrame();
            var done = screenshot && frames >= options.Frames;
            if (done)
            {
                stats?.PauseAllocations();
                ScreenCapture.WritePng(options.ImagePath!);
                stats?.ResumeAllocations();
            }
            stats?.BeforePresent(scene.LastFrame.DrawCalls, ui.LastDrawCalls, scene.LastFrame.Triangles);
            Raylib.EndDrawing();
            marks.AfterPresent();
            fonts.EndFrame();
            stats?.EndFrame();
            // A check of frame-stats runs, not part of a player's frame: counted after the frame's times.
            census?.Count();
            if (done) break;
        }

        if (screenshot) Runtime.LogSummary(probe.Summary(clock.Elapsed.TotalMilliseconds));
        if (screenshot) Runtime.LogSummary(SceneCensus.Line(scene.LastFrame, scene.StaticMerges, ui.LastMissingGlyphs));
        if (stats != null)
        {
            // The floor: as many frames that only clear and present, in the same window and run.
            for (var i = 0; i < stats.Measured; i++) stats.MeasureEmpty(ClearAndPresent);
            Runtime.LogSummary(stats.Summary());
            Runtime.LogSummary(census!.Summary() + " over " + census.Frames.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames");
            Runtime.LogSummary("Peak memory " + ProcessFigures.PeakMemoryMiB().ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " MiB");
        }
        // Taken before the window goes: closing a window destroyed from outside reports errors of its own.
        var xError = XErrors.First;
        if (!screenshot && xError == null) settings.SavePlacement(windowMode.Placement());
        Runtime.Quit();
        var unsaved = DesktopServices.Shutdown(services);
        if (unsaved != null) throw new StartupException(WindowEnding.Unsaved(unsaved, xError));
        var (code, line) = WindowEnding.Decide(screenshot && frames < options.Frames, quit?.Signal ?? -1, xError);
        // Said before the window and the GL objects are freed, in case a driver fails there.
        if (line != null) Console.Error.WriteLine(line);
        return code;
    }

    // The atlas page, and the loading window's pictures that are not on it.
    private static (AtlasPage Page, List<(string, Raylib_cs.Image)> Loading) ReadPictures(string root)
    {
        var page = AtlasPage.Read(root);
        var loading = LoadingPictures.Files(root, page.Regions).Select(file => (file, TextureCache.Read(file, mipmaps: true))).ToList();
        return (page, loading);
    }

    // " (content scale 2)" on a scaled display, so a blurry report can be told from a scaled one.
    private static string ContentScale()
    {
        var scale = Raylib.GetWindowScaleDPI().X;
        return MathF.Abs(scale - 1f) < 0.01f ? "" : " (content scale " + scale.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + ")";
    }

    internal static void Report(FocusEvents events, bool shown, DateTime lastFrameUtc, HeldWallClock wallClock, RaylibAudioOutput audio,
        Engine.Platform.IPreferenceStore preferences)
    {
        if ((events & FocusEvents.Lost) != 0)
        {
            if (!shown) audio.SetPaused(true);
            Runtime.LogInfo(shown ? "Focus lost: the window stalled" : "Focus lost: the window is minimised");
            // A stall is seen only after it: the game hears of the loss at the time it began.
            if (shown) wallClock.Hold(lastFrameUtc);
            Runtime.SetFocus(false);
            preferences.Flush();
            wallClock.Release();
        }
        if ((events & FocusEvents.Gained) != 0)
        {
            audio.SetPaused(false);
            Runtime.LogInfo("Focus gained");
            Runtime.SetFocus(true);
        }
    }

    private static string ImportSave(string dataDir, FilePreferenceStore store, Dictionary<string, PreferenceValue> imported)
    {
        try
        {
            var backup = SaveFiles.Import(dataDir, store, imported, DateTime.Now);
            var line = "Playing on the imported save; the one before is kept as " + Path.GetFileName(backup);
            Runtime.LogSummary(line);
            return line;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var line = "The save was not imported: " + e.Message;
            Runtime.LogWarning(line);
            return line;
        }
    }

    // A save file dropped on the window is offered like one from the clipboard: checked, then asked about.
    private static void OfferDroppedSave(SaveTransfer transfer, WindowNotice notice, double now)
    {
        var files = Raylib.GetDroppedFiles();
        if (files.Length == 0) return;
        var problem = transfer.CheckFile(files[0]);
        if (problem != null) notice.Show(problem, now);
        else ConfirmWindow.Ask(RefLanguage.GetValue(SettingWindow.DROP_QUESTION), transfer.ImportChecked, "Import", "Import");
    }

    private static void ClearAndPresent()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        Raylib.EndDrawing();
    }

    private static void SetScreenSize(Viewport viewport) => Screen.SetSize(viewport.Width, viewport.Height);
}
