using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Game.Traffic.Input;

/// <summary>The typed messages of the pointer on the station, posted every frame of a drag.</summary>
public static class InputMessages
{
    /// <summary>The pointer went down on the main screen's or the showroom's touch area.</summary>
    public static readonly Message<PointerEventData> CtrlDown = new(SendType.CtrlDown);

    /// <summary>The pointer came up on the main screen's touch area.</summary>
    public static readonly Message<PointerEventData> CtrlUp = new(SendType.CtrlUp);

    /// <summary>The pointer moved while down.</summary>
    public static readonly Message<PointerEventData> CtrlDrag = new(SendType.CtrlDrag);

    /// <summary>The camera moves along the station by this offset.</summary>
    public static readonly Message<float> MoveCameraX = new(SendType.MoveCameraX);
}
