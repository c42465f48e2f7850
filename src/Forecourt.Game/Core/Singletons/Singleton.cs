using Forecourt.Engine;

namespace Forecourt.Game.Core.Singletons;

/// <summary>A plain manager created on first use and kept for the whole process.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => Runtime.RegisterReset(() => _instance = null);

    public static T Instance => _instance ??= new T();

    /// <summary>Whether the instance exists yet; lets per-frame callers skip managers nobody has touched.</summary>
    public static bool HasInstance => _instance != null;

    /// <summary>
    /// Puts <paramref name="manager"/> in the slot in place of the one there (if any): a test stages a
    /// manager whole and places it, instead of reaching into the live one. The runtime's reset clears it.
    /// </summary>
    internal static void Place(T manager) => _instance = manager;
}
