using Forecourt.Engine.Rendering;
using Forecourt.Engine.UI;

namespace Forecourt.Engine.Assets;

/// <summary>
/// How a string in a template becomes a value of a type that is not text: a resource path or a
/// name. The engine registers its resource types (templates, sprites, sounds, materials, animator
/// controllers); other modules register theirs once at start-up (a UI sprite from "Atlas/UI/coin").
/// Objects and arrays are always read member by member. A reader returns null for a missing
/// resource (after the store's error line) and throws <see cref="TemplateValueException"/> for a
/// string it cannot use.
/// </summary>
public static class TemplateValues
{
    private static readonly Dictionary<Type, Func<string, ResourceStore, object?>> Readers = new();

    static TemplateValues()
    {
        Register((path, store) => store.LoadTemplate(path));
        Register((path, store) => store.LoadSpriteInfo(path));
        Register((path, store) => Sprites.Load(path, store));
        Register((path, store) => store.LoadClip(path));
        Register((path, store) => store.LoadAnimatorController(path));
        Register((name, store) => Materials.Get(name, store));
    }

    public static void Register<T>(Func<string, ResourceStore, T?> reader) where T : class
    {
        lock (Readers) Readers[typeof(T)] = (text, store) => reader(text, store);
    }

    internal static bool TryGet(Type type, out Func<string, ResourceStore, object?> reader)
    {
        lock (Readers) return Readers.TryGetValue(type, out reader!);
    }
}
