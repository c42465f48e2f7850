namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// One stored preference. A struct, so overwriting a key allocates nothing. A string may be held as
/// the number it is the text of (<see cref="OfNumberText"/>): its text is made when it is read or
/// written to the file, so a number that changes often costs no string per change.
/// </summary>
public readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private readonly string? _text;
    private readonly double _number;
    private readonly bool _isNumber;

    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? text, double number = 0d, bool isNumber = false)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        _text = text;
        _number = number;
        _isNumber = isNumber;
    }

    public PreferenceKind Kind { get; }
    public int Int { get; }
    public float Float { get; }

    /// <summary>The string; for a number held as its text, <see cref="NumberText.Format"/> of it, made now.</summary>
    public string? Text => _isNumber ? NumberText.Format(_number) : _text;

    /// <summary>
    /// Appends the string as the file holds it, escaped; a number held as text is written straight
    /// from the number (its round-trip text needs no escaping), making no string.
    /// </summary>
    public void AppendText(System.Text.StringBuilder text)
    {
        if (_isNumber) text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{_number:R}");
        else PreferenceTextEscaping.Append(text, _text ?? "");
    }

    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue OfString(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>The string <see cref="NumberText.Format"/>(<paramref name="value"/>), held as the number.</summary>
    public static PreferenceValue OfNumberText(double value) => new(PreferenceKind.String, 0, 0f, null, value, isNumber: true);

    /// <summary>
    /// Floats compare by bits so NaN equals itself and -0 differs from 0, as the file would tell. Two
    /// numbers held as text compare as their texts would (the round-trip text differs exactly when the
    /// bits do, NaNs aside) without making them.
    /// </summary>
    public bool Equals(PreferenceValue other) =>
        Kind == other.Kind && Kind switch
        {
            PreferenceKind.Int => Int == other.Int,
            PreferenceKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => _isNumber && other._isNumber
                ? BitConverter.DoubleToInt64Bits(_number) == BitConverter.DoubleToInt64Bits(other._number) || (double.IsNaN(_number) && double.IsNaN(other._number))
                : string.Equals(Text, other.Text, StringComparison.Ordinal),
        };

    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    public override int GetHashCode() => Kind switch
    {
        PreferenceKind.Int => HashCode.Combine(Kind, Int),
        PreferenceKind.Float => HashCode.Combine(Kind, BitConverter.SingleToInt32Bits(Float)),
        _ => HashCode.Combine(Kind, Text),
    };

    public static bool operator ==(PreferenceValue left, PreferenceValue right) => left.Equals(right);
    public static bool operator !=(PreferenceValue left, PreferenceValue right) => !left.Equals(right);
}
