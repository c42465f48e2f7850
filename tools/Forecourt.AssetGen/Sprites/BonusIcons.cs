/*
 * Draws the icons for timed bonuses and wheel prizes from vector shapes. Entries lists the
 * sprites: Badge sets a painter's picture on a coloured disc, while Icon hands the painter to
 * Ink.Icon without a disc. Ghost, Bolt, MoneyStack, Rocket, CoinPile and Smile take a centre and a
 * size and scale their measurements by it, so one drawing serves several icon sizes. Within a
 * painter, later fills cover earlier ones, so the order of the calls is the depth order of the
 * picture.
 */
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>
/// The timed bonuses (experience ghost, speed bolt, money stack, income rocket) and the prizes of
/// the wheel. "…AD" icons sit on the HUD's offer button; "…ADLarge" ones fill the bonus window and,
/// scaled by 0.3, the wheel's segments.
/// </summary>
internal static class BonusIcons
{
    public static IEnumerable<SpriteEntry> Entries()
    {
        // Runs twice: the empty suffix gives the 128-pixel badges and "Large" the 320-pixel ones,
        // drawn by the same painters.
        foreach (var (name, size, use) in new[] { ("", 128, "HUD timed-bonus offer button icon"), ("Large", 320, "bonus window picture and wheel prize (x0.3 on the wheel)") })
        {
            yield return Badge("GhostAD" + name, size, $"experience bonus (Ghost): {use}", Palette.PurpleRamp, Ghost);
            yield return Badge("NitroAD" + name, size, $"speed bonus (Nitro): {use}", Palette.BlueRamp, Bolt);
            yield return Badge("ShinyAD" + name, size, $"money bonus (Shiny): {use}", Palette.OrangeRamp, MoneyStack);
            yield return Badge("BoostAD" + name, size, $"income boost (Boost): {use}", Palette.GreenRamp, Rocket);
        }
        // Icon expects a painter that takes only a canvas and a size, so the lambda supplies the
        // centre. It sits a little below the middle, at 0.52.
        yield return Icon("EarnUp", 112, "wheel gold prize: coin stacks (x1 on the wheel, x2 in the result window)", (c, s) => CoinPile(c, s / 2, s * 0.52f, s));
        yield return Icon("bonusDiamond", 320, "wheel diamond prize (x0.3 on the wheel, x1 in the result window)", DiamondPile);
        yield return Icon("customerSmile", 200, "reward tip picture after a boost: a delighted customer", (c, s) => Smile(c, s / 2, s / 2, s));
        yield return Icon("icon_exp", 96, "experience mark (ghost) for labels and the bonus timers", (c, s) => Ghost(c, s / 2, s * 0.5f, s * 0.95f));
        yield return Icon("icon_speed", 96, "speed mark (lightning bolt) for labels, data items and timers", (c, s) => Bolt(c, s / 2, s / 2, s * 0.95f));
        yield return Icon("icon_money", 96, "money mark (bill stack) for labels and timers", (c, s) => MoneyStack(c, s / 2, s / 2, s));
        yield return Icon("icon_boost", 96, "boost button icon (rocket), HUD btnPermanent", (c, s) => Rocket(c, s / 2, s / 2, s));
    }

    /// <summary>
    /// Adapts a painter to the entry's callback, which receives only the canvas. The painter runs
    /// when the sprite is drawn, not when the entry is created.
    /// </summary>
    private static SpriteEntry Icon(string name, int size, string use, Action<Canvas, float> paint) =>
        new("UI", name, size, size, use, c => Ink.Icon(c, paint));

    /// <summary>
    /// The painter gets 0.72 of the icon's size so that the picture stays within the disc, whose
    /// diameter is 0.88. At 128 pixels that is about 92 against 113.
    /// </summary>
    private static SpriteEntry Badge(string name, int size, string use, Palette.Ramp ramp, Action<Canvas, float, float, float> paint) =>
        new("UI", name, size, size, use, c =>
        {
            var r = size * 0.44f;
            // The disc is centred at 0.48 rather than 0.5, so it reaches from 0.04 to 0.92 of the
            // height and leaves more room below, where the shadow goes.
            Parts.Disc(c, size / 2f, size * 0.48f, r, ramp);
            c.Fill(Shapes.Circle(size / 2f, size * 0.48f, r * 0.8f), Rgba.White, 0.12f, r * 0.5f);
            paint(c, size / 2f, size * 0.49f, size * 0.72f);
            Ink.IconShadow(c, size);
        });

