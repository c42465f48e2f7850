namespace Forecourt.Engine.Platform;

/// <summary>
/// One advert of a network. Loading makes it loaded some time later, or fails once with a message;
/// it stays loaded until shown. A rewarded advert earns its reward at most once, before or after its
/// close. Events may come on any thread.
/// </summary>
public interface IAdvert
{
    AdKind Kind { get; }

    string AdUnitId { get; }

    bool IsLoaded { get; }

    void Load();

    /// <summary>Shows the loaded advert; one that is not loaded fails to show.</summary>
    void Show();

    /// <summary>Drops the advert; it raises nothing afterwards.</summary>
    void Destroy();

    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeavingApplication;
    event Action? EarnedReward;
    event Action<string>? FailedToShow;
}
