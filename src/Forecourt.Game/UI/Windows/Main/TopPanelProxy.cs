/*
 * Binds the top of the main screen to the game's state: counters, level bar, side buttons and
 * three child proxies. Init finds the controls by path, hides what depends on state, places the
 * level-gated buttons and initialises the children. OnOpen then opens the children, reads the
 * current values and starts listening, until OnClose unbinds it all. Between the two, messages
 * drive the refresh methods, with ShowRewardView, HideRewardView and CheckAd passed on to the
 * offer button. Since nothing is heard while closed, OnOpen has to pull the values itself.
 */
using System.Numerics;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Game.UI.Windows.Main;

/// <summary>
/// The HUD's top panel: gold and diamond counters, the level bar or level-up button, and the buttons
/// of the stations, settings, wheel, skins, flying bonus, boost and timed-bonus offer.
/// </summary>
public sealed class TopPanelProxy : Component
{
    /// <summary>
    /// Anchored X positions: a side button waits at its HIDE value and slides to its SHOW value
    /// when its level is reached.
    /// </summary>
    public const float SHOW_SPIN_POS = -257.0f;
    public const float HIDE_SPIN_POS = -418.0f;
    public const float SHOW_SKIN_POS = 312.0f;
    public const float HIDE_SKIN_POS = 500.0f;
    public const int SHOW_SPIN_LEVEL = 5;
    public const int SHOW_SKIN_LEVEL = 6;

    private const float SLIDE_TIME = 0.5f;

    public Button? btnSet;
    public Button? btnScene;
    public FlgProxy? flgProxy;
    public RectTransform? fingerRT;
    public Button? btnLevelUp;
    public RectTransform? btnLvRT;
    public Animator? shinyAnim;
    public RectTransform? imgLvRT;
    public Image? imgFill;
    public Text? txtLv;
    public AnimText? txtGold;
    public AnimText? txtSuper;
    public Button? btnFly;
    public Button? btnSpin;
    public RectTransform? spinRT;
    public RectTransform? skinRT;
    public Button? btnSkin;
    public RewardTipProxy? rewarTipProxy;
    public RewardViewProxy? rewardViewProxy;
    public SceneObject? otherUI;

    /// <summary>
    /// The running fill animation, or default when there is none. Code that sets the fill directly
    /// kills it first, or the tween would write over the new value.
    /// </summary>
    private Tween fillTW;
    private readonly MsgTable _msgs;

    // The level label is rebuilt only when the level or the word for it changes: the check is posted
    // after every payment while a level-up is ready.
    private string? _lvWord;
    /// <summary>
    /// Starts at -1, so the first call with a level of 0 or more builds the label.
    /// </summary>
    private int _lvGrade = -1;
    private string _lvText = "";

    public TopPanelProxy()
    {
        // The table is built before Init has found any control. That works because the handlers
        // read the fields when a message arrives and skip those that are null.
        _msgs = new MsgTable()
            .On(WalletMessages.ExpChange, OnExpChange)
            .On(SendType.GoldChange, RefreshGold)
            .On(SendType.CanGradeUp, RefreshLevel)
            .On(SendType.GradeChange, OnGradeChange)
            .On(SendType.SuperChange, RefreshSuper)
            .On(SendType.ShowFlyBonus, () => Util.SetActiveExten(btnFly?.SceneObject, true))
            .On(BonusMessages.ShowRewardView, type => rewardViewProxy?.SetData(type))
            .On(SendType.ShowStationTip, () => Util.SetActiveExten(fingerRT?.SceneObject, true))
            .On(SendType.HideRewardView, () => rewardViewProxy?.Hide())
            .On(SendType.CheckAd, OnCheckAd)
            .On(SendType.LangChange, RefreshLevel);
    }