    /// <summary>A friendly ghost: the experience bonus.</summary>
    public static void Ghost(Canvas c, float cx, float cy, float s)
    {
        // The lower limit keeps the outline visible on small icons; it takes over below a size of
        // about 43, where 0.035 of the size drops under 1.5.
        var outline = MathF.Max(1.5f, s * 0.035f);
        // The ghost is laid out upright and its pieces are turned by the same angle about the same
        // point, so face and body stay aligned. A new piece needs Tilt as well.
        Shape Tilt(Shape shape) => shape.Rotate(-8, cx, cy);
        var body = Shapes.Circle(cx, cy - s * 0.1f, s * 0.3f)
            .Union(Shapes.Rect(cx - s * 0.3f, cy - s * 0.1f, s * 0.6f, s * 0.36f));
        // Four circles along the lower edge form the wavy hem. Their centres are 0.15 apart and
        // their radius is 0.077, just over half of that, so neighbours overlap and no slit opens
        // between them.
        for (var i = 0; i < 4; i++)
            body = body.Union(Shapes.Circle(cx - s * 0.225f + i * s * 0.15f, cy + s * 0.26f, s * 0.077f));
        // Each arm is first turned about its own centre; the tilt of the whole figure follows
        // below.
        var arms = Shapes.Ellipse(cx - s * 0.31f, cy + s * 0.06f, s * 0.08f, s * 0.05f).Rotate(-30, cx - s * 0.31f, cy + s * 0.06f)
            .Union(Shapes.Ellipse(cx + s * 0.31f, cy + s * 0.06f, s * 0.08f, s * 0.05f).Rotate(30, cx + s * 0.31f, cy + s * 0.06f));
        // Joining the pieces before painting gives a single outline around the figure, with no
        // lines where arms and body meet.
        var shape = Tilt(body.Union(arms));
        Ink.Body(c, shape, Rgba.White, Rgba.Hex("CFC8FF"), Palette.PurpleOutline, outline, 0.3f);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = Tilt(Shapes.Ellipse(cx + side * s * 0.1f, cy - s * 0.1f, s * 0.045f, s * 0.065f));
            c.Fill(eye, Rgba.Hex("2B2350"));
            // The offset of -0.015 is not multiplied by side, so both eyes have their highlight on
            // the left, as if lit by one lamp.
            c.Fill(Tilt(Shapes.Circle(cx + side * s * 0.1f - s * 0.015f, cy - s * 0.125f, s * 0.017f)), Rgba.White);
            c.Fill(Tilt(Shapes.Ellipse(cx + side * s * 0.19f, cy - s * 0.015f, s * 0.05f, s * 0.03f)), Rgba.Hex("FF8FB8"), 0.6f);
        }
        c.Fill(Tilt(Shapes.Ellipse(cx, cy + s * 0.02f, s * 0.04f, s * 0.032f)), Rgba.Hex("2B2350"));
        // Left out at small sizes, where a sparkle of a tenth of the size would be under 4 pixels.
        if (s >= 40) Ink.Sparkle(c, cx + s * 0.33f, cy - s * 0.3f, s * 0.1f);
    }

    /// <summary>A lightning bolt: the speed bonus.</summary>
    public static void Bolt(Canvas c, float cx, float cy, float s)
    {
        (float, float) P(float u, float v) => (cx + (u - 0.5f) * s * 0.78f, cy + (v - 0.5f) * s * 0.9f);
        // P maps a unit square onto a box 0.78 wide and 0.9 high around the centre. With a size of
        // 100 and the centre at 0, the first point (0.56, 0) lands at (4.68, -45). The points
        // follow the contour in order, since the polygon joins them as listed.
        var bolt = Shapes.Polygon(P(0.56f, 0f), P(0.16f, 0.56f), P(0.46f, 0.56f), P(0.34f, 1f), P(0.86f, 0.4f), P(0.56f, 0.4f), P(0.76f, 0f))
            .Grow(s * 0.012f);
        Ink.Body(c, bolt, Palette.GoldLight, Palette.Orange, Palette.OrangeOutline, MathF.Max(1.5f, s * 0.035f), 0.5f);
        // The intersection with the grown bolt keeps this lighter facet from spilling over the
        // edge.
        c.Fill(bolt.Intersect(Shapes.Polygon(P(0.56f, 0f), P(0.16f, 0.56f), P(0.46f, 0.56f), P(0.62f, 0f))), Rgba.White, 0.3f);
    }

    /// <summary>A stack of bills with coins in front: the money bonus.</summary>
    public static void MoneyStack(Canvas c, float cx, float cy, float s)
    {
        var outline = MathF.Max(1.5f, s * 0.03f);
        for (var i = 0; i < 3; i++)
        {
            // Bills go from back to front, each 0.1 lower and turned 9 degrees further than the
            // last: -14, -5 and 4 degrees. The lower ones therefore overlap the upper ones.
            var y = cy - s * 0.22f + i * s * 0.1f;
            var angle = -14f + i * 9f;
            var billShape = Shapes.RoundRect(cx - s * 0.34f, y - s * 0.13f, s * 0.62f, s * 0.3f, s * 0.04f).Rotate(angle, cx, y);
            Ink.Body(c, billShape, Rgba.Hex("A8F08A"), Rgba.Hex("4DBF5A"), Palette.GreenOutline, outline, 0.3f);
            // Bill, inner line and emblem share a centre at (-0.03, 0.02) relative to (cx, y) and
            // turn about the same pivot. Changing one offset alone would push the print off the
            // bill's middle.
            var inner = Shapes.RoundRect(cx - s * 0.3f, y - s * 0.09f, s * 0.54f, s * 0.22f, s * 0.03f).Rotate(angle, cx, y);
            c.Fill(inner.Outline(MathF.Max(1f, s * 0.012f)), Palette.GreenOutline, 0.45f);
            var emblem = Shapes.Circle(cx - s * 0.03f, y + s * 0.02f, s * 0.07f).Rotate(angle, cx, y);
            c.Fill(emblem, Rgba.Hex("2F9A44"), 0.55f);
        }
        // Painted last so that the coins lie in front of the bills.
        CurrencyIcons.Coin(c, cx + s * 0.2f, cy + s * 0.2f, s * 0.15f);
        CurrencyIcons.Coin(c, cx - s * 0.02f, cy + s * 0.27f, s * 0.13f);
    }

    /// <summary>A rocket climbing to the upper right: the income boost.</summary>
    public static void Rocket(Canvas c, float cx, float cy, float s)
    {
        // The rocket is laid out pointing straight up, and T turns each piece by 42 degrees about
        // the icon's centre. A new piece must go through T too, or it would stand apart from the
        // tilted hull.
        Shape T(Shape shape) => shape.Rotate(42, cx, cy);
        var outline = MathF.Max(1.5f, s * 0.03f);
        // A circle with a triangle of the same width below it makes the drop shape. It is painted
        // first, so nozzle and hull cover its upper end.
        var flame = T(Shapes.Circle(cx, cy + s * 0.3f, s * 0.09f)
            .Union(Shapes.Polygon((cx - s * 0.09f, cy + s * 0.3f), (cx, cy + s * 0.5f), (cx + s * 0.09f, cy + s * 0.3f))));
        c.Fill(flame.Grow(outline), Palette.OrangeOutline.WithAlpha(0.6f));
        c.Fill(flame, Paints.Radial(cx, cy + s * 0.2f, s * 0.35f, Rgba.Hex("FFF3A0"), Palette.Orange));
        c.Fill(T(Shapes.Circle(cx, cy + s * 0.3f, s * 0.05f)), Rgba.Hex("FFFBE0"));
        // The fins come before the hull: their inner edges lie at 0.08 to 0.1 from the axis,
        // inside the hull's half width of 0.15, and the hull hides the joint.
        foreach (var side in new[] { -1f, 1f })
        {
            var fin = T(Shapes.Polygon((cx + side * s * 0.1f, cy + s * 0.02f), (cx + side * s * 0.27f, cy + s * 0.26f),
                (cx + side * s * 0.25f, cy + s * 0.32f), (cx + side * s * 0.08f, cy + s * 0.24f)).Grow(s * 0.015f));
            Ink.Body(c, fin, Palette.RedLight, Palette.RedDeep, Palette.RedOutline, outline, 0.3f);
        }
        // Spans 0.18 to 0.28 below the centre, while the hull ends at 0.22. The overlap of 0.04
        // closes the gap between them.
        var nozzle = T(Shapes.RoundRect(cx - s * 0.09f, cy + s * 0.18f, s * 0.18f, s * 0.1f, s * 0.03f));
        Ink.Body(c, nozzle, Palette.GrayLight, Palette.GrayDeep, Palette.GrayOutline, outline, 0.2f);
        // The rectangle starts at cy - s and is 1.22 s high, so it cuts the ellipse at 0.22 below
        // the centre and gives the hull a flat tail.
        var body = T(Shapes.Ellipse(cx, cy - s * 0.04f, s * 0.15f, s * 0.32f).Intersect(Shapes.Rect(cx - s, cy - s, 2 * s, s * 1.22f)));
        Ink.Body(c, body, Rgba.White, Rgba.Hex("C9D3E0"), Palette.GrayOutline, outline, 0.3f);
        // Uses the hull's own ellipse, cut at 0.2 above the centre, so the red tip follows the
        // hull's edge exactly. A change to one ellipse has to be made to the other.
        var nose = T(Shapes.Ellipse(cx, cy - s * 0.04f, s * 0.15f, s * 0.32f).Intersect(Shapes.Rect(cx - s, cy - s, 2 * s, s * 0.8f)));
        c.Fill(nose, Paints.Vertical(cy - s * 0.36f, Palette.RedLight, cy - s * 0.2f, Palette.Red));
        c.Fill(T(Shapes.Rect(cx - s * 0.16f, cy - s * 0.205f, s * 0.32f, s * 0.025f)), Palette.RedOutline, 0.5f);
        var window = T(Shapes.Circle(cx, cy - s * 0.04f, s * 0.075f));
        // Three discs of shrinking radius, 0.1, 0.09 and 0.075 of the size, leave a dark rim and a
        // light ring around the glass.
        c.Fill(window.Grow(s * 0.025f), Palette.GrayOutline);
        c.Fill(window.Grow(s * 0.015f), Rgba.Hex("E3E9F1"));
        c.Fill(window, Paints.Vertical(cy - s * 0.12f, Rgba.Hex("9FE6FF"), cy + s * 0.04f, Palette.Blue));
        c.Fill(T(Shapes.Circle(cx - s * 0.025f, cy - s * 0.07f, s * 0.022f)), Rgba.White, 0.9f);
    }

    /// <summary>Two coin stacks and a coin face-on: the wheel's gold prize.</summary>
    public static void CoinPile(Canvas c, float cx, float cy, float s)
    {
        // The face-on coin follows the two stacks so that it covers part of them.
        Stack(c, cx - s * 0.17f, cy + s * 0.3f, s * 0.2f, 5);
        Stack(c, cx + s * 0.15f, cy + s * 0.32f, s * 0.2f, 3);
        CurrencyIcons.Coin(c, cx + s * 0.12f, cy - s * 0.02f, s * 0.2f);
        Ink.Sparkle(c, cx - s * 0.28f, cy - s * 0.3f, s * 0.09f);
    }

    /// <summary>Coins seen from the side, stacked up from (cx, bottom).</summary>
    private static void Stack(Canvas c, float cx, float bottom, float rx, int count)
    {
        // The ellipse's height is 0.42 of its width, which shows the coins from slightly above.
        var ry = rx * 0.42f;
        var t = rx * 0.3f;
        var outline = MathF.Max(1.2f, rx * 0.08f);
        // Goes from the bottom up, so each coin covers the top face of the one beneath. A count of
        // 0 draws nothing.
        for (var i = 0; i < count; i++)
        {
            // The first coin's lower rim touches bottom, and each next base sits on the previous
            // top, one thickness t higher. With rx = 20, ry is 8.4 and t is 6, so five coins are 2
            // * 8.4 + 5 * 6 = 46.8 high without the outline.
            var y = bottom - ry - i * t;
            // A coin's silhouette is its lower ellipse, a band of height t and its upper ellipse;
            // the top face is painted over it below.
            var side = Shapes.Ellipse(cx, y, rx, ry).Union(Shapes.Rect(cx - rx, y - t, 2 * rx, t)).Union(Shapes.Ellipse(cx, y - t, rx, ry));
            c.Fill(side.Grow(outline), Palette.GoldOutline);
            c.Fill(side, Paints.Linear(cx - rx, 0, Palette.Gold, cx + rx, 0, Palette.GoldDeep));
            c.Fill(Shapes.Ellipse(cx, y - t, rx, ry), Paints.Vertical(y - t - ry, Palette.GoldLight, y - t + ry, Palette.Gold));
            c.Fill(Shapes.Ellipse(cx, y - t, rx * 0.7f, ry * 0.7f).Outline(MathF.Max(1f, rx * 0.06f)), Palette.GoldDeep, 0.8f);
        }
    }

    private static void DiamondPile(Canvas c, float s)
    {
        // The glow fades to full transparency at the circle's radius, so no hard edge shows.
        c.Fill(Shapes.Circle(s / 2, s * 0.5f, s * 0.46f), Paints.Radial(s / 2, s * 0.5f, s * 0.46f, Rgba.Hex("D8F7FF").WithAlpha(0.9f), Rgba.Hex("8FE3FF").WithAlpha(0f)));
        CurrencyIcons.Diamond(c, s * 0.27f, s * 0.66f, s * 0.34f);
        CurrencyIcons.Diamond(c, s * 0.75f, s * 0.68f, s * 0.3f);
        // The largest diamond comes last and stands in front of the other two.
        CurrencyIcons.Diamond(c, s * 0.5f, s * 0.46f, s * 0.6f);
        Ink.Sparkle(c, s * 0.8f, s * 0.24f, s * 0.06f);
        Ink.Sparkle(c, s * 0.16f, s * 0.36f, s * 0.045f);
    }

    /// <summary>A beaming customer: closed happy eyes, open smile, rosy cheeks.</summary>
    public static void Smile(Canvas c, float cx, float cy, float s)
    {
        var outline = MathF.Max(1.5f, s * 0.025f);
        var head = Shapes.Circle(cx, cy + s * 0.02f, s * 0.36f);
        Ink.Body(c, head, Rgba.Hex("FFE2C2"), Rgba.Hex("F5B98A"), Rgba.Hex("9A5B34"), outline, 0.25f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Clipping the hair to the head keeps it from sticking out past the face's outline.
            var tuft = Shapes.Ellipse(cx + side * s * 0.29f, cy - s * 0.08f, s * 0.1f, s * 0.13f).Intersect(head);
            c.Fill(tuft, Paints.Vertical(cy - s * 0.2f, Rgba.Hex("8A5532"), cy + s * 0.05f, Rgba.Hex("5E3620")));
        }
        // Cap in the station's colours: crown over the top of the head, brim across the forehead.
        var crown = Shapes.Circle(cx, cy + s * 0.02f, s * 0.37f).Intersect(Shapes.Rect(cx - s, cy - s, 2 * s, s * 0.86f));
        // The crown's radius is 0.37 against the head's 0.36, so the cap sits just outside the
        // skull. It is cut off flat at 0.14 above the centre.
        Ink.Body(c, crown, Palette.RedLight, Palette.Red, Palette.RedOutline, outline, 0.35f);
        c.Fill(Shapes.Circle(cx, cy - s * 0.24f, s * 0.07f), Rgba.White);
        c.Fill(Shapes.Circle(cx, cy - s * 0.24f, s * 0.045f), Palette.Orange);
        // Centred at 0.135 above the middle, so it covers the crown's flat cut and has to be
        // painted after it.
        var brim = Shapes.Ellipse(cx, cy - s * 0.135f, s * 0.4f, s * 0.06f);
        Ink.Body(c, brim, Palette.Red, Palette.RedDeep, Palette.RedOutline, outline, 0.2f);
        var eyeLine = MathF.Max(1.5f, s * 0.028f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The arc sweeps 150 degrees, from 195 to 345, so each closed eye is a curved line and
            // not a filled shape.
            c.Fill(Shapes.Arc(cx + side * s * 0.13f, cy + s * 0.015f, s * 0.055f, eyeLine, 195, 345), Rgba.Hex("3A2418"));
            c.Fill(Shapes.Ellipse(cx + side * s * 0.22f, cy + s * 0.08f, s * 0.065f, s * 0.04f), Rgba.Hex("FF7FA0"), 0.55f);
        }
        // The rectangle removes what lies above 0.08 below the centre, which leaves a half-moon
        // with a flat upper edge, from 0.08 to 0.22.
        var mouth = Shapes.Circle(cx, cy + s * 0.07f, s * 0.15f).Intersect(Shapes.Rect(cx - s, cy + s * 0.08f, 2 * s, s));
        c.Fill(mouth.Grow(outline), Rgba.Hex("6B2A1E"));
        c.Fill(mouth, Rgba.Hex("A9342A"));
        // Tongue and teeth are both intersected with the mouth. The tongue's circle reaches below
        // the lip, and only its top, from 0.17 to 0.22, remains; the teeth are a strip 0.035 high
        // under the flat edge.
        c.Fill(mouth.Intersect(Shapes.Circle(cx, cy + s * 0.25f, s * 0.08f)), Rgba.Hex("FF8A8A"));
        c.Fill(mouth.Intersect(Shapes.Rect(cx - s, cy + s * 0.08f, 2 * s, s * 0.035f)), Rgba.White);
        Ink.Sparkle(c, cx + s * 0.38f, cy - s * 0.3f, s * 0.07f);
        Ink.Sparkle(c, cx - s * 0.4f, cy + s * 0.2f, s * 0.05f);
    }
}
