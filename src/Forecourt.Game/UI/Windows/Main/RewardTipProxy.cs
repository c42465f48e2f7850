/*
 * Shows the boost button once the player reaches SHOW_LEVEL and turns the boost's remaining time
 * into a countdown on it. Init finds the controls and places the button for the level at that
 * moment; OnOpen draws the current time, binds the click and starts listening, and OnClose undoes
 * the last two. In between, bonus ticks drive Refresh and level changes drive the one-time slide.
 */
using System.Numerics;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Main;

/// <summary>The HUD's boost button: slides in at level 4 and shows the boost's remaining time while it runs.</summary>
public sealed class RewardTipProxy : Component
{
    public const int SHOW_LEVEL = 4;
    public const float SHOW_X = -349.0f;
    public const float HIDE_X = -550.0f;
    /// <summary>
    /// Y of the button's root while no boost runs; Refresh moves it to 0 while one does.
    /// </summary>
    public const float NORMAL_POS = -20.0f;

    public RectTransform? permanentRT;
    public Button? btnBoost;
    public RectTransform? rootRT;
    public Text? txtTime;
    public bool isShowBoost;

    private readonly MsgTable _msgs;
    // The countdown's characters, rewritten each second without a new string.
    private readonly char[] _timeChars = new char[32];

    public RewardTipProxy()
    {
        _msgs = new MsgTable()
            .On(SendType.GradeChange, OnGradeChange)
            .On(BonusMessages.BonusTimeChange, OnBonusTimeChange);
    }

    public void Init()
    {
        permanentRT = SceneObject.Find("btnPermanent")?.RectTransform;
        btnBoost = Util.GetChildControl<Button>(SceneObject, "btnPermanent");
        rootRT = SceneObject.Find("btnPermanent/root")?.RectTransform;
        txtTime = Util.GetChildControl<Text>(SceneObject, "btnPermanent/txtTime");
        // At level 4 or more the button stands at SHOW_X at once; below that it is inactive at
        // HIDE_X, the point where a later slide starts.
        var shown = GradeMgr.Instance.CurGrade >= SHOW_LEVEL;
        if (permanentRT != null)
        {
            permanentRT.SceneObject.SetActive(shown);
            permanentRT.AnchoredPosition = new Vector2(shown ? SHOW_X : HIDE_X, permanentRT.AnchoredPosition.Y);
        }
        isShowBoost = false;
    }

    public void OnOpen()
    {
        Refresh(BonusMgr.Instance.GetBonusInfo(BonusType.Boost));
        UiButtons.Bind(btnBoost, OnBoostClick);
        _msgs.Register();
    }

    public void OnClose()
    {
        UiButtons.Unbind(btnBoost);
        _msgs.Unregister();
    }

    public void Refresh(BonusInfo? bonus)
    {
        // A missing bonus counts as zero time left, so it hides the countdown just as an expired
        // one does.
        var time = bonus?.BonusTime ?? 0f;
        var running = time > 0f;
        if (txtTime != null)
        {
            Util.SetActiveExten(txtTime.SceneObject, running);
            if (running) txtTime.SetValue(ToolMgr.FormatTime(time, "", _timeChars));
        }
        if (rootRT != null) rootRT.AnchoredPosition = new Vector2(rootRT.AnchoredPosition.X, running ? 0f : NORMAL_POS);
    }

    private void OnBonusTimeChange(BonusTick tick)
    {
        // Without this check the tick of another bonus would overwrite the boost's countdown.
        if (tick.Bonus == BonusMgr.Instance.GetBonusInfo(BonusType.Boost)) Refresh(tick.Bonus);
    }

    private void OnGradeChange()
    {
        // An active button has already been placed, so going from level 4 to 5 does not replay the
        // slide.
        if (permanentRT == null || permanentRT.SceneObject.ActiveSelf || GradeMgr.Instance.CurGrade < SHOW_LEVEL) return;
        permanentRT.SceneObject.SetActive(true);
        permanentRT.TweenAnchorPos(new Vector2(SHOW_X, permanentRT.AnchoredPosition.Y), 0.5f);
    }

    private void OnBoostClick() => WindowMgr.Instance.OpenWindow<BoostWindow>();
}