    public void Init()
    {
        var root = SceneObject;
        btnSet = Util.GetChildControl<Button>(root, "btnSet");
        btnScene = Util.GetChildControl<Button>(root, "OtherUI/btnScene");
        // Same path as btnScene: the button and its flag proxy are two components of one object.
        flgProxy = Util.GetChildControl<FlgProxy>(root, "OtherUI/btnScene");
        fingerRT = root.Find("OtherUI/btnScene/animFinger")?.RectTransform;
        btnLevelUp = Util.GetChildControl<Button>(root, "btnLevelUp");
        btnLvRT = btnLevelUp?.SceneObject.RectTransform;
        shinyAnim = Util.GetChildControl<Animator>(root, "btnLevelUp/btnAnim");
        imgLvRT = root.Find("imgLv")?.RectTransform;
        imgFill = Util.GetChildControl<Image>(root, "imgLv/imgMask/imgFill");
        txtLv = Util.GetChildControl<Text>(root, "imgLv/txtLv");
        txtGold = Util.GetChildControl<AnimText>(root, "txtGold");
        txtSuper = Util.GetChildControl<AnimText>(root, "txtSuper");
        btnFly = Util.GetChildControl<Button>(root, "OtherUI/btnFlyBonus");
        btnSpin = Util.GetChildControl<Button>(root, "OtherUI/btnSpin");
        spinRT = btnSpin?.SceneObject.RectTransform;
        btnSkin = Util.GetChildControl<Button>(root, "OtherUI/btnNewCar");
        skinRT = root.Find("OtherUI/btnNewCar")?.RectTransform;
        rewarTipProxy = Util.GetChildControl<RewardTipProxy>(root, "OtherUI/rewardTipProxy");
        rewardViewProxy = Util.GetChildControl<RewardViewProxy>(root, "OtherUI/RewardProxy");
        otherUI = root.Find("OtherUI");

        // Bar and level-up button both start hidden; RefreshLevel, called from OnOpen, shows one
        // of them.
        Util.SetActiveExten(imgLvRT?.SceneObject, false);
        Util.SetActiveExten(btnLvRT?.SceneObject, false);
        Util.SetActiveExten(fingerRT?.SceneObject, false);
        Util.SetActiveExten(btnFly?.SceneObject, false);

        var level = GradeMgr.Instance.CurGrade;
        // At level 5 the wheel button stands at -257 and the skin button is inactive at 500.
        PlaceSide(spinRT, level >= SHOW_SPIN_LEVEL, SHOW_SPIN_POS, HIDE_SPIN_POS);
        PlaceSide(skinRT, level >= SHOW_SKIN_LEVEL, SHOW_SKIN_POS, HIDE_SKIN_POS);

        shinyAnim?.SetBool("Shiny", false);
        // The children's OnOpen works on controls that these calls find, so Init must precede
        // OnOpen.
        rewarTipProxy?.Init();
        flgProxy?.Init();
        rewardViewProxy?.Init();
    }

    public void OnOpen()
    {
        flgProxy?.OnOpen();
        rewarTipProxy?.OnOpen();
        rewardViewProxy?.OnOpen();
        // TouchTip decides afresh on each opening, since a ShowStationTip posted while the panel
        // was closed went unheard.
        Util.SetActiveExten(fingerRT?.SceneObject, StationMgr.Instance.TouchTip);
        // A flying bonus that came due while another screen hid this one flies now.
        Util.SetActiveExten(btnFly?.SceneObject, Bonus.BonusMgr.Instance.IsShowFly);

        RefreshGold();
        RefreshSuper();
        RefreshLevel();

        UiButtons.Bind(btnSet, OnSetClick);
        UiButtons.Bind(btnSpin, OnSpinClick);
        UiButtons.Bind(btnScene, OnSceneClick);
        UiButtons.Bind(btnLevelUp, OnLevelUpClick);
        UiButtons.Bind(btnSkin, OnSkinClick);
        _msgs.Register();
    }

    public void OnClose()
    {
        flgProxy?.OnClose();
        rewarTipProxy?.OnClose();
        rewardViewProxy?.OnClose();
        UiButtons.Unbind(btnSet);
        UiButtons.Unbind(btnSpin);
        UiButtons.Unbind(btnScene);
        UiButtons.Unbind(btnLevelUp);
        UiButtons.Unbind(btnSkin);
        _msgs.Unregister();
        // One in the air went away with the screen; it must not take off again when the screen returns.
        Util.SetActiveExten(btnFly?.SceneObject, false);
    }

