using System.Text.Json;
using Forecourt.Desktop.Window;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Settings;

namespace Forecourt.Desktop.Settings;

/// <summary>
/// The desktop's settings, declared once: what "settings.json" beside the save holds. The program's
/// own (the address of the remote configuration, <c>{ "config_url": "https://…" }</c>, empty unless the
/// player or a build sets it; where the window was) and the player's options the game changes
/// (<see cref="PlayerOptions"/>: <c>"ad_mode": "simulated" | "instant" | "off"</c>, <c>"analytics"</c>,
/// <c>"language": "en" | "zh"</c>, <c>"msaa"</c>, the volumes, <c>"muted"</c>, <c>"notation"</c>). Keys the
/// game does not know are kept as they were and written back. A missing file is no settings; an
/// unreadable one is one log line and no settings (the file itself is kept, see
/// <see cref="SettingsKeeper"/>); an unknown value is one log line and its default.
/// </summary>
public sealed record DesktopSettings(string ConfigUrl)
{
    public const string FileName = "settings.json";

    /// <summary>Larger files are not settings the game wrote.</summary>
    public const long MaxBytes = 64 * 1024;

    // How an unreadable file ends: nothing in it is lost (see SettingsKeeper).
    private const string Kept = "; the defaults are used, and the file is kept under another name before anything is saved in its place";

    // The keys this record reads; any other is kept in Others.
    private static readonly HashSet<string> KnownKeys =
    [
        "config_url", "ad_mode", "analytics", "msaa", "language", "music_volume", "effects_volume", "muted", "notation", "window",
    ];

    /// <summary>The options the player changes in the game's settings window.</summary>
    public PlayerOptions Player { get; init; } = new();

    /// <summary>Where the window was when the game last closed (<c>"window": { "x", "y", "width", "height", "fullscreen" }</c>); null before.</summary>
    public WindowPlacement? Window { get; init; }

    /// <summary>The keys the game does not know, in their order, written back as they were read.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonElement>> Others { get; init; } = [];

    public static readonly DesktopSettings None = new("");

    public static DesktopSettings Load(string dataDir) => Read(dataDir).Settings;

    /// <summary>
    /// The settings in the data folder, and whether a file was there that could not be read. Each
    /// problem is one line to <paramref name="report"/> (the log's errors when null).
    /// </summary>
    public static (DesktopSettings Settings, bool Damaged) Read(string dataDir, Action<string>? report = null)
    {
        report ??= Runtime.LogError;
        var path = Path.Combine(dataDir, FileName);
        try
        {
            // Read as a file of the game's own, a pipe or a device refused, and its escapes made safe.
            if (OwnedFile.ReadText(path, MaxBytes) is not { } text) return (None, false);
            using var document = JsonDocument.Parse(SafeText.CleanJson(text));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                report("Settings ignored: " + path + " is not a JSON object" + Kept);
                return (None, true);
            }
            var url = root.TryGetProperty("config_url", out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString() ?? ""
                : "";
            var player = new PlayerOptions
            {
                AdMode = ReadAdMode(root, path, report),
                Analytics = !(root.TryGetProperty("analytics", out var analytics) && analytics.ValueKind == JsonValueKind.False),
                Msaa = root.TryGetProperty("msaa", out var msaa) && msaa.ValueKind is JsonValueKind.True or JsonValueKind.False
                    ? msaa.GetBoolean()
                    : null,
                Language = root.TryGetProperty("language", out var language) && language.ValueKind == JsonValueKind.String
                    ? language.GetString() ?? ""
                    : "",
                MusicVolume = ReadPercent(root, "music_volume", path, report),
                EffectsVolume = ReadPercent(root, "effects_volume", path, report),
                Muted = root.TryGetProperty("muted", out var muted) && muted.ValueKind == JsonValueKind.True,
                Notation = ReadNotation(root, path, report),
            };
            var others = root.EnumerateObject().Where(p => !KnownKeys.Contains(p.Name))
                .Select(p => KeyValuePair.Create(p.Name, p.Value.Clone())).ToList();
            return (new DesktopSettings(url.Trim()) { Player = player, Window = ReadWindow(root, path, report), Others = others }, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            report("Settings ignored: " + path + ": " + e.Message.TrimEnd('.') + Kept);
            return (None, true);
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
                writer.WriteString("ad_mode", Player.AdMode.ToSetting());
                writer.WriteBoolean("analytics", Player.Analytics);
                if (Player.Msaa is { } msaa) writer.WriteBoolean("msaa", msaa);
                if (Player.Language.Length > 0) writer.WriteString("language", Player.Language);
                writer.WriteNumber("music_volume", Player.MusicVolume);
                writer.WriteNumber("effects_volume", Player.EffectsVolume);
                if (Player.Muted) writer.WriteBoolean("muted", true);
                writer.WriteString("notation", NumberFormat.ToSetting(Player.Notation));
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
                foreach (var (key, value) in Others)
                {
                    writer.WritePropertyName(key);
                    value.WriteTo(writer);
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
    private static int ReadPercent(JsonElement root, string key, string path, Action<string> report)
    {
        if (!root.TryGetProperty(key, out var value)) return PlayerOptions.FullVolume;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var percent) && percent is >= 0 and <= PlayerOptions.FullVolume)
            return percent;
        report("Settings: " + key + " " + value.GetRawText() + " in " + path + " is not a volume from 0 to 100; 100 is used");
        return PlayerOptions.FullVolume;
    }

    // A placement with a missing or non-whole number is one line and no placement: the window opens as on a first start.
    private static WindowPlacement? ReadWindow(JsonElement root, string path, Action<string> report)
    {
        if (!root.TryGetProperty("window", out var value)) return null;
        if (value.ValueKind == JsonValueKind.Object && Whole(value, "x", out var x) && Whole(value, "y", out var y) &&
            Whole(value, "width", out var width) && Whole(value, "height", out var height))
        {
            var fullscreen = value.TryGetProperty("fullscreen", out var full) && full.ValueKind == JsonValueKind.True;
            return new WindowPlacement(x, y, width, height, fullscreen);
        }
        report("Settings: window " + value.GetRawText() + " in " + path + " is not a placement (x, y, width, height); the window opens at its first size");
        return null;
    }

    private static bool Whole(JsonElement element, string key, out int value)
    {
        value = 0;
        return element.TryGetProperty(key, out var number) && number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out value);
    }

    private static NumberNotation ReadNotation(JsonElement root, string path, Action<string> report)
    {
        if (!root.TryGetProperty("notation", out var value)) return NumberNotation.Letters;
        if (value.ValueKind == JsonValueKind.String && NumberFormat.TryParse(value.GetString(), out var notation)) return notation;
        report("Settings: unknown notation " + value.GetRawText() + " in " + path + " (letters, scientific or engineering); letters is used");
        return NumberNotation.Letters;
    }

    private static AdMode ReadAdMode(JsonElement root, string path, Action<string> report)
    {
        if (!root.TryGetProperty("ad_mode", out var value)) return AdMode.Simulated;
        if (value.ValueKind == JsonValueKind.String && AdModes.TryParse(value.GetString(), out var mode)) return mode;
        report("Settings: unknown ad_mode " + value.GetRawText() + " in " + path + " (simulated, instant or off); simulated is used");
        return AdMode.Simulated;
    }
}
