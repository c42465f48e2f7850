using Raylib_cs;

namespace Forecourt.Desktop.Diagnostics;

public static class RaylibLog
{
    /// <summary>Raylib reports every loaded texture and shader; only its warnings matter to a player.</summary>
    public static void Quiet() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
}
