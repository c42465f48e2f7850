/*
 * Holds the colour table for the station scenery and the rule that turns a paint name into a
 * material reference. ModelSet.Write passes All to its paint writer, which makes one JSON file per
 * entry, while the Scenery shape helpers call Of to put the matching reference into a template.
 * Nothing here checks a name against the table, so a misspelt paint still yields a reference, but
 * to a material this table does not produce.
 */
namespace Forecourt.AssetGen.Models;

/// <summary>The materials of the stations' dressings (buildings, landmarks, people, flags), under "Material/Scenery".</summary>
internal static class SceneryPaints
{
    /// <summary>
    /// Used both for the output directory and as the prefix in Of, so written files and references
    /// move together if it changes.
    /// </summary>
    public const string Folder = "Scenery";

    /// <summary>Name, colour and glow of every material.</summary>
    public static readonly (string Name, string Color, string? Emission)[] All =
    {
        // People.
        ("Skin", "#F1C9A5FF", null), ("SkinDark", "#B07A55FF", null), ("Hair", "#4A3222FF", null),
        // Flags and uniforms.
        ("FlagRed", "#D8322EFF", null), ("FlagWhite", "#F7F7F2FF", null), ("FlagBlue", "#1F4FA8FF", null),
        ("FlagNavy", "#1D2F6BFF", null), ("FlagGreen", "#1E9A4AFF", null), ("FlagYellow", "#F6CB1EFF", null),
        ("FlagBlack", "#24262BFF", null), ("FlagGold", "#F0B21EFF", null), ("FlagSky", "#2E86D8FF", null),
        // Walls and roofs.
        ("Plaster", "#F1E7D2FF", null), ("Ochre", "#E2B36AFF", null), ("Terracotta", "#C8603AFF", null),
        ("Brick", "#A9503BFF", null), ("BrickDark", "#7E3B2DFF", null), ("Slate", "#56657AFF", null),
        ("Timber", "#5A3A26FF", null), ("Pine", "#C8905AFF", null), ("FaluRed", "#A3322AFF", null),
        ("Stone", "#B9B3A6FF", null), ("StoneDark", "#8D877CFF", null), ("Sandstone", "#E0C894FF", null),
        ("Bronze", "#6E5A46FF", null), ("Copper", "#5FB39AFF", null), ("Marble", "#F2EFE6FF", null),
        ("Snow", "#F8FAFCFF", null), ("Rock", "#8C8F98FF", null), ("RockDark", "#6F737CFF", null),
        ("Window", "#9FD8F0FF", "#1A3A48FF"), ("WindowLit", "#FFE7A0FF", "#806830FF"), ("Door", "#5A3A2AFF", null),
        ("Chrome", "#D9DEE4FF", "#1A1E22FF"), ("Neon", "#FF5E7AFF", "#A02840FF"), ("Clock", "#FFF6DCFF", "#504830FF"),
        ("Gold", "#F2C230FF", "#3A2A00FF"), ("Turbine", "#F2F4F6FF", null), ("Water", "#4FA6D8FF", "#0E2A3AFF"),
        // Plants.
        ("Cypress", "#2F5B36FF", null), ("Birch", "#F2F0EAFF", null), ("BirchLeaves", "#9ACD5AFF", null),
        ("Lavender", "#9B7BD0FF", null), ("Sunflower", "#F6C21EFF", null), ("Hedge", "#3F8F45FF", null),
        ("Flowers", "#F0607EFF", null),
        // Domes and details.
        ("DomeRed", "#D8433AFF", null), ("DomeGreen", "#3AA06AFF", null), ("DomeBlue", "#3A6ED8FF", null),
        ("DomeYellow", "#F2C33AFF", null), ("Cream", "#F3E4C0FF", null), ("Dark", "#39414AFF", null),
        ("BusRed", "#D8302AFF", null), ("Green", "#3E8C4AFF", null), ("PoleGrey", "#8E969EFF", null),
    };

    /// <summary>
    /// Of("Window") gives "Scenery/Window", matching the file Material/Scenery/Window.json.
    /// Scenery's helpers call this just for names without a slash; "Env/Glass" is passed through as
    /// it is, so a table name containing a slash would miss its prefix.
    /// </summary>
    public static string Of(string name) => Folder + "/" + name;
}
