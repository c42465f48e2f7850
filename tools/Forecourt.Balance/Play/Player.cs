using Forecourt.Engine;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Balance.Play;

/// <summary>
/// The headless player. Each act it answers the window on top, else claims a level-up from the HUD,
/// takes the bonus offers on the main screen when it watches adverts (the timed-bonus button, the
/// flying bonus, the income boost when none runs, the wheel's advert spins of the day, the VIP car),
/// then lets its strategy buy, every
/// purchase through its button's call.
/// </summary>
public sealed class Player
{
    /// <summary>Purchases one act may make before the game runs another frame.</summary>
    public const int MaxPurchasesPerAct = 16;

    private readonly IStrategy _strategy;
    private readonly bool _adverts;
    private readonly List<Offer> _offers = new();

    public Player(IStrategy strategy, bool adverts)
    {
        _strategy = strategy;
        _adverts = adverts;
        Windows = new WindowHand(adverts);
    }

    public WindowHand Windows { get; }

    /// <summary>Every upgrade and station is bought: nothing is on offer any more.</summary>
    public event Action? NothingLeft;

    /// <summary>A purchase went through: the offer and the gold it took.</summary>
    public event Action<Offer, double>? Bought;

    public void Act()
    {
        if (Windows.Answer()) return;
        var hud = MainWindow.Instance?.topPanel;
        if (hud == null) return;
        if (WindowHand.Press(hud.btnLevelUp)) return;
        if (SpinMgr.Instance.FirstSpin && TakeWheel(hud)) return;
        if (_adverts && TakeBonusOffers(hud)) return;
        for (var i = 0; i < MaxPurchasesPerAct; i++)
            if (!BuyOne() || Windows.Answer()) return;
    }

    /// <summary>Game seconds before the player opens the wheel again, whatever came of the last opening.</summary>
    public const float WheelAgain = 30f;

    private float _nextWheel;

    // The wheel's first spin is free; after it the day's spins are advert spins.
    private bool TakeWheel(TopPanelProxy hud)
    {
        var spin = SpinMgr.Instance;
        if (Runtime.Clock.Time < _nextWheel || !(spin.FirstSpin || spin.IsDailyFree())) return false;
        if (!WindowHand.Press(hud.btnSpin)) return false;
        _nextWheel = Runtime.Clock.Time + WheelAgain;
        return true;
    }

    private bool TakeBonusOffers(TopPanelProxy hud)
    {
        if (WindowHand.Press(hud.rewardViewProxy?.btnReward)) return true;
        if (WindowHand.Press(hud.btnFly)) return true;
        if (!WindowHand.BoostRunning() && WindowHand.Press(hud.rewarTipProxy?.btnBoost)) return true;
        if (TakeWheel(hud)) return true;
        // The tap on a VIP car waiting at its bay; the car ignores it at any other time.
        Send.SendMsg(SendType.ClickVIP);
        return false;
    }

    private static bool AllStationsOpen()
    {
        foreach (var station in StationMgr.Instance.stationInfoList)
            if (station.state is not (StationState.InUse or StationState.Unlock)) return false;
        return true;
    }

    private bool BuyOne()
    {
        OfferList.Collect(_offers);
        if (_offers.Count == 0 && AllStationsOpen()) NothingLeft?.Invoke();
        var wallet = CurrencyMgr.Instance;
        var before = wallet.CurrentGold.TurnToDoble();
        var offer = _strategy.Choose(_offers, before);
        if (offer == null) return false;
        if (offer.Question != null)
        {
            // As the station card does: the confirmation window asks, and the purchase happens on yes.
            ConfirmWindow.Ask(offer.Question, () => Complete(offer));
            return false;
        }
        return Complete(offer);
    }

    private bool Complete(Offer offer)
    {
        var wallet = CurrencyMgr.Instance;
        var before = wallet.CurrentGold.TurnToDoble();
        offer.Buy();
        // Read as doubles: the big number's own equality allows for rounding, which a small price on a
        // large balance falls within.
        var spent = before - wallet.CurrentGold.TurnToDoble();
        if (!(spent > 0)) return false;
        Bought?.Invoke(offer, spent);
        return true;
    }
}
