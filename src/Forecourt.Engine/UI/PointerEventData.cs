using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.UI;

/// <summary>
/// The pointer's state as handlers see it. One instance is reused for every event, so handlers copy
/// what they keep. Positions are screen pixels with the origin at the bottom-left, y up.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current (or last) press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer (the hit graphic's object), or null.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (down handler, else click handler); null once a drag cancels it.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the press started, whether or not it handles anything.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object receiving drag events of the current press, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>True while releasing now would click <see cref="PointerPress"/>.</summary>
    public bool EligibleForClick { get; internal set; }

    public bool IsPressed { get; internal set; }
}
