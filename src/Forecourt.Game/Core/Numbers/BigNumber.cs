using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Numbers;

/// <summary>
/// An amount held as mantissa × 1000^exponent. Mutable: operations change this object and return it,
/// so callers copy before doing arithmetic on a value they do not own. A named value writes the
/// fields an operation changed through to the save store when the operation ends, so the store
/// never holds a value half-way through a normalisation.
/// </summary>
public sealed class BigNumber
{
    public const string NUMBER_KEY = "NUMBER_KEY";
    public const string UNITS_KEY = "UNITS_KEY";

    private const double Step = 1000d;
    private const double InverseStep = 0.001d;

    private readonly string? str;

    // The two store keys of a named value, built once rather than on every write.
    private readonly string? _numberKey;
    private readonly string? _unitsKey;

    private double m_number;
    private int m_units;

    // A named value writes both keys on its first change, so the store never holds half a value.
    private bool m_written;

    // Fields changed by the operation under way and not yet written through.
    private bool _numberTouched;
    private bool _unitsTouched;

    public BigNumber(double value) => ResetBigNum(value);

    public BigNumber(double value, int units) => SetNumber(value, units);

    /// <summary>Binds the value to <paramref name="name"/> and loads it; loading neither normalises nor writes.</summary>
    public BigNumber(double value, string? name)
    {
        str = name;
        if (name == null)
        {
            ResetBigNum(value);
            return;
        }
        _numberKey = NUMBER_KEY + name;
        _unitsKey = UNITS_KEY + name;
        m_number = LoadNumber(_numberKey, value);
        m_units = LocalSave.GetInt(_unitsKey, 0);
        m_written = LocalSave.HasKey(_numberKey) && LocalSave.HasKey(_unitsKey);
        // Amounts are never negative: a negative, infinite or not-a-number value, or a negative
        // exponent, would show as "-5K" or "NaNK"; it is reset and written back, the rest kept.
        if (m_number >= 0 && double.IsFinite(m_number) && m_units >= 0) return;
        Runtime.LogWarning(string.Format(CultureInfo.InvariantCulture, "Saved amount {0} {1} x 1000^{2} is not a valid amount; reset to {3}",
            name, m_number, m_units, value));
        m_written = false;
        ResetBigNum(value);
    }

    public BigNumber(BigNumber other)
    {
        m_number = other.m_number;
        m_units = other.m_units;
    }

    public double Number
    {
        get => m_number;
        set
        {
            SetMantissa(value);
            Commit();
        }
    }

    public int Units
    {
        get => m_units;
        set
        {
            SetExponent(value);
            Commit();
        }
    }

    public void ResetBigNum(double d)
    {
        Reset(d);
        Commit();
    }

    public BigNumber SetNumber(double d)
    {
        ResetBigNum(d);
        return this;
    }

    public BigNumber SetNumber(double d, int units)
    {
        SetMantissa(d);
        SetExponent(units);
        Balance();
        return Commit();
    }

    public BigNumber SetNumber(BigNumber b)
    {
        SetMantissa(b.m_number);
        SetExponent(b.m_units);
        return Commit();
    }

    public BigNumber Add(BigNumber b)
    {
        var d = Math.Abs(m_units - b.m_units);
        if (m_units > b.m_units)
        {
            SetMantissa(m_number + b.m_number * ToolMgr.Pow(InverseStep, d));
        }
        else
        {
            SetMantissa(b.m_number + m_number * ToolMgr.Pow(InverseStep, d));
            SetExponent(b.m_units);
        }
        Balance();
        return Commit();
    }

    public BigNumber Add(double x)
    {
        if (m_units != 0) x *= ToolMgr.Pow(InverseStep, m_units);
        SetMantissa(x + m_number);
        Balance();
        return Commit();
    }

    /// <summary>Subtracts, clamping at zero; a subtrahend more than five exponents smaller is ignored.</summary>
    public BigNumber Minus(BigNumber b)
    {
        if (m_units < b.m_units)
        {
            Reset(0);
        }
        else
        {
            var d = m_units - b.m_units;
            if (d <= 5) SetMantissa(m_number - b.m_number * ToolMgr.Pow(InverseStep, d));
        }
        if (m_number < 0)
        {
            SetMantissa(0);
            SetExponent(0);
        }
        Balance();
        StepDownBelowOne();
        return Commit();
    }

    public BigNumber Times(double f)
    {
        SetMantissa(m_number * f);
        if (f < 1) StepDownBelowOne();
        Balance();
        return Commit();
    }

    public BigNumber Times(BigNumber b)
    {
        SetMantissa(m_number * b.m_number);
        SetExponent(m_units + b.m_units);
        Balance();
        return Commit();
    }

    public void BalanceUnits()
    {
        Balance();
        Commit();
    }

    public void FixNumberLowerThan1000() => BalanceUnits();

    /// <summary>One step down when the mantissa fell below 1; never more than one.</summary>
    public void FixNumber()
    {
        StepDownBelowOne();
        Commit();
    }

    public void FixUnit()
    {
        StepDown();
        Commit();
    }

    /// <summary>The whole value as a plain double; the object is left with exponent 0.</summary>
    public double TurnToDoble()
    {
        while (m_units >= 1) StepDown();
        Commit();
        return m_number;
    }

