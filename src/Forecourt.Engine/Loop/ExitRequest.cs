namespace Forecourt.Engine.Loop;

/// <summary>
/// The game asking to end the way closing the window does (its menu's Quit). The desktop's frame
/// loop reads it once a frame; headless runs end on their own clock and ignore it.
/// </summary>
public static class ExitRequest
{
    static ExitRequest() => Runtime.RegisterReset(() => IsRequested = false);

    public static bool IsRequested { get; private set; }

    public static void Request() => IsRequested = true;
}
