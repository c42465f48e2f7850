using Forecourt.Engine;
using Forecourt.Engine.Platform;

namespace Forecourt.Game.UI.Windows.Services;

/// <summary>Where a store without a dialog of its own asks the player: the game's confirm dialog.</summary>
public sealed class StoreDialogScreen : IStoreScreen
{
    public void Confirm(string productId, Action<bool> onAnswer)
    {
        var dialog = StoreDialogWindow.Instance;
        if (dialog == null)
        {
            Runtime.LogError("Store dialog missing: the purchase is cancelled");
            onAnswer(false);
            return;
        }
        dialog.Ask(productId, onAnswer);
    }
}
