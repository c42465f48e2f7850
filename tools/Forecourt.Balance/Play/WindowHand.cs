using Forecourt.Engine;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Balance.Play;

/// <summary>
/// Answers whatever window is over the main screen the way a player's finger would, through the
/// window's own buttons: the advert button of a reward window when the player watches adverts
/// (once per opening), its plain button otherwise, and the back key for every other window.
/// </summary>
public sealed class WindowHand
{
    /// <summary>Acts an advert button may stay greyed before the player takes the plain button.</summary>
    public const int AdvertPatience = 6;

    /// <summary>Acts the same window may stay on top before the player closes it outright.</summary>
    public const int StuckLimit = 40;

    private static readonly Dictionary<string, (string Advert, string Plain)> RewardButtons = new()
    {
        ["CollectWindow"] = ("Root/btnAD", "Root/btnClose"),
        ["BoostWindow"] = ("Root/btnAD", "Root/btnClose"),
        ["BonusWindow"] = ("btnRoot/btnCollect", "btnRoot/btnSure"),
        ["VIPWindow"] = ("btnRoot/btnCollect", "btnRoot/btnSure"),
        ["FlyBonusWindow"] = ("btnRoot/btnCollect", "btnRoot/btnSure"),
        // The wheel's advert spin; its diamond spin is left alone.
        ["SpinWindow"] = ("Root/btnPay/btnAD", "Root/btnClose"),
    };

    // The only questions the game asks are about steps the player itself chose (a station unlock).
    private const string ConfirmWindowName = "ConfirmWindow";
    private const string ConfirmYes = "btnYes";

    // The wheel's first spin is free, on the button later spins pay diamonds with.
    private const string WheelWindowName = "SpinWindow";
    private const string WheelFirstSpin = "Root/btnPay/btnDiamond";

    /// <summary>Game seconds after an advert during which the same window is not answered with another.</summary>
    public const float AdvertAgain = 5f;

    private readonly bool _adverts;
    private readonly Dictionary<string, float> _lastAdvert = new();
    private BaseWindow? _top;
    private int _acts;
    private bool _advertTaken;

    public WindowHand(bool adverts) => _adverts = adverts;

    /// <summary>Windows answered with their advert button.</summary>
    public int AdvertsTaken { get; private set; }

    /// <summary>True while a window covers the main screen (this act went to it).</summary>
    public bool Answer()
    {
        var top = WindowMgr.Instance.GetTopWindow();
        if (top == null || top is MainWindow)
        {
            _top = null;
            return false;
        }
        if (top != _top)
        {
            _top = top;
            _acts = 0;
            _advertTaken = false;
        }
        _acts++;
        if (!top.hasOpen) return true;
        if (_acts > StuckLimit)
        {
            top.CloseWindow();
            return true;
        }
        if (top.WindowName == ConfirmWindowName && Press(top, ConfirmYes)) return true;
        if (top.WindowName == WheelWindowName && SpinMgr.Instance.FirstSpin && Press(top, WheelFirstSpin)) return true;
        if (RewardButtons.TryGetValue(top.WindowName, out var buttons))
        {
            if (_adverts && !_advertTaken && WantsAdvert(top.WindowName))
            {
                if (Press(top, buttons.Advert))
                {
                    _advertTaken = true;
                    _lastAdvert[top.WindowName] = Runtime.Clock.Time;
                    AdvertsTaken++;
                    return true;
                }
                if (_acts <= AdvertPatience) return true;
            }
            if (Press(top, buttons.Plain)) return true;
        }
        WindowMgr.Instance.OnBackPressed();
        return true;
    }

    // A window that comes straight back after its advert (the boost window does) gets its plain
    // button; the income boost is watched for when it has run out, as a player tops it up.
    private bool WantsAdvert(string window)
    {
        if (_lastAdvert.TryGetValue(window, out var at) && Runtime.Clock.Time - at < AdvertAgain) return false;
        return window != "BoostWindow" || !BoostRunning();
    }

    public static bool BoostRunning() => BonusMgr.Instance.GetBonusInfo(BonusType.Boost) is { BonusTime: > 0 };

    /// <summary>Clicks the button at the path under the window when it would take a click.</summary>
    public static bool Press(BaseWindow window, string path) => Press(window.SceneObject.Find(path)?.GetComponent<Button>());

    public static bool Press(Button? button)
    {
        if (button == null || !button.IsInteractable()) return false;
        button.OnClick.Invoke();
        return true;
    }
}
