/*
 * Describes a single 750 by 1334 sprite and holds the code that paints it. Entries hands out the
 * record with Paint as a delegate, so nothing is drawn until the record is rendered. Paint works
 * from back to front on a canvas whose y grows downward: sky, sun, clouds, skyline, hills, ground,
 * station, cars. Later shapes cover earlier ones, so the order of the calls is part of the
 * picture. Both Skyline calls draw from one SeededSequence, and the second goes on from the state
 * the first one leaves.
 */
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>
/// The loading window's full-screen picture: a gas station at sunrise under a tall sky. The top third
/// stays plain for the title the UI draws; the road at the bottom carries the progress bar.
/// </summary>
internal static class LoadingPicture
{
    private const int Width = 750, Height = 1334;
    /// <summary>
    /// Sky, skyline, hills and verge are placed from this value, but the apron, road, station and
    /// cars use fixed numbers, so changing it alone pulls the scene apart.
    /// </summary>
    private const float Horizon = 880;

    public static IEnumerable<SpriteEntry> Entries()
    {
        yield return new SpriteEntry("UI", "loading_bg", Width, Height,
            "loading window background (portrait, full screen); title area at the top left plain", Paint);
    }

    private static void Paint(Canvas c)
    {
        c.Flood(Paints.Vertical(0, Rgba.Hex("2E8FE8"), 0.62f, Rgba.Hex("8ED4FF"), Horizon, Rgba.Hex("FFE2B5")));
        c.Fill(Shapes.Circle(560, 640, 220), Rgba.Hex("FFF4C4"), 0.45f, 260);
        c.Fill(Shapes.Circle(560, 640, 78), Paints.Vertical(560, Rgba.Hex("FFFBE3"), 720, Rgba.Hex("FFE48A")));

        var random = new SeededSequence(20240611);
        Cloud(c, 140, 420, 1.0f, 0.85f);
        Cloud(c, 610, 300, 0.8f, 0.7f);
        Cloud(c, 380, 560, 0.7f, 0.6f);
        Cloud(c, 90, 700, 0.6f, 0.55f);

        // The far row passes 0 for windows and so takes no window draws from the sequence.
        // Swapping the two calls, or adding a draw to either, changes the buildings that follow.
        Skyline(c, random, Rgba.Hex("A9CBEA"), 120, 330, 58, 0.0f);
        Skyline(c, random, Rgba.Hex("86AFD8"), 70, 220, 74, 0.35f);
        Hills(c);

        // Ground: verge, forecourt apron, kerb, road with lane marks, far verge.
        c.Fill(Shapes.Rect(0, Horizon, Width, Height - Horizon), Paints.Vertical(Horizon, Rgba.Hex("86D65E"), Horizon + 60, Rgba.Hex("5DB544")));
        c.Fill(Shapes.Rect(0, 1010, Width, 110), Paints.Vertical(1010, Rgba.Hex("E3E8EE"), 1120, Rgba.Hex("C9D1DB")));
        c.Fill(Shapes.Rect(0, 1008, Width, 4), Rgba.Hex("A7B2C0"));
        c.Fill(Shapes.Rect(0, 1120, Width, 14), Paints.Vertical(1120, Rgba.White, 1134, Rgba.Hex("B9C2CE")));
        c.Fill(Shapes.Rect(0, 1134, Width, 170), Paints.Vertical(1134, Rgba.Hex("4C576B"), 1304, Rgba.Hex("3A4456")));
        // Seven dashes, from x -20 to 700; the first and last run off the canvas, so the line
        // seems to go on. Their centre, y 1219, is the middle of the road (1134 to 1304).
        for (var x = -20f; x < Width; x += 120)
            c.Fill(Shapes.RoundRect(x, 1214, 70, 10, 5), Rgba.White, 0.85f);
        c.Fill(Shapes.Rect(0, 1304, Width, 30), Paints.Vertical(1304, Rgba.Hex("6CC24F"), 1334, Rgba.Hex("55A83E")));

        Station(c);
        FeatureIcons.Car(c, 560, 1178, 240, Palette.BlueRamp);
        FeatureIcons.Car(c, 170, 1262, 240, Palette.OrangeRamp);
        FeatureIcons.Car(c, 300, 1046, 210, Palette.RedRamp);
    }

    private static void Cloud(Canvas c, float cx, float cy, float scale, float opacity)
    {
        var s = scale * 100;
        // One union filled once, so the opacity applies evenly; separate translucent circles would
        // show brighter patches where they overlap.
        var cloud = Shape.Union(
            Shapes.Circle(cx - s * 0.55f, cy + s * 0.1f, s * 0.36f),
            Shapes.Circle(cx - s * 0.1f, cy - s * 0.15f, s * 0.5f),
            Shapes.Circle(cx + s * 0.45f, cy, s * 0.4f),
            Shapes.RoundRect(cx - s * 0.9f, cy + s * 0.05f, s * 1.75f, s * 0.42f, s * 0.21f));
        c.Fill(cloud, Paints.Vertical(cy - s * 0.6f, Rgba.White, cy + s * 0.5f, Rgba.Hex("E4F1FB")), opacity);
    }

