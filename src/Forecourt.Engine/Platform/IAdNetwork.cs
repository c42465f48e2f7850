namespace Forecourt.Engine.Platform;

/// <summary>
/// An advertising network: it is started once, then makes rewarded and interstitial adverts for
/// ad-unit identifiers. Every event of its adverts may be raised on any thread; callers hand them
/// to the main thread themselves.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Tells the network whether the player agreed to share data for adverts.</summary>
    void SetConsent(bool consented);

    /// <summary>Starts the network; <paramref name="onDone"/> may run on any thread.</summary>
    void Initialize(Action onDone);

    IAdvert CreateRewarded(string adUnitId);

    IAdvert CreateInterstitial(string adUnitId);

    /// <summary>
    /// Where a network has no screen of its own (the desktop), it shows its adverts through this;
    /// a network that draws its own adverts ignores it.
    /// </summary>
    IAdScreen? Screen { get; set; }

    /// <summary>The advert mode the player chose; a network of real adverts has no modes and ignores it.</summary>
    void SetMode(AdMode mode)
    {
    }
}
