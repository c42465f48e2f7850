using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.UI.Framework;

/// <summary>Presentation settings of a window, filled from its template.</summary>
public sealed class WindowInfo : Component
{
    public WindowType windowType = WindowType.Normal;
    public OpenAnimType animType = OpenAnimType.None;
    public CloseAnimType closeAnim = CloseAnimType.None;

    /// <summary>Duration of the position move only; scale and fade use <see cref="BaseWindow.ANIMATION_TIME"/>.</summary>
    public float animTime = 0.3f;

    /// <summary>Adds a full-window invisible button behind the content that closes the window.</summary>
    public bool closeOnEmpty;

    /// <summary>Adds a dimming backdrop behind the window.</summary>
    public bool mask;

    /// <summary>Where the position animation starts when opening and ends when closing.</summary>
    public Vector3 defaultPos;

    /// <summary>The local position of the open window for the position animation.</summary>
    public Vector3 openPos;

    /// <summary>Open windows sharing a non-zero group replace each other.</summary>
    public int group;
}
