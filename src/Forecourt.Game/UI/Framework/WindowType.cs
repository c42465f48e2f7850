namespace Forecourt.Game.UI.Framework;

/// <summary>The drawing layer of the UI root a window sits under. Stored in templates by number.</summary>
public enum WindowType
{
    Normal = 0,
    Modal = 1,
    Tips = 2,
    System = 3,
}
