using System.Text.Json;
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Engine.Platform.Real;

/// <summary>
/// The desktop's stand-in for an app store: a purchase asks the player in the game's confirm dialog
/// (<see cref="Screen"/>) and succeeds when confirmed; nothing is charged. Bought products are kept in
/// "purchases.json" in the data folder, as a store's account would keep them, so a restore finds them
/// again after the save is lost. Answers come on the main thread, a frame later, as from a server.
/// </summary>
public sealed class DialogStore : IStore
{
    public const string FileName = "purchases.json";

    /// <summary>Larger files are not a record the store wrote.</summary>
    public const long MaxBytes = 64 * 1024;

    private readonly ILog _log;
    private readonly HashSet<string> _owned = new(StringComparer.Ordinal);

    public DialogStore(string dataDir, ILog log)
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
            var done = confirmed;
            if (confirmed && _owned.Add(productId) && !Save())
            {
                _owned.Remove(productId);
                done = false;
            }
            Answer(onDone, done);
        });
    }

    public void Restore(string productId, Action<bool> onDone) => Answer(onDone, Owns(productId));

    private static void Answer(Action<bool> onDone, bool result) => Runtime.Dispatcher.Post(() => onDone(result));

    private void Load()
    {
        try
        {
            if (OwnedFile.ReadText(FilePath, MaxBytes) is not { } text) return;
            using var document = JsonDocument.Parse(SafeText.CleanJson(text));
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            _log.Write(LogLevel.Error, "Store: cannot read " + FilePath + ": " + e.Message);
        }
    }

    // Written beside and renamed over, so a crash never leaves half a file. False after one line when
    // the record could not be written: a purchase not on record is not done.
    private bool Save()
    {
        try
        {
            var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteStartArray("owned");
                foreach (var product in _owned.Order(StringComparer.Ordinal)) json.WriteStringValue(product);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            OwnedFile.ReplaceBytes(FilePath, buffer.ToArray());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Error, "Store: cannot write " + FilePath + ": " + e.Message + "; the purchase is not recorded");
            return false;
        }
    }
}
