/*
 * Offers an amount of gold and turns the player's choice into a collect message that carries a
 * factor: 1 for the close button or back key, 3 for a rewarded advert. SetData writes the offer
 * into the controls InitCtrl found, so it has to run after InitCtrl. OnUpdate then keeps the
 * advert button in step with the advert's readiness. Both buttons end in Collect, where _collected
 * blocks a second payment until the next SetData. The amount itself is not sent, so the receiver
 * must know it already.
 */
using System.Globalization;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Hooks;
using Forecourt.Game.Core.Clock;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Offline;
using Forecourt.Game.RefData;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Config;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Rewards;

/// <summary>
/// The level-up and welcome-back window: the gold on offer, collected once, three times after a
/// rewarded advert or once with the close button (and the back key).
/// </summary>
public sealed class CollectWindow : BaseWindowWrapper<CollectWindow>
{
    public const int BONUS_COLLECT = 3;
    public const string HINT_LEVEL_UP = "The reward of your new level";
    public const string HINT_OFFLINE = "Collected while you were away";
    /// <summary>
    /// A language key as well as a format: {0} takes the time away and {1} the gold an hour, so a
    /// translation must keep both marks.
    /// </summary>
    public const string AWAY_FORMAT = "Away {0} · {1} an hour";
    public const string AWAY_SLOWER = "less after 8 h";
    public static readonly Color readyColor = ToolMgr.HexToColor("63CE8BFF");
    public static readonly Color unReadyColor = ToolMgr.HexToColor("B1B1B1FF");

    public CollectType collectType;
    public AdType adType = AdType.Offline;
    /// <summary>
    /// True from opening until the offline advert's first readiness has been logged.
    /// </summary>
    public bool isLogOffTime;
    public long openWindowTime;

    private Button? _btnClose;
    private Button? _btnAD;
    private SceneObject? _animLight;
    private Text? _txtDes;
    private Text? _txtGold;
    private Text? _txtTitle;
    private Text? _txtHint;
    private Text? _txtAway;
    /// <summary>
    /// Whether the config allows an advert for this offer; while false the advert button stays
    /// hidden and RefreshAdvert does nothing.
    /// </summary>
    private bool _offer;
    private bool _collected;
    // Counts the offers shown: a reward reported late belongs to the offer its advert was played for.
    private int _offerNumber;

    public override void InitCtrl()
    {
        _btnClose = RewardControls.Button(SceneObject, "Root/btnClose", OnCloseClick);
        _btnAD = RewardControls.Button(SceneObject, "Root/btnAD", OnAdvert);
        _animLight = SceneObject.Find("Root/btnAD/AnimLight");
        _txtDes = RewardControls.Text(SceneObject, "Root/btnAD/txtDes");
        _txtGold = RewardControls.Text(SceneObject, "Root/imgFrame/imgGold/txtGold");
        _txtTitle = RewardControls.Text(SceneObject, "Root/Bg/btnCollect/txtTitle");
        _txtHint = RewardControls.Text(SceneObject, "Root/txtHint");
        _txtAway = RewardControls.Text(SceneObject, "Root/txtAway");
    }

    /// <summary>The amount on offer is the amount the close button pays; the advert pays three times it.</summary>
    public void SetData(CollectType type, BigNumber num)
    {
        collectType = type;
        // Reopens payment for the new offer, and the raised number below cuts off adverts started
        // for the previous one.
        _collected = false;
        _offerNumber++;
        RewardControls.SetValue(_txtDes, string.Format(CultureInfo.InvariantCulture, "{0} x{1}", RefLanguage.GetValue("Collect"), BONUS_COLLECT));
        var config = JsonMgr.Instance.CurJsonInfo();
        if (type == CollectType.LevelUp)
        {
            SetTitle("LEVEL UP!", new Vector2(20f, 209f));
            RewardControls.SetValue(_txtHint, RefLanguage.GetValue(HINT_LEVEL_UP));
            RewardControls.SetValue(_txtAway, "");
            adType = AdType.LevelUp;
            _offer = config.rewarded_level_up;
        }
        else
        {
            SetTitle("WELCOME BACK!", new Vector2(10f, 209f));
            RewardControls.SetValue(_txtHint, RefLanguage.GetValue(HINT_OFFLINE));
            RewardControls.SetValue(_txtAway, AwayText(OfflineMgr.Instance.AwaySeconds, num));
            adType = AdType.Offline;
            _offer = config.rewarded_offline;
        }
        // The config decides first whether the button and its light show at all. RefreshAdvert
        // comes after, because for an allowed offer it sets the light again by readiness.
        Util.SetActiveExten(_btnAD?.SceneObject, _offer);
        Util.SetActiveExten(_animLight, _offer);
        RefreshAdvert();
        RewardControls.SetValue(_txtGold, new BigNumber(num).ToRoundString());
    }

