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

    /// <summary>An opportunity to show an interstitial; the placement is not used.</summary>
    public void Show_Inter(AdType type) { }
}
