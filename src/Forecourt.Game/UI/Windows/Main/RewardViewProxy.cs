/*
 * Runs one offer button through its life: SetData dresses it for a bonus kind and pops it in,
 * progress messages drain the fill, and a click or Hide shrinks it away. Init has to come first,
 * then OnOpen and OnClose pair up around each time on screen. Because no messages arrive while the
 * panel is closed, OnOpen compares the button with the state in BonusMgr and shows, removes or
 * refills it. Both animations share one tween list, cleared before either starts, so a pop-in and
 * a shrink do not fight.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Config;
using Forecourt.Game.Traffic;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Main;

/// <summary>The HUD's timed-bonus offer button: pops in with the offer, drains with its time, and plays the offer's advert.</summary>
public sealed class RewardViewProxy : Component
{
    public Button? btnReward;
    public Image? imgFill;
    public Image? imgIcon;
    public SceneObject? adGO;
    public float scaleTime = 0.3f;
    public BonusType rewardType;

    private readonly List<Tween> twList = new(2);
    private readonly MsgTable _msgs;
    // Each kind's icon and "shown" event name, made on its first offer: later offers build nothing.
    private readonly Dictionary<BonusType, (Sprite? Icon, string ShownEvent)> _kinds = new();
    /// <summary>
    /// Cached delegate, so starting a tween allocates no new one for each offer.
    /// </summary>
    private readonly Action _enableButton;
    // The offer this button last showed.
    private int _offer;
    private readonly Action _hideObject;

    public RewardViewProxy()
    {
        _enableButton = EnableButton;
        _hideObject = HideObject;
        _msgs = new MsgTable()
            .On(SendType.CheckAd, OnCheckAd)
            .On(BonusMessages.RefreshRewardProgress, fraction => { if (imgFill != null) imgFill.FillAmount = fraction; });
    }

    public void Init()
    {
        btnReward = Util.GetChildControl<Button>(SceneObject, "btnReward");
        imgFill = Util.GetChildControl<Image>(SceneObject, "btnReward/imgFill");
        imgIcon = Util.GetChildControl<Image>(SceneObject, "btnReward/imgIcon");
        adGO = SceneObject.Find("btnReward/imgAD");
        // Stays disabled until the pop-in ends, when EnableButton turns it on.
        if (btnReward != null) btnReward.Interactable = false;
        SceneObject.SetActive(false);
        // Every kind the cars offer gets its look now, not in the frame of its first offer.
        foreach (var kind in CarMgr.rewardTypeList) LookOf(kind);
    }

    public void OnOpen()
    {
        UiButtons.Bind(btnReward, OnRewardClick);
        _msgs.Register();
        CatchUp();
    }

    // The offer's start, end or progress may have come while another screen hid this one.
    private void CatchUp()
    {
        var bonus = BonusMgr.Instance;
        if (!SceneObject.ActiveSelf)
        {
            // A number equal to _offer means this offer was already shown and then hidden, for
            // instance by a click, so it is not brought back.
            if (bonus.curWaitTime > 0f && bonus.OfferCount != _offer) SetData(bonus.OfferType);
            return;
        }
        // The offer ended while the panel was closed: the button goes at once, without the shrink,
        // and its tweens are killed first so none finishes on it later.
        if (bonus.curWaitTime <= 0f)
        {
            KillTweens();
            if (btnReward != null) btnReward.Interactable = false;
            HideObject();
            return;
        }
        // With 5 left of a display time of 20 the fill becomes 0.25.
        if (imgFill != null) imgFill.FillAmount = bonus.curWaitTime / bonus.rewardDisplayTime;
    }

    public void OnClose()
    {
        UiButtons.Unbind(btnReward);
        _msgs.Unregister();
    }

    public void SetData(BonusType kind)
    {
        _offer = BonusMgr.Instance.OfferCount;
        rewardType = kind;
        var look = LookOf(kind);
        if (imgIcon != null) imgIcon.Sprite = look.Icon;
        if (imgFill != null) imgFill.FillAmount = 1f;
        Util.SetActiveExten(adGO, !JsonMgr.Instance.CurJsonInfo().bonus_greypattern);
        // Scaled to zero before activation, so the button does not flash at full size ahead of the
        // pop-in.
        Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(true);
        // A shrink still running from Hide would otherwise deactivate the new offer when it
        // completes.
        KillTweens();
        AnalyticsMgr.Instance.Log_App_Event("bonus_shown", look.ShownEvent, "bonus_type");
        twList.Add(Transform.TweenScale(Vector3.One, scaleTime).SetEase(Ease.Linear).OnComplete(_enableButton));
    }

    private (Sprite? Icon, string ShownEvent) LookOf(BonusType kind)
    {
        if (_kinds.TryGetValue(kind, out var look)) return look;
        var icon = LocalAssetMgr.Instance.Load_UISprite("UI", kind + "AD");
        if (icon == null) Runtime.LogError("setsprite is nullUI/" + kind + "AD");
        look = (icon, "shown_" + BonusMgr.Instance.GetBonusKey(kind));
        // A missing icon is cached as null too, so its load and error are not repeated for later
        // offers.
        _kinds[kind] = look;
        return look;
    }

    public void Hide()
    {
        KillTweens();
        if (btnReward != null) btnReward.Interactable = false;
        twList.Add(Transform.TweenScale(Vector3.Zero, 0.3f).SetEase(Ease.Linear).OnComplete(_hideObject));
    }

    private void EnableButton()
    {
        if (btnReward != null) btnReward.Interactable = true;
    }

    private void HideObject() => SceneObject.SetActive(false);

    private void KillTweens()
    {
        foreach (var tween in twList) tween.Kill();
        twList.Clear();
    }

    private void OnCheckAd()
    {
        if (!BonusAdverts.IsReady()) Hide();
    }

    private void OnRewardClick()
    {
        // Copied because the advert's callback may run after a new offer has changed rewardType.
        var kind = rewardType;
        var placement = kind switch
        {
            BonusType.Ghost => AdType.ExpUp,
            BonusType.Nitro => AdType.SpeedUp,
            BonusType.Shiny => AdType.DoubleMoney,
            _ => AdType.Null,
        };
        if (JsonMgr.Instance.CurJsonInfo().bonus_greypattern)
        {
            BonusWindow.Instance?.SetData(kind);
            WindowMgr.Instance.OpenWindow<BonusWindow>();
        }
        else BonusAdverts.Show(placement, _ => BonusMgr.Instance.ShowReward(kind));
        // Disables the button right away on both paths, so a second click cannot claim the same
        // offer during the shrink.
        Hide();
    }
}
