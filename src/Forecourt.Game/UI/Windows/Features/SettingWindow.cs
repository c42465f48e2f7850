/*
 * Shows the player's options and passes each choice to PlayerOptionsMgr, which holds the values;
 * the window keeps only references to its controls. InitCtrl finds the controls and wires the
 * buttons, OnOpen clears the save message, and Refresh copies the manager's state into the
 * controls. Most desktop handlers change one option and then call Refresh, so the display follows
 * what the manager holds. Where the manager has no desktop options, both InitCtrl and Refresh stop
 * after the sound rows.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.Services.Purchases;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Features;

/// <summary>
/// The settings, in a list that scrolls: the sound and music switches with their volumes, and on the
/// desktop the language, the notation of numbers, the advert mode, analytics, multisampling,
/// fullscreen, the statistics, moving the save, the remove-ads purchase and what version runs on
/// which data folder; each choice saved and applied when made. Vibration, which the desktop cannot
/// do, shows only where there are no desktop options. The note under multisampling shows only where
/// the window cannot switch it while playing; the one under the language only where no font can
/// draw Chinese, which then cannot be chosen.
/// </summary>
public sealed class SettingWindow : BaseWindowWrapper<SettingWindow>
{
    /// <summary>
    /// Ends with a slash so that row names can be appended directly; GAME_ROWS and DESKTOP_ROWS do
    /// not, so code using them adds the slash itself.
    /// </summary>
    public const string LIST = "Scroll/content/";
    public const string GAME_ROWS = LIST + "rows";
    public const string DESKTOP_ROWS = LIST + "Options";
    public const string MSAA_NOTE = "note";
    public const string LANGUAGE_NOTE = "langNote";
    public const string SAVE_NOTE = "txtSave";
    public const string ABOUT = "about";

    /// <summary>
    /// Label, icon and button are separate objects under GAME_ROWS, so the row is hidden or shown
    /// by switching all three.
    /// </summary>
    private static readonly string[] VibrationRow = ["lblbtnVibrate", "iconbtnVibrate", "btnVibrate"];

    /// <summary>
    /// The control references are filled by InitCtrl and may be null: an object can be absent from
    /// the template, and the desktop ones are not looked up without desktop options. Code that uses
    /// them has to allow for that.
    /// </summary>
    private SceneObject? _desktopRows;
    private PercentSlider? _effects;
    private PercentSlider? _music;
    private Text? _txtLanguage;
    private Text? _txtNotation;
    private Text? _txtAdMode;
    private Text? _txtSave;
    private Text? _txtAbout;
    private SceneObject? _analyticsOn;
    private SceneObject? _msaaOn;
    private SceneObject? _fullscreenOn;
    private SceneObject? _msaaNote;
    private SceneObject? _languageNote;
    private SceneObject? _export;
    private SceneObject? _import;
    private ScrollRect? _list;
    private SceneObject? _more;

    /// <summary>
    /// Texts such as the notation and advert mode are set from code, so a language change has to
    /// run Refresh to translate them again.
    /// </summary>
    public SettingWindow() => Msgs.On(SendType.Purchase, () => { }).On(SendType.LangChange, Refresh);

    public override void InitCtrl()
    {
        RewardControls.Button(SceneObject, "btnClose", OnCloseClick);
        RewardControls.Button(SceneObject, "btnBottomClose", OnCloseClick);
        _list = SceneObject.Find("Scroll")?.GetComponent<ScrollRect>();
        _more = SceneObject.Find("imgMore");
        _effects = SceneObject.Find(GAME_ROWS + "/sldEffects")?.GetComponent<PercentSlider>();
        _music = SceneObject.Find(GAME_ROWS + "/sldMusic")?.GetComponent<PercentSlider>();
        if (_effects != null)
        {
            // SetVolumes takes music first and effects second, so each slider passes the other
            // volume unchanged. A drag reports many values, so these calls apply the volume
            // without saving; Released saves once at the end.
            _effects.Changed = v => PlayerOptionsMgr.Instance.SetVolumes(PlayerOptionsMgr.Instance.Options.MusicVolume, v, save: false);
            _effects.Released = _ => SaveVolumes();
        }
        if (_music != null)
        {
            _music.Changed = v => PlayerOptionsMgr.Instance.SetVolumes(v, PlayerOptionsMgr.Instance.Options.EffectsVolume, save: false);
            _music.Released = _ => SaveVolumes();
        }
        _desktopRows = SceneObject.Find(DESKTOP_ROWS);
        var desktop = PlayerOptionsMgr.Instance.HasOptions;
        foreach (var name in VibrationRow) Util.SetActiveExten(SceneObject.Find(GAME_ROWS + "/" + name), !desktop);
        // Stopping here leaves the desktop fields null and their buttons unwired. Refresh tests
        // the same HasOptions flag before it reaches them, so the two checks must stay in step.
        if (!desktop)
        {
            _desktopRows?.SetActive(false);
            return;
        }
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnLanguage", NextLanguage);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnNotation", NextNotation);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnAdMode", NextAdMode);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnAnalytics", FlipAnalytics);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnMsaa", FlipMsaa);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnFullscreen", FlipFullscreen);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnStatistics", OpenStatistics);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnExport", Export);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnImport", Import);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnRemoveAds", BuyRemoveAds);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnRestore", Restore);
        _txtLanguage = RewardControls.Text(SceneObject, DESKTOP_ROWS + "/btnLanguage/txtValue");
        _txtNotation = RewardControls.Text(SceneObject, DESKTOP_ROWS + "/btnNotation/txtValue");
        _txtAdMode = RewardControls.Text(SceneObject, DESKTOP_ROWS + "/btnAdMode/txtValue");
        _txtSave = RewardControls.Text(SceneObject, DESKTOP_ROWS + "/" + SAVE_NOTE);
        _analyticsOn = SceneObject.Find(DESKTOP_ROWS + "/btnAnalytics/" + SettingSwitchProxy.CHECK_MARK);
        _msaaOn = SceneObject.Find(DESKTOP_ROWS + "/btnMsaa/" + SettingSwitchProxy.CHECK_MARK);
        _fullscreenOn = SceneObject.Find(DESKTOP_ROWS + "/btnFullscreen/" + SettingSwitchProxy.CHECK_MARK);
        _msaaNote = SceneObject.Find(DESKTOP_ROWS + "/" + MSAA_NOTE);
        _languageNote = SceneObject.Find(DESKTOP_ROWS + "/" + LANGUAGE_NOTE);
        _export = SceneObject.Find(DESKTOP_ROWS + "/btnExport");
        _import = SceneObject.Find(DESKTOP_ROWS + "/btnImport");
        _txtAbout = RewardControls.Text(SceneObject, DESKTOP_ROWS + "/" + ABOUT);
    }

    public override void OnOpen()
    {
        // Refresh does not touch this text, so the result of an earlier export or import would
        // otherwise still be showing on the next opening.
        RewardControls.SetValue(_txtSave, "");
        Refresh();
    }

    // The arrow under the list says there is more below, until the list is scrolled to its end.
    protected override void OnUpdate()
    {
        if (!hasOpen || _list == null || _more == null) return;
        // The arrow needs both room below and content taller than the view by more than 1. With
        // content 800 high in a view of 600 it shows until the position drops to 0.01; with
        // content of 600 it stays hidden. A missing viewport counts as height 0.
        var more = _list.VerticalNormalizedPosition > 0.01f && _list.Content is { } content &&
                   content.Size.Y > (_list.Viewport?.Size.Y ?? 0f) + 1f;
        // This runs on each update, so the object is switched only when its state differs.
        if (_more.ActiveSelf != more) _more.SetActive(more);
    }

    /// <summary>"Forecourt 1.0.0" over "Saves: FOLDER", so a player can find and back up the save.</summary>
    public static string AboutText(string? dataFolder) =>
        dataFolder == null ? BuildVersion.Title : BuildVersion.Title + "\n" + RefLanguage.GetValue("Saves:") + " " + dataFolder;

    /// <summary>The notation's name as the notation button reads it.</summary>
    public static string NotationName(NumberNotation notation) => RefLanguage.GetValue(notation switch
    {
        NumberNotation.Scientific => "Scientific",
        NumberNotation.Engineering => "Engineering",
        _ => "Letters",
    });

    private void Refresh()
    {
        var options = PlayerOptionsMgr.Instance.Options;
        // Setting Value on a slider redraws it without raising Changed, so filling the sliders
        // here does not call SetVolumes again.
        if (_effects != null) _effects.Value = options.EffectsVolume;
        if (_music != null) _music.Value = options.MusicVolume;
        if (!PlayerOptionsMgr.Instance.HasOptions) return;
        // Without a font for Chinese the button reads English whatever language is stored.
        var chinese = PlayerOptionsMgr.Instance.ChineseFont;
        // The two language names are written in their own language and not translated, so a player
        // can recognise them from either; a stored value that is neither reads as the translated
        // "System".
        RewardControls.SetValue(_txtLanguage, !chinese ? "English" : options.Language switch
        {
            PlayerOptions.English => "English",
            PlayerOptions.Chinese => "中文",
            _ => RefLanguage.GetValue("System"),
        });
        RewardControls.SetValue(_txtNotation, NotationName(options.Notation));
        RewardControls.SetValue(_txtAdMode, RefLanguage.GetValue(options.AdMode switch
        {
            AdMode.Instant => "Instant",
            AdMode.Off => "Off",
            _ => "Simulated",
        }));
        Util.SetActiveExten(_analyticsOn, options.Analytics);
        // Read from the manager's MsaaOn, the same property FlipMsaa inverts, so the check mark
        // and the next click agree.
        Util.SetActiveExten(_msaaOn, PlayerOptionsMgr.Instance.MsaaOn);
        Util.SetActiveExten(_fullscreenOn, PlayerOptionsMgr.Instance.Window?.IsFullscreen ?? false);
        Util.SetActiveExten(_msaaNote, !PlayerOptionsMgr.Instance.MsaaIsLive);
        Util.SetActiveExten(_languageNote, !chinese);
        RewardControls.SetValue(_txtAbout, AboutText(PlayerOptionsMgr.Instance.DataFolder));
        // The export and import buttons show only while there is a save transfer to do the work.
        var transfer = PlayerOptionsMgr.Instance.SaveTransfer != null;
        Util.SetActiveExten(_export, transfer);
        Util.SetActiveExten(_import, transfer);
    }

    private static void SaveVolumes()
    {
        // By the time the pointer lets go, Changed has already passed the new volumes to the
        // manager. They are read back and sent again without save: false, so both sliders can
        // share this method.
        var options = PlayerOptionsMgr.Instance.Options;
        PlayerOptionsMgr.Instance.SetVolumes(options.MusicVolume, options.EffectsVolume);
    }

    private void NextLanguage()
    {
        Click();
        // Only a stored English leads to Chinese; any other value, the system choice included,
        // leads to English. After the first click the button therefore alternates between the two
        // and does not return to "System".
        PlayerOptionsMgr.Instance.SetLanguage(PlayerOptionsMgr.Instance.Options.Language == PlayerOptions.English ? PlayerOptions.Chinese : PlayerOptions.English);
        Refresh();
    }

    private void NextNotation()
    {
        Click();
        // The cycle is Letters, Scientific, Engineering and back to Letters; the default arm
        // closes it and also catches any unlisted value.
        PlayerOptionsMgr.Instance.SetNotation(PlayerOptionsMgr.Instance.Options.Notation switch
        {
            NumberNotation.Letters => NumberNotation.Scientific,
            NumberNotation.Scientific => NumberNotation.Engineering,
            _ => NumberNotation.Letters,
        });
        Refresh();
    }

    private void NextAdMode()
    {
        Click();
        // The cycle is Simulated, Instant, Off and back to Simulated.
        var next = PlayerOptionsMgr.Instance.Options.AdMode switch
        {
            AdMode.Simulated => AdMode.Instant,
            AdMode.Instant => AdMode.Off,
            _ => AdMode.Simulated,
        };
        PlayerOptionsMgr.Instance.SetAdMode(next);
        Refresh();
    }

    private void FlipAnalytics()
    {
        PlayerOptionsMgr.Instance.SetAnalytics(!PlayerOptionsMgr.Instance.Options.Analytics);
        Click();
        Refresh();
    }

    private void FlipMsaa()
    {
        Click();
        PlayerOptionsMgr.Instance.SetMsaa(!PlayerOptionsMgr.Instance.MsaaOn);
        Refresh();
    }

    private void FlipFullscreen()
    {
        Click();
        // With no window to switch, the click only plays its sound and refreshes.
        if (PlayerOptionsMgr.Instance.Window is { } window) window.SetFullscreen(!window.IsFullscreen);
        Refresh();
    }

    private void OpenStatistics()
    {
        Click();
        // The settings stay open beneath, unlike the menu, which closes itself before opening the
        // statistics.
        WindowMgr.Instance.OpenWindow<StatsWindow>();
    }

    private void Export()
    {
        Click();
        // Export returns the text to show the player, which goes into the save message line.
        if (PlayerOptionsMgr.Instance.SaveTransfer is { } transfer) RewardControls.SetValue(_txtSave, transfer.Export());
    }

    /// <summary>
    /// Used as a language key: Import translates it first, because ConfirmWindow shows the question
    /// as given but looks up its title and button texts itself.
    /// </summary>
    public const string IMPORT_QUESTION = "Play on the save from the clipboard? This game is kept as a backup.";
    public const string DROP_QUESTION = "Play on the save in this file? This game is kept as a backup.";

    private void Import()
    {
        Click();
        if (PlayerOptionsMgr.Instance.SaveTransfer is not { } transfer) return;
        // A null result means the clipboard can be imported; otherwise it is the message to show,
        // and nothing more happens. Writing the empty string on success clears an earlier message
        // before the question opens.
        var problem = transfer.CheckClipboard();
        RewardControls.SetValue(_txtSave, problem ?? "");
        // ImportChecked is handed over as the action to run on confirmation, so cancelling leaves
        // the current game in play. If the confirm window cannot be had, Ask runs it at once.
        if (problem == null) ConfirmWindow.Ask(RefLanguage.GetValue(IMPORT_QUESTION), transfer.ImportChecked, "Import", "Import");
    }

    private static void BuyRemoveAds()
    {
        Click();
        PurchaseMgr.Instance.BuyRemoveAds();
    }

    private static void Restore()
    {
        Click();
        PurchaseMgr.Instance.RestorePurchases();
    }

    private void OnCloseClick()
    {
        Click();
        CloseWindow();
    }

    private static void Click() => SettingsMgr.Instance.PlaySound(SoundType.Click, false);
}
