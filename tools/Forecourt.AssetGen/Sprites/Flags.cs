/*
 * Paints the station flags as small pieces of cloth and lists them as "UI" sprite entries. Each
 * entry hands a colour painter to Paint, which builds the rounded cloth, lets the painter fill it,
 * and lays light and shade on top; the icon shadow follows as the last step. The colour painters
 * clip their bands to the cloth they are given, so they can use plain oversized rectangles. All of
 * them take their positions from the same cloth constants.
 */
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>
/// The station flags, named after the stations ("AMERICA" … "ROMANIA") as the station cards and the
/// HUD flag look them up, and the grey "lockFlag" of locked stations.
/// </summary>
internal static class Flags
{
    private const int Width = 128, Height = 96;
    /// <summary>
    /// The cloth leaves 8 pixels free at each side, 10 above and 12 below, which is the room for
    /// the rim and the shadow.
    /// </summary>
    private const float X0 = 8, Y0 = 10, W = 112, H = 74;

    public static IEnumerable<SpriteEntry> Entries()
    {
        yield return Flag("AMERICA", America);
        yield return Flag("AUSTRIA", (c, f) => Horizontal(c, f, "ED2939", "FFFFFF", "ED2939"));
        yield return Flag("ITALY", (c, f) => Vertical(c, f, "009246", "FFFFFF", "CE2B37"));
        yield return Flag("FRANCE", (c, f) => Vertical(c, f, "0055A4", "FFFFFF", "EF4135"));
        yield return Flag("GERMANY", (c, f) => Horizontal(c, f, "1E1E1E", "DD0000", "FFCE00"));
        yield return Flag("SWEDEN", (c, f) => NordicCross(c, f, "006AA7", "FECC00"));
        yield return Flag("ENGLAND", (c, f) => CentredCross(c, f, "FFFFFF", "CE1124"));
        yield return Flag("RUSSIA", (c, f) => Horizontal(c, f, "FFFFFF", "0039A6", "D52B1E"));
        yield return Flag("ROMANIA", (c, f) => Vertical(c, f, "002B7F", "FCD116", "CE1126"));
        yield return new SpriteEntry("UI", "lockFlag", Width, Height, "flag of a station that cannot be unlocked yet (grey, with a lock)", c =>
        {
            Paint(c, (canvas, f) => canvas.Fill(f, Paints.Vertical(Y0, Palette.GrayLight, Y0 + H, Palette.Gray)));
            // The lock comes after Paint, so the cloth's wave and gloss do not run across it.
            FeatureIcons.Lock(c, Width / 2f, Y0 + H / 2 + 2, 46);
            Ink.IconShadow(c, Width);
        });
    }

    private static SpriteEntry Flag(string name, Action<Canvas, Shape> paint) =>
        new("UI", name, Width, Height, $"station flag of {name}: station cards, HUD station button (imgFlag)", c =>
        {
            Paint(c, paint);
            Ink.IconShadow(c, Width);
        });

    /// <summary>The cloth with its colours, a gentle wave of light and shade, a rim and a gloss.</summary>
    private static void Paint(Canvas c, Action<Canvas, Shape> colours)
    {
        var cloth = Shapes.RoundRect(X0, Y0, W, H, 10);
        c.Fill(cloth.Grow(2.5f), Rgba.Hex("1B2A40").WithAlpha(0.55f));
        // Has to run between the rim and the shading: earlier it would lie under the rim's fill,
        // later it would hide the wave.
        colours(c, cloth);
        c.Fill(cloth, (x, _) =>
        {
            // Three half waves across the width: light, dark, light. Where the sine is negative
            // the minus sign makes the alpha positive, so the middle of the cloth gets black at
            // 0.12.
            var wave = MathF.Sin((x - X0) / W * MathF.PI * 3f);
            return wave > 0 ? Rgba.White.WithAlpha(0.16f * wave) : Rgba.Black.WithAlpha(-0.12f * wave);
        });
        // The cloth minus itself moved down 3 pixels is a thin strip along the top edge; the next
        // line does the same for the bottom.
        c.Fill(cloth.Subtract(cloth.Move(0, 3)), Rgba.White, 0.4f);
        c.Fill(cloth.Subtract(cloth.Move(0, -3)), Rgba.Black, 0.18f);
    }

