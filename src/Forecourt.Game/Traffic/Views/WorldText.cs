using Forecourt.Engine.Scene;

namespace Forecourt.Game.Traffic.Views;

/// <summary>A text placed in the station (a sign's level, the free-bay counter).</summary>
public sealed class WorldText : Component
{
    public string text = "";
}
