using System.Text.Json;
using Forecourt.Engine;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Settings kept beside the save in "settings.json": for now the address of the remote configuration
/// (<c>{ "config_url": "https://…" }</c>), empty unless the player or a build sets it. A missing file is
/// no settings; an unreadable one is one log line and no settings.
/// </summary>
public sealed record DesktopSettings(string ConfigUrl)
{
    public const string FileName = "settings.json";

    public static readonly DesktopSettings None = new("");

    public static DesktopSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return None;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Runtime.LogError("Settings ignored: " + path + " is not a JSON object");
                return None;
            }
            var url = document.RootElement.TryGetProperty("config_url", out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString() ?? ""
                : "";
            return new DesktopSettings(url.Trim());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Runtime.LogError("Settings ignored: " + path + ": " + e.Message);
            return None;
        }
    }
}
