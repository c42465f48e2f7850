using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;

namespace Forecourt.Game.Core.Tools;

/// <summary>
/// Passes the pointer events of its UI element to lists of actions, one list per entry; several
/// entries may share an event type. Like any handler it takes every pointer event of its element,
/// so its parents no longer receive them. Listeners are managed through <see cref="Util.AddListener"/>
/// and <see cref="Util.RemoveListener"/>.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>One event type and the actions it runs, in the order they were added.</summary>
    public sealed class Entry
    {
        public Entry(EventTriggerType eventID) => this.eventID = eventID;

        public readonly EventTriggerType eventID;
        public readonly List<Action<PointerEventData>> callback = new();
    }

    /// <summary>The entries, in the order they were added.</summary>
    public List<Entry> Triggers { get; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Execute(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Execute(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Execute(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Execute(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Execute(EventTriggerType.PointerClick, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Execute(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Execute(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Execute(EventTriggerType.EndDrag, eventData);

    private void Execute(EventTriggerType type, PointerEventData eventData)
    {
        // Index loops: an action may add or remove listeners while the event runs.
        for (var i = 0; i < Triggers.Count; i++)
        {
            var entry = Triggers[i];
            if (entry.eventID != type) continue;
            var actions = entry.callback;
            for (var j = 0; j < actions.Count; j++) actions[j](eventData);
        }
    }
}
