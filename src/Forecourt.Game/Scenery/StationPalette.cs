using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Scenery;

/// <summary>
/// What a station's dressing changes on the shared forecourt: the canopy stripe, the booth and
/// shop roofs and the island ends take the country's brand colours, so one layout reads as nine
/// different chains; the billboard shows the country's pictures; and the shared trees and mills
/// named in <see cref="hide"/> make room for the country's own. Colours and pictures are set on
/// the shared materials, so every tier follows at once.
/// </summary>
public sealed class StationPalette : Component
{
    public const string STRIPE = "Env/CanopyStripe";
    public const string ROOF = "Env/Roof";
    public const string ISLAND_EDGE = "Env/IslandEdge";
    public const string BILLBOARD_LOOK = "Env/BillboardLook";
    public const int BILLBOARD_LOOKS = 4;

    public Color stripe = new(0.91f, 0.28f, 0.23f);
    public Color roof = new(0.91f, 0.28f, 0.23f);
    public Color islandEdge = new(0.91f, 0.28f, 0.23f);
    /// <summary>The pictures' path without the look's number ("Atlas/Env/Billboard_3_"); empty keeps them.</summary>
    public string billboard = "";
    /// <summary>Paths below the station's root of the shared pieces this country does without.</summary>
    public List<string> hide = new();

    public void Apply()
    {
        Paint(STRIPE, stripe);
        Paint(ROOF, roof);
        Paint(ISLAND_EDGE, islandEdge);
        if (billboard.Length == 0) return;
        for (var i = 0; i < BILLBOARD_LOOKS; i++)
        {
            var look = Find(BILLBOARD_LOOK + i.ToString(CultureInfo.InvariantCulture));
            if (look != null) look.Texture = billboard + i.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Paint(string name, Color color)
    {
        var material = Find(name);
        if (material != null) material.Color = color;
    }

    private static Material? Find(string name)
    {
        var material = Materials.Get(name);
        if (material == null) Runtime.LogError("Load Mat Fail : " + name);
        return material;
    }
}
