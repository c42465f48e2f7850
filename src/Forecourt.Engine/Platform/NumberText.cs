using System.Globalization;

namespace Forecourt.Engine.Platform;

/// <summary>The text a number is stored as: its round-trip form in the invariant culture, which reads back bit for bit.</summary>
public static class NumberText
{
    public static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
