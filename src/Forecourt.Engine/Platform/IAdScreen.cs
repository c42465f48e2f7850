namespace Forecourt.Engine.Platform;

/// <summary>The game's own full-screen card, on which a network without a screen shows its adverts.</summary>
public interface IAdScreen
{
    /// <summary>
    /// Puts an advert on screen (main thread). <paramref name="onFinished"/> runs once when it goes
    /// away: true when it was watched to the end, false when it was closed early.
    /// </summary>
    void Show(AdKind kind, Action<bool> onFinished);
}