    public override void OnOpen()
    {
        isLogOffTime = true;
        openWindowTime = TimeMgr.Instance.GetTimeStamp(false);
    }

    /// <summary>The back key pays the plain amount, as the close button does.</summary>
    public override void OnBack() => OnCloseClick();

    protected override void OnUpdate()
    {
        if (!hasOpen) return;
        // Logged at most once per opening, on the first update that finds an advert ready,
        // together with the opening time.
        if (collectType == CollectType.Offline && isLogOffTime && BonusAdverts.IsReady())
        {
            isLogOffTime = false;
            AdManager.Instance.Log_Offline_RV_Load(openWindowTime);
        }
        RefreshAdvert();
    }

    private void RefreshAdvert()
    {
        if (!_offer) return;
        var ready = BonusAdverts.IsReady();
        RewardControls.SetState(_btnAD, ready, ready ? readyColor : unReadyColor);
        RewardControls.SetShiny(_btnAD, ready);
        Util.SetActiveExten(_animLight, ready);
    }

    private void OnAdvert()
    {
        if (!hasOpen || _collected) return;
        // The number is captured now and compared when the reward arrives. If the advert began at
        // offer 4 and SetData has since made it 5, the reward is dropped instead of tripling the
        // new offer.
        var offer = _offerNumber;
        BonusAdverts.Show(adType, _ =>
        {
            if (offer == _offerNumber) Collect(BONUS_COLLECT);
        });
    }

    private void OnCloseClick()
    {
        if (!hasOpen || _collected) return;
        // Only a level-up asks for an interstitial here; the payment follows at once and does not
        // depend on its outcome.
        if (collectType == CollectType.LevelUp) AdManager.Instance.Show_Inter(adType);
        Collect(1);
    }

    // One payment per opening, whichever button comes first.
    private void Collect(int factor)
    {
        // The advert's callback does not look at _collected itself, so this check stops a reward
        // that arrives after the close button has paid.
        if (_collected) return;
        // Set before any message goes out, so a handler that leads back here cannot pay again.
        _collected = true;
        if (collectType == CollectType.Offline)
        {
            Send.SendMsg(SendType.CollectOffline, factor);
        }
        else
        {
            Send.SendMsg(SendType.CollectLevelUp, factor);
            Send.SendMsg(SendType.GradeUpClick);
        }
        CloseWindow();
    }

    /// <summary>How long the player was away and the gold an hour it paid, saying where the rate fell.</summary>
    public static string AwayText(long seconds, BigNumber amount)
    {
        // Also keeps the division below from meeting zero.
        if (seconds <= 0) return "";
        // The average over the whole absence: 1200 gold in 7200 s gives 600 an hour. The cast to
        // double keeps the fraction for absences that are not whole hours.
        var perHour = new BigNumber(amount).Times(OfflineMgr.TO_HOUR / (double)seconds);
        var text = RefLanguage.GetValue(AWAY_FORMAT)
            .Replace("{0}", DurationText.Of(seconds), StringComparison.Ordinal)
            .Replace("{1}", perHour.ToRoundString(), StringComparison.Ordinal);
        // An absence of exactly the full-rate hours gets no note. The note spells out its 8 h as
        // text, so it has to change along with FULL_RATE_HOURS.
        if (seconds > OfflineMgr.FULL_RATE_HOURS * (long)OfflineMgr.TO_HOUR) text += " · " + RefLanguage.GetValue(AWAY_SLOWER);
        return text;
    }

    private void SetTitle(string key, Vector2 position)
    {
        RewardControls.SetValue(_txtTitle, RefLanguage.GetValue(key));
        if (_txtTitle?.SceneObject.RectTransform is { } rect) rect.AnchoredPosition = position;
    }
}
