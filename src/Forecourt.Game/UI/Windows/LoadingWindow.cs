/*
 * Shows boot progress as a filled bar and a whole percentage, both set by SetProgress, which runs
 * on each LoadingProgress message and with zero on opening.
 */
using System.Globalization;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows;

/// <summary>Shown while the tables and managers load; its bar follows the boot steps.</summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    private Image? _fill;
    private Text? _percent;

    public LoadingWindow() => Msgs.On<float>(SendType.LoadingProgress, SetProgress);

    public float Progress { get; private set; }

    /// <summary>The loading screen stays until play starts.</summary>
    public override bool CloseOnBack => false;

    public override void InitCtrl()
    {
        _fill = SceneObject.Find("Bar/Fill")?.GetComponent<Image>();
        _percent = SceneObject.Find("Percent")?.GetComponent<Text>();
    }

    public override void OnOpen() => SetProgress(0f);

    private void SetProgress(float progress)
    {
        // Values outside 0 to 1 are cut to the range, so the bar and text cannot pass 100%.
        // Progress is stored even when the controls were not found.
        Progress = Math.Clamp(progress, 0f, 1f);
        if (_fill != null) _fill.FillAmount = Progress;
        // Rounded, not cut off: 0.426 shows as 43%. An exact half goes to the even number, so
        // 0.125 shows as 12%.
        if (_percent != null) _percent.Value = ((int)MathF.Round(Progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
