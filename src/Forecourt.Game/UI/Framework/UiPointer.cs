using Forecourt.Engine.UI;

namespace Forecourt.Game.UI.Framework;

/// <summary>Pointer operations on the UI event system that game logic needs.</summary>
public static class UiPointer
{
    /// <summary>Sends a pointer-up to the selected UI element, so nothing stays pressed.</summary>
    public static void ReleaseSelected()
    {
        var events = EventSystem.Current;
        events?.ExecutePointerUp(events.CurrentSelected);
    }
}
