/*
 * Plays the booted game by tapping scene objects through HudWorld. BuyCheapest has CollectOffers
 * gather what can be bought as a price, a kind and a delayed action, then runs the action of the
 * lowest price. The Buy methods and UnlockStation hold the taps for one purchase, and tests may
 * also call them directly. Windows are read straight after the tap that opens them, which works
 * because HudWorld lets the UI settle before a tap returns.
 */
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Traffic.Views;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Tests.UI;

/// <summary>
/// A player that only uses the pointer: it claims level-ups, closes pop-ups by their close buttons
/// and buys the cheapest upgrade it can afford, opening each upgrade window the way its trigger does.
/// </summary>
public sealed class PointerBot
{
    private readonly HudWorld _world;
    /// <summary>
    /// Refilled on each BuyCheapest call. The action only holds the taps, so collecting offers
    /// leaves the screen untouched.
    /// </summary>
    private readonly List<(BigNumber Price, string Kind, Action Buy)> _offers = new();

    public PointerBot(HudWorld world) => _world = world;

    /// <summary>
    /// Counts by offer kind; data upgrades are keyed "data:" plus their description, so each
    /// description has its own count.
    /// </summary>
    public Dictionary<string, int> Purchases { get; } = new();

    /// <summary>Offers the pointer took but that did not go through.</summary>
    public List<string> Failed { get; } = new();

    private static MainWindow Main => MainWindow.Instance!;

    public void Tap(SceneObject obj) => _world.Tap(obj);

    public void Tap(BaseWindow window, string path) => _world.Tap(HudWorld.Find(window, path));

    /// <summary>Closes every window over the main screen through its own close button.</summary>
    public void DismissPopups()
    {
        // The limit of eight rounds ends the loop when a tapped button leaves its window on top,
        // which would otherwise repeat without end.
        for (var guard = 0; guard < 8; guard++)
        {
            var top = WindowMgr.Instance.GetTopWindow();
            if (top == null || top is MainWindow) return;
            var close = CloseButtonOf(top);
            if (close == null) return;
            Tap(close);
        }
    }

    /// <summary>
    /// The order is a priority: CloseButtonOf takes the first path that leads to an active object.
    /// </summary>
    private static readonly string[] ClosePaths = { "Root/btnClose", "btnClose", "btnSure", "Root/btnBottomClose", "btnBottomClose", "btnBottom" };

    /// <summary>
    /// Hidden buttons are passed over, since a tap could not reach them. With no match the window's
    /// emptyClose is used; when that is null too, DismissPopups gives up.
    /// </summary>
    private static SceneObject? CloseButtonOf(BaseWindow window)
    {
        foreach (var path in ClosePaths)
            if (window.SceneObject.Find(path) is { ActiveInHierarchy: true } found) return found;
        return window.emptyClose;
    }

    public void ClaimLevelUp()
    {
        var levelUp = HudWorld.Find(Main, "topPanel/btnLevelUp");
        // An inactive button means there is no level-up to claim, so neither the tap nor the
        // dismissal runs.
        if (!levelUp.ActiveInHierarchy) return;
        Tap(levelUp);
        DismissPopups();
    }

    /// <summary>Buys the cheapest affordable upgrade; false when none is affordable.</summary>
    public bool BuyCheapest()
    {
        CollectOffers();
        if (_offers.Count == 0) return false;
        var best = 0;
        // The comparison is strict, so the earliest of equal prices wins: for 50, 20, 20 the index
        // moves from 0 to 1 and stays there.
        for (var i = 1; i < _offers.Count; i++)
            if (_offers[best].Price.IsBiggerThan(_offers[i].Price)) best = i;
        var offer = _offers[best];
        // Copied because BigNumber changes in place, as Minus does in HudWorld.OneShort; the
        // balance from before the taps has to stay fixed.
        var before = new BigNumber(HudWorld.Gold);
        offer.Buy();
        DismissPopups();
        // A purchase the pointer could not make would be offered again and again.
        if (HudWorld.Gold.IsBiggerThan(before))
        {
            Failed.Add(offer.Kind + " under " + string.Join("/", WindowMgr.Instance.openList) + " lv " + Forecourt.Game.Economy.Wallet.GradeMgr.Instance.CurGrade);
            return false;
        }
        Purchases[offer.Kind] = Purchases.GetValueOrDefault(offer.Kind) + 1;
        return true;
    }

