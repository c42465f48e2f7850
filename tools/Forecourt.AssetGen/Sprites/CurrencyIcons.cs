/*
 * Paints the coin, the gem and the star from plain shapes and lists them as sprite entries, both
 * as "UI" icons and as the "TextSprite" pictures that labels refer to by number. Each painter
 * takes a centre and a size and derives its other measures from them, so one routine serves the
 * 96, 64 and 48 pixel versions. Line widths have a lower limit so that they survive at the small
 * sizes. Layers are painted back to front, so the order of the fills decides what stays visible.
 * Star is also used by FeatureIcons for its badge and wheel hub.
 */
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>Gold coin, diamond and level star, and the inline pictures labels show.</summary>
internal static class CurrencyIcons
{
    public static IEnumerable<SpriteEntry> Entries()
    {
        yield return Icon("coin", 96, "gold: HUD counter, prices, rewards", (c, s) => Coin(c, s / 2, s * 0.47f, s * 0.4f));
        yield return Icon("diamond", 96, "diamonds: HUD counter, diamond prices and rewards", (c, s) => Diamond(c, s / 2, s * 0.5f, s * 0.8f));
        yield return Icon("star", 96, "player level star at the left of the level bar; rating stars", (c, s) => Star(c, s / 2, s * 0.5f, s * 0.43f));
        yield return Icon("coin_small", 48, "small coin for button price labels (next to txtCost)", (c, s) => Coin(c, s / 2, s * 0.47f, s * 0.4f));
        yield return Icon("diamond_small", 48, "small diamond for button price labels", (c, s) => Diamond(c, s / 2, s * 0.5f, s * 0.8f));
        yield return new SpriteEntry("TextSprite", "0", 64, 64, "inline <sprite=0> in labels: diamond", c => Diamond(c, 32, 32, 54));
        // The centre sits 2 pixels above the middle to leave room for the coin's lower edge: with
        // its outline the coin runs from about y = 3.1 to 59.9.
        yield return new SpriteEntry("TextSprite", "1", 64, 64, "inline <sprite=1> in labels: gold coin (payment texts, skin bonus)", c => Coin(c, 32, 30, 25));
        yield return new SpriteEntry("TextSprite", "2", 64, 64, "inline <sprite=2> in labels: level star", c => Star(c, 32, 32, 29));
    }

    private static SpriteEntry Icon(string name, int size, string use, Action<Canvas, float> paint) =>
        new("UI", name, size, size, use, c => Ink.Icon(c, paint));

    /// <summary>A gold coin seen face on, with its edge showing below.</summary>
    public static void Coin(Canvas c, float cx, float cy, float r)
    {
        // The floor matters for the 48 pixel icon: r is 19.2, 7.5% of that is 1.44, so 1.5 is
        // used.
        var outline = MathF.Max(1.5f, r * 0.075f);
        var edge = r * 0.12f;
        c.Fill(Shapes.Circle(cx, cy + edge, r + outline), Palette.GoldOutline);
        c.Fill(Shapes.Circle(cx, cy + edge, r), Paints.Vertical(cy, Palette.GoldDeep, cy + r + edge, Palette.GoldDeep.Darker(0.25f)));
        // This second outline disc is not shifted down, so it hides all of the edge disc but a
        // crescent at the bottom. It has to follow the edge and precede the face.
        c.Fill(Shapes.Circle(cx, cy, r + outline), Palette.GoldOutline);
        var face = Shapes.Circle(cx, cy, r);
        c.Fill(face, Paints.Radial(cx - r * 0.3f, cy - r * 0.4f, r * 1.7f, Palette.GoldLight, Palette.GoldDeep));
        // Raised inner ring: dark groove with a light lip under it.
        var ring = r * 0.74f;
        var ringWidth = MathF.Max(1.2f, r * 0.08f);
        c.Fill(Shapes.Ring(cx, cy + ringWidth * 0.6f, ring, ringWidth), Palette.GoldLight, 0.9f);
        c.Fill(Shapes.Ring(cx, cy, ring, ringWidth), Palette.GoldDeep.Darker(0.1f), 0.9f);
        var glyph = Parts.MoneyGlyph(cx, cy, r * 0.95f);
        // The light copy goes first and a little lower, so that only a thin lip of it shows
        // beneath the glyph and makes it look raised.
        c.Fill(glyph.Move(0, MathF.Max(1f, r * 0.06f)), Palette.GoldLight, 0.95f);
        c.Fill(glyph, Paints.Vertical(cy - r * 0.5f, Palette.GoldDeep, cy + r * 0.5f, Palette.GoldOutline.Lighter(0.15f)));
        // Taking away the same disc moved right and down leaves a thin crescent of light along the
        // upper left rim.
        c.Fill(face.Subtract(Shapes.Circle(cx + r * 0.1f, cy + r * 0.12f, r)), Rgba.White, 0.5f);
        if (r >= 16) Ink.Sparkle(c, cx - r * 0.52f, cy - r * 0.5f, r * 0.28f, 0.95f);
    }

