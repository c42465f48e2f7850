namespace Forecourt.Engine.Platform;

/// <summary>
/// Typed key-value store. Writes land in memory at once; persistence to disk is the store's business
/// (see <see cref="Flush"/>).
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to durable storage now (focus loss, quit).</summary>
    void Flush();
}
