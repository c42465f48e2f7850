namespace Forecourt.Engine.Platform.Real;

/// <summary>
/// The user's language from the POSIX locale variables, in their order of precedence: LC_ALL, then
/// LC_MESSAGES, then LANG. "zh_TW.UTF-8" reads as traditional Chinese, "zh_CN" or plain "zh" as
/// simplified, "en_GB" as English; anything else (including "C" and "POSIX") is Other.
/// </summary>
public sealed class SystemLanguageFromEnvironment : ISystemLanguageSource
{
    private static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    public SystemLanguageFromEnvironment() : this(Environment.GetEnvironmentVariable) { }

    public SystemLanguageFromEnvironment(Func<string, string?> environment)
    {
        Language = SystemLanguage.Other;
        foreach (var name in Variables)
        {
            var value = environment(name);
            if (string.IsNullOrEmpty(value)) continue;
            Language = FromLocale(value);
            break;
        }
    }

    public SystemLanguage Language { get; }

    /// <summary>Maps a locale name such as "zh_HK.UTF-8" or "en_US@euro" to a language.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var name = locale;
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        name = name.Replace('-', '_');
        var underscore = name.IndexOf('_');
        var language = underscore < 0 ? name : name[..underscore];
        var region = underscore < 0 ? "" : name[(underscore + 1)..];

        if (language.Equals("en", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.English;
        if (!language.Equals("zh", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.Other;

        return region.ToUpperInvariant() switch
        {
            "" or "CN" or "SG" or "HANS" or "HANS_CN" or "HANS_SG" => SystemLanguage.ChineseSimplified,
            "TW" or "HK" or "MO" or "HANT" or "HANT_TW" or "HANT_HK" or "HANT_MO" => SystemLanguage.ChineseTraditional,
            _ => SystemLanguage.Chinese,
        };
    }
}
