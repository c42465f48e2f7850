using Forecourt.Engine.Scene;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>
/// The level plaque over one showroom car: its two lines, drawn by the showroom window at the
/// plaque's place on screen while the plaque is shown.
/// </summary>
public sealed class SkinLevelLabel : Component
{
    public string levelDes = "";
    public string factorDes = "";
}
