using System.Globalization;
using System.Reflection;

namespace Forecourt.Game.Services.Config;

/// <summary>
/// Reads and writes the fields of <see cref="JsonInfo"/> by name, as text. Values are written and read
/// in the invariant culture so stored overrides parse back the same on any machine.
/// </summary>
internal static class JsonInfoFields
{
    /// <summary>Every configuration field, in declaration order.</summary>
    public static readonly FieldInfo[] All = typeof(JsonInfo)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    private static readonly Dictionary<string, FieldInfo> ByName = All.ToDictionary(f => f.Name, StringComparer.Ordinal);

    public static FieldInfo? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The field's value in its stored text form ("1.25", "True").</summary>
    public static string Format(FieldInfo field, JsonInfo info) => field.GetValue(info) switch
    {
        float f => f.ToString(CultureInfo.InvariantCulture),
        int i => i.ToString(CultureInfo.InvariantCulture),
        bool b => b ? bool.TrueString : bool.FalseString,
        string s => s,
        var other => Convert.ToString(other, CultureInfo.InvariantCulture) ?? "",
    };

    public static bool IsSupported(FieldInfo field) =>
        field.FieldType == typeof(float) || field.FieldType == typeof(bool) ||
        field.FieldType == typeof(int) || field.FieldType == typeof(string);

    /// <summary>Converts <paramref name="text"/> to the field's type; false when it does not parse.</summary>
    public static bool TryConvert(FieldInfo field, string text, out object value)
    {
        var type = field.FieldType;
        if (type == typeof(float))
        {
            var ok = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f);
            value = f;
            return ok;
        }
        if (type == typeof(bool))
        {
            var ok = bool.TryParse(text, out var b);
            value = b;
            return ok;
        }
        if (type == typeof(int))
        {
            var ok = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i);
            value = i;
            return ok;
        }
        value = text;
        return type == typeof(string);
    }
}
