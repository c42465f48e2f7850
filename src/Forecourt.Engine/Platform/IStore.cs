namespace Forecourt.Engine.Platform;

/// <summary>The store of in-app products. Answers come on the main thread.</summary>
public interface IStore
{
    /// <summary>Buys <paramref name="productId"/>; <paramref name="onDone"/> tells whether it was bought.</summary>
    void Purchase(string productId, Action<bool> onDone);

    /// <summary>Looks for an earlier purchase of <paramref name="productId"/>; <paramref name="onDone"/> tells whether one was found.</summary>
    void Restore(string productId, Action<bool> onDone);

    /// <summary>Where a store has no dialog of its own (the desktop), it asks the player through this.</summary>
    IStoreScreen? Screen { get; set; }
}
