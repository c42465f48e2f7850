/*
 * Keeps the frame rate and sleep permission last passed to Request until a runtime reset restores
 * the defaults.
 */
using Forecourt.Engine;

namespace Forecourt.Game.Boot;

/// <summary>What the game asks of the display; the host window reads it back.</summary>
public static class DisplaySettings
{
    public const int DEFAULT_FRAME_RATE = 60;

    static DisplaySettings() => Runtime.RegisterReset(Reset);

    public static int TargetFrameRate { get; private set; } = DEFAULT_FRAME_RATE;

    public static bool ScreenSleepAllowed { get; private set; } = true;

    public static void Request(int frameRate, bool screenSleep)
    {
        TargetFrameRate = frameRate;
        ScreenSleepAllowed = screenSleep;
    }

    /// <summary>
    /// Must match the property initialisers: a default changed in one place only would make a reset
    /// differ from a fresh start.
    /// </summary>
    private static void Reset()
    {
        TargetFrameRate = DEFAULT_FRAME_RATE;
        ScreenSleepAllowed = true;
    }
}
