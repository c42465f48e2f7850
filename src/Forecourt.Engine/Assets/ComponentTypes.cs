/*
 * Resolves a type name to a component class that can be instantiated, using static indexes that
 * grow on demand. Find tries the indexes, then adds assemblies loaded since the last scan, then
 * loads the Forecourt.*.dll files from the program folder once and scans again, stopping at the
 * first hit or ambiguity. Classes that cannot be instantiated are recorded separately, so that a
 * failed search can give the reason. One lock guards this state; Find holds it while the private
 * helpers run.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Assets;

/// <summary>
/// Finds component classes by name ("MeshRenderer" or "Forecourt.Engine.Rendering.MeshRenderer")
/// across the loaded assemblies. On a miss it also loads the program's own assemblies from the
/// program folder, so a template can name a game class before game code has run.
/// </summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static readonly HashSet<Assembly> Scanned = new();
    private static readonly Dictionary<string, Type> ByFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> BySimpleName = new(StringComparer.Ordinal);
    // Component classes a template cannot make, by simple and full name, with the reason.
    private static readonly Dictionary<string, string> Unusable = new(StringComparer.Ordinal);
    private static bool _probedFolder;

    /// <summary>The component type of that name, or null with the reason.</summary>
    public static Type? Find(string name, out string error)
    {
        lock (Gate)
        {
            var type = Lookup(name, out error);
            // An ambiguous name stops here with its error set; an unknown name leaves the error
            // empty and goes on to the wider steps.
            if (type != null || error.Length > 0) return type;
            // With no new types a second lookup would miss again, so it is skipped.
            if (ScanLoaded() > 0)
            {
                type = Lookup(name, out error);
                if (type != null || error.Length > 0) return type;
            }
            if (!_probedFolder)
            {
                // Set before the load, so the folder is tried only once per process, even if
                // nothing in it loads.
                _probedFolder = true;
                LoadProgramAssemblies();
                ScanLoaded();
                type = Lookup(name, out error);
                if (type != null || error.Length > 0) return type;
            }
            // Read last, so a usable class of the same simple name wins over an unusable one.
            error = Unusable.TryGetValue(name, out var reason) ? $"component type {name} {reason}" : $"unknown component type {name}";
            return null;
        }
    }

    private static Type? Lookup(string name, out string error)
    {
        error = "";
        // A class outside a namespace has equal full and simple names, so it is found here even if
        // another class shares the simple name.
        if (ByFullName.TryGetValue(name, out var type)) return type;
        if (!BySimpleName.TryGetValue(name, out var list)) return null;
        if (list.Count == 1) return list[0];
        error = $"component type name {name} is ambiguous ({string.Join(", ", list.Select(t => t.FullName))}); use the full name";
        return null;
    }

    /// <summary>
    /// Returns how many usable classes were added; unusable ones do not count, as they cannot turn
    /// a miss into a hit.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptAssemblies.Justification)]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = KeptAssemblies.Justification)]
    private static int ScanLoaded()
    {
        var added = 0;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            // Add returns false for an assembly already examined, so its classes are not listed
            // twice, which would make their simple names ambiguous.
            if (assembly.IsDynamic || !Scanned.Add(assembly)) continue;
            if (!References(assembly, typeof(Component).Assembly)) continue;
            foreach (var type in TypesOf(assembly))
            {
                if (type == null || !typeof(Component).IsAssignableFrom(type)) continue;
                // The first failing test gives the reason: an abstract generic class is reported
                // as abstract. Non-public constructors are accepted because TemplateBuilder.Create
                // can call them.
                var reason = type.IsAbstract ? "is abstract"
                    : type.ContainsGenericParameters ? "is generic"
                    : type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) == null
                        ? "has no parameterless constructor"
                        : null;
                if (reason != null)
                {
                    Unusable[type.Name] = reason;
                    Unusable[type.FullName ?? type.Name] = reason;
                    continue;
                }
                ByFullName[type.FullName ?? type.Name] = type;
                if (!BySimpleName.TryGetValue(type.Name, out var list)) BySimpleName[type.Name] = list = new List<Type>(1);
                list.Add(type);
                added++;
            }
        }
        return added;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptAssemblies.Justification)]
    private static bool References(Assembly assembly, Assembly engine)
    {
        // An assembly does not list itself among its references, so the engine needs its own test.
        if (assembly == engine) return true;
        var engineName = engine.GetName().Name;
        foreach (var reference in assembly.GetReferencedAssemblies())
            if (reference.Name == engineName) return true;
        return false;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptAssemblies.Justification)]
    private static Type?[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types that failed to load are null entries in this array, which ScanLoaded skips.
            return e.Types;
        }
    }

    private static void LoadProgramAssemblies()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "Forecourt.*.dll"))
            {
                // Caught per file, so one bad file does not keep the rest from loading.
                try
                {
                    Assembly.Load(AssemblyName.GetAssemblyName(file));
                }
                catch (Exception e) when (e is IOException or BadImageFormatException or FileLoadException)
                {
                    // Not a loadable assembly of ours; the name stays unknown.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable program folder leaves only the assemblies already loaded.
        }
    }
}
