/*
 * Draws one station's card and passes its clicks on. SetData ties the card to a station: it finds
 * the controls, fills the order number and level, loads the flag, draws the state and binds both
 * buttons. Refresh then picks one of two looks from station.state and can be called at any time,
 * doing nothing before SetData. Choosing an unlocked station goes straight to TryChoose, while
 * unlocking passes through ConfirmWindow first.
 */
using System.Globalization;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Windows.Common;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>One station's card in the station window: its flag, number, name and unlock button.</summary>
public sealed class StationItemView : Component
{
    public const string LOCK_FLAG = "lockFlag";
    public const string UNKNOWN_NAME = "???";

    public Button? btnCard;
    public Image? imgCard;
    public Button? btnUnlock;
    public SceneObject? animLight;
    public Animator? shinyAnim;
    public Text? txtUnlock;
    public SceneObject? imgChoose;
    public Image? imgOrder;
    public Text? txtOrder;
    public Image? imgFlag;
    public SceneObject? imgLock;
    public Text? txtLv;
    public Text? txtDes;

    private StationInfo? _station;
    private Sprite? _flag;
    private Sprite? _lockFlag;
    private bool _found;

    public StationInfo? Station => _station;

    private void FindControls()
    {
        if (_found) return;
        // Marked before the lookups: a control missing from the template is not searched for again
        // and stays null.
        _found = true;
        var root = SceneObject;
        btnCard = GetComponent<Button>();
        imgCard = GetComponent<Image>();
        btnUnlock = Util.GetChildControl<Button>(root, "btnUnlock");
        animLight = root.Find("btnUnlock/AnimLight");
        shinyAnim = btnUnlock?.SceneObject.GetComponent<Animator>();
        txtUnlock = Util.GetChildControl<Text>(root, "btnUnlock/txtUnlock");
        imgChoose = root.Find("imgChoose");
        imgOrder = Util.GetChildControl<Image>(root, "imgOrder");
        txtOrder = Util.GetChildControl<Text>(root, "imgOrder/txtOrder");
        imgFlag = Util.GetChildControl<Image>(root, "imgFlag");
        imgLock = root.Find("imgLock");
        txtLv = Util.GetChildControl<Text>(root, "imgLock/txtlv");
        txtDes = Util.GetChildControl<Text>(root, "txtDes");
        _lockFlag = LocalAssetMgr.Instance.Load_UISprite("UI", LOCK_FLAG);
    }

    public void SetData(StationInfo station)
    {
        FindControls();
        _station = station;
        if (txtOrder != null) txtOrder.Value = station.GetOrder();
        if (txtLv != null) txtLv.Value = "LV." + station.GetUnlockLevel().ToString(CultureInfo.InvariantCulture);
        // Loaded once and kept, so a card must stay with the same station; StationWindow sees to
        // that by pairing card and station by index.
        _flag ??= LocalAssetMgr.Instance.Load_UISprite("UI", station.strName);
        Refresh();
        UiButtons.Bind(btnUnlock, () => AskUnlock(station));
        UiButtons.Bind(btnCard, station.TryChoose);
    }

    public const string UNLOCK_QUESTION = "Unlock {0} for {1}? You will move there.";

    // Unlocking spends the gold and moves the player: asked once, the back key being no.
    private static void AskUnlock(StationInfo station)
    {
        // Checked before asking, so no question appears for a station that cannot be unlocked;
        // TryUnlock is handed over as a callback and not run here.
        if (!station.CanUnlock()) return;
        ConfirmWindow.Ask(UnlockQuestion(station), station.TryUnlock);
    }

    public static string UnlockQuestion(StationInfo station)
    {
        // A name equal to its key means no separate translation was found. It is lowered first
        // because ToTitleCase leaves words wholly in capitals alone: "AUSTRIA" becomes "austria",
        // then "Austria".
        var name = RefLanguage.GetValue(station.strName);
        // The station keys are capitals ("AUSTRIA"); a sentence names it as a word.
        if (name == station.strName) name = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(name.ToLowerInvariant());
        // Replace, unlike string.Format, does not throw on a stray brace in a translation.
        return RefLanguage.GetValue(UNLOCK_QUESTION)
            .Replace("{0}", name, StringComparison.Ordinal)
            .Replace("{1}", station.GetCost().ToRoundString(), StringComparison.Ordinal);
    }

    public void Refresh()
    {
        var station = _station;
        if (station == null) return;
        FindControls();
        // InUse and Unlock differ only in the imgChoose mark. CanUnlock shows the real name, flag
        // and unlock button; any other state shows ???, the lock flag and the level needed.
        switch (station.state)
        {
            case StationState.InUse:
                UnlockedLook(station);
                Util.SetActiveExten(imgChoose, true);
                break;
            case StationState.Unlock:
                UnlockedLook(station);
                Util.SetActiveExten(imgChoose, false);
                break;
            case StationState.CanUnlock:
                LockedLook(station, true);
                break;
            default:
                LockedLook(station, false);
                break;
        }
    }

    /// <summary>
    /// Leaves imgChoose to the caller, whereas LockedLook turns it off itself.
    /// </summary>
    private void UnlockedLook(StationInfo station)
    {
        if (imgFlag != null) imgFlag.Sprite = _flag;
        Util.SetText(txtDes, station.strName);
        Util.SetActiveExten(btnUnlock?.SceneObject, false);
        Util.SetActiveExten(imgLock, false);
        if (btnCard != null) btnCard.Interactable = true;
        SetColors(UiColors.CardUnlocked, UiColors.BadgeUnlocked);
    }

    /// <summary>
    /// unlockable comes from the state and decides what is shown; CanUnlock() is asked separately
    /// and decides whether the button can be pressed and shines, so an unlock button may be visible
    /// yet disabled.
    /// </summary>
    private void LockedLook(StationInfo station, bool unlockable)
    {
        if (unlockable) Util.SetText(txtDes, station.strName);
        else if (txtDes != null) txtDes.Value = UNKNOWN_NAME;
        Util.SetActiveExten(btnUnlock?.SceneObject, unlockable);
        var canUnlock = station.CanUnlock();
        if (btnUnlock != null) btnUnlock.Interactable = canUnlock;
        if (txtUnlock != null) txtUnlock.Value = RefLanguage.GetValue("UNLOCK!") + "\n" + CoinText.Of(station.GetCost().ToString());
        Util.SetActiveExten(imgLock, !unlockable);
        Util.SetActiveExten(imgChoose, false);
        if (btnCard != null) btnCard.Interactable = false;
        shinyAnim?.SetBool(ButtonLook.SHINY, canUnlock);
        Util.SetActiveExten(animLight, canUnlock);
        if (imgFlag != null) imgFlag.Sprite = unlockable ? _flag : _lockFlag;
        SetColors(UiColors.CardLocked, UiColors.BadgeLocked);
    }

    private void SetColors(Forecourt.Engine.Color card, Forecourt.Engine.Color badge)
    {
        if (imgCard != null) imgCard.Color = card;
        if (imgOrder != null) imgOrder.Color = badge;
    }
}