    private static void Skyline(Canvas c, SeededSequence random, Rgba colour, float minHeight, float maxHeight, float meanWidth, float windows)
    {
        var x = -10f;
        while (x < Width)
        {
            // The width is 0.6 to 1.4 times the mean, 34.8 to 81.2 for a mean of 58. It must stay
            // above zero, or x would not advance and the loop would not end.
            var w = meanWidth * (0.6f + random.Next() * 0.8f);
            var h = minHeight + (maxHeight - minHeight) * random.Next();
            var top = Horizon - h;
            // Four pixels less in width leave a gap to the next building; two more in height reach
            // below the horizon, where the verge painted later hides the base.
            var building = Shapes.Rect(x, top, w - 4, h + 2);
            c.Fill(building, Paints.Vertical(top, colour.Lighter(0.08f), Horizon, colour));
            if (random.Next() < 0.35f) c.Fill(Shapes.Rect(x + w * 0.4f, top - 18, 3, 18), colour);
            if (windows > 0)
                for (var wy = top + 14; wy < Horizon - 20; wy += 22)
                    for (var wx = x + 8; wx < x + w - 14; wx += 14)
                        c.Fill(Shapes.Rect(wx, wy, 6, 10), Rgba.White, windows * (random.Next() < 0.6f ? 0.9f : 0.3f));
            x += w;
        }
    }

    private static void Hills(Canvas c)
    {
        // The centres lie below the horizon, so just the crests show, at y 830 and 850; the ground
        // covers the rest.
        c.Fill(Shapes.Ellipse(160, Horizon + 40, 360, 90), Rgba.Hex("9ADB74"));
        c.Fill(Shapes.Ellipse(640, Horizon + 50, 320, 80), Rgba.Hex("8ED268"));
    }

    private static void Station(Canvas c)
    {
        // Shop behind the canopy on the right.
        var shop = Shapes.RoundRect(420, 800, 300, 214, 8);
        Ink.Body(c, shop, Palette.WhiteRamp, 4, 0.2f);
        c.Fill(Shapes.RoundRect(410, 782, 320, 34, 10), Paints.Vertical(782, Palette.BlueRamp.Light, 816, Palette.BlueRamp.Deep));
        c.Fill(Shapes.RoundRect(448, 850, 150, 90, 6), Paints.Vertical(850, Rgba.Hex("D9F4FF"), 940, Palette.Sky));
        c.Fill(Shapes.Rect(521, 850, 4, 90), Rgba.White, 0.8f);
        c.Fill(Shapes.RoundRect(620, 880, 70, 134, 6), Paints.Vertical(880, Palette.Sky, 1014, Palette.BlueDeep));
        c.Fill(Shapes.Rect(653, 880, 4, 134), Rgba.White, 0.6f);

        // Price sign on the left: blank panels, the numbers are the UI's business.
        var pole = Shapes.Rect(76, 690, 16, 324);
        Ink.Body(c, pole, Palette.GrayRamp, 3, 0.2f);
        var sign = Shapes.RoundRect(34, 590, 100, 150, 14);
        Ink.Body(c, sign, Palette.RedRamp, 4, 0.35f);
        c.Fill(Shapes.Circle(84, 626, 22), Rgba.White);
        c.Fill(StationIcons.Drop(84, 628, 12), Palette.Red);
        for (var i = 0; i < 2; i++) c.Fill(Shapes.RoundRect(46, 664 + i * 34, 76, 26, 6), Palette.Ink.Lighter(0.1f));

        // Canopy on four pillars with pumps between.
        foreach (var x in new[] { 150f, 300f, 450f, 600f })
        {
            var pillar = Shapes.Rect(x - 10, 760, 20, 252);
            Ink.Body(c, pillar, Palette.WhiteRamp, 3, 0.2f);
        }
        // The pumps stand midway between pillars, for example 225 between 150 and 300. Level 1
        // keeps the white head and gets no star.
        foreach (var (x, ramp) in new[] { (225f, Palette.RedRamp), (375f, Palette.BlueRamp), (525f, Palette.GreenRamp) })
            StationIcons.Pump(c, x, 936, 150, ramp, 1);
        // Painted after the pillars, whose tops at y 760 disappear behind its lower edge at 770.
        var canopy = Shapes.RoundRect(110, 690, 530, 80, 16);
        Ink.Body(c, canopy, Palette.RedRamp, 5, 0.35f);
        c.Fill(Shapes.Rect(118, 740, 514, 14), Rgba.White, 0.95f);
        c.Fill(Shapes.RoundRect(120, 770, 510, 10, 4), Rgba.Black, 0.18f, 6);
        for (var i = 0; i < 5; i++) c.Fill(Shapes.RoundRect(160 + i * 100, 772, 50, 6, 3), Rgba.Hex("FFFBE0"), 0.9f);
    }

    /// <summary>A fixed pseudo-random sequence, so the skyline is the same on every run.</summary>
    private sealed class SeededSequence(uint seed)
    {
        /// <summary>
        /// A zero state would stay zero through the shifts and XORs, so seed 0 is replaced by 1.
        /// </summary>
        private uint _state = seed == 0 ? 1 : seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            // The low 24 bits fit a float exactly, so the result runs from 0 up to, but not
            // including, 1.
            return (_state & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