    public void RefreshLevel()
    {
        var grade = GradeMgr.Instance;
        var canUp = grade.CanGradeUp();
        // The two views exclude each other: a ready level-up replaces the bar with the shining
        // button.
        Util.SetActiveExten(btnLvRT?.SceneObject, canUp);
        Util.SetActiveExten(imgLvRT?.SceneObject, !canUp);
        shinyAnim?.SetBool("Shiny", canUp);
        if (txtLv != null) txtLv.Value = LevelText(grade.CurGrade);
        // A tween left running would pull the fill back towards its old target.
        fillTW.Kill();
        fillTW = default;
        if (imgFill != null) imgFill.FillAmount = grade.GradeProgress();
    }

    private string LevelText(int level)
    {
        var word = RefLanguage.GetValue("LEVEL");
        // A second call for level 5 with the same word returns the stored string; a language
        // change alone rebuilds it, because the word differs.
        if (level != _lvGrade || !string.Equals(word, _lvWord, StringComparison.Ordinal))
        {
            _lvWord = word;
            _lvGrade = level;
            _lvText = word + " " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return _lvText;
    }

    private void RefreshGold() => txtGold?.SetTarget(CurrencyMgr.Instance.CurrentGold);

    private void RefreshSuper() => txtSuper?.SetTarget(new BigNumber(CurrencyMgr.Instance.SuperGold));

    private void OnExpChange(float progress)
    {
        fillTW.Kill();
        fillTW = default;
        if (imgFill == null) return;
        // Zero or less is not animated: the fill jumps to the progress read from GradeMgr. A value
        // such as 0.4 is reached over a tenth of a second.
        if (progress <= 0f) imgFill.FillAmount = GradeMgr.Instance.GradeProgress();
        else fillTW = imgFill.TweenFill(progress, 0.1f);
    }

    private void OnGradeChange()
    {
        RefreshLevel();
        var level = GradeMgr.Instance.CurGrade;
        // Reaching level 6 tries both: the wheel button, active since level 5, is left alone, and
        // the skin button slides from 500 to 312. Checking with >= also covers a jump over a
        // level.
        if (level >= SHOW_SPIN_LEVEL) SlideIn(spinRT, SHOW_SPIN_POS);
        if (level >= SHOW_SKIN_LEVEL) SlideIn(skinRT, SHOW_SKIN_POS);
    }

    private void OnCheckAd()
    {
        Util.SetActiveExten(btnFly?.SceneObject, false);
        rewardViewProxy?.Hide();
    }

    private static void PlaceSide(RectTransform? rt, bool shown, float showX, float hideX)
    {
        if (rt == null) return;
        // A button not yet earned is parked at hideX, the starting point SlideIn moves it from.
        rt.SceneObject.SetActive(shown);
        rt.AnchoredPosition = new Vector2(shown ? showX : hideX, rt.AnchoredPosition.Y);
    }

    private static void SlideIn(RectTransform? rt, float showX)
    {
        // Active means already in place or on its way, so later level-ups do not restart the
        // slide.
        if (rt == null || rt.SceneObject.ActiveSelf) return;
        rt.SceneObject.SetActive(true);
        rt.TweenAnchorPos(new Vector2(showX, rt.AnchoredPosition.Y), SLIDE_TIME);
    }

    private void OnSetClick()
    {
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
        WindowMgr.Instance.OpenWindow("SettingWindow");
    }

    private void OnSceneClick()
    {
        Send.SendMsg(SendType.BtnStationClick, Send.NoArgs);
        // The finger goes with the click; the next OnOpen asks TouchTip again.
        Util.SetActiveExten(fingerRT?.SceneObject, false);
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
        WindowMgr.Instance.OpenWindow<StationWindow>();
    }

    private void OnLevelUpClick()
    {
        // Sends a request only; bar and button change in RefreshLevel when CanGradeUp or
        // GradeChange comes in.
        Send.SendMsg(SendType.OpenLevelCollect, Send.NoArgs);
        SettingsMgr.Instance.PlaySound(SoundType.Click, false);
    }

    private void OnSpinClick() => WindowMgr.Instance.OpenWindow("SpinWindow");

    private void OnSkinClick() => NewSkinProxy.OpenShowroom();
}
