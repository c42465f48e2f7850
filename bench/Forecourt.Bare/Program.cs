using System.Globalization;
using System.Numerics;
using Forecourt.Desktop.Diagnostics;
using Forecourt.Desktop.Rendering;
using Raylib_cs;

namespace Forecourt.Bare;

/// <summary>
/// The bare program the game's window is measured against: one Raylib window with the game's flags,
/// no game. Each frame clears, draws the given number of lit meshes holding the given triangles under
/// a perspective camera that fills the window, then the given number of UI draw calls (see-through
/// panels and textured quads, one texture change each), and presents unthrottled; the game's own
/// frame statistics time it. It prints the same lines as the game's frame-stats run.
/// Run: <c>Forecourt.Bare [--size WxH] [--frames N] [--draws N] [--triangles N] [--ui-draws N]</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = BareOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine(BareOptions.Usage);
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(options.Width, options.Height, "Forecourt bare");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("cannot open a window (is a display available?)");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        var shader = new LitShader();
        shader.SetLight(new Vector3(-0.4f, -1f, -0.3f), new Vector3(0.85f, 0.82f, 0.75f), new Vector3(0.45f, 0.5f, 0.6f), new Vector3(0.3f, 0.28f, 0.25f));
        shader.SetEmission(Vector3.Zero);
        shader.SetUnlit(false);
        var scene = BareScene.Build(options.Draws, options.Triangles);
        var panel = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(64, 64, 8, 8, Raylib_cs.Color.White, Raylib_cs.Color.LightGray));
        var camera = new Camera3D(new Vector3(0f, 14f, 12f), new Vector3(0f, 0f, -2f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var stats = new FrameStats(warmupFrames: Math.Max(1, options.Frames / 2), options.Frames);
        var background = new Raylib_cs.Color(16, 18, 24, 255);

        for (var frame = 0; frame < options.Frames && !Raylib.WindowShouldClose(); frame++)
        {
            stats.BeginFrame();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            Raylib.BeginMode3D(camera);
            scene.Draw(shader);
            Raylib.EndMode3D();
            BareUi.Draw(options.UiDraws, shader.WhiteTexture, panel);
            stats.BeforePresent(options.Draws, options.UiDraws, scene.Triangles);
            Raylib.EndDrawing();
            stats.EndFrame();
            if (frame == 0) Console.WriteLine("[info] " + ProcessFigures.StartupLine("First frame shown"));
        }
        for (var i = 0; i < stats.Measured; i++) stats.MeasureEmpty(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            Raylib.EndDrawing();
        });
        Console.WriteLine("[info] " + stats.Summary());
        Console.WriteLine("[info] Peak memory " + ProcessFigures.PeakMemoryMiB().ToString("0.0", CultureInfo.InvariantCulture) + " MiB");
        Raylib.UnloadTexture(panel);
        scene.Dispose();
        // GL objects go before the window that owns them.
        shader.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