    private static void Horizontal(Canvas c, Shape cloth, string top, string middle, string bottom)
    {
        // Neighbouring bands overlap by half a pixel so no seam shows: the first ends at y = 34.67
        // and the second starts at 34.17. The outer bands run at least 4 pixels past the cloth,
        // and the intersection trims them to the rounded corners.
        string[] bands = [top, middle, bottom];
        for (var i = 0; i < 3; i++)
            c.Fill(cloth.Intersect(Shapes.Rect(0, Y0 + i * H / 3 - (i == 0 ? 4 : 0.5f), Width, H / 3 + (i == 0 ? 4 : 1) + (i == 2 ? 4 : 0))), Rgba.Hex(bands[i]));
    }

    private static void Vertical(Canvas c, Shape cloth, string left, string middle, string right)
    {
        string[] bands = [left, middle, right];
        for (var i = 0; i < 3; i++)
            c.Fill(cloth.Intersect(Shapes.Rect(X0 + i * W / 3 - (i == 0 ? 4 : 0.5f), 0, W / 3 + (i == 0 ? 4 : 1) + (i == 2 ? 4 : 0), Height)), Rgba.Hex(bands[i]));
    }

    private static void NordicCross(Canvas c, Shape cloth, string field, string cross)
    {
        c.Fill(cloth, Rgba.Hex(field));
        // Splits the width 5 : 2 : 9, so the upright bar covers x = 43 to 57, left of the middle.
        c.Fill(cloth.Intersect(Shapes.Rect(X0 + W * 5 / 16, 0, W * 2 / 16, Height)), Rgba.Hex(cross));
        c.Fill(cloth.Intersect(Shapes.Rect(0, Y0 + H * 0.4f, Width, H * 0.2f)), Rgba.Hex(cross));
    }

    private static void CentredCross(Canvas c, Shape cloth, string field, string cross)
    {
        c.Fill(cloth, Rgba.Hex(field));
        // 0.42 + 0.16 + 0.42 make up the full width, which keeps the bar centred; 0.4 and 0.2 do
        // so for the height.
        c.Fill(cloth.Intersect(Shapes.Rect(X0 + W * 0.42f, 0, W * 0.16f, Height)), Rgba.Hex(cross));
        c.Fill(cloth.Intersect(Shapes.Rect(0, Y0 + H * 0.4f, Width, H * 0.2f)), Rgba.Hex(cross));
    }

    private static void America(Canvas c, Shape cloth)
    {
        var stripe = H / 13;
        for (var i = 0; i < 13; i++)
            c.Fill(cloth.Intersect(Shapes.Rect(0, Y0 + i * stripe - (i == 0 ? 4 : 0.3f), Width, stripe + 0.6f + (i == 0 || i == 12 ? 4 : 0))), Rgba.Hex(i % 2 == 0 ? "C8102E" : "FFFFFF"));
        // The rectangle starts at the canvas corner, so its size equals its right and lower edges.
        // Seven stripes down makes it end where a stripe ends.
        var canton = cloth.Intersect(Shapes.Rect(0, 0, X0 + W * 0.44f, Y0 + stripe * 7));
        c.Fill(canton, Rgba.Hex("0A3161"));
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
            {
                // Odd rows shift by half the 8.6 spacing, which staggers the stars.
                var sx = X0 + 6 + col * 8.6f + (row % 2) * 4.3f;
                // Keeps star centres 4 pixels or more from the canton's right edge at 57.28; the
                // rightmost, at 52.7, passes.
                if (sx > X0 + W * 0.44f - 4) continue;
                c.Fill(Shapes.Star(sx, Y0 + 6 + row * 8.9f, 3.2f, 1.35f), Rgba.White);
            }
    }
}
