using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Game.UI.Windows.Common;

/// <summary>
/// The enabled or disabled look of an upgrade button: clickable flag, picture colour and alpha, the
/// "Shiny" animation flag and the light that sweeps over a button that can be pressed.
/// </summary>
public static class ButtonLook
{
    public const string SHINY = "Shiny";

    public static void Set(Button? button, Image? picture, Animator? shine, SceneObject? light, bool enabled, Color on, Color off)
    {
        if (button != null) button.Interactable = enabled;
        if (picture != null)
        {
            picture.Color = enabled ? on : off;
            picture.Alpha = enabled ? 1f : 0.75f;
        }
        shine?.SetBool(SHINY, enabled);
        Util.SetActiveExten(light, enabled);
    }
}
