using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Settings;

/// <summary>
/// The player's options: each change replaces the record, is applied at once to the game (the
/// language of every text, the notation, the volumes, multisampling to the window from its next
/// frame where it can switch live, else from the next start) and is raised once on
/// <see cref="Changed"/>, where the program that built the platform services applies it to them
/// (advert mode, analytics, language) and saves it. Without options from the program (tests,
/// headless worlds) there are no options to change.
/// </summary>
public sealed class PlayerOptionsMgr : Singleton<PlayerOptionsMgr>
{
    /// <summary>Raised once for every change the player makes, with the whole new record.</summary>
    public event Action<PlayerOptions>? Changed;

    /// <summary>The options in use; the defaults until the program hands its own over.</summary>
    public PlayerOptions Options { get; private set; } = new();

    public bool HasOptions { get; private set; }

    /// <summary>The options the program read at its start, handed over before the game starts.</summary>
    public void Use(PlayerOptions options)
    {
        Options = options;
        HasOptions = true;
        NumberFormat.Notation = options.Notation;
    }

    /// <summary>The window's multisampling, set by the program that opened a window; null without one.</summary>
    public IMultisampleSwitch? Multisample { get; set; }

    /// <summary>The window's fullscreen switch, set by the program that opened a window; null without one.</summary>
    public IWindowMode? Window { get; set; }

    /// <summary>Export and import of the save, set by the desktop program; null without one.</summary>
    public ISaveTransfer? SaveTransfer { get; set; }

    /// <summary>Whether a multisampling change shows at once; false when it waits for the next start.</summary>
    public bool MsaaIsLive => Multisample is { IsLive: true };

    /// <summary>
    /// Multisampling as the settings window shows it: what the window draws with where it switches
    /// live, else the choice saved for the next start (with none saved, what the window opened with).
    /// </summary>
    public bool MsaaOn => Multisample is { IsLive: true } live ? live.IsOn : Options.Msaa ?? Multisample?.IsOn ?? false;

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
        Change(Options with { Language = language });
        RefLanguage.CurLang = LanguageOf(language) ?? Runtime.Services.Language.Language;
    }

    /// <summary>The advert network follows it through the program's handler of <see cref="Changed"/>.</summary>
    public void SetAdMode(AdMode mode) => Change(Options with { AdMode = mode });

    /// <summary>The event log follows it through the program's handler of <see cref="Changed"/>.</summary>
    public void SetAnalytics(bool on) => Change(Options with { Analytics = on });

    public void SetMsaa(bool on)
    {
        Change(Options with { Msaa = on });
        if (Multisample is { IsLive: true } live) live.Set(on);
    }

    /// <summary>
    /// The music's and the effects' volume in percent (clamped to 0–100), applied at once; a slider
    /// being dragged saves only when it is let go.
    /// </summary>
    public void SetVolumes(int music, int effects, bool save = true)
    {
        var next = Options with
        {
            MusicVolume = Math.Clamp(music, 0, PlayerOptions.FullVolume),
            EffectsVolume = Math.Clamp(effects, 0, PlayerOptions.FullVolume),
        };
        if (save) Change(next);
        else Options = next;
        SettingsMgr.Instance.ApplyMusicVolume();
    }

    /// <summary>The notation of every amount shown; the counters are written again at once.</summary>
    public void SetNotation(NumberNotation notation)
    {
        Change(Options with { Notation = notation });
        NumberFormat.Notation = notation;
        Send.SendMsg(SendType.GoldChange, Send.NoArgs);
        Send.SendMsg(SendType.SuperChange, Send.NoArgs);
    }

    public void SetMuted(bool muted)
    {
        Change(Options with { Muted = muted });
        SettingsMgr.Instance.ApplyMusicVolume();
    }

    /// <summary>The language a stored choice stands for; null for the system's.</summary>
    public static SystemLanguage? LanguageOf(string language) => language switch
    {
        PlayerOptions.English => SystemLanguage.English,
        PlayerOptions.Chinese => SystemLanguage.ChineseSimplified,
        _ => null,
    };

    private void Change(PlayerOptions next)
    {
        Options = next;
        Changed?.Invoke(next);
    }
}
