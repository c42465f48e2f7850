/*
 * Draws one landmark out of flat filled shapes, picked by station number. Paint chooses the
 * method, which works in offsets from the foot point: subtracting from g goes up, so moving the
 * point moves the whole picture. Shapes are painted back to front and nothing is kept between
 * calls. The tallest tips stand 116 pixels above the ground, so a caller needs that much room over
 * its ground line.
 */
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>The countries' landmarks as flat pictures, standing on the ground line at (x, ground), about 90 pixels tall.</summary>
internal static class Landmarks
{
    public static void Paint(Canvas c, int station, float x, float ground)
    {
        switch (station)
        {
            case 0: Liberty(c, x, ground); break;
            case 1: Alps(c, x, ground); break;
            case 2: LeaningTower(c, x, ground); break;
            case 3: IronTower(c, x, ground); break;
            case 4: Gate(c, x, ground); break;
            case 5: Cottage(c, x, ground); break;
            case 6: ClockTower(c, x, ground); break;
            case 7: Domes(c, x, ground); break;
            // Any number outside 0 to 7, negative ones included, ends here, so a further country
            // gets the castle until it has a case of its own.
            default: Castle(c, x, ground); break;
        }
    }

    private static void Liberty(Canvas c, float x, float g)
    {
        var copper = Rgba.Hex("5FB39A");
        c.Fill(Shapes.Rect(x - 22, g - 26, 44, 26), Rgba.Hex("C9B48E"));
        c.Fill(Shapes.Rect(x - 28, g - 8, 56, 8), Rgba.Hex("B09A72"));
        c.Fill(Shapes.Polygon((x - 13, g - 26), (x - 7, g - 74), (x + 7, g - 74), (x + 13, g - 26)), copper);
        c.Fill(Shapes.Circle(x, g - 80, 7), copper);
        c.Fill(Shapes.Capsule(x + 6, g - 68, x + 14, g - 100, 5), copper);
        c.Fill(Shapes.Circle(x + 15, g - 104, 5), Rgba.Hex("FFC93A"));
        c.Fill(Shapes.Star(x, g - 86, 10, 4, 7), copper.Darker(0.1f));
    }

    private static void Alps(Canvas c, float x, float g)
    {
        foreach (var (dx, h, w) in new[] { (-40f, 70f, 60f), (10f, 96f, 70f), (56f, 62f, 50f) })
        {
            var peak = Shapes.Polygon((x + dx - w, g), (x + dx, g - h), (x + dx + w, g));
            c.Fill(peak, Rgba.Hex("7D8796"));
            // The rectangle covers the top 32 percent of the peak's height and the intersection
            // trims it to the slopes: on the 96 pixel peak the snow is about 31 pixels deep.
            c.Fill(peak.Intersect(Shapes.Rect(x + dx - w, g - h, 2 * w, h * 0.32f)), Rgba.White);
        }
        c.Fill(Shapes.Rect(x - 6, g - 30, 12, 30), Rgba.Hex("F4F0E6"));
        c.Fill(Shapes.Circle(x, g - 36, 8), Rgba.Hex("4E8A58"));
        c.Fill(Shapes.Polygon((x - 2, g - 43), (x, g - 54), (x + 2, g - 43)), Rgba.Hex("4E8A58"));
    }

    private static void LeaningTower(Canvas c, float x, float g)
    {
        var tower = Shapes.RoundRect(x - 16, g - 96, 32, 96, 5);
        // Tower and bands turn by the same angle about the same foot point, so the bands stay
        // square to the tilted tower; a different pivot would slide them off it.
        c.Fill(tower.Rotate(6, x, g), Rgba.Hex("F2EFE6"));
        for (var i = 1; i < 7; i++)
            c.Fill(Shapes.Rect(x - 17, g - i * 14, 34, 2.5f).Rotate(6, x, g), Rgba.Hex("C9C2B0"));
        c.Fill(Shapes.Ellipse(x - 62, g - 34, 8, 36), Rgba.Hex("2F5B36"));
        c.Fill(Shapes.Ellipse(x + 56, g - 28, 7, 30), Rgba.Hex("2F5B36"));
    }

    private static void IronTower(Canvas c, float x, float g)
    {
        var bronze = Rgba.Hex("6E5A46");
        var body = Shapes.Polygon((x - 36, g), (x - 8, g - 70), (x - 3, g - 104), (x + 3, g - 104), (x + 8, g - 70), (x + 36, g));
        // Centred on the ground line, so its upper half alone cuts into the body and leaves an
        // arch 40 wide and 22 high.
        var arch = Shapes.Ellipse(x, g, 20, 22);
        c.Fill(body.Subtract(arch), bronze);
        c.Fill(Shapes.Rect(x - 24, g - 34, 48, 4), bronze.Darker(0.2f));
        c.Fill(Shapes.Rect(x - 12, g - 70, 24, 4), bronze.Darker(0.2f));
        c.Fill(Shapes.Rect(x - 1, g - 116, 2, 14), bronze);
    }

