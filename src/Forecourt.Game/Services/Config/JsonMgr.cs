using System.Collections;
using System.Globalization;
using System.Reflection;
using Forecourt.Engine;
using Forecourt.Engine.Tasks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Services.Config;

/// <summary>
/// The remote configuration: built-in defaults, overridden by the values kept from the last run, then
/// by a downloaded document and the player's A/B group. The read ends once, by download or time-out.
/// </summary>
public sealed partial class JsonMgr : Singleton<JsonMgr>
{
    public const string JOIN_AB_NAME_KEY = "JoinABName";
    public const string JSON_SAVE_KEY = "JSON_SAVE_KEY_";
    public const string DEFAULT_VALUE = "DefaultValue.";
    public const string DEFAULT_VALUES = "DefaultValues";
    public const string AB_TESTS = "ABtests";
    public const string PANEL_SIZE = "panel_size";
    public const string NOT_ADMITTED = "Null";
    public const int TOTAL_RETRY = 3;
    public const float OUT_TIME = 5.0f;

    /// <summary>The largest configuration document accepted, in bytes.</summary>
    public const int MAX_BODY_BYTES = 256 * 1024;

    /// <summary>The limit of one download attempt; a late answer is still logged after the read has ended.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(OUT_TIME);

    static JsonMgr() => Runtime.RegisterReset(() =>
    {
        OutTime = OUT_TIME;
        ConfigUrl = "";
    });

    /// <summary>The download address, a setting (shipped empty); the desktop sets it at start-up.</summary>
    public static string ConfigUrl { get; set; } = "";

    public static string JSON_URL => ConfigUrl;

    /// <summary>Seconds until the read ends without a download; <see cref="OUT_TIME"/> unless a test shortens it.</summary>
    public static float OutTime { get; set; } = OUT_TIME;

    /// <summary>Analytics hook for the "JoinPanel" event: (event name, parameter name, parameter value).</summary>
    public static Action<string, string, string>? LogAnalyticsEvent { get; set; }

    private readonly JsonInfo jsonInfo = new();
    private string m_joinABName = "";
    private int curRetry;
    private bool isOutTime;
    private ConfigTaskHost? host;

    /// <summary>
    /// True once nothing more can change the configuration at start-up: the read ended, or every
    /// download attempt is spent. The boot wait starts play on it.
    /// </summary>
    public bool IsJsonRead { get; private set; }

    public bool FinishRead { get; private set; }

    /// <summary>True once a downloaded document was applied in this run.</summary>
    public bool IsDocumentRead { get; private set; }

    /// <summary>True when values kept from an earlier run differ from the built-in ones.</summary>
    public bool HasStoredValues { get; private set; }

    public bool IsOutTime => isOutTime;

    public int CurRetry => curRetry;

    public string JoinABName
    {
        get => m_joinABName;
        set
        {
            m_joinABName = value;
            LocalSave.SetString(JOIN_AB_NAME_KEY, value);
        }
    }

    public JsonInfo CurJsonInfo() => jsonInfo;

    /// <summary>Applies the stored values, posts InitJson, then starts the download and the time-out.</summary>
    public void Init()
    {
        IsJsonRead = false;
        IsDocumentRead = false;
        HasStoredValues = false;
        m_joinABName = LocalSave.GetString(JOIN_AB_NAME_KEY, "");
        var fields = JsonInfoFields.All;
        for (var i = 0; i < fields.Length; i++) InitData(fields[i]);
        KeepFrequencyOrder();
        Send.SendMsg(SendType.InitJson, Send.NoArgs);
        DownLoadJsonUrl();
        host ??= ConfigTaskHost.Create();
        host.StartTask(OutTimeTask(), "JsonOutTime");
    }

