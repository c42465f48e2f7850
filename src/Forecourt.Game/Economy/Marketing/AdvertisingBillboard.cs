using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Economy.Marketing;

/// <summary>
/// The station billboard as the marketing upgrades see it: it keeps the index of its current look,
/// announces a new look when asked to, and shows or hides its tip arrow. Views derive from it to draw.
/// </summary>
public class AdvertisingBillboard : Component
{
    public const string TAG = "Advertising";

    private readonly MsgTable _msgs;

    public AdvertisingBillboard() => _msgs = new MsgTable().On<bool>(SendType.RefreshAdTipArrow, OnRefreshAdTipArrow);

    /// <summary>The look on show; −1 before the first.</summary>
    public int CurrentLook { get; private set; } = -1;

    public bool IsTipShown { get; private set; }

    /// <summary>Shows look <paramref name="index"/>; a change announced with <paramref name="isShowTip"/> opens the celebration.</summary>
    public void SetSkin(int index, bool isShowTip)
    {
        if (index != CurrentLook)
        {
            CurrentLook = index;
            if (isShowTip) Send.SendMsg(SendType.NewAdvertisingWin, index);
        }
        ShowLook(index);
    }

    /// <summary>Draws look <paramref name="index"/> of the current station.</summary>
    protected virtual void ShowLook(int index) { }

    protected virtual void ShowTipArrow(bool show) { }

    protected override void OnEnable() => _msgs.Register();

    protected override void OnDisable() => _msgs.Unregister();

    private void OnRefreshAdTipArrow(bool show)
    {
        IsTipShown = show;
        ShowTipArrow(show);
    }
}