    private static void Gate(Canvas c, float x, float g)
    {
        var stone = Rgba.Hex("E0C894");
        c.Fill(Shapes.Rect(x - 52, g - 62, 104, 14), stone);
        c.Fill(Shapes.Rect(x - 46, g - 70, 92, 8), stone.Darker(0.08f));
        // Column tops meet the beam's underside at g - 48. The last column runs from x + 42 to x +
        // 50, which keeps the row within the beam's end at x + 52.
        for (var i = 0; i < 6; i++) c.Fill(Shapes.Rect(x - 48 + i * 18, g - 48, 8, 48), stone);
        c.Fill(Shapes.Rect(x - 12, g - 84, 24, 14), Rgba.Hex("5FB39A"));
        c.Fill(Shapes.Rect(x - 52, g - 4, 104, 4), stone.Darker(0.15f));
    }

    private static void Cottage(Canvas c, float x, float g)
    {
        var red = Rgba.Hex("A3322A");
        c.Fill(Shapes.Rect(x - 40, g - 40, 80, 40), red);
        c.Fill(Shapes.Polygon((x - 46, g - 40), (x, g - 70), (x + 46, g - 40)), Rgba.Hex("3A3F47"));
        foreach (var wx in new[] { -26f, 10f })
        {
            c.Fill(Shapes.Rect(x + wx - 1, g - 31, 18, 16), Rgba.White);
            c.Fill(Shapes.Rect(x + wx + 2, g - 28, 12, 10), Rgba.Hex("9FD8F0"));
        }
        c.Fill(Shapes.Rect(x - 40, g - 40, 4, 40), Rgba.White);
        c.Fill(Shapes.Rect(x + 36, g - 40, 4, 40), Rgba.White);
        for (var i = 0; i < 3; i++)
        {
            var bx = x - 70 + i * 130;
            c.Fill(Shapes.Rect(bx - 2, g - 46, 4, 46), Rgba.White);
            c.Fill(Shapes.Ellipse(bx, g - 52, 14, 18), Rgba.Hex("9ACD5A"));
        }
    }

    private static void ClockTower(Canvas c, float x, float g)
    {
        var stone = Rgba.Hex("D6BE86");
        c.Fill(Shapes.Rect(x - 14, g - 86, 28, 86), stone);
        c.Fill(Shapes.Rect(x - 17, g - 74, 34, 22), stone.Darker(0.1f));
        c.Fill(Shapes.Circle(x, g - 63, 9), Rgba.Hex("FFF6DC"));
        c.Fill(Shapes.Capsule(x, g - 63, x, g - 69, 1.6f), Rgba.Hex("2A2D33"));
        c.Fill(Shapes.Capsule(x, g - 63, x + 5, g - 63, 1.6f), Rgba.Hex("2A2D33"));
        c.Fill(Shapes.Polygon((x - 14, g - 86), (x, g - 116), (x + 14, g - 86)), Rgba.Hex("56657A"));
        c.Fill(Shapes.RoundRect(x + 34, g - 30, 12, 30, 2), Rgba.Hex("D8302A"));
    }

    private static void Domes(Canvas c, float x, float g)
    {
        foreach (var (dx, h, r, colour) in new[] { (-34f, 50f, 12f, "3AA06A"), (0f, 72f, 16f, "D8433A"), (34f, 54f, 12f, "3A6ED8") })
        {
            c.Fill(Shapes.Rect(x + dx - r * 0.7f, g - h, r * 1.4f, h), Rgba.Hex("E8DCC8"));
            // The circle's centre sits 0.6 r above the shaft, so its lowest 0.4 r overlaps the
            // shaft top; the triangle's base lies inside the circle, so the two join without a
            // gap. For r = 16 on the 72 pixel shaft the tip is at 72 + 38.4 = 110.4.
            var onion = Shapes.Circle(x + dx, g - h - r * 0.6f, r).Union(Shapes.Polygon((x + dx - r * 0.6f, g - h - r * 1.2f), (x + dx, g - h - r * 2.4f), (x + dx + r * 0.6f, g - h - r * 1.2f)));
            c.Fill(onion, Rgba.Hex(colour));
            // The stripes are as tall as the circle; cutting them to the onion keeps their ends
            // from showing beside the dome.
            for (var s = -1; s <= 1; s++) c.Fill(Shapes.Rect(x + dx + s * r * 0.45f - 1.2f, g - h - r * 1.6f, 2.4f, r * 2f).Intersect(onion), Rgba.White, 0.55f);
        }
        // Painted last to hide the feet of the three shafts.
        c.Fill(Shapes.Rect(x - 50, g - 24, 100, 24), Rgba.Hex("C8544A"));
    }

    private static void Castle(Canvas c, float x, float g)
    {
        c.Fill(Shapes.Ellipse(x, g + 6, 70, 30), Rgba.Hex("6F8A56"));
        var stone = Rgba.Hex("E8E0D0");
        // The wall stops 20 pixels above the ground, just below the hill's surface there, so no
        // gap opens under it.
        c.Fill(Shapes.Rect(x - 30, g - 50, 60, 30), stone);
        foreach (var (dx, h) in new[] { (-30f, 64f), (6f, 84f), (32f, 58f) })
        {
            c.Fill(Shapes.Rect(x + dx - 9, g - h, 18, h), stone);
            c.Fill(Shapes.Polygon((x + dx - 12, g - h), (x + dx, g - h - 24), (x + dx + 12, g - h)), Rgba.Hex("C8503A"));
        }
        for (var i = 0; i < 3; i++) c.Fill(Shapes.Rect(x - 20 + i * 16, g - 40, 5, 8), Rgba.Hex("3A3F47"));
    }
}
