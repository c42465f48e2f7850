using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Numbers;

/// <summary>
/// An amount held as mantissa × 1000^exponent. Mutable: operations change this object and return it,
/// so callers copy before doing arithmetic on a value they do not own. A named value writes every
/// field change through to the save store.
/// </summary>
public sealed class BigNumber
{
    public const string NUMBER_KEY = "NUMBER_KEY";
    public const string UNITS_KEY = "UNITS_KEY";

    private const double Step = 1000d;
    private const double InverseStep = 0.001d;

    private readonly string? str;
    private double m_number;
    private int m_units;

    // A named value writes both keys on its first change, so the store never holds half a value.
    private bool m_written;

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
        m_number = LoadNumber(name, value);
        m_units = LocalSave.GetInt(UNITS_KEY + name, 0);
        m_written = LocalSave.HasKey(NUMBER_KEY + name) && LocalSave.HasKey(UNITS_KEY + name);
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
            m_number = value;
            if (str != null) Persist(numberChanged: true);
        }
    }

    public int Units
    {
        get => m_units;
        set
        {
            m_units = value;
            if (str != null) Persist(numberChanged: false);
        }
    }

    public void ResetBigNum(double d)
    {
        Number = d;
        Units = 0;
        BalanceUnits();
    }

    public BigNumber SetNumber(double d)
    {
        ResetBigNum(d);
        return this;
    }

    public BigNumber SetNumber(double d, int units)
    {
        Number = d;
        Units = units;
        BalanceUnits();
        return this;
    }

    public BigNumber SetNumber(BigNumber b)
    {
        Number = b.m_number;
        Units = b.m_units;
        return this;
    }

    public BigNumber Add(BigNumber b)
    {
        var d = Math.Abs(m_units - b.m_units);
        if (m_units > b.m_units)
        {
            Number = m_number + b.m_number * ToolMgr.Pow(InverseStep, d);
        }
        else
        {
            Number = b.m_number + m_number * ToolMgr.Pow(InverseStep, d);
            Units = b.m_units;
        }
        BalanceUnits();
        return this;
    }

    public BigNumber Add(double x)
    {
        if (m_units != 0) x *= ToolMgr.Pow(InverseStep, m_units);
        Number = x + m_number;
        BalanceUnits();
        return this;
    }

    /// <summary>Subtracts, clamping at zero; a subtrahend more than five exponents smaller is ignored.</summary>
    public BigNumber Minus(BigNumber b)
    {
        if (m_units < b.m_units)
        {
            ResetBigNum(0);
        }
        else
        {
            var d = m_units - b.m_units;
            if (d <= 5) Number = m_number - b.m_number * ToolMgr.Pow(InverseStep, d);
        }
        if (m_number < 0)
        {
            Number = 0;
            Units = 0;
        }
        BalanceUnits();
        FixNumber();
        return this;
    }

    public BigNumber Times(double f)
    {
        Number = m_number * f;
        if (f < 1) FixNumber();
        BalanceUnits();
        return this;
    }

    public BigNumber Times(BigNumber b)
    {
        Number = m_number * b.m_number;
        Units = m_units + b.m_units;
        BalanceUnits();
        return this;
    }

    public void BalanceUnits()
    {
        // An infinite mantissa would never fall below 1000; it stays as it is.
        while (m_number >= Step && !double.IsInfinity(m_number))
        {
            Number = m_number / Step;
            Units = m_units + 1;
        }
    }

    public void FixNumberLowerThan1000() => BalanceUnits();

    /// <summary>One step down when the mantissa fell below 1; never more than one.</summary>
    public void FixNumber()
    {
        if (m_number < 1) FixUnit();
    }

    public void FixUnit()
    {
        if (m_units >= 1)
        {
            Units = m_units - 1;
            Number = m_number * Step;
        }
    }

    /// <summary>The whole value as a plain double; the object is left with exponent 0.</summary>
    public double TurnToDoble()
    {
        while (m_units >= 1) FixUnit();
        return m_number;
    }

    /// <summary>this ≥ b.</summary>
    public bool IsBiggerThan(BigNumber b)
    {
        BalanceUnits();
        b.BalanceUnits();
        if (double.IsNaN(m_number) || double.IsNaN(b.m_number)) return false;
        if (m_units == b.m_units) return m_number >= b.m_number;
        return m_units > b.m_units;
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
        var format = m_number >= 0 && m_number < 100 ? "#,0.0" : "0";
        return m_number.ToString(format, CultureInfo.InvariantCulture) + GetUnit();
    }

    public string To3LengthString()
    {
        BalanceUnits();
        var s = Get3LengthNum();
        if (m_units >= 1) s += GetUnit();
        return s;
    }

    public string Get3LengthNum() =>
        m_number.ToString(m_number < 100 ? "#,0.0" : "#,0", CultureInfo.InvariantCulture);

    private void Persist(bool numberChanged)
    {
        if (numberChanged || !m_written) LocalSave.SetString(NUMBER_KEY + str, FormatMantissa(m_number));
        if (!numberChanged || !m_written) LocalSave.SetInt(UNITS_KEY + str, m_units);
        m_written = true;
    }

    // Round-trip form in the invariant culture: the mantissa reads back bit for bit on any machine.
    internal static string FormatMantissa(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static double LoadNumber(string name, double def)
    {
        var key = NUMBER_KEY + name;
        if (!LocalSave.HasKey(key)) return def;
        var text = LocalSave.GetString(key, "");
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        Runtime.LogError("Unreadable number under " + key + ": " + text);
        return def;
    }
}