    /// <summary>Applies the value stored for <paramref name="field"/>, or writes its current value back.</summary>
    private void InitData(FieldInfo field)
    {
        var key = DEFAULT_VALUE + field.Name;
        var current = JsonInfoFields.Format(field, jsonInfo);
        var stored = LocalSave.GetString(JSON_SAVE_KEY + key, current);
        object value = stored;
        if (JsonInfoFields.IsSupported(field) && !JsonInfoFields.TryConvert(field, stored, out value))
        {
            Runtime.LogError("【JsonMgr】Unreadable stored value key:" + key + ", value:" + stored);
            stored = current;
        }
        else if (!JsonInfoRanges.Allows(field.Name, value, out var span))
        {
            // Kept from a server that sent it before values had spans: the default is stored back.
            Runtime.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "【JsonMgr】Stored value out of range key:{0}, value:{1} (allowed {2} to {3}); the default {4} is used",
                key, stored, span.Min, span.Max, current));
            stored = current;
        }
        if (stored != current) HasStoredValues = true;
        CoverData(key, stored);
    }

    /// <summary>
    /// Sets the field named by <paramref name="key"/> and stores the text under the key Init reads.
    /// Downloaded paths ("DefaultValues.x") and stored names ("DefaultValue.x") name the same field.
    /// </summary>
    private void CoverData(string key, string value)
    {
        if (key.Contains(PANEL_SIZE, StringComparison.Ordinal)) return;
        // Log lines name the key as it was given, so a bad document member reads as the document has it.
        var stored = StoredName(key);
        var field = JsonInfoFields.Find(FieldName(stored));
        if (field == null)
        {
            Runtime.LogError("FiledInfo is null " + key + "_" + value);
            return;
        }
        if (!JsonInfoFields.IsSupported(field))
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "【JsonMgr】Cover fail key:{0}, type:{1}, value:{2}",
                key, field.FieldType.Name, value));
            return;
        }
        if (!JsonInfoFields.TryConvert(field, value, out var converted))
        {
            Runtime.LogWarning("【JsonMgr】Cover ignored key:" + key + ", value:" + value);
            return;
        }
        if (!JsonInfoRanges.Allows(field.Name, converted, out var span))
        {
            Runtime.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "【JsonMgr】Cover refused key:{0}, value:{1}: out of range {2} to {3}", key, value, span.Min, span.Max));
            return;
        }
        field.SetValue(jsonInfo, converted);
        LocalSave.SetString(JSON_SAVE_KEY + stored, value);
    }

    /// <summary>
    /// The reward-car interval is drawn between its two bounds: bounds that cross are both reset to
    /// their defaults, with one line, and stored so.
    /// </summary>
    private void KeepFrequencyOrder()
    {
        if (jsonInfo.bonus_frequency_min <= jsonInfo.bonus_frequency_max) return;
        var defaults = new JsonInfo();
        Runtime.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "【JsonMgr】bonus_frequency_min {0} is above bonus_frequency_max {1}; both reset to {2} and {3}",
            jsonInfo.bonus_frequency_min, jsonInfo.bonus_frequency_max, defaults.bonus_frequency_min, defaults.bonus_frequency_max));
        foreach (var name in new[] { nameof(JsonInfo.bonus_frequency_min), nameof(JsonInfo.bonus_frequency_max) })
        {
            var field = JsonInfoFields.Find(name)!;
            CoverData(DEFAULT_VALUE + name, JsonInfoFields.Format(field, defaults));
        }
    }

    private IEnumerator OutTimeTask()
    {
        yield return new WaitRealSeconds(OutTime);
        isOutTime = true;
        FinishReadJson();
    }

    private void FinishReadJson()
    {
        if (FinishRead) return;
        FinishRead = true;
        IsJsonRead = true;
        Runtime.LogInfo(isOutTime ? "【JsonMgr】OutTime" : "【JsonMgr】JsonFinishRead!");
        Send.SendMsg(SendType.JsonFinish, Send.NoArgs);
    }

    /// <summary>"DefaultValues.x" → "DefaultValue.x"; other names unchanged.</summary>
    private static string StoredName(string key) =>
        key.StartsWith(DEFAULT_VALUES + ".", StringComparison.Ordinal)
            ? string.Concat(DEFAULT_VALUE, key.AsSpan(DEFAULT_VALUES.Length + 1))
            : key;

    private static string FieldName(string key) => key.Replace(DEFAULT_VALUE, "", StringComparison.Ordinal);
}
