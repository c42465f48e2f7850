using Forecourt.Engine;

namespace Forecourt.Game.Core.Startup;

/// <summary>
/// The screen as the game sees it: the host (desktop window, test host) sets its size before boot,
/// and reads back the frame rate and screen-sleep requests the game makes.
/// </summary>
public static class ScreenMetrics
{
    public const float REFERENCE_WIDTH = 750f;
    public const float REFERENCE_HEIGHT = 1334f;

    static ScreenMetrics() => Runtime.RegisterReset(Reset);

    public static (float Width, float Height) Size { get; set; } = (REFERENCE_WIDTH, REFERENCE_HEIGHT);

    public static int TargetFrameRate { get; private set; } = 60;

    public static bool ScreenSleepAllowed { get; private set; } = true;

    public static void RequestDisplay(int frameRate, bool screenSleep)
    {
        TargetFrameRate = frameRate;
        ScreenSleepAllowed = screenSleep;
    }

    private static void Reset()
    {
        Size = (REFERENCE_WIDTH, REFERENCE_HEIGHT);
        TargetFrameRate = 60;
        ScreenSleepAllowed = true;
    }
}
