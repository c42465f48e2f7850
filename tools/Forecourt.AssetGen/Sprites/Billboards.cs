/*
 * Describes and draws the billboard icons, one for each pair of look and station. Entries yields
 * the sprite entries, each carrying a callback that runs Board when the sprite is painted. Board
 * paints from back to front: posts, frame, screen, the picture for the look, then bulbs and crest,
 * with higher looks adding layers.
 */
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>
/// The billboard looks announced when marketing reaches a new level band: "ad_skin_" + look +
/// "_new_" + station (looks 0–3, stations 0–4; other stations use station 0's). Each look is
/// grander than the one before; each station has its own colour.
/// </summary>
internal static class Billboards
{
    /// <summary>
    /// The position in this array is the station number in the sprite name, so reordering it
    /// recolours existing stations and appending adds four sprites, one per look.
    /// </summary>
    private static readonly Palette.Ramp[] StationRamps = [Palette.RedRamp, Palette.BlueRamp, Palette.GreenRamp, Palette.PurpleRamp, Palette.OrangeRamp];

    public static IEnumerable<SpriteEntry> Entries()
    {
        for (var look = 0; look < 4; look++)
            for (var station = 0; station < StationRamps.Length; station++)
            {
                // A for loop has a single variable for all its rounds. Without this copy, a
                // callback run after the enumeration would see the final value 4 instead of its
                // own look.
                var l = look;
                var ramp = StationRamps[station];
                yield return new SpriteEntry("UI", $"ad_skin_{look}_new_{station}", 256, 192,
                    $"billboard look {look} of station {station} (new-marketing announcement icon)", c => Board(c, l, ramp));
            }
    }

    private static void Board(Canvas c, int look, Palette.Ramp ramp)
    {
        const float bx = 22, by = 20, bw = 212, bh = 120;
        foreach (var x in new[] { 78f, 166f })
        {
            // The posts start 10 above the board's lower edge; the frame is painted later and
            // hides their tops.
            var post = Shapes.Rect(x, by + bh - 10, 12, 186 - by - bh);
            Ink.Body(c, post, Palette.GrayRamp, 2.5f, 0.2f);
        }
        var frameRamp = look >= 3 ? Palette.GoldRamp : look >= 1 ? Palette.WhiteRamp : Palette.GrayRamp;
        var frame = Shapes.RoundRect(bx, by, bw, bh, 16);
        Ink.Body(c, frame, frameRamp, 3f, 0.35f);
        var screen = Shapes.RoundRect(bx + 10, by + 10, bw - 20, bh - 20, 9);
        c.Fill(screen, Paints.Vertical(by + 10, ramp.Light.Lighter(0.35f), by + bh - 10, ramp.Base));
        if (look >= 2)
            for (var i = 0; i < 10; i++)
            {
                // Ten rays, each 8 degrees wide, stand 18 degrees apart from -180 to -18. The
                // intersection keeps them inside the screen.
                var a = -180 + i * 18f;
                c.Fill(Shapes.Sector(128, by + bh - 14, 170, a - 4, a + 4).Intersect(screen), Rgba.White, 0.18f);
            }
        // The screen minus a copy moved down by 4 leaves a thin band along its top edge, which
        // reads as the frame's shadow.
        c.Fill(screen.Subtract(screen.Move(0, 4)), Rgba.Black, 0.2f, 2f);
        if (look >= 1) c.Fill(Shapes.RoundRect(bx + 20, by + bh - 28, bw - 40, 8, 4), Rgba.White, 0.55f);

        switch (look)
        {
            case 0:
                // The outline is a copy grown by 3 and painted first, so only its rim shows around
                // the white drop.
                c.Fill(StationIcons.Drop(86, by + 62, 20).Grow(3), ramp.Outline);
                c.Fill(StationIcons.Drop(86, by + 62, 20), Rgba.White);
                for (var i = 0; i < 3; i++) c.Fill(Shapes.RoundRect(124, by + 38 + i * 18, 70 - i * 14, 9, 4.5f), Rgba.White, 0.85f);
                break;
            case 1:
                FeatureIcons.Car(c, 128, by + 70, 130, Palette.WhiteRamp);
                break;
            // Looks 2 and 3 share this picture, and only look 3 adds the stars.
            default:
                FeatureIcons.Car(c, 118, by + 72, 120, Palette.WhiteRamp);
                CurrencyIcons.Coin(c, 190, by + 54, 15);
                CurrencyIcons.Coin(c, 176, by + 80, 11);
                if (look >= 3)
                {
                    CurrencyIcons.Star(c, 60, by + 40, 16);
                    CurrencyIcons.Star(c, 196, by + 28, 10);
                }
                break;
        }
        if (look >= 2)
        {
            for (var i = 0; i < 9; i++)
            {
                // Nine bulbs span eight gaps of 21, from x = 44 to 212, centred on the board's
                // middle at 128.
                var lx = bx + 22 + i * (bw - 44) / 8;
                c.Fill(Shapes.Circle(lx, by - 1, 7), Rgba.Hex("FFF3A6"), 0.7f, 8);
                c.Fill(Shapes.Circle(lx, by - 1, 4.5f), Rgba.Hex("FFFBE6"));
            }
        }
        if (look >= 3)
        {
            // Comes after the bulbs because it covers the middle one at x = 128.
            var crest = Shapes.RoundRect(98, by - 16, 60, 24, 10);
            Ink.Body(c, crest, Palette.GoldRamp, 2.5f, 0.4f);
            CurrencyIcons.Star(c, 128, by - 4, 9);
        }
        Ink.IconShadow(c, 192);
    }
}
