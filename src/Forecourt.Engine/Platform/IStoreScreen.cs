namespace Forecourt.Engine.Platform;

/// <summary>The game's own confirm dialog, on which a store without a dialog asks the player.</summary>
public interface IStoreScreen
{
    /// <summary>Asks whether to buy the product (main thread); <paramref name="onAnswer"/> runs once with the answer.</summary>
    void Confirm(string productId, Action<bool> onAnswer);
}
