using System.Globalization;
using Forecourt.Engine.Input;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.UI.Windows.Common;

/// <summary>The "xN" over an upgrade button while Shift is held: the levels a Shift+click would buy.</summary>
public static class BulkBadge
{
    private static readonly string[] Labels = BuildLabels();

    /// <summary>
    /// Shows the badge while a Shift+click would buy two levels or more; <paramref name="levels"/> is what
    /// it would buy (callers count only while Shift is held, as counting walks the prices).
    /// </summary>
    public static void Show(Text? badge, int levels)
    {
        if (badge == null) return;
        var count = DeviceInput.ShiftHeld ? levels : 0;
        var shown = count >= 2;
        Util.SetActiveExten(badge.SceneObject, shown);
        if (shown) badge.Value = Labels[Math.Min(count, BulkPurchase.MaxLevels)];
    }

    /// <summary>A click: with Shift held, every level the gold pays for, one purchase at a time; else one level.</summary>
    public static void Click(Func<int> levels, Func<bool> canUpgrade, Action tryUpgrade)
    {
        if (DeviceInput.ShiftHeld) BulkPurchase.Buy(Math.Max(1, levels()), canUpgrade, tryUpgrade);
        else tryUpgrade();
    }

    /// <summary>Tells when Shift went down or up since it was last asked: the badge follows it between gold changes.</summary>
    public struct ShiftWatch
    {
        private bool _held;

        public bool Changed()
        {
            if (_held == DeviceInput.ShiftHeld) return false;
            _held = !_held;
            return true;
        }
    }

    private static string[] BuildLabels()
    {
        var labels = new string[BulkPurchase.MaxLevels + 1];
        for (var i = 0; i < labels.Length; i++) labels[i] = "x" + i.ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}
