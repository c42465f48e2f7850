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

    /// <summary>
    /// Stores the string <see cref="NumberText.Format"/>(<paramref name="value"/>), as
    /// <see cref="SetString"/> would; a store may keep the number and make its text only when the text
    /// is read or saved.
    /// </summary>
    void SetNumberText(string key, double value) => SetString(key, NumberText.Format(value));
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to durable storage now (focus loss, quit).</summary>
    void Flush();

    /// <summary>
    /// A scope in which no background save is taken, so keys changed together (a frame's) are saved
    /// together. A store that saves nothing in the background holds nothing.
    /// </summary>
    PreferenceBatch BeginBatch() => default;

    /// <summary>True while the player's progress is not reaching durable storage (the save warning).</summary>
    bool IsFailing => false;

    /// <summary>Null while every change is saved; otherwise one line saying what this run loses.</summary>
    string? UnsavedProblem => null;
}
