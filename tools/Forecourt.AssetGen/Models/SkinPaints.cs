/*
 * Holds the paint table for the cars, the showroom and the stand, and builds the paths by which
 * models refer to it. ModelSet.Write turns each entry of All into a material file named after it,
 * so names must be unique and valid as file names. Model code calls Of with the same names.
 */
namespace Forecourt.AssetGen.Models;

/// <summary>The materials of the skin cars and the showroom, under "Material/Skin".</summary>
internal static class SkinPaints
{
    /// <summary>
    /// Serves both as the output folder and as the prefix of material paths, which keeps the two in
    /// step.
    /// </summary>
    public const string Folder = "Skin";

    /// <summary>Name, colour and glow of every material.</summary>
    public static readonly (string Name, string Color, string? Emission)[] All =
    {
        ("Red", "#E23B3BFF", null), ("Orange", "#F28A1EFF", null), ("Yellow", "#F7CF2AFF", null),
        ("Lime", "#9BDB3CFF", null), ("Green", "#2FA55AFF", null), ("Teal", "#1FB5A8FF", null),
        ("Sky", "#5CC4F2FF", null), ("Blue", "#2D6FD8FF", null), ("Navy", "#233A70FF", null),
        ("Purple", "#8A4FD6FF", null), ("Pink", "#F06BB0FF", null), ("White", "#F4F4F0FF", null),
        ("Silver", "#B8C0C8FF", null), ("Black", "#2A2D33FF", null), ("Gold", "#F2C230FF", "#3A2A00FF"),
        ("Cream", "#F3E4C0FF", null), ("Brown", "#8A5A36FF", null), ("Mint", "#9EEBC8FF", null),
        ("Glass", "#2B3A4AFF", "#0A1824FF"), ("Tyre", "#1E1F22FF", null), ("Hub", "#C9CED4FF", null),
        ("HeadLight", "#FFF6CCFF", "#9A8A40FF"), ("TailLight", "#E0302AFF", "#5A0A08FF"),
        ("Chrome", "#DDE3EAFF", "#20242AFF"), ("SirenRed", "#FF3030FF", "#B01010FF"),
        ("SirenBlue", "#3070FFFF", "#1030B0FF"), ("Neon", "#5CF2FFFF", "#30A0C0FF"), ("Seat", "#6B3A2AFF", null),
        ("Floor", "#3A4150FF", null), ("FloorLine", "#C8D2DEFF", "#20242AFF"), ("Wall", "#566074FF", null),
        ("Plinth", "#8C97AAFF", null), ("Rotor", "#3A3F47FF", null), ("HeliBody", "#F2A51FFF", null),
        ("Awning", "#E84A3AFF", null), ("AwningWhite", "#FFF8F0FF", null), ("Marker", "#FFD23AFF", "#A07A00FF"),
        ("Wood", "#B07848FF", null), ("Spawn", "#FFF2A8FF", "#C8A020FF"),
    };

    /// <summary>
    /// Turns "Red" into "Skin/Red". The name is not looked up in All, so a misspelt one goes
    /// unnoticed here and yields a path for which no file is written.
    /// </summary>
    public static string Of(string name) => Folder + "/" + name;
}
