using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Desktop;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Settings;

/// <summary>
/// The player's options: each change is saved and applied at once, the language to every text, the
/// advert mode to the advert network, analytics to the event log. Multisampling is chosen when the
/// window opens, so its change is saved for the next start. Without a store (tests, headless) there
/// are no options to change.
/// </summary>
public sealed class OptionsMgr : Singleton<OptionsMgr>
{
    private PlayerOptions? _options;

    /// <summary>The store, set by the program before the game starts.</summary>
    public IOptionsStore? Store { get; set; }

    public bool HasOptions => Store != null;

    public PlayerOptions Options => _options ??= Store?.Load() ?? new PlayerOptions();

    public void SetLanguage(string language)
    {
        Options.Language = language;
        Save();
        RefLanguage.CurLang = LanguageOf(language) ?? Runtime.Services.Language.Language;
    }

    public void SetAdMode(AdMode mode)
    {
        Options.AdMode = mode;
        Save();
        if (Runtime.Services.Ads is SimulatedAdNetwork network) network.Mode = mode;
    }

    public void SetAnalytics(bool on)
    {
        Options.Analytics = on;
        Save();
        if (Runtime.Services.Analytics is JsonLinesAnalyticsLog log) log.Enabled = on;
    }

    public void SetMsaa(bool on)
    {
        Options.Msaa = on;
        Save();
    }

    /// <summary>The language a stored choice stands for; null for the system's.</summary>
    public static SystemLanguage? LanguageOf(string language) => language switch
    {
        PlayerOptions.English => SystemLanguage.English,
        PlayerOptions.Chinese => SystemLanguage.ChineseSimplified,
        _ => null,
    };

    private void Save() => Store?.Save(Options);
}
