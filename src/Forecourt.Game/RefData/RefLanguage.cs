using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.RefData;

/// <summary>
/// A display text: the key is the English text itself, <see cref="CN"/> its simplified Chinese form.
/// </summary>
public sealed class RefLanguage : RefBase
{
    private static SystemLanguage curLang = SystemLanguage.English;

    static RefLanguage() => Runtime.RegisterReset(() => curLang = SystemLanguage.English);

    public string Key = "";
    public string CN = "";

    public static Dictionary<string, RefLanguage> cacheMap => RefTable<string, RefLanguage>.cacheMap;

    /// <summary>The device language; setting it posts <see cref="SendType.LangChange"/>.</summary>
    public static SystemLanguage CurLang
    {
        get => curLang;
        set
        {
            curLang = value;
            Send.SendMsg(SendType.LangChange, Send.NoArgs);
        }
    }

    public override string GetFirstKeyName() => "Key";

    public override void LoadByLine(Dictionary<string, string> lineValue, int line)
    {
        base.LoadByLine(lineValue, line);
        Key = GetString("Key");
        CN = GetString("CN");
    }

    public static RefLanguage? GetRef(string key) => RefTable<string, RefLanguage>.GetRef(key);

    /// <summary>
    /// The text for <paramref name="key"/> in the current language; the key itself when the row is
    /// missing or its text empty. Only simplified Chinese shows <see cref="CN"/>.
    /// </summary>
    public static string GetValue(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        var found = cacheMap.TryGetValue(key, out var row);
        var text = "";
        if (found)
        {
            text = IsChinese(curLang) ? row!.CN : row!.Key;
            if (text.Contains("\\n", StringComparison.Ordinal)) text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        }
        if (text.Length == 0)
        {
            if (!found) RefTable<string, RefLanguage>.LogMissing(key);
            return key;
        }
        return text;
    }

    private static bool IsChinese(SystemLanguage language) =>
        language == SystemLanguage.Chinese || language == SystemLanguage.ChineseSimplified;
}
