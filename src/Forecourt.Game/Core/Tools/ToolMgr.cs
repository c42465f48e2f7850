using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Tools;

/// <summary>
/// Small stateless helpers: random draws, powers, time and range labels. Their outputs reach the
/// screen and the analytics events, so their exact forms matter.
/// </summary>
public sealed class ToolMgr : Singleton<ToolMgr>
{
    public void Init() { }

    public void Clear() { }

    /// <summary>d multiplied by itself p times; 1 for p ≤ 0.</summary>
    public static double Pow(double d, int p)
    {
        // Same product, in the same order, as d × Pow(d, p − 1); a loop so large exponents cannot overflow the stack.
        var result = 1d;
        for (var i = 0; i < p; i++)
        {
            result = d * result;
            if (result == 0d) break;
        }
        return result;
    }

    public static double Abs(double value) => value < 0 ? -value : value;

    public static double Lerp(double a, double b, double t)
    {
        if (t <= 0) return a;
        if (t >= 1) return b;
        return a + (b - a) * t;
    }

    /// <summary>A weighted index draw; −1 when every weight is 0.</summary>
    public static int Probability(List<int> list)
    {
        var total = 0f;
        for (var i = 0; i < list.Count; i++) total += list[i];
        var r = (float)(Runtime.Random.NextDouble() * total);
        if (r >= total && total > 0) r = MathF.BitDecrement(total);
        var sum = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            sum += list[i];
            if (sum > r) return i;
        }
        return -1;
    }

    public static bool Probability(float value) => Runtime.Random.Range(0f, 1f) <= value;

    public static bool RangeTrueOrFalse() => Runtime.Random.Range(0f, 1f) >= 0.5f;

    /// <summary>
    /// A colour from hex text without "#": red, green and blue at characters 0–1, 2–3 and 4–5, alpha at
    /// 6–7 when present (else opaque). Malformed text logs one line and gives white.
    /// </summary>
    public static Color HexToColor(string hex)
    {
        var a = 255;
        if (hex.Length >= 6 &&
            TryByte(hex.AsSpan(0, 2), out var r) && TryByte(hex.AsSpan(2, 2), out var g) && TryByte(hex.AsSpan(4, 2), out var b) &&
            (hex.Length < 7 || TryByte(hex.AsSpan(6, Math.Min(2, hex.Length - 6)), out a)))
        {
            return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
        }
        Runtime.LogError("HexToColor: not a colour: " + hex);
        return Color.White;
    }

    /// <summary>Shows the picture <paramref name="spriteName"/> of atlas <paramref name="atlasName"/> on a UI image.</summary>
    public static void SetSprite(Image? image, string spriteName, string atlasName, bool setNative)
    {
        if (image == null) return;
        var sprite = LocalAssetMgr.Instance.Load_UISprite(atlasName, spriteName);
        if (sprite == null) Runtime.LogError("setsprite is null" + atlasName + "/" + spriteName);
        image.Sprite = sprite;
        if (setNative) image.SetNativeSize();
    }

    /// <summary>Minutes and seconds, "mm:ss"; hours are dropped.</summary>
    public static string FormatTime(float time) => ClockText(LayoutMinutes, WholeSeconds(Math.Max(time, 0f)));

    /// <summary>"mm:ss" below an hour, "hh:mm" below a day, else "dd:hh"; <paramref name="des"/> below one second.</summary>
    public static string FormatTime(float time, string des)
    {
        var n = WholeSeconds(time);
        return n < 1 ? des : ClockText(CountdownLayout(n), n);
    }

    /// <summary>
    /// As <see cref="FormatTime(float, string)"/>, written into <paramref name="destination"/> (32
    /// characters hold every form) instead of a new string: for a countdown label that changes every second.
    /// </summary>
    public static ReadOnlySpan<char> FormatTime(float time, string des, Span<char> destination)
    {
        var n = WholeSeconds(time);
        return n < 1 ? des : destination[..Write(CountdownLayout(n), n, destination)];
    }

    // A countdown shows its two largest units.
    private static int CountdownLayout(long n) => n <= 3599 ? LayoutMinutes : n <= 86399 ? LayoutHours : LayoutDays;

    /// <summary>"hh : mm : ss"; days are dropped.</summary>
    public static string Format3LengthTime(float time) => ClockText(LayoutFull, WholeSeconds(Math.Max(time, 0f)));

    /// <summary>"hh:mm:ss" of <paramref name="seconds"/> whole seconds, the hours not wrapped at a day.</summary>
    internal static string FormatCountdown(long seconds) => ClockText(LayoutCountdown, seconds);

    /// <summary>The bucket label of an integer: with growth 5, 7 and 10 give "6_10", 0 gives "-4_0".</summary>
    public static string IsBelongRange(int num, int growth)
    {
        var k = growth == 0 ? 0 : num / growth;
        if (num == k * growth) k--;
        return (k * growth + 1).ToString(CultureInfo.InvariantCulture) + "_" +
               ((k + 1) * growth).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bucket label of a float in the current culture's shortest form: 1.3 by 0.5 gives "1_1.5".</summary>
    public static string IsBelongRange(float num, float growth)
    {
        var k = MathF.Floor(num / growth);
        return (k * growth).ToString(CultureInfo.CurrentCulture) + "_" +
               ((k + 1) * growth).ToString(CultureInfo.CurrentCulture);
    }

    private static bool TryByte(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.HexNumber | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out value) && value is >= 0 and <= 255;

    // Components of a time span of n whole seconds (the cast saturates for huge floats).
    private static long WholeSeconds(float time) => (long)Math.Ceiling(time);
    private static long Seconds(long n) => n % 60;
    private static long Minutes(long n) => n / 60 % 60;
    private static long Hours(long n) => n / 3600 % 24;

    private const int LayoutMinutes = 0;
    private const int LayoutHours = 1;
    private const int LayoutDays = 2;
    private const int LayoutFull = 3;
    private const int LayoutCountdown = 4;

    // Countdowns ask every frame; a text is made once per whole second shown.
    private static string ClockText(int layout, long n)
    {
        if (TimeTextCache.TryGet(layout, n, out var cached)) return cached;
        Span<char> chars = stackalloc char[64];
        return TimeTextCache.Keep(layout, n, new string(chars[..Write(layout, n, chars)]));
    }

    // The characters of one clock text; returns how many were written. Written piece by piece:
    // an interpolated write allocates.
    private static int Write(int layout, long n, Span<char> into) => layout switch
    {
        LayoutMinutes => Pair(into, Minutes(n), ":", Seconds(n)),
        LayoutHours => Pair(into, Hours(n), ":", Minutes(n)),
        LayoutDays => Pair(into, n / 86400, ":", Hours(n)),
        LayoutFull => Pair(into, Hours(n), " : ", Minutes(n), " : ", Seconds(n)),
        _ => Pair(into, n / 3600, ":", Minutes(n), ":", Seconds(n)),
    };

    private static int Pair(Span<char> into, long a, string separator, long b) =>
        Append(into, Append(into, Append(into, 0, a), separator), b);

    private static int Pair(Span<char> into, long a, string separator, long b, string separator2, long c) =>
        Append(into, Append(into, Pair(into, a, separator, b), separator2), c);

    // At least two digits, as "00" formats.
    private static int Append(Span<char> into, int at, long value)
    {
        value.TryFormat(into[at..], out var written, "D2", CultureInfo.InvariantCulture);
        return at + written;
    }

    private static int Append(Span<char> into, int at, string text)
    {
        text.AsSpan().CopyTo(into[at..]);
        return at + text.Length;
    }

    /// <summary>A time component as at least two digits ("07").</summary>
    internal static string Two(long component) => component.ToString("00", CultureInfo.InvariantCulture);
}