    /// <summary>
    /// The whole value as a plain double, computed as <see cref="TurnToDoble"/> computes it, but
    /// leaving this object as it is.
    /// </summary>
    public double ToDouble()
    {
        var number = m_number;
        for (var units = m_units; units >= 1; units--) number *= Step;
        return number;
    }

    /// <summary>this ≥ b.</summary>
    public bool IsBiggerThan(BigNumber b)
    {
        BalanceUnits();
        b.BalanceUnits();
        if (double.IsNaN(m_number) || double.IsNaN(b.m_number)) return false;
        if (m_units == b.m_units) return m_number >= b.m_number;
        // A subtraction steps down only once, so a remainder can sit below 1 at a high exponent (a
        // zero at exponent 2 after spending a whole balance): the larger exponent alone would call it
        // bigger than any smaller-exponent price. Compared at the smaller exponent, normal values rank as before.
        return m_units > b.m_units
            ? AtLowerUnits(m_number, m_units - b.m_units) >= b.m_number
            : m_number >= AtLowerUnits(b.m_number, b.m_units - m_units);
    }

    // The mantissa rewritten for an exponent lower by <paramref name="steps"/>; zero stays zero, a huge one goes to infinity.
    private static double AtLowerUnits(double number, int steps)
    {
        if (number == 0) return 0;
        for (var i = 0; i < steps && !double.IsInfinity(number); i++) number *= Step;
        return number;
    }

    /// <summary>this > b, after stepping each operand down once (both stay in that form).</summary>
    public bool IsBiggerAndNotEquals(BigNumber b)
    {
        b.FixUnit();
        FixUnit();
        if (m_units == b.m_units) return m_number > b.m_number;
        return m_units > b.m_units;
    }

    public bool ExactEquals(BigNumber b) =>
        m_units == b.m_units &&
        Math.Round(m_number, 4, MidpointRounding.ToEven) == Math.Round(b.m_number, 4, MidpointRounding.ToEven);

    public static bool operator >(BigNumber a, BigNumber b) => !a.ExactEquals(b) && a.IsBiggerThan(b);

    public static bool operator <(BigNumber a, BigNumber b) => b > a;

    public static bool operator >=(BigNumber a, BigNumber b) => a.IsBiggerThan(b);

    public static bool operator <=(BigNumber a, BigNumber b) => b.IsBiggerThan(a);

    /// <summary>The suffix of units row exponent − 1; "" below exponent 1 or beyond the table.</summary>
    public string GetUnit()
    {
        if (m_units < 1) return "";
        if (m_units >= RefUnits.cacheMap.Count) return "";
        return RefUnits.GetRef(m_units - 1)?.Part ?? "";
    }

    public override string ToString() => ToRoundString();

    public string ToRoundString()
    {
        BalanceUnits();
        if (NumberFormat.UsesExponent(this)) return NumberFormat.WithExponent(this);
        var format = m_number >= 0 && m_number < 100 ? "#,0.0" : "0";
        return m_number.ToString(format, CultureInfo.InvariantCulture) + GetUnit();
    }

    public string To3LengthString()
    {
        BalanceUnits();
        if (NumberFormat.UsesExponent(this)) return NumberFormat.WithExponent(this);
        var s = Get3LengthNum();
        if (m_units >= 1) s += GetUnit();
        return s;
    }

    public string Get3LengthNum() =>
        m_number.ToString(m_number < 100 ? "#,0.0" : "#,0", CultureInfo.InvariantCulture);

    // ----- Field changes; a named value writes the changed fields through in Commit -----

    private void SetMantissa(double value)
    {
        m_number = value;
        _numberTouched = true;
    }

    private void SetExponent(int value)
    {
        m_units = value;
        _unitsTouched = true;
    }

    private void Reset(double d)
    {
        SetMantissa(d);
        SetExponent(0);
        Balance();
    }

    // An infinite mantissa would never fall below 1000; it stays as it is.
    private void Balance()
    {
        while (m_number >= Step && !double.IsInfinity(m_number))
        {
            SetMantissa(m_number / Step);
            SetExponent(m_units + 1);
        }
    }

    private void StepDownBelowOne()
    {
        if (m_number < 1) StepDown();
    }

    private void StepDown()
    {
        if (m_units < 1) return;
        SetExponent(m_units - 1);
        SetMantissa(m_number * Step);
    }

    private BigNumber Commit()
    {
        if (!_numberTouched && !_unitsTouched) return this;
        if (str != null)
        {
            if (_numberTouched || !m_written) LocalSave.SetNumberText(_numberKey!, m_number);
            if (_unitsTouched || !m_written) LocalSave.SetInt(_unitsKey!, m_units);
            m_written = true;
        }
        _numberTouched = false;
        _unitsTouched = false;
        return this;
    }

    /// <summary>
    /// Writes <paramref name="value"/> under <paramref name="name"/> into a store the game is not
    /// running on yet (a preset), as a named value keeps itself: balanced, mantissa text and exponent.
    /// </summary>
    public static void WriteTo(IPreferenceStore store, string name, double value)
    {
        var number = new BigNumber(value, 0);
        store.SetNumberText(NUMBER_KEY + name, number.m_number);
        store.SetInt(UNITS_KEY + name, number.m_units);
    }

    private static double LoadNumber(string key, double def)
    {
        if (!LocalSave.HasKey(key)) return def;
        var text = LocalSave.GetString(key, "");
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        Runtime.LogError("Unreadable number under " + key + ": " + text);
        return def;
    }
}
