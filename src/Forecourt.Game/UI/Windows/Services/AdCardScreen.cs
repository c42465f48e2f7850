using Forecourt.Engine;
using Forecourt.Engine.Platform;

namespace Forecourt.Game.UI.Windows.Services;

/// <summary>Where a network without a screen of its own shows its adverts: the game's advert card.</summary>
public sealed class AdCardScreen : IAdScreen
{
    public void Show(AdKind kind, Action<bool> onFinished)
    {
        var card = AdCardWindow.Instance;
        if (card == null)
        {
            // Nothing could be watched, so nothing is earned; the network hears the advert closed.
            Runtime.LogError("Advert card missing: the advert closes unwatched");
            onFinished(false);
            return;
        }
        card.Play(kind, onFinished);
    }
}
