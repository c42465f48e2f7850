using System.Text.Json;
using Forecourt.Desktop.Window;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Settings;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Settings kept beside the save in "settings.json": the address of the remote configuration
/// (<c>{ "config_url": "https://…" }</c>), empty unless the player or a build sets it; the advert mode
/// (<c>"ad_mode": "simulated" | "instant" | "off"</c>, simulated by default); and whether analytics
/// events are written (<c>"analytics": false</c> switches them off); the language (<c>"language": "en"</c>
/// or <c>"zh"</c>). A missing file is no settings;
/// an unreadable one is one log line and no settings; an unknown value is one log line and its default; and multisampling
/// (<c>"msaa": true</c> or <c>false</c>; missing decides by the GL renderer).
/// </summary>
public sealed record DesktopSettings(string ConfigUrl)
{
    public const string FileName = "settings.json";

    /// <summary>Larger files are not settings the game wrote.</summary>
    public const long MaxBytes = 64 * 1024;

    public AdMode AdMode { get; init; } = AdMode.Simulated;

    public bool Analytics { get; init; } = true;

    /// <summary>Multisampling on or off; null leaves it to the GL renderer.</summary>
    public bool? Msaa { get; init; }

    /// <summary>The language the player chose ("en" or "zh"); empty follows the system.</summary>
    public string Language { get; init; } = "";

    /// <summary>The music's volume in percent (<c>"music_volume": 0–100</c>, 100 when missing).</summary>
    public int MusicVolume { get; init; } = PlayerOptions.FullVolume;

    /// <summary>The effects' volume in percent (<c>"effects_volume": 0–100</c>).</summary>
    public int EffectsVolume { get; init; } = PlayerOptions.FullVolume;

    /// <summary>Everything silent (<c>"muted": true</c>).</summary>
    public bool Muted { get; init; }

    /// <summary>Where the window was when the game last closed (<c>"window": { "x", "y", "width", "height", "fullscreen" }</c>); null before.</summary>
    public WindowPlacement? Window { get; init; }

    /// <summary>How amounts are written (<c>"notation": "letters" | "scientific" | "engineering"</c>).</summary>
    public NumberNotation Notation { get; init; } = NumberNotation.Letters;

    public static readonly DesktopSettings None = new("");

    public static DesktopSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            // Read as a file of the game's own, a pipe or a device refused, and its escapes made safe.
            if (OwnedFile.ReadText(path, MaxBytes) is not { } text) return None;
            using var document = JsonDocument.Parse(SafeText.CleanJson(text));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Runtime.LogError("Settings ignored: " + path + " is not a JSON object");
                return None;
            }
            var url = document.RootElement.TryGetProperty("config_url", out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString() ?? ""
                : "";
            return new DesktopSettings(url.Trim())
            {
                AdMode = ReadAdMode(document.RootElement, path),
                Analytics = !(document.RootElement.TryGetProperty("analytics", out var analytics) && analytics.ValueKind == JsonValueKind.False),
                Msaa = document.RootElement.TryGetProperty("msaa", out var msaa) && msaa.ValueKind is JsonValueKind.True or JsonValueKind.False
                    ? msaa.GetBoolean()
                    : null,
                Language = document.RootElement.TryGetProperty("language", out var language) && language.ValueKind == JsonValueKind.String
                    ? language.GetString() ?? ""
                    : "",
                MusicVolume = ReadPercent(document.RootElement, "music_volume", path),
                EffectsVolume = ReadPercent(document.RootElement, "effects_volume", path),
                Muted = document.RootElement.TryGetProperty("muted", out var muted) && muted.ValueKind == JsonValueKind.True,
                Notation = ReadNotation(document.RootElement, path),
                Window = ReadWindow(document.RootElement, path),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Runtime.LogError("Settings ignored: " + path + ": " + e.Message);
            return None;
        }
    }

    /// <summary>
    /// Writes the settings file, replacing it in one step, so that a failed write leaves the old one.
    /// Returns false after one log line when it cannot be written.
    /// </summary>
    public bool Save(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                if (ConfigUrl.Length > 0) writer.WriteString("config_url", ConfigUrl);
                writer.WriteString("ad_mode", AdMode.ToSetting());
                writer.WriteBoolean("analytics", Analytics);
                if (Msaa is { } msaa) writer.WriteBoolean("msaa", msaa);
                if (Language.Length > 0) writer.WriteString("language", Language);
                writer.WriteNumber("music_volume", MusicVolume);
                writer.WriteNumber("effects_volume", EffectsVolume);
                if (Muted) writer.WriteBoolean("muted", true);
                writer.WriteString("notation", NumberFormat.ToSetting(Notation));
                if (Window is { } window)
                {
                    writer.WriteStartObject("window");
                    writer.WriteNumber("x", window.X);
                    writer.WriteNumber("y", window.Y);
                    writer.WriteNumber("width", window.Width);
                    writer.WriteNumber("height", window.Height);
                    writer.WriteBoolean("fullscreen", window.Fullscreen);
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            OwnedFile.ReplaceBytes(path, buffer.ToArray());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.LogError("Settings not saved: " + path + ": " + e.Message);
            return false;
        }
    }

    // A volume outside 0–100 or not a whole number is one line and full volume.
    private static int ReadPercent(JsonElement root, string key, string path)
    {
        if (!root.TryGetProperty(key, out var value)) return PlayerOptions.FullVolume;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var percent) && percent is >= 0 and <= PlayerOptions.FullVolume)
            return percent;
        Runtime.LogError("Settings: " + key + " " + value.GetRawText() + " in " + path + " is not a volume from 0 to 100; 100 is used");
        return PlayerOptions.FullVolume;
    }

    // A placement with a missing or non-whole number is one line and no placement: the window opens as on a first start.
    private static WindowPlacement? ReadWindow(JsonElement root, string path)
    {
        if (!root.TryGetProperty("window", out var value)) return null;
        if (value.ValueKind == JsonValueKind.Object && Whole(value, "x", out var x) && Whole(value, "y", out var y) &&
            Whole(value, "width", out var width) && Whole(value, "height", out var height))
        {
            var fullscreen = value.TryGetProperty("fullscreen", out var full) && full.ValueKind == JsonValueKind.True;
            return new WindowPlacement(x, y, width, height, fullscreen);
        }
        Runtime.LogError("Settings: window " + value.GetRawText() + " in " + path + " is not a placement (x, y, width, height); the window opens at its first size");
        return null;
    }

    private static bool Whole(JsonElement element, string key, out int value)
    {
        value = 0;
        return element.TryGetProperty(key, out var number) && number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out value);
    }

    private static NumberNotation ReadNotation(JsonElement root, string path)
    {
        if (!root.TryGetProperty("notation", out var value)) return NumberNotation.Letters;
        if (value.ValueKind == JsonValueKind.String && NumberFormat.TryParse(value.GetString(), out var notation)) return notation;
        Runtime.LogError("Settings: unknown notation " + value.GetRawText() + " in " + path + " (letters, scientific or engineering); letters is used");
        return NumberNotation.Letters;
    }

    private static AdMode ReadAdMode(JsonElement root, string path)
    {
        if (!root.TryGetProperty("ad_mode", out var value)) return AdMode.Simulated;
        if (value.ValueKind == JsonValueKind.String && AdModes.TryParse(value.GetString(), out var mode)) return mode;
        Runtime.LogError("Settings: unknown ad_mode " + value.GetRawText() + " in " + path + " (simulated, instant or off); simulated is used");
        return AdMode.Simulated;
    }
}
