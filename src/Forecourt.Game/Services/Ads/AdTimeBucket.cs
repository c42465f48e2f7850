using System.Globalization;

namespace Forecourt.Game.Services.Ads;

/// <summary>
/// The time band of a duration for the advert analytics: half-second bands up to 4 s, one-second
/// bands below 9 s, then "9+". 1.2 s gives "1_1.5", 4.0 s "4_4.5", 6.3 s "6_7".
/// </summary>
public static class AdTimeBucket
{
    public static string Of(long milliseconds)
    {
        var x = milliseconds / 1000f;
        if (x <= 4f) return Band(x, 0.5f);
        if (x < 9f) return Band(x, 1f);
        return "9+";
    }

    private static string Band(float x, float width)
    {
        var k = MathF.Floor(x / width);
        return (k * width).ToString(CultureInfo.InvariantCulture) + "_" + ((k + 1) * width).ToString(CultureInfo.InvariantCulture);
    }
}
