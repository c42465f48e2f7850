using Forecourt.Engine.Platform.Desktop;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Purchases;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Features;

/// <summary>
/// The settings: sound, music and vibration switches (their own components), and on the desktop the
/// language, the advert mode, analytics and multisampling, each saved and applied when chosen. The
/// note under multisampling shows only where the window cannot switch it while playing; the one under
/// the language only where no font can draw Chinese, which then cannot be chosen.
/// </summary>
public sealed class SettingWindow : BaseWindowWrapper<SettingWindow>
{
    public const string DESKTOP_ROWS = "Options";
    public const string MSAA_NOTE = "note";
    public const string LANGUAGE_NOTE = "langNote";
    public const string PURCHASE_ROW = "Purchases";

    private SceneObject? _desktopRows;
    private Text? _txtLanguage;
    private Text? _txtAdMode;
    private SceneObject? _analyticsOn;
    private SceneObject? _msaaOn;
    private SceneObject? _msaaNote;
    private SceneObject? _languageNote;
    private Text? _txtRemoveAds;
    private Button? _btnRemoveAds;

    public SettingWindow() => Msgs.On(SendType.Purchase, Refresh).On(SendType.LangChange, Refresh);

    public override void InitCtrl()
    {
        RewardControls.Button(SceneObject, "btnClose", OnCloseClick);
        RewardControls.Button(SceneObject, "btnBottomClose", OnCloseClick);
        // The remove-ads product: bought through the store's own confirmation, or found again.
        _btnRemoveAds = RewardControls.Button(SceneObject, PURCHASE_ROW + "/btnRemoveAds", () => Purchase(PurchaseMgr.Instance.BuyRemoveAds));
        RewardControls.Button(SceneObject, PURCHASE_ROW + "/btnRestore", () => Purchase(PurchaseMgr.Instance.RestorePurchases));
        _txtRemoveAds = RewardControls.Text(SceneObject, PURCHASE_ROW + "/btnRemoveAds/txtValue");
        _desktopRows = SceneObject.Find(DESKTOP_ROWS);
        if (!OptionsMgr.Instance.HasOptions)
        {
            _desktopRows?.SetActive(false);
            return;
        }
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnLanguage", NextLanguage);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnAdMode", NextAdMode);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnAnalytics", FlipAnalytics);
        RewardControls.Button(SceneObject, DESKTOP_ROWS + "/btnMsaa", FlipMsaa);
        _txtLanguage = RewardControls.Text(SceneObject, DESKTOP_ROWS + "/btnLanguage/txtValue");
        _txtAdMode = RewardControls.Text(SceneObject, DESKTOP_ROWS + "/btnAdMode/txtValue");
        _analyticsOn = SceneObject.Find(DESKTOP_ROWS + "/btnAnalytics/" + SettingSwitchProxy.CHECK_MARK);
        _msaaOn = SceneObject.Find(DESKTOP_ROWS + "/btnMsaa/" + SettingSwitchProxy.CHECK_MARK);
        _msaaNote = SceneObject.Find(DESKTOP_ROWS + "/" + MSAA_NOTE);
        _languageNote = SceneObject.Find(DESKTOP_ROWS + "/" + LANGUAGE_NOTE);
    }

    public override void OnOpen() => Refresh();

    private void Refresh()
    {
        var removed = AdManager.Instance.IsRemoveAD;
        RewardControls.SetValue(_txtRemoveAds, RefLanguage.GetValue(removed ? "Ads removed" : "Remove Ads"));
        if (_btnRemoveAds != null) _btnRemoveAds.Interactable = !removed;
        if (!OptionsMgr.Instance.HasOptions) return;
        var options = OptionsMgr.Instance.Options;
        var chinese = OptionsMgr.Instance.ChineseFont;
        RewardControls.SetValue(_txtLanguage, !chinese ? "English" : options.Language switch
        {
            PlayerOptions.English => "English",
            PlayerOptions.Chinese => "中文",
            _ => RefLanguage.GetValue("System"),
        });
        RewardControls.SetValue(_txtAdMode, RefLanguage.GetValue(options.AdMode switch
        {
            AdMode.Instant => "Instant",
            AdMode.Off => "Off",
            _ => "Simulated",
        }));
        Util.SetActiveExten(_analyticsOn, options.Analytics);
        Util.SetActiveExten(_msaaOn, OptionsMgr.Instance.MsaaOn);
        Util.SetActiveExten(_msaaNote, !OptionsMgr.Instance.MsaaIsLive);
        Util.SetActiveExten(_languageNote, !chinese);
    }

    private void NextLanguage()
    {
        Click();
        OptionsMgr.Instance.SetLanguage(OptionsMgr.Instance.Options.Language == PlayerOptions.English ? PlayerOptions.Chinese : PlayerOptions.English);
        Refresh();
    }

    private void NextAdMode()
    {
        Click();
        var next = OptionsMgr.Instance.Options.AdMode switch
        {
            AdMode.Simulated => AdMode.Instant,
            AdMode.Instant => AdMode.Off,
            _ => AdMode.Simulated,
        };
        OptionsMgr.Instance.SetAdMode(next);
        Refresh();
    }

    private void FlipAnalytics()
    {
        OptionsMgr.Instance.SetAnalytics(!OptionsMgr.Instance.Options.Analytics);
        Click();
        Refresh();
    }

    private void FlipMsaa()
    {
        Click();
        OptionsMgr.Instance.SetMsaa(!OptionsMgr.Instance.MsaaOn);
        Refresh();
    }

    private static void Purchase(Action request)
    {
        Click();
        request();
    }

    private void OnCloseClick()
    {
        Click();
        CloseWindow();
    }

    private static void Click() => SettingsMgr.Instance.PlaySound(SoundType.Click, false);
}
