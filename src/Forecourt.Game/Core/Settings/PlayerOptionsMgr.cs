using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Settings;

/// <summary>
/// The player's options: each change is saved and applied at once, the language to every text, the
/// advert mode to the advert network, analytics to the event log, multisampling to the window (from
/// its next frame where it can switch live, else from the next start). Without a store (tests,
/// headless) there are no options to change.
/// </summary>
public sealed class PlayerOptionsMgr : Singleton<PlayerOptionsMgr>
{
    private PlayerOptions? _options;

    private IOptionsStore? _store;

    /// <summary>The store, set by the program before the game starts; the options are read from it when next asked for.</summary>
    public IOptionsStore? Store
    {
        get => _store;
        set
        {
            _store = value;
            _options = null;
            if (value != null) NumberFormat.Notation = Options.Notation;
        }
    }

    /// <summary>The window's multisampling, set by the program that opened a window; null without one.</summary>
    public IMultisampleSwitch? Multisample { get; set; }

    /// <summary>The window's fullscreen switch, set by the program that opened a window; null without one.</summary>
    public IWindowMode? Window { get; set; }

    /// <summary>Export and import of the save, set by the desktop program; null without one.</summary>
    public ISaveTransfer? SaveTransfer { get; set; }

    public bool HasOptions => Store != null;

    /// <summary>Whether a multisampling change shows at once; false when it waits for the next start.</summary>
    public bool MsaaIsLive => Multisample is { IsLive: true };

    /// <summary>
    /// Multisampling as the settings window shows it: what the window draws with where it switches
    /// live, else the choice saved for the next start (with none saved, what the window opened with).
    /// </summary>
    public bool MsaaOn => Multisample is { IsLive: true } live ? live.IsOn : Options.Msaa ?? Multisample?.IsOn ?? false;

    public PlayerOptions Options => _options ??= Store?.Load() ?? new PlayerOptions();

    /// <summary>The folder of the saves and the log, set by the program; the settings' About row shows it.</summary>
    public string? DataFolder { get; set; }

    /// <summary>False when the window has no font for Chinese: then Chinese cannot be chosen.</summary>
    public bool ChineseFont { get; set; } = true;

    public void SetLanguage(string language)
    {
        if (language == PlayerOptions.Chinese && !ChineseFont)
        {
            Runtime.LogInfo("Chinese needs a Chinese font: the language stays English");
            return;
        }
        Options.Language = language;
        Save();
        RefLanguage.CurLang = LanguageOf(language) ?? Runtime.Services.Language.Language;
    }

    public void SetAdMode(AdMode mode)
    {
        Options.AdMode = mode;
        Save();
        Runtime.Services.Ads.SetMode(mode);
    }

    public void SetAnalytics(bool on)
    {
        Options.Analytics = on;
        Save();
        Runtime.Services.Analytics.SetEnabled(on);
    }

    public void SetMsaa(bool on)
    {
        Options.Msaa = on;
        Save();
        if (Multisample is { IsLive: true } live) live.Set(on);
    }

    /// <summary>
    /// The music's and the effects' volume in percent (clamped to 0–100), applied at once; a slider
    /// being dragged saves only when it is let go.
    /// </summary>
    public void SetVolumes(int music, int effects, bool save = true)
    {
        Options.MusicVolume = Math.Clamp(music, 0, PlayerOptions.FullVolume);
        Options.EffectsVolume = Math.Clamp(effects, 0, PlayerOptions.FullVolume);
        if (save) Save();
        SettingsMgr.Instance.ApplyMusicVolume();
    }

    /// <summary>The notation of every amount shown; the counters are written again at once.</summary>
    public void SetNotation(NumberNotation notation)
    {
        Options.Notation = notation;
        Save();
        NumberFormat.Notation = notation;
        Send.SendMsg(SendType.GoldChange, Send.NoArgs);
        Send.SendMsg(SendType.SuperChange, Send.NoArgs);
    }

    public void SetMuted(bool muted)
    {
        Options.Muted = muted;
        Save();
        SettingsMgr.Instance.ApplyMusicVolume();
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
