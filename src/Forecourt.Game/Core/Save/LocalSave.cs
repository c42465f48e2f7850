using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Platform;

namespace Forecourt.Game.Core.Save;

/// <summary>
/// The game's facade over the preference store. Every setter writes through at once. Seconds and
/// dates are written in the invariant culture so a store reads back the same on any machine; a date
/// is its day at midnight ("2026-03-14 00:00:00").
/// </summary>
public static class LocalSave
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private static IPreferenceStore Store => Runtime.Services.Preferences;

    public static int GetInt(string key, int def) => Store.GetInt(key, def);

    /// <summary>
    /// The stored int when it lies in <paramref name="min"/> … <paramref name="max"/>; otherwise one
    /// line, the default stored back and returned (a level or index outside its table would show
    /// nonsense or index past a list). The rest of the save is kept.
    /// </summary>
    public static int GetIntIn(string key, int def, int min, int max)
    {
        var value = Store.GetInt(key, def);
        if (value >= min && value <= max) return value;
        Runtime.LogWarning(string.Format(CultureInfo.InvariantCulture, "Saved {0} {1} is outside {2} to {3}; reset to {4}", key, value, min, max, def));
        Store.SetInt(key, def);
        return def;
    }
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float def) => Store.GetFloat(key, def);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string def) => Store.GetString(key, def);
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Stores the round-trip text of <paramref name="value"/>; read back with <see cref="GetString"/>.</summary>
    public static void SetNumberText(string key, double value) => Store.SetNumberText(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>True exactly when the stored int is 1.</summary>
    public static bool GetBool(string key, bool def) => GetInt(key, def ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>64-bit whole seconds stored as decimal text; unreadable text logs one line and gives the default.</summary>
    public static long GetSeconds(string key, long def)
    {
        if (!HasKey(key)) return def;
        var text = GetString(key, "");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Runtime.LogError("Unreadable seconds under " + key + ": " + text);
        return def;
    }

    public static void SetSeconds(string key, long value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A calendar date; unreadable text logs one line and gives the default.</summary>
    public static DateTime GetDate(string key, DateTime def)
    {
        if (!HasKey(key)) return def;
        var text = GetString(key, "");
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return date;
        Runtime.LogError("Unreadable date under " + key + ": " + text);
        return def;
    }

    /// <summary>Stores the calendar day of <paramref name="value"/>; the time part is written as 00:00:00.</summary>
    public static void SetDate(string key, DateTime value) =>
        SetString(key, value.Date.ToString(DateFormat, CultureInfo.InvariantCulture));
}
