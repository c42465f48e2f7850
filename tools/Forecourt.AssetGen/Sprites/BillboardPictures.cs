/*
 * Yields an entry per country and look, built lazily, and leaves the drawing to a callback that
 * runs when the entry is rendered. Paint then lays the scene from back to front, so a later fill
 * hides what it overlaps: the order of the calls is the depth order. Positions are fixed pixels on
 * the W by H canvas, with y growing downwards from the top edge.
 */
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>
/// The pictures on the station's billboard, "Atlas/Env/Billboard_" + station + "_" + look: the
/// country's landmark under its sky, a car and the flag's colours along the foot. Each marketing
/// look adds to the one before: a star badge, light rays, a gold frame.
/// </summary>
internal static class BillboardPictures
{
    public const int Looks = 4;
    private const int W = 384, H = 144;
    /// <summary>
    /// Leaves 28 rows below it: the road fills 118 to 132 and the flag band 132 to 144.
    /// </summary>
    private const float Ground = 116;

    public static string Name(int station, int look) => $"Billboard_{station}_{look}";

    public static IEnumerable<SpriteEntry> Entries()
    {
        foreach (var country in Countries.All)
            for (var look = 0; look < Looks; look++)
            {
                // A for loop shares one variable between its turns, so callbacks run after the
                // loop would otherwise paint with its final value, 4.
                var (k, l) = (country, look);
                yield return new SpriteEntry("Env", Name(country.Id, look), W, H,
                    $"billboard picture of {country.Name}, marketing look {look} (the station's billboard face)", c => Paint(c, k, l));
            }
    }

    private static void Paint(Canvas c, Countries.Country country, int look)
    {
        var sky = Rgba.Hex(country.Sky);
        c.Fill(Shapes.Rect(0, 0, W, H), Paints.Vertical(0, sky.Darker(0.12f), Ground, sky.Lighter(0.45f)));
        if (look >= 2)
            for (var i = 0; i < 12; i++)
            {
                // Twelve rays from -180 to -15 degrees, 7 wide with gaps of 8, meeting at the
                // car's x.
                var a = -180 + i * 15f;
                c.Fill(Shapes.Sector(262, Ground, 260, a - 3.5f, a + 3.5f), Rgba.White, 0.16f);
            }
        c.Fill(Shapes.Circle(330, 34, 30), Rgba.Hex("FFF1B0"), 0.35f, 6f);
        c.Fill(Shapes.Circle(330, 34, 18), Rgba.Hex("FFE27A"));
        var hills = Rgba.Hex(country.Hills);
        c.Fill(Shapes.Ellipse(90, Ground + 30, 170, 44), hills.Darker(0.12f));
        c.Fill(Shapes.Ellipse(300, Ground + 34, 200, 44), hills);
        Landmarks.Paint(c, country.Id, 86, Ground);
        c.Fill(Shapes.Rect(0, Ground + 2, W, 14), Rgba.Hex("4A5058"));
        for (var x = 8f; x < W; x += 36) c.Fill(Shapes.Rect(x, Ground + 8, 18, 2.5f), Rgba.White, 0.85f);
        FeatureIcons.Car(c, 262, Ground - 4, 120, Palette.WhiteRamp);
        Band(c, country);
        if (look >= 1)
        {
            c.Fill(Shapes.Star(354, 30, 24, 11).Grow(2.5f), Palette.GoldOutline);
            Ink.Body(c, Shapes.Star(354, 30, 24, 11), Palette.GoldRamp, 0f, 0.4f);
        }
        if (look >= 3)
        {
            var frame = Shapes.Rect(0, 0, W, H).Subtract(Shapes.RoundRect(7, 7, W - 14, H - 14, 6));
            c.Fill(frame, Paints.Vertical(0, Palette.GoldLight, H, Palette.GoldDeep));
            for (var x = 20f; x < W; x += 40) c.Fill(Shapes.Circle(x, 3.5f, 2.2f), Rgba.White, 0.9f);
        }
    }

    // The flag's colours along the foot, as they stand on the flag: bands across or side by side.
    private static void Band(Canvas c, Countries.Country country)
    {
        const float top = Ground + 16, height = H - Ground - 16;
        var n = country.Flag.Length;
        for (var i = 0; i < n; i++)
        {
            var colour = Rgba.Hex(country.Flag[i]);
            // Integer division drops the fraction of the left edge, so the extra pixel closes the
            // seam: with five colours, band 1 starts at 76 and would otherwise end at 152.8, short
            // of band 2 at 153.
            if (country.FlagVertical) c.Fill(Shapes.Rect(W * i / n, top, W / (float)n + 1, height), colour);
            else c.Fill(Shapes.Rect(0, top + height * i / n, W, height / n + 0.5f), colour);
        }
    }
}
