using System.Diagnostics;
using System.Numerics;
using Forecourt.Desktop.Audio;
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Diagnostics;
using Forecourt.Desktop.Hosting;
using Forecourt.Desktop.Rendering;
using Forecourt.Engine;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>Plays in a window, or renders some frames and writes a screenshot.</summary>
public static unsafe class WindowRunner
{
    public static int Run(LaunchOptions options, IGameBoot boot)
    {
        RaylibLog.Quiet();
        var screenshot = options.Mode == LaunchMode.Screenshot;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowSizing.FallbackWidth, WindowSizing.FallbackHeight, "Forecourt");
        if (!Raylib.IsWindowReady()) throw new StartupException("cannot open a window (is a display available?)");
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = WindowSizing.Initial(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowMinSize(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(screenshot ? 0 : 60);

        var audio = RaylibAudioOutput.Open();
        var shader = new LitShader();
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var sphere = Raylib.GenMeshSphere(0.5f, 16, 16);
        var plane = Raylib.GenMeshPlane(10, 10, 1, 1);
        var frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(20, 24, 32, 255));
            var vp = WindowSizing.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.DrawRectangle(vp.X, vp.Y, vp.Width, vp.Height, new Color(150, 200, 240, 255));
            var rot = Quaternion.CreateFromYawPitchRoll(0, 30 * MathF.PI / 180, 0);
            var view = CameraMatrices.View(new Vector3(0, 6, -8), rot);
            var proj = CameraMatrices.Perspective(60, vp.Width / (float)vp.Height, 0.1f, 200);
            var saved = SceneViewport.Begin(vp, view, proj);
            shader.SetLight(new Vector3(-0.4f, -1f, 0.5f), new Vector3(0.8f, 0.8f, 0.75f), new Vector3(0.45f, 0.5f, 0.6f), new Vector3(0.3f, 0.28f, 0.25f));
            shader.SetColor(new Color(110, 170, 90, 255));
            Raylib.DrawMesh(plane, shader.Material, CameraMatrices.ToRaylib(Matrix4x4.Identity));
            shader.SetColor(new Color(230, 80, 60, 255));
            Raylib.DrawMesh(cube, shader.Material, CameraMatrices.ToRaylib(Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(2, 0.5f, 0)));
            shader.SetColor(new Color(240, 200, 60, 255));
            Raylib.DrawMesh(sphere, shader.Material, CameraMatrices.ToRaylib(Matrix4x4.CreateTranslation(-2, 0.5f, 1)));
            SceneViewport.End(saved);
            Raylib.DrawText("+x right", vp.X + vp.Width - 80, vp.Y + 10, 16, Color.Black);
            frames++;
            if (screenshot && frames >= options.Frames)
            {
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, options.ImagePath!);
                Raylib.UnloadImage(image);
                Raylib.EndDrawing();
                break;
            }
            Raylib.EndDrawing();
        }
        audio.Dispose();
        Raylib.CloseWindow();
        return Program.ExitOk;
    }
}
