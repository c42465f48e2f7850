using System.Text.Json;

namespace Forecourt.Engine.Platform.Desktop;

/// <summary>
/// The desktop's stand-in for an app store: a purchase asks the player in the game's confirm dialog
/// (<see cref="Screen"/>) and succeeds when confirmed; nothing is charged. Bought products are kept in
/// "purchases.json" in the data folder, as a store's account would keep them, so a restore finds them
/// again after the save is lost. Answers come on the main thread, a frame later, as from a server.
/// </summary>
public sealed class DesktopStore : IStore
{
    public const string FileName = "purchases.json";

    private readonly ILog _log;
    private readonly HashSet<string> _owned = new(StringComparer.Ordinal);

    public DesktopStore(string dataDir, ILog log)
    {
        FilePath = Path.Combine(dataDir, FileName);
        _log = log;
        Load();
    }

    public string FilePath { get; }

    public IStoreScreen? Screen { get; set; }

    public bool Owns(string productId) => _owned.Contains(productId);

    public void Purchase(string productId, Action<bool> onDone)
    {
        var screen = Screen;
        if (screen == null)
        {
            _log.Write(LogLevel.Warning, "Store: no dialog to confirm the purchase of " + productId);
            Answer(onDone, false);
            return;
        }
        screen.Confirm(productId, confirmed =>
        {
            if (confirmed && _owned.Add(productId)) Save();
            Answer(onDone, confirmed);
        });
    }

    public void Restore(string productId, Action<bool> onDone) => Answer(onDone, Owns(productId));

    private static void Answer(Action<bool> onDone, bool result) => Runtime.Dispatcher.Post(() => onDone(result));

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object ||
                !document.RootElement.TryGetProperty("owned", out var owned) || owned.ValueKind != JsonValueKind.Array)
            {
                _log.Write(LogLevel.Error, "Store: ignored " + FilePath + ": no list of owned products");
                return;
            }
            foreach (var item in owned.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.String) _owned.Add(item.GetString()!);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _log.Write(LogLevel.Error, "Store: cannot read " + FilePath + ": " + e.Message);
        }
    }

    // Written beside and renamed over, so a crash never leaves half a file.
    private void Save()
    {
        var temp = FilePath + ".tmp";
        try
        {
            using (var file = File.Create(temp))
            using (var json = new Utf8JsonWriter(file))
            {
                json.WriteStartObject();
                json.WriteStartArray("owned");
                foreach (var product in _owned.Order(StringComparer.Ordinal)) json.WriteStringValue(product);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, "Store: cannot write " + FilePath + ": " + e.Message);
        }
    }
}
