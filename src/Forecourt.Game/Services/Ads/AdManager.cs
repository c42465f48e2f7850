using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Services.Ads;

/// <summary>
/// The game's only way to adverts. No advert network is attached yet: interstitial opportunities
/// pass without showing anything and no advert is ever on screen.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    /// <summary>An advert is on screen.</summary>
    public bool IsPlayAD { get; set; }

    /// <summary>Whether a rewarded advert is ready to play; always, until an advert network is attached.</summary>
    public bool Is_Ready_RV() => true;

    /// <summary>An opportunity to show an interstitial; the placement is not used.</summary>
    public void Show_Inter(AdType type) { }
}
