using System.Text.Json;
using Forecourt.Engine.Assets;
using Forecourt.Game.UI.Windows;

namespace Forecourt.Desktop.Window;

/// <summary>
/// The picture files the loading window draws that are not on the atlas page: read ahead while the
/// window opens, so the first frame only sends them (its background alone took 13-18 ms to read).
/// </summary>
public static class LoadingPictures
{
    /// <summary>The loading window's template file, below the resources folder.</summary>
    public const string TemplateFile = "ui/Win_" + nameof(LoadingWindow) + ".json";

    /// <summary>The files of every sprite the template names that is off the page and exists; none when the template cannot be read.</summary>
    public static List<string> Files(string root, IReadOnlyList<AtlasRegion> onPage)
    {
        var files = new List<string>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, TemplateFile)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return files;
        }
        using (document)
        {
            var paged = onPage.Select(r => r.Path).ToHashSet(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            Collect(document.RootElement, root, paged, seen, files);
        }
        return files;
    }

    private static void Collect(JsonElement element, string root, HashSet<string> paged, HashSet<string> seen, List<string> files)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    if (property.NameEquals("sprite") && property.Value.ValueKind == JsonValueKind.String)
                    {
                        var path = property.Value.GetString() + ".png";
                        var file = Path.Combine(root, path);
                        if (!paged.Contains(path) && seen.Add(path) && File.Exists(file)) files.Add(file);
                    }
                    else Collect(property.Value, root, paged, seen, files);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Collect(item, root, paged, seen, files);
                break;
        }
    }
}
