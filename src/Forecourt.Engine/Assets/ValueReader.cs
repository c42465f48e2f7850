/*
 * Writes JSON values into the members of live objects, choosing each conversion by the member's
 * declared type first and the kind of JSON value second. Fill looks up a slot for each key and
 * hands its value to Read, which passes it to the helper for that type; nested objects go back
 * through Fill, and list items and dictionary values back through Read. The helpers throw
 * TemplateValueException for a value they cannot use, and the nearest Fill turns it into a report,
 * so one bad member does not stop the next. The ReadContext passed along supplies the store, the
 * report sink and the objects that references start from.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Assets;

/// <summary>
/// Turns JSON values into member values: numbers, bools, strings, enums by name, vectors and
/// colours as arrays (or "#RRGGBBAA"), lists, arrays, dictionaries, nested objects member by
/// member, named resources (<see cref="TemplateValues"/>) and references to objects of the same
/// template ({"ref": "Top/btnClose", "component": "Button"}).
/// </summary>
internal static class ValueReader
{
    /// <summary>
    /// The error text in ReadReference spells this key out by hand, so a change here needs one
    /// there too.
    /// </summary>
    public const string RefKey = "ref";
    public const string ComponentKey = "component";

    /// <summary>Fills the members named in a JSON object; keys in <paramref name="skip"/> are left alone.</summary>
    public static void Fill(object target, JsonElement members, ReadContext context, string? skip = null)
    {
        // The runtime type is used, so members of a subclass are found even when the caller holds
        // a base type. Keys are handled in file order, and a key that occurs twice is written
        // twice, leaving the later value.
        var type = target.GetType();
        foreach (var member in members.EnumerateObject())
        {
            if (skip != null && member.NameEquals(skip)) continue;
            // "@type" writes a member called "type", whose plain key names the component's class.
            var name = member.Name.StartsWith('@') ? member.Name[1..] : member.Name;
            var slot = MemberSlot.Find(type, name);
            if (slot == null)
            {
                context.Report($"{type.Name} has no member {member.Name}");
                continue;
            }
            try
            {
                // A member without a setter can still take values if it already holds a list that
                // can grow: that list is refilled in place, so others holding it see the new
                // items. Arrays also implement IList but have a fixed size, so they end in the
                // report instead.
                if (slot.CanSet) slot.Set(target, Read(member.Value, slot.Type, context));
                else if (slot.Get(target) is IList list && !list.IsReadOnly && !list.IsFixedSize) FillList(list, ElementType(slot.Type), member.Value, context);
                else context.Report($"{type.Name}.{slot.Name} cannot be set");
            }
            catch (TemplateValueException e)
            {
                context.Report($"{type.Name}.{slot.Name}: {e.Message}");
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps an exception thrown inside an invoked constructor or setter,
                // and the wrapper's own message says nothing of the cause, so the inner message is
                // preferred.
                context.Report($"{type.Name}.{slot.Name}: {e.InnerException?.Message ?? e.Message}");
            }
            catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or InvalidCastException)
            {
                // Conversions of numbers the format allows but the member cannot hold (1e400, a float too big for an int).
                context.Report($"{type.Name}.{slot.Name}: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Converts one value for a member, item or dictionary entry of the given type. The order of
    /// the tests matters: special types must be caught before the general object case near the end,
    /// which would try to construct them. A value that no branch accepts ends in the exception on
    /// the last line.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptAssemblies.Justification)]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptAssemblies.Justification)]
    public static object? Read(JsonElement e, Type type, ReadContext context)
    {
        // The clone stays readable after the JSON document it came from is disposed. As this
        // precedes the null test, a JSON null is also kept as an element.
        if (type == typeof(JsonElement)) return e.Clone();
        var underlying = Nullable.GetUnderlyingType(type);
        if (e.ValueKind == JsonValueKind.Null)
        {
            // Null suits reference types and nullable values: it clears an int? but is refused for
            // an int.
            if (!type.IsValueType || underlying != null) return null;
            throw new TemplateValueException($"null is not a {type.Name}");
        }
        // From here a nullable type is treated as the type it wraps; boxing makes the two results
        // the same.
        if (underlying != null) type = underlying;

        // A registered reader only takes over for strings. An object or array for the same type
        // falls through to the later branches.
        if (e.ValueKind == JsonValueKind.String && TemplateValues.TryGet(type, out var named))
            return named(e.GetString()!, context.Store);
        if (type == typeof(string))
            return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Expected("a string", e);
        if (type == typeof(bool))
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Expected("true or false", e),
            };
        if (type.IsEnum) return ReadEnum(e, type);
        if (IsNumber(type)) return ReadNumber(e, type);
        // Three numbers are Euler angles, while four go on to the numeric branch below and fill
        // the quaternion's own x, y, z and w. Without this case three numbers would be refused,
        // since no Quaternion constructor takes them.
        if (type == typeof(Quaternion) && e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 3)
            return EulerMath.ToQuaternion((Vector3)ReadNumeric(e, typeof(Vector3))!);
        // These types are looked up among existing objects and not built, so this must come before
        // the branch that creates an instance from a JSON object.
        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
            return ReadReference(e, type, context);
        if (type.IsArray)
        {
            var elementType = type.GetElementType()!;
            var items = ReadItems(e, elementType, context);
            var array = Array.CreateInstance(elementType, items.Count);
            for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        if (IsListType(type))
        {
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(ElementType(type)))!;
            FillList(list, ElementType(type), e, context);
            return list;
        }
        if (IsDictionaryType(type, out var keyType, out var valueType)) return ReadDictionary(e, keyType, valueType, context);
        // The pattern covers both kinds, so the constructor test applies to arrays and strings
        // alike. An empty array finds no constructor and drops through to the error.
        if (e.ValueKind is JsonValueKind.Array or JsonValueKind.String && NumericConstructor(type, e) != null)
            return ReadNumeric(e, type);
        if (e.ValueKind == JsonValueKind.Object && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null) && !type.IsAbstract)
        {
            // A struct is boxed here, and Fill writes into that same box. Unboxing it into a typed
            // variable first would leave the changes in a copy. Fill reports bad members itself,
            // so the object is still returned with the rest filled in.
            var value = Activator.CreateInstance(type)!;
            Fill(value, e, context);
            return value;
        }
        throw new TemplateValueException($"cannot read a {type.Name} from {Describe(e)}");
    }

    private static object ReadEnum(JsonElement e, Type type)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var number)) return Enum.ToObject(type, number);
        // Enum.TryParse also accepts digits and comma-separated names, so a parsed value must be a
        // defined one, unless the enum is marked as flags, where a combination need not have a
        // name of its own.
        if (e.ValueKind == JsonValueKind.String && Enum.TryParse(type, e.GetString(), ignoreCase: true, out var value)
            && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), false)))
            return value;
        throw new TemplateValueException($"{Describe(e)} is not a {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
    }

    /// <summary>
    /// ReadNumber handles float, double and decimal itself and converts the others from long, so a
    /// type added here must be one that Convert.ChangeType can produce from a long.
    /// </summary>
    private static bool IsNumber(Type type) =>
        type == typeof(float) || type == typeof(double) || type == typeof(int) || type == typeof(long) ||
        type == typeof(short) || type == typeof(byte) || type == typeof(uint) || type == typeof(ulong) ||
        type == typeof(ushort) || type == typeof(sbyte) || type == typeof(decimal);

    private static object ReadNumber(JsonElement e, Type type)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Expected("a number", e);
        if (type == typeof(float)) return FiniteFloat(e);
        if (type == typeof(double)) return FiniteDouble(e);
        if (type == typeof(decimal))
            return e.TryGetDecimal(out var money) ? money : throw new TemplateValueException($"{e.GetRawText()} is out of range for Decimal");
        // Integers are read as long first and narrowed afterwards, which separates two errors: 2.5
        // is not a whole number, while 300 for a byte is whole but overflows in the conversion
        // below.
        if (!e.TryGetInt64(out var whole)) throw new TemplateValueException($"{e.GetRawText()} is not a whole number");
        try
        {
            return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw new TemplateValueException($"{whole} is out of range for {type.Name}");
        }
    }

    /// <summary>Vectors, colours and small number records: an array of numbers for a constructor, or a hex colour.</summary>
    private static object? ReadNumeric(JsonElement e, Type type)
    {
        // The constructor found has at least as many parameters as there are values, so the loop
        // at the end never drops one.
        var ctor = NumericConstructor(type, e) ?? throw new TemplateValueException($"cannot read a {type.Name} from {Describe(e)}");
        var parameters = ctor.GetParameters();
        var args = new object?[parameters.Length];
        float[] values;
        if (e.ValueKind == JsonValueKind.String)
        {
            if (!Color.TryParseHex(e.GetString()!, out var c)) throw new TemplateValueException($"\"{e.GetString()}\" is not a colour (#RRGGBB or #RRGGBBAA)");
            values = new[] { c.R, c.G, c.B, c.A };
        }
        else
        {
            values = new float[e.GetArrayLength()];
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Number) throw Expected("numbers", item);
                values[i++] = FiniteFloat(item);
            }
        }
        for (var i = 0; i < parameters.Length; i++)
        {
            // Missing trailing values take the constructor's defaults: [1, 0.5, 0] for a Color
            // leaves alpha at 1.
            if (i >= values.Length) { args[i] = parameters[i].DefaultValue; continue; }
            // Converting a float to an int parameter rounds to the nearest whole number, with
            // halves going to the even one, so 2.5 becomes 2.
            args[i] = Convert.ChangeType(values[i], parameters[i].ParameterType, CultureInfo.InvariantCulture);
        }
        return ctor.Invoke(args);
    }

    /// <summary>The number, refused when it is too large to hold (it would read as infinity).</summary>
    internal static double FiniteDouble(JsonElement e)
    {
        var value = e.GetDouble();
        return double.IsFinite(value) ? value : throw new TemplateValueException($"{e.GetRawText()} is out of range");
    }

    /// <summary>
    /// The range is checked on the double, before the cast: 1e39 is finite as a double but would
    /// turn into infinity as a float.
    /// </summary>
    internal static float FiniteFloat(JsonElement e)
    {
        var value = FiniteDouble(e);
        return Math.Abs(value) <= float.MaxValue ? (float)value : throw new TemplateValueException($"{e.GetRawText()} is out of range for Single");
    }

    /// <summary>A constructor of only number parameters that takes as many values as the array holds (four for a hex colour).</summary>
    // Vectors are the framework's own types: their constructors are kept for the loader by name.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(Vector2))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(Vector3))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(Vector4))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(Quaternion))]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptAssemblies.Justification)]
    private static ConstructorInfo? NumericConstructor(Type type, JsonElement e)
    {
        // A string counts as four values because a hex colour always yields four channels, even
        // when written with six digits. Any other kind gives -1 and so no constructor.
        var count = e.ValueKind == JsonValueKind.String ? 4 : e.ValueKind == JsonValueKind.Array ? e.GetArrayLength() : -1;
        if (count <= 0) return null;
        ConstructorInfo? best = null;
        foreach (var ctor in type.GetConstructors())
        {
            var parameters = ctor.GetParameters();
            if (parameters.Length < count) continue;
            var fits = true;
            for (var i = 0; i < parameters.Length && fits; i++)
                fits = (parameters[i].ParameterType == typeof(float) || parameters[i].ParameterType == typeof(double) ||
                        parameters[i].ParameterType == typeof(int)) && (i < count || parameters[i].HasDefaultValue);
            if (!fits) continue;
            // An exact match wins at once; a longer constructor whose extra parameters have
            // defaults is only a fallback, and the first such one is kept. Three numbers thus
            // reach Color's four-parameter constructor, but two do not, as its third parameter has
            // no default.
            if (parameters.Length == count) return ctor;
            best ??= ctor;
        }
        return best;
    }

    /// <summary>
    /// Finds the object first, then returns the object, its transform or one of its components,
    /// depending on the member's type. The target must already exist when this runs, since a path
    /// that finds nothing is an error and is not retried.
    /// </summary>
    private static object ReadReference(JsonElement e, Type type, ReadContext context)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(RefKey, out var pathElement) || pathElement.ValueKind != JsonValueKind.String)
            throw new TemplateValueException($"expected a reference {{\"ref\": \"path\"}}, found {Describe(e)}");
        var path = pathElement.GetString()!;
        var target = Resolve(path, context) ?? throw new TemplateValueException($"no object at \"{path}\"");
        if (type == typeof(SceneObject)) return target;
        if (typeof(Transform).IsAssignableFrom(type))
            return type.IsInstanceOfType(target.Transform) ? target.Transform : throw new TemplateValueException($"\"{path}\" has no {type.Name}");

        var wanted = type;
        if (e.TryGetProperty(ComponentKey, out var componentElement))
        {
            if (componentElement.ValueKind != JsonValueKind.String) throw Expected("a component type name", componentElement);
            var named = ComponentTypes.Find(componentElement.GetString()!, out var error) ?? throw new TemplateValueException(error);
            // The named type may only narrow the member's own type; otherwise the component found
            // could not be assigned to the member.
            if (!type.IsAssignableFrom(named)) throw new TemplateValueException($"{named.Name} is not a {type.Name}");
            wanted = named;
        }
        // With several matches the first in the object's component order is taken, and destroyed
        // ones are passed over.
        foreach (var component in target.Components)
            if (wanted.IsInstanceOfType(component) && !component.IsDestroyed) return component;
        throw new TemplateValueException($"no {wanted.Name} on \"{path}\"");
    }

    /// <summary>"" is the template's root, "." the object being read, "./a/b" below it, anything else a path from the root.</summary>
    private static SceneObject? Resolve(string path, ReadContext context)
    {
        // Paths relative to the owner are settled before the scope is needed, so they also work
        // when the context has no scope. A missing owner gives null, which the caller reports as
        // no object at that path.
        if (path == ".") return context.Owner;
        if (path.StartsWith("./", StringComparison.Ordinal)) return context.Owner?.Find(path[2..]);
        if (context.Scope == null) throw new TemplateValueException("references are only valid inside a template");
        return path.Length == 0 ? context.Scope : context.Scope.Find(path);
    }

    /// <summary>
    /// Reads the whole array or fails as a whole. The position is put in front of the message, and
    /// nested lists add theirs in turn: [1, "x"] for a list of int gives "[1]: expected a number",
    /// counting from zero.
    /// </summary>
    private static List<object?> ReadItems(JsonElement e, Type elementType, ReadContext context)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Expected("an array", e);
        var items = new List<object?>(e.GetArrayLength());
        var index = 0;
        foreach (var item in e.EnumerateArray())
        {
            try
            {
                items.Add(Read(item, elementType, context));
            }
            catch (TemplateValueException ex)
            {
                throw new TemplateValueException($"[{index}]: {ex.Message}");
            }
            index++;
        }
        return items;
    }

    private static void FillList(IList list, Type elementType, JsonElement e, ReadContext context)
    {
        // Reading everything before clearing keeps the old contents when an item is bad. On
        // success the new items replace the old ones and are not appended.
        var items = ReadItems(e, elementType, context);
        list.Clear();
        foreach (var item in items) list.Add(item);
    }

    private static object ReadDictionary(JsonElement e, Type keyType, Type valueType, ReadContext context)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Expected("an object", e);
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        foreach (var member in e.EnumerateObject())
        {
            object key;
            // JSON keys are text, so only string, int and enum keys can be made from them. Enum
            // names match in any case, and one unusable key rejects the whole dictionary.
            if (keyType == typeof(string)) key = member.Name;
            else if (keyType == typeof(int) && int.TryParse(member.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) key = n;
            else if (keyType.IsEnum && Enum.TryParse(keyType, member.Name, true, out var k)) key = k!;
            else throw new TemplateValueException($"\"{member.Name}\" is not a {keyType.Name} key");
            try
            {
                // Assigning through the indexer lets a repeated key overwrite the earlier entry,
                // where Add would throw.
                dictionary[key] = Read(member.Value, valueType, context);
            }
            catch (TemplateValueException ex)
            {
                throw new TemplateValueException($"[{member.Name}]: {ex.Message}");
            }
        }
        return dictionary;
    }

    /// <summary>
    /// List&lt;T&gt; implements each of these interfaces, so the List&lt;T&gt; that Read creates
    /// fits a member declared as any of them. A type added here must keep that true.
    /// </summary>
    private static bool IsListType(Type type)
    {
        if (!type.IsGenericType) return false;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>) ||
               definition == typeof(ICollection<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>);
    }

    private static Type ElementType(Type type) =>
        type.IsArray ? type.GetElementType()! : type.IsGenericType ? type.GetGenericArguments()[0] : typeof(object);

    private static bool IsDictionaryType(Type type, out Type keyType, out Type valueType)
    {
        // Out parameters must be set on every path, so these stand in when the answer is false and
        // mean nothing then.
        keyType = valueType = typeof(object);
        if (!type.IsGenericType) return false;
        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(Dictionary<,>) && definition != typeof(IDictionary<,>) && definition != typeof(IReadOnlyDictionary<,>)) return false;
        var args = type.GetGenericArguments();
        keyType = args[0];
        valueType = args[1];
        return true;
    }

    /// <summary>
    /// Returns the exception without throwing it, so callers can use it in throw expressions inside
    /// conditionals and switches.
    /// </summary>
    private static TemplateValueException Expected(string what, JsonElement e) => new($"expected {what}, found {Describe(e)}");

    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Number => e.GetRawText(),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        _ => e.ValueKind.ToString().ToLowerInvariant(),
    };
}
