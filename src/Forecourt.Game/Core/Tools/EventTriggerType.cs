namespace Forecourt.Game.Core.Tools;

/// <summary>The pointer events an <see cref="EventTrigger"/> can pass on.</summary>
public enum EventTriggerType
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Drag = 5,
    BeginDrag = 6,
    EndDrag = 7,
}