    /// <summary>
    /// Only offers whose own checks pass get in, so an empty list means that nothing can be bought
    /// now.
    /// </summary>
    private void CollectOffers()
    {
        _offers.Clear();
        var items = Main.bottomPanel!.itemViewList;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Info is { } info && info.IsUnlock() && info.CanUpgrade())
                _offers.Add((info.GetCost(), "data:" + info.strDes, () => Tap(item.SceneObject)));
        }
        foreach (var tier in UpgradeMgr.Instance.GetCurUpgradeList())
        {
            if (tier.state == UpgradeState.CanUnlock && tier.IsUnlockUpgrade() && tier.IsLevelEngouh() && tier.CanUpgrade())
                _offers.Add((tier.GetUnlockCost(0, 0), "tier", () => BuyTier(tier)));
            // Pumps are offered only from tiers already unlocked; a tier that can be unlocked was
            // offered as a whole above.
            if (tier.state != UpgradeState.Unlock) continue;
            foreach (var pump in tier.petrolInfoList)
                if (pump.IsCanUnlock() && pump.CanUpgrade()) _offers.Add((pump.GetCost(), "pump", () => BuyPump(pump)));
        }
        var ads = AdvertisingMgr.Instance.GetCurAdInfoList();
        for (var i = 0; i < ads.Count; i++)
        {
            // The action runs after the loop has ended, and a captured i would by then equal
            // ads.Count. With three ads each action would ask for item 3, past the end, so each
            // round keeps its own copy.
            var index = i;
            if (ads[i].CanUpgrade()) _offers.Add((ads[i].GetPrice(), "marketing", () => BuyListed(SendType.OpenAdvertisingWin, AdvertisingWindow.Instance!, index)));
        }
        var exits = ExitMgr.Instance.GetCurExitInfoList();
        for (var i = 0; i < exits.Count; i++)
        {
            var index = i;
            if (exits[i].CanUpgrade()) _offers.Add((exits[i].GetPrice(), "checkout", () => BuyListed(SendType.OpenExitWin, ExitWindow.Instance!, index)));
        }
        // A foreach variable is new in each round, so the action can capture it without a copy.
        foreach (var station in StationMgr.Instance.stationInfoList)
            if (station.CanUnlock()) _offers.Add((station.GetCost(), "station", () => UnlockStation(station)));
    }

    public void BuyPump(PetrolInfo pump)
    {
        // A pump without a view in the list gives a null target, and OpenBy then goes straight to
        // the request.
        OpenBy(UpgradeView.Instance.itemViewList.Find(m => m.petrolInfo == pump)?.SceneObject, pump.OpenPetrolWindow);
        var window = PetrolWindow.Instance!;
        Tap(window.Item!.btnUpgrade!.SceneObject);
        Tap(window, "Root/btnClose");
    }

    /// <summary>
    /// No tap on a close button follows the unlock, unlike in BuyPump and BuyListed.
    /// </summary>
    public void BuyTier(UpgradeInfo tier)
    {
        OpenBy(UnlockUpgradeView.Instance.itemViewList.Find(s => s.upgradeInfo == tier)?.SceneObject, () => EconomyWindows.OpenUnlockUpgrade(tier));
        Tap(UnlockUpgradeWindow.Instance!, "btnUnlock");
    }

    /// <summary>
    /// The message type picks what is tapped: the billboard for OpenAdvertisingWin, the kiosk for
    /// anything else. The caller must pass the window that belongs to it, and index counts within
    /// that window's Items.
    /// </summary>
    public void BuyListed<TWindow, TItem>(SendType open, UpgradeListWindow<TWindow, TItem> window, int index)
        where TWindow : UpgradeListWindow<TWindow, TItem> where TItem : AdvertisingItemView
    {
        var target = open == SendType.OpenAdvertisingWin ? HudWorld.Billboard() : HudWorld.Kiosk();
        // The point is passed as a function because dragging the station moves it on screen;
        // ScrollTo works it out anew after each drag.
        _world.TapStation(() => HudWorld.ColliderPoint(target));
        if (!window.hasOpen) Requests++;
        Tap(window.Items[index].btnUpgrade!.SceneObject);
        Tap(window, "Root/btnClose");
    }

    /// <summary>Windows the bot had to open by their request because the tap on the station did not.</summary>
    public int Requests { get; private set; }

    // The tap on the thing in the station; its request when the thing is not there to tap.
    private void OpenBy(SceneObject? target, Action request)
    {
        // The count of open windows tells whether the tap worked: going from 1 to 2 returns early,
        // while staying at 1 leads to the request and raises Requests.
        var before = WindowMgr.Instance.openList.Count;
        if (target is { ActiveInHierarchy: true }) _world.TapStation(() => HudWorld.ScreenOf(target.Transform.Position));
        if (WindowMgr.Instance.openList.Count > before) return;
        Requests++;
        request();
        _world.Host.RunSeconds(0.4f);
    }

    public StationWindow OpenStations()
    {
        // The station button belongs to the main screen, so windows lying over it are closed
        // first.
        DismissPopups();
        Tap(Main, "topPanel/OtherUI/btnScene");
        return StationWindow.Instance!;
    }

    public void UnlockStation(StationInfo station)
    {
        var window = OpenStations();
        // Cards are looked up by station ID, so the order of Items has to match the IDs.
        var card = window.Items[station.stationID];
        ScrollIntoView(window, card.SceneObject);
        Tap(card.btnUnlock!.SceneObject);
        Tap(ConfirmWindow.Instance!, "btnYes");
        DismissPopups();
    }

    public void ChooseStation(int stationID)
    {
        var window = OpenStations();
        var card = window.Items[stationID];
        ScrollIntoView(window, card.SceneObject);
        // Choosing taps the card itself, with no confirmation, whereas unlocking taps the card's
        // button and then answers ConfirmWindow.
        Tap(card.SceneObject);
        DismissPopups();
    }

    /// <summary>Drags the station list until the card lies inside the visible area.</summary>
    private void ScrollIntoView(StationWindow window, SceneObject card)
    {
        // The visible area stays put while the card moves, so this is read once and the card's
        // rectangle before each drag.
        var view = window.stationRoot!.SceneObject.RectTransform!.ScreenRect;
        for (var i = 0; i < 12; i++)
        {
            var rect = card.RectTransform!.ScreenRect;
            if (rect.Y >= view.Y && rect.YMax <= view.YMax) return;
            // Y grows upwards, so a card below the view needs an upward drag. With a view from 200
            // to 1000 and a card from 100 to 300, the pointer goes from height 600 to 840 and
            // pulls the card up.
            var up = rect.Y < view.Y;
            var from = view.Center;
            var to = from + new System.Numerics.Vector2(0, up ? view.Height * 0.3f : -view.Height * 0.3f);
            _world.Host.Press(from);
            _world.Host.DragTo(to, steps: 6);
            _world.Host.Release();
            _world.Host.RunSeconds(0.5f);
        }
    }
}
