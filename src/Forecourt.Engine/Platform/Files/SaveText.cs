using System.Text;

namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// A whole save as one line of text, to move it between machines: a prefix that names it, then the
/// preference file in base64, so its own header and CRC-32 come along and any damage to the line is
/// found before anything changes.
/// </summary>
public static class SaveText
{
    public const string Prefix = "forecourt-save-v1:";

    /// <summary>The most text taken as a save: far above any real one, so a wrong file is refused before it is decoded.</summary>
    public const int MaxChars = 16 * 1024 * 1024;

    /// <summary>The current values as a save line.</summary>
    public static string Encode(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries, long generation = 1) =>
        Prefix + Convert.ToBase64String(PreferenceFileFormat.Serialize(generation, entries, new StringBuilder()));

    /// <summary>Reads a save line (surrounding spaces and line breaks allowed); false with the reason when it is not a whole save.</summary>
    public static bool TryDecode(string? text, out Dictionary<string, PreferenceValue> entries, out string error)
    {
        entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var line = text?.Trim() ?? "";
        if (line.Length == 0)
        {
            error = "there is no save in it";
            return false;
        }
        if (line.Length > MaxChars)
        {
            error = "it is far too long to be a save";
            return false;
        }
        if (!line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            error = "it is not a Forecourt save";
            return false;
        }
        byte[] file;
        try
        {
            file = Convert.FromBase64String(line[Prefix.Length..]);
        }
        catch (FormatException)
        {
            error = "the save is damaged (not whole)";
            return false;
        }
        if (!PreferenceFileFormat.TryParse(file, out _, out entries, out var reason))
        {
            error = "the save is damaged (" + reason + ")";
            return false;
        }
        error = "";
        return true;
    }
}
