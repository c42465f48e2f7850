/*
 * Finds a picture's nine-slice border from its resource path, reading a folder's JSON table when
 * that folder is first asked for. For splits off the folder, takes its table from ByFolder or has
 * Read build one, then looks up the picture. Empty tables are cached too, so a missing or
 * malformed file is not read again until the registered reset clears the cache.
 */
using System.Numerics;
using System.Text.Json;
using Forecourt.Engine.Assets;

namespace Forecourt.Engine.UI;

/// <summary>
/// Nine-slice borders of the pictures of one folder, read from the folder's "slices.json"
/// (<c>{ "Atlas/UI/panel": [left, bottom, right, top], … }</c> in pixels). A folder without the file
/// has no borders; a malformed file is one error line and no borders.
/// </summary>
internal static class SpriteBorders
{
    private const string FileName = "slices";

    private static readonly Dictionary<string, Dictionary<string, Vector4>> ByFolder = new(StringComparer.Ordinal);

    static SpriteBorders() => Runtime.RegisterReset(() => ByFolder.Clear());

    public static Vector4 For(string path, ResourceStore store)
    {
        var slash = path.LastIndexOf('/');
        // Without a folder part there is no table to consult: "coin" gives -1 and "/coin" gives 0.
        if (slash <= 0) return Vector4.Zero;
        var folder = path[..slash];
        if (!ByFolder.TryGetValue(folder, out var borders))
        {
            borders = Read(folder, store);
            ByFolder[folder] = borders;
        }
        // Keys are full paths: "Atlas/UI/panel" matches, a bare "panel" does not.
        return borders.TryGetValue(path, out var border) ? border : Vector4.Zero;
    }

    private static Dictionary<string, Vector4> Read(string folder, ResourceStore store)
    {
        var result = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        var file = store.ResolveFile(folder + "/" + FileName, ResourceKind.Template);
        if (file == null) return result;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var v = entry.Value;
                if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 4)
                {
                    Runtime.LogError("Malformed slices " + folder + "/" + FileName + ": " + entry.Name + " needs four numbers");
                    continue;
                }
                // A wrong shape skips one entry, but a non-number among the four makes GetSingle
                // throw, which ends the whole read.
                result[entry.Name] = new Vector4(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v[3].GetSingle());
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            Runtime.LogError("Malformed slices " + folder + "/" + FileName + ": " + e.Message);
            // Drops entries read before the failure, so no half-read table gets cached.
            result.Clear();
        }
        return result;
    }
}
