/*
 * Shows the running income boost as a fill bar and a time text, colours a row of points by the
 * boosts counted so far, and offers an advert. InitCtrl finds the controls, OnPreOpen fills in the
 * time, OnOpen sets up the button, lights and points, and OnUpdate follows the advert's readiness
 * while the window is open. Two messages subscribed in the constructor keep the time and the
 * points current in between. Nothing is granted here: the advert button only sends ShowBoostAD.
 */
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>The income boost: its time left, the six-boost counter towards 100 diamonds, and its advert.</summary>
public sealed class BoostWindow : BaseWindowWrapper<BoostWindow>
{
    public static readonly Color pointGetColor = ToolMgr.HexToColor("FA9337FF");
    public static readonly Color pointUnGetColor = ToolMgr.HexToColor("A6A6A6FF");
    public static readonly Color readyColor = ToolMgr.HexToColor("63CE8BFF");
    public static readonly Color unReadyColor = ToolMgr.HexToColor("B1B1B1FF");

    public readonly List<SceneObject> lightList = new();

    private Image? _imgFill;
    private Text? _txtTime;
    private Button? _btnAD;
    private readonly List<Image> _points = new();

    public BoostWindow()
    {
        // Subscribed before InitCtrl has found anything, so both handlers must cope with null
        // controls and an empty point list.
        Msgs.On(BonusMessages.BonusTimeChange, OnBonusTimeChange)
            .On(SendType.BoostCountChange, ColourPoints);
    }

    public override void InitCtrl()
    {
        _imgFill = RewardControls.Image(SceneObject, "Root/Des/fill/imgFill");
        _txtTime = RewardControls.Text(SceneObject, "Root/Des/fill/txtTime");
        _btnAD = RewardControls.Button(SceneObject, "Root/btnAD", OnAdvert);
        RewardControls.Button(SceneObject, "Root/btnClose", OnCloseClick);
        RewardControls.SetValue(RewardControls.Text(SceneObject, "Root/Des/txtTip/txtTip"), "100");
        RewardControls.SetValue(RewardControls.Text(SceneObject, "Root/Des/imgGet/txtGet"), "100");
        // Both lists are emptied first, so running InitCtrl again does not add the same children
        // twice. A child without an Image is skipped, so an index in _points counts pictures, not
        // children.
        _points.Clear();
        var pointRoot = SceneObject.Find("Root/Des/Point");
        for (var i = 0; pointRoot != null && i < pointRoot.Transform.ChildCount; i++)
            if (pointRoot.Transform.GetChild(i).SceneObject.GetComponent<Image>() is { } point) _points.Add(point);
        lightList.Clear();
        if (SceneObject.Find("Root/Lights") is { } lights)
            for (var i = 0; i < lights.Transform.ChildCount; i++) lightList.Add(lights.Transform.GetChild(i).SceneObject);
    }

    public override void OnPreOpen()
    {
        var boost = BonusMgr.Instance.GetBonusInfo(BonusType.Boost);
        if (BonusAdverts.IsReady()) AnalyticsMgr.Instance.Log_Event("bonus_displayed_boost");
        if (boost == null)
        {
            Runtime.LogError("Boost is null!");
            return;
        }
        ShowTime(boost);
    }

    public override void OnOpen()
    {
        RewardControls.SetState(_btnAD, BonusAdverts.IsReady(), unReadyColor);
        for (var i = 0; i < lightList.Count; i++) lightList[i].SetActive(false);
        ColourPoints();
    }

    protected override void OnUpdate()
    {
        if (!hasOpen) return;
        var ready = BonusAdverts.IsReady();
        RewardControls.SetState(_btnAD, ready, ready ? readyColor : unReadyColor);
    }

    private void OnBonusTimeChange(BonusTick tick)
    {
        // A tick can be for another bonus; only the boost's own may move this bar.
        if (tick.Bonus == BonusMgr.Instance.GetBonusInfo(BonusType.Boost)) ShowTime(tick.Bonus);
    }

    private void ShowTime(BonusInfo boost)
    {
        // Clamped so that a progress outside 0 to 1 draws an empty or a full bar.
        if (_imgFill != null) _imgFill.FillAmount = Math.Clamp(boost.GetProgress(), 0f, 1f);
        RewardControls.SetValue(_txtTime, TimeLeft(boost.BonusTime));
    }

    // Boosts add up without a cap: from an hour on the hours are kept, or 10 h left would read 00:00.
    private static string TimeLeft(float seconds)
    {
        // Rounded up before the comparison: 3599.5 s becomes 3600 and takes the countdown format,
        // while 3599 s stays with FormatTime.
        var whole = (long)Math.Ceiling(seconds);
        return whole < SECONDS_PER_HOUR ? ToolMgr.FormatTime(seconds) : ToolMgr.FormatCountdown(whole);
    }

    private const long SECONDS_PER_HOUR = 3600;

    private void ColourPoints()
    {
        var count = BonusMgr.Instance.BoostCount;
        // With a count of 2, points 0 and 1 take pointGetColor and the rest pointUnGetColor; a
        // count beyond the list colours them all as reached.
        for (var i = 0; i < _points.Count; i++) _points[i].Color = i < count ? pointGetColor : pointUnGetColor;
    }

    private void OnCloseClick()
    {
        EconomyClick();
        CloseWindow();
    }

    private void OnAdvert()
    {
        if (!hasOpen) return;
        EconomyClick();
        Send.SendMsg(SendType.ShowBoostAD);
    }

    private static void EconomyClick() => Core.Settings.SettingsMgr.Instance.PlaySound(Core.Sound.SoundType.Click, false);
}
