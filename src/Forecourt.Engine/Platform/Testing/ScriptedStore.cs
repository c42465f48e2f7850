/*
 * Answers purchases and restores on the caller's thread before the call returns, sharing one set
 * of owned products. A test can fill that set beforehand to imitate an earlier purchase.
 */
namespace Forecourt.Engine.Platform.Testing;

/// <summary>A store answered at once by the test's settings; it records every request.</summary>
public sealed class ScriptedStore : IStore
{
    public List<string> Requests { get; } = new();
    public HashSet<string> Owned { get; } = new();
    public bool PurchaseSucceeds { get; set; } = true;
    public IStoreScreen? Screen { get; set; }

    public void Purchase(string productId, Action<bool> onDone)
    {
        Requests.Add("purchase " + productId);
        // Added before the callback, so a Restore made inside it already finds the product; a
        // refused purchase leaves the set unchanged.
        if (PurchaseSucceeds) Owned.Add(productId);
        onDone(PurchaseSucceeds);
    }

    public void Restore(string productId, Action<bool> onDone)
    {
        Requests.Add("restore " + productId);
        onDone(Owned.Contains(productId));
    }
}
