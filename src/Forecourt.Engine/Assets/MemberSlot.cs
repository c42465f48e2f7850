/*
 * Gives fields and properties one reflection-based interface, so that code filling an object by
 * member name need not tell them apart. Find looks a name up in the slots of a type, which Of
 * collects on first use and caches for the life of the process. A slot holds no target object; Get
 * and Set receive it on each call.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Forecourt.Engine.Assets;

/// <summary>A public field or property that a template may fill, found once per type.</summary>
internal sealed class MemberSlot
{
    private static readonly Dictionary<Type, MemberSlot[]> ByType = new();

    /// <summary>
    /// Each constructor sets exactly one of these two, which is what makes the null-forgiving
    /// access in Get and Set valid.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private MemberSlot(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
        CanSet = !field.IsInitOnly;
    }

    private MemberSlot(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
        CanSet = property.SetMethod is { IsPublic: true };
    }

    public string Name { get; }
    public Type Type { get; }
    /// <summary>False for read-only members; a read-only list is filled in place.</summary>
    public bool CanSet { get; }

    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    /// <summary>
    /// Does not test CanSet, so the caller must. A struct target has to be boxed by the caller and
    /// read back from that same box.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    /// <summary>The member of that name, matched exactly first and then ignoring case ("fieldOfView" finds FieldOfView).</summary>
    public static MemberSlot? Find(Type type, string name)
    {
        var slots = Of(type);
        foreach (var slot in slots)
            if (slot.Name == name) return slot;
        // Fields are listed before properties: with a field "speed" and a property "Speed",
        // "SPEED" gives the field, while "Speed" has already matched the property above.
        foreach (var slot in slots)
            if (string.Equals(slot.Name, name, StringComparison.OrdinalIgnoreCase)) return slot;
        return null;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptAssemblies.Justification)]
    private static MemberSlot[] Of(Type type)
    {
        lock (ByType)
        {
            if (ByType.TryGetValue(type, out var slots)) return slots;
            var list = new List<MemberSlot>();
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
                list.Add(new MemberSlot(field));
            // Indexers need arguments that Get does not pass, and a property without a public
            // getter could not be read, so neither becomes a slot.
            foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
                if (property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true })
                    list.Add(new MemberSlot(property));
            slots = list.ToArray();
            ByType[type] = slots;
            return slots;
        }
    }
}
