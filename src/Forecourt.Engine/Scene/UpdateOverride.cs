using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Forecourt.Engine.Assets;

namespace Forecourt.Engine.Scene;

/// <summary>Remembers per type whether a component overrides the per-frame callback, so idle ones cost nothing.</summary>
internal static class UpdateOverride
{
    private static readonly Dictionary<Type, bool> Cache = new();

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptAssemblies.Justification)]
    public static bool HasUpdate(Type type)
    {
        if (Cache.TryGetValue(type, out var has)) return has;
        // Looked up by signature: a component may have other methods of that name (OnUpdate(float)).
        var method = type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null,
            Type.EmptyTypes, null);
        has = method != null && method.DeclaringType != typeof(Component);
        Cache[type] = has;
        return has;
    }
}
