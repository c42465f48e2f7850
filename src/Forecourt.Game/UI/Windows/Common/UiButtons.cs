using Forecourt.Engine.UI;

namespace Forecourt.Game.UI.Windows.Common;

/// <summary>Click wiring shared by the windows: each opening binds its buttons afresh, so a listener is never doubled.</summary>
public static class UiButtons
{
    public static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    public static void Unbind(Button? button) => button?.OnClick.RemoveAllListeners();
}
