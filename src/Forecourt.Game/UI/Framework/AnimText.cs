using Forecourt.Engine;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Game.UI.Framework;

/// <summary>
/// A label that counts towards a big-number value: small changes jump, larger ones count over
/// <see cref="animTime"/>. Only the mantissa counts; the unit text changes at once.
/// </summary>
public class AnimText : Text
{
    public string headStr = "";
    public string units = "";
    public float animTime = 0.5f;
    public float curAnimTime;
    public double targetValue;
    public double curValue;
    public double lastValue;
    public bool skipAnim;
    public int skipNumLimit = 3;

    // The text is rebuilt only when one of its parts changed; a settled label costs nothing per frame.
    private double _shownValue = double.NaN;
    private string? _shownHead;
    private string? _shownUnits;

    public void SetHeadStr(string str) => headStr = str;

    public void SetAnimTime(float time) => animTime = time;

    public void SetTarget(BigNumber bignNum)
    {
        bignNum.BalanceUnits();
        var value = NumberFormat.Split(bignNum, out units);
        if (Math.Abs(curValue - value) <= skipNumLimit || skipAnim)
        {
            curValue = lastValue = targetValue = value;
            skipAnim = false;
            curAnimTime = animTime;
            Texthandle(true);
            return;
        }
        targetValue = value;
        lastValue = curValue;
        curAnimTime = 0f;
    }

    protected override void OnUpdate()
    {
        if (curAnimTime < animTime)
        {
            curAnimTime += Runtime.Clock.DeltaTime;
            curValue = ToolMgr.Lerp(lastValue, targetValue, animTime <= 0f ? 1f : curAnimTime / animTime);
            if (curAnimTime >= animTime) curValue = targetValue;
        }
        Texthandle(true);
    }

    public void Texthandle(bool force)
    {
        if (!force) return;
        // Same value, head and unit: the label would read the same.
        if (curValue.Equals(_shownValue) && string.Equals(headStr, _shownHead, StringComparison.Ordinal) &&
            string.Equals(units, _shownUnits, StringComparison.Ordinal)) return;
        _shownValue = curValue;
        _shownHead = headStr;
        _shownUnits = units;
        Compose(headStr, curValue, units);
    }

    // The label's text, built on the stack and handed over as characters: a counting label makes
    // no string, whatever it reads.
    private void Compose(string head, double value, string units)
    {
        Span<char> buffer = stackalloc char[256];
        if (head.Length + units.Length < buffer.Length &&
            AnimTextFormat.TryFormatNumber(value, units, buffer[head.Length..^units.Length], out var number))
        {
            head.AsSpan().CopyTo(buffer);
            var length = head.Length + number;
            units.AsSpan().CopyTo(buffer[length..]);
            length += units.Length;
            SetValue(buffer[..length]);
            return;
        }
        Value = head + AnimTextFormat.FormatNumber(value, units) + units;
    }
}
