/*
 * Holds the demonstration's changing state, the click count and the last percentage shown, and
 * writes it into widgets that DemoBoot assigns from outside. Clicks arrive through the button's
 * listener; the back key, wheel and bar are polled every update. Texts come from tables built
 * once, and any widget left null is skipped.
 */
using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Input;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Desktop.Demo;

/// <summary>
/// Drives the demonstration: counts button clicks, fills the refuelling bar, scrolls the camera
/// with the wheel, and clears the count on the back key.
/// </summary>
public sealed class DemoController : Component
{
    private const float ScrollPerNotch = 0.6f;
    private const float ScrollLimit = 4f;

    /// <summary>
    /// Covers counts 0 to 99; from 100 on, ShowCount formats a plain, uncoloured text at each
    /// change.
    /// </summary>
    private static readonly string[] CountTexts = BuildCountTexts(100);

    public Text? CountLabel;
    public Image? FillBar;
    public Text? FillLabel;
    private int _clicks;
    /// <summary>
    /// No real percentage is -1, so the first update writes the label even at 0%.
    /// </summary>
    private int _percent = -1;

    public void Click()
    {
        _clicks++;
        ShowCount();
    }

    protected override void OnStart() => ShowCount();

    protected override void OnUpdate()
    {
        if (DeviceInput.BackPressed && _clicks != 0)
        {
            _clicks = 0;
            ShowCount();
        }

        var wheel = DeviceInput.WheelDelta;
        if (wheel != 0f && Camera.Main is { } camera)
        {
            var p = camera.Transform.LocalPosition;
            // A positive wheel value moves the camera towards negative X. From 0, one notch gives
            // -0.6, and seven would give -4.2 but stop at -4.
            p.X = Math.Clamp(p.X - wheel * ScrollPerNotch, -ScrollLimit, ScrollLimit);
            camera.Transform.LocalPosition = p;
        }

        if (FillBar != null)
        {
            // Repeats every 6 seconds: at 9 seconds, 1.5 % 1 gives 0.5, shown as 50%. The amount
            // stays below 1, so the index stays within the table.
            var amount = Runtime.Clock.Time / 6f % 1f;
            FillBar.FillAmount = amount;
            var percent = (int)(amount * 100f);
            // The text is replaced only when the whole percentage changes, not on every frame.
            if (percent != _percent && FillLabel != null)
            {
                _percent = percent;
                FillLabel.Value = PercentTexts[percent];
            }
        }
    }

    private void ShowCount()
    {
        if (CountLabel == null) return;
        CountLabel.Value = _clicks < CountTexts.Length ? CountTexts[_clicks] : "Clicks: " + _clicks.ToString(CultureInfo.InvariantCulture);
    }

    // Labels made once, so a steady frame formats no strings.
    private static readonly string[] PercentTexts = BuildPercentTexts();

    private static string[] BuildCountTexts(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
            texts[i] = i == 0 ? "Not clicked yet" : "Clicks: <color=#FFD54A>" + i.ToString(CultureInfo.InvariantCulture) + "</color>";
        return texts;
    }

    private static string[] BuildPercentTexts()
    {
        var texts = new string[101];
        for (var i = 0; i <= 100; i++) texts[i] = "Refuelling " + i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
