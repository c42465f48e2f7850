/*
 * Builds the node tree of a fast-food kiosk out of Part objects; ModelSet.Write turns it into JSON
 * and saves it as a prefab. Root assembles the building, the burger, the hidden marker and the tap
 * target from literal coordinates, and P turns paint names into material paths. The burger and the
 * marker are nodes of their own, so their pieces are placed relative to them and move along when
 * they turn or bob. No state is kept: a second call builds a fresh tree.
 */
using System.Text.Json.Nodes;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// The fast-food stand, "Prefab/Env/FastFood": a kiosk with a striped awning and a burger on the
/// roof; its hidden "Collect" marker bobs over it when food is ready, and its "Food" node is what a
/// tap hits.
/// </summary>
internal static class FastFoodStand
{
    private static string P(string name) => SkinPaints.Of(name);

    public static Part Root()
    {
        var stand = new Part("FastFood").With(new JsonObject { ["type"] = "FoodProxy" });
        stand.Add(Part.Box("Base", P("Plinth"), 0, 0.06f, 0, 3.6f, 0.12f, 3.2f));
        stand.Add(Part.Box("Kiosk", P("Cream"), 0, 1.1f, 0, 2.8f, 2.0f, 2.4f));
        stand.Add(Part.Box("Counter", P("Wood"), 0, 0.95f, 1.3f, 2.6f, 0.12f, 0.4f));
        stand.Add(Part.Box("Window", P("Glass"), 0, 1.5f, 1.21f, 2.2f, 0.8f, 0.04f));
        for (var i = 0; i < 6; i++)
        {
            // Six slats, each 0.5 wide, with centres from -1.25 to 1.25, cover -1.5 to 1.5 without
            // gaps, which is the roof's width of 3.0.
            var x = -1.25f + i * 0.5f;
            stand.Add(Part.Box("Awning" + i, P(i % 2 == 0 ? "Awning" : "AwningWhite"), x, 2.2f, 1.6f, 0.5f, 0.08f, 0.9f).Turn(18, 0, 0));
        }
        stand.Add(Part.Box("Roof", P("Awning"), 0, 2.16f, 0, 3.0f, 0.14f, 2.6f));
        var burger = new Part("Burger").At(0, 2.8f, 0).With(Showroom.Spin("Turn", 8f));
        burger.Add(Part.Shape("BunTop", "Sphere", P("Orange"), 0, 0.42f, 0, 1.3f, 0.6f, 1.3f));
        burger.Add(Part.Shape("Lettuce", "Cylinder", P("Lime"), 0, 0.2f, 0, 1.36f, 0.06f, 1.36f));
        burger.Add(Part.Shape("Patty", "Cylinder", P("Brown"), 0, 0.08f, 0, 1.3f, 0.12f, 1.3f));
        burger.Add(Part.Shape("Cheese", "Cube", P("Yellow"), 0, 0.18f, 0, 1.0f, 0.04f, 1.0f).Turn(0, 45, 0));
        burger.Add(Part.Shape("BunBottom", "Cylinder", P("Orange"), 0, -0.08f, 0, 1.26f, 0.14f, 1.26f));
        stand.Add(burger);
        // The Bob keys hold a time followed by x, y and z. Their 4.6 repeats the height set by At,
        // so moving the marker means changing both; equal first and last keys let the loop restart
        // without a jump.
        var collect = new Part("Collect").At(0, 4.6f, 0).Hidden().With(new JsonObject
        {
            ["type"] = "Animator",
            ["controller"] = new JsonObject
            {
                ["defaultState"] = "Bob",
                ["clips"] = new JsonArray(new JsonObject
                {
                    ["name"] = "Bob",
                    ["length"] = 1.2,
                    ["loop"] = true,
                    ["tracks"] = new JsonArray(new JsonObject
                    {
                        ["path"] = "",
                        ["property"] = "Position",
                        ["keys"] = new JsonArray(new JsonArray(0, 0, 4.6, 0), new JsonArray(0.6, 0, 5.0, 0), new JsonArray(1.2, 0, 4.6, 0)),
                    }),
                }),
            },
        });
        collect.Add(Part.Shape("Bubble", "Sphere", P("White"), 0, 0, 0, 1.4f, 1.4f, 1.4f));
        collect.Add(Part.Shape("Coin", "Cylinder", P("Marker"), 0, 0, 0.55f, 0.9f, 0.12f, 0.9f).Turn(90, 0, 0));
        collect.Add(Part.Shape("Tip", "Sphere", P("White"), 0, -0.8f, 0, 0.4f, 0.5f, 0.4f));
        stand.Add(collect);
        // Width and depth repeat those of the base, 3.6 by 3.2, so a tap anywhere over the plinth
        // counts.
        stand.Add(new Part("Food") { Layer = "Food" }.At(0, 1.5f, 0)
            .With(new JsonObject { ["type"] = "BoxCollider", ["size"] = new JsonArray(3.6, 3.4, 3.2) }));
        return stand;
    }
}
