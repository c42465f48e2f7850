namespace Forecourt.Game.UI.Guide;

/// <summary>The first minute's hints, in the order they are shown; each is a bit of the saved progress.</summary>
public enum GuideStep
{
    TapCar = 0,
    OpenPump = 1,
    BuyPump = 2,
    OpenMarketing = 3,
    OpenCheckout = 4,
}
