using System.Text.Json;
using Forecourt.Engine;

namespace Forecourt.Game.Services.Analytics;

/// <summary>
/// Appends one JSON object per event to a file: the desktop's stand-in for the analytics services.
/// A failed write costs that event only.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    private readonly string _path;

    public JsonLinesAnalyticsSink(string path) => _path = path;

    public void Write(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        var line = new Dictionary<string, object?>
        {
            ["time"] = Runtime.HasServices ? Runtime.Services.WallClock.UnixSeconds : 0L,
            ["event"] = eventName,
        };
        if (parameters != null) line["params"] = parameters;
        try
        {
            File.AppendAllText(_path, JsonSerializer.Serialize(line) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.LogWarning("Analytics event not written to " + _path + ": " + e.Message);
        }
    }
}
