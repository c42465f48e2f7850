using Forecourt.Desktop.Hosting;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>The one Raylib window: portrait, resizable, multisampled, centred on its monitor.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Forecourt";
    public const int TargetFps = 60;

    private GameWindow() { }

    /// <param name="unthrottled">Draw as fast as possible instead of at the target frame rate (screenshots).</param>
    public static GameWindow Open(bool unthrottled)
    {
        var problem = DisplayProbe.Problem();
        if (problem != null) throw new StartupException("cannot open a window: " + problem);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowSizing.FallbackWidth, WindowSizing.FallbackHeight, Title);
        if (!Raylib.IsWindowReady()) throw new StartupException("cannot open a window (is a display available?)");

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
        return new GameWindow();
    }

    /// <summary>The window is minimised or hidden: nothing is drawn and the game waits.</summary>
    public static bool IsShown => !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden();

    /// <summary>The game's rectangle of the window now.</summary>
    public static Viewport GameViewport => WindowSizing.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose() => Raylib.CloseWindow();
}
