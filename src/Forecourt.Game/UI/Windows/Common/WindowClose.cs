using Forecourt.Engine.UI;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Game.UI.Windows.Common;

/// <summary>Binds a window's close buttons (found by path) to closing it.</summary>
public static class WindowClose
{
    public static void Bind(BaseWindow window, string path)
    {
        var button = Util.GetChildControl<Button>(window.SceneObject, path);
        UiButtons.Bind(button, window.CloseWindow);
    }
}
