using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Input;
using Forecourt.Desktop.Rendering;
using Forecourt.Engine;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>
/// The one Raylib window: portrait, resizable, centred on its monitor, multisampled when asked or
/// when the GL renderer is not a software one. The window itself is opened without multisampling so
/// that the settings can switch it while playing (see <see cref="Window.Multisampling"/>); only a
/// driver that cannot draw multisampled offscreen gets a multisampled window, fixed until the next start.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Forecourt";
    public const int TargetFps = 60;

    private GameWindow() { }

    /// <summary>The window's multisampling and its switch.</summary>
    public Multisampling Multisampling { get; private init; } = Multisampling.Fixed(false);

    /// <summary>Why multisampling cannot be switched while playing; empty when it can.</summary>
    public string FixedMultisamplingReason { get; private init; } = "";

    /// <summary>Whether a press and release inside one frame reach the game (see <see cref="ButtonEvents"/>).</summary>
    public bool HearsQuickClicks { get; private init; }

    /// <summary>The GL renderer the window draws with.</summary>
    public string Renderer { get; private init; } = "";

    /// <param name="unthrottled">Draw as fast as possible instead of at the target frame rate (screenshots).</param>
    /// <param name="msaa">Multisampling on or off by the command line, else null.</param>
    /// <param name="savedMsaa">Multisampling on or off by the settings, else null (the GL renderer decides).</param>
    public static GameWindow Open(bool unthrottled, bool? msaa, bool? savedMsaa)
    {
        DisplayLoss.Install();
        XErrors.Install();
        var problem = DisplayProbe.Problem();
        if (problem != null) throw new StartupException("cannot open a window: " + problem);
        InitWindow(multisample: false);
        // Only an open window can tell which renderer draws; a GPU gets the smoother edges.
        var renderer = GlInfo.Renderer();
        var wanted = Multisampling.WantedAtStart(msaa, savedMsaa, renderer);
        var multisampling = Multisampling.TryLive(wanted, out var reason);
        if (multisampling == null && wanted)
        {
            Raylib.CloseWindow();
            InitWindow(multisample: true);
        }
        multisampling ??= Multisampling.Fixed(wanted);
        DisplayProbe.Release();

        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = WindowSizing.Initial(monitorWidth, monitorHeight);
        Raylib.SetWindowSize(width, height);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
        }
        Raylib.SetWindowMinSize(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(unthrottled ? 0 : TargetFps);
        XErrors.Watch();
        ScreenshotKeyHook.Install();
        return new GameWindow
        {
            Multisampling = multisampling,
            FixedMultisamplingReason = multisampling.IsLive ? "" : reason,
            Renderer = renderer,
            HearsQuickClicks = ButtonEvents.Install(),
        };
    }

    private static void InitWindow(bool multisample)
    {
        // Raylib would otherwise stop inside its event polling while the window is minimised, and the
        // loop could not tell the game that focus was lost until the window came back.
        // High-DPI: the framebuffer has the display's real pixels (see PixelSpace).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        WindowStartGuard.Run(static () => Raylib.InitWindow(WindowSizing.FallbackWidth, WindowSizing.FallbackHeight, Title));
        if (!Raylib.IsWindowReady()) throw new StartupException("cannot open a window (is a display available?)");
    }

    /// <summary>Puts the window back where the player left it, when that still lies on a monitor.</summary>
    public static void Restore(WindowPlacement? placement, WindowModeSwitch mode)
    {
        if (placement is not { } place) return;
        if (!place.FitsOn(Monitors()))
        {
            Runtime.LogInfo("The window's last place is off every monitor now; it opens at its first size");
            return;
        }
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        if (place.Fullscreen) mode.SetFullscreen(true);
    }

    private static IEnumerable<(int X, int Y, int Width, int Height)> Monitors()
    {
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            yield return ((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
    }

    /// <summary>The window is minimised or hidden: nothing is drawn and the game waits.</summary>
    public static bool IsShown => !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden();

    /// <summary>The game's rectangle of the window now.</summary>
    public static Viewport GameViewport
    {
        get
        {
            var (width, height) = PixelSpace.Framebuffer;
            return WindowSizing.Letterbox(width, height);
        }
    }

    public void Dispose()
    {
        ButtonEvents.Forget();
        ScreenshotKeyHook.Forget();
        Multisampling.Dispose();
        Raylib.CloseWindow();
    }
}