    /// <summary>A cut gem: five crown facets over three pavilion facets.</summary>
    public static void Diamond(Canvas c, float cx, float cy, float size)
    {
        var w = size;
        var h = size * 0.82f;
        var y0 = cy - h / 2;
        var y1 = y0 + h * 0.32f;
        var y2 = y0 + h;
        // Corner points shared by the facets below: t0, m and t1 along the top, g0 to g3 along the
        // widest line, and the tip. Moving one changes every facet that meets there, so no gaps
        // open between them.
        var t0 = (cx - w * 0.27f, y0);
        var t1 = (cx + w * 0.27f, y0);
        var m = (cx, y0);
        var g0 = (cx - w / 2, y1);
        var g1 = (cx - w * 0.17f, y1);
        var g2 = (cx + w * 0.17f, y1);
        var g3 = (cx + w / 2, y1);
        var tip = (cx, y2);
        var outline = MathF.Max(1.5f, size * 0.045f);
        var gem = Shapes.Polygon(t0, t1, g3, tip, g0);
        c.Fill(gem.Grow(outline), Palette.GemOutline);
        // A base coat under the facets, so that a hairline between two of them shows gem colour
        // and not the dark outline.
        c.Fill(gem, Palette.Gem);
        void Facet(Rgba colour, params (float, float)[] points) => c.Fill(Shapes.Polygon(points), colour);
        Facet(Rgba.Hex("8EE6FF"), g0, t0, g1);
        Facet(Rgba.Hex("C9F6FF"), t0, m, g1);
        Facet(Rgba.Hex("EFFDFF"), m, g2, g1);
        Facet(Rgba.Hex("A9EEFF"), m, t1, g2);
        Facet(Rgba.Hex("6CD6FB"), t1, g3, g2);
        Facet(Rgba.Hex("3DB5EE"), g0, g1, tip);
        Facet(Rgba.Hex("7FDAFB"), g1, g2, tip);
        Facet(Rgba.Hex("2597DC"), g2, g3, tip);
        // Thin light seams along the girdle and facet edges keep the cut readable when small.
        var seam = MathF.Max(0.8f, size * 0.018f);
        c.Fill(Shapes.Capsule(g0.Item1, y1, g3.Item1, y1, seam), Rgba.White, 0.7f);
        c.Fill(Shapes.Capsule(g1.Item1, y1, tip.Item1, y2, seam), Rgba.White, 0.35f);
        c.Fill(Shapes.Capsule(g2.Item1, y1, tip.Item1, y2, seam), Rgba.White, 0.35f);
        // The 48 pixel icon passes 48 × 0.8 = 38.4 and so gets no sparkle; the inline picture
        // passes 54 and does.
        if (size >= 40) Ink.Sparkle(c, cx - w * 0.22f, y0 + h * 0.16f, size * 0.13f);
    }

    /// <summary>A rounded five-pointed gold star.</summary>
    public static void Star(Canvas c, float cx, float cy, float r)
    {
        var outline = MathF.Max(1.5f, r * 0.09f);
        // Growing the star rounds its points and brings their reach to 0.9 + 0.08 = 0.98 of r; the
        // outline is added outside that.
        var star = Shapes.Star(cx, cy + r * 0.06f, r * 0.9f, r * 0.44f).Grow(r * 0.08f);
        c.Fill(star.Grow(outline), Palette.GoldOutline);
        c.Fill(star, Paints.Vertical(cy - r, Palette.GoldLight, cy + r, Palette.GoldDeep));
        // Each arm is lit on one side: a lighter half-star over the left.
        var lit = star.Intersect(Shapes.Polygon((cx, cy - r * 1.2f), (cx, cy + r * 0.1f), (cx - r * 1.2f, cy + r * 0.4f), (cx - r * 1.2f, cy - r * 1.2f)));
        c.Fill(lit, Rgba.White, 0.28f);
        // The star minus a copy moved up leaves a strip along its lower edges, which reads as
        // shade.
        c.Fill(star.Subtract(star.Move(0, -r * 0.08f)), Palette.GoldOutline, 0.35f);
        if (r >= 16) Ink.Sparkle(c, cx + r * 0.42f, cy - r * 0.48f, r * 0.22f, 0.9f);
    }
}
