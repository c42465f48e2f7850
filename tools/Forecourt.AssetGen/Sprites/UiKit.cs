/*
 * Describes the UI kit as entries that pair a name and size with a painter, which draws on its
 * canvas when the entry is rendered. Button, RoundButton and Fill build families that differ in
 * colour ramp, while the other painters serve one picture apiece. Many painters put down a dark
 * outline shape, then the body, then a highlight or shade cut by subtracting a shifted copy of the
 * shape from itself. A picture meant to stretch by slices carries a Border that has to clear its
 * rounded corners, so shape and border change together.
 */
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>Buttons, panels, cards, bars, masks and the small marks windows are built from.</summary>
internal static class UiKit
{
    /// <summary>
    /// Becomes the folder in the resource path, so the picture named close is loaded as
    /// Atlas/UI/close.
    /// </summary>
    private const string Atlas = "UI";

    public static IEnumerable<SpriteEntry> Entries()
    {
        yield return Button("btn_yellow", Palette.OrangeRamp, "main action button (buy, upgrade, collect); yellow-orange");
        yield return Button("btn_green", Palette.GreenRamp, "advert / confirm button (watch video, claim x3)");
        yield return Button("btn_blue", Palette.BlueRamp, "secondary button (ok, choose, next)");
        yield return Button("btn_red", Palette.RedRamp, "warning / decline button");
        yield return Button("btn_gray", Palette.GrayRamp, "disabled or unaffordable button");
        yield return Button("btn_white", Palette.WhiteRamp, "tintable button: code sets its colour (FFD283 / D2D2D2, 63CE8B / B1B1B1 …)");
        yield return RoundButton("btn_round_yellow", Palette.OrangeRamp, "round HUD button (stations, wheel, skins); put an icon on it");
        yield return RoundButton("btn_round_blue", Palette.BlueRamp, "round HUD button (settings, boost)");
        yield return RoundButton("btn_round_white", Palette.WhiteRamp, "tintable round button");
        yield return new SpriteEntry(Atlas, "close", 96, 96, "window close button (red round button with a white X)", Close);
        // The outer corners end at 6 + 48 = 54 and those of the content at 22 + 34 = 56, so a
        // border of 72 keeps both out of the stretched middle, which is 256 - 144 = 112 pixels.
        yield return new SpriteEntry(Atlas, "panel", 256, 256, "window background: blue frame around a light content area", Panel) { Border = Slice.All(72) };
        // Bottom and top borders are zero: the ribbon is sliced across its width alone. The folds
        // reach x = 76 and x = 244, inside the fixed ends of 84.
        yield return new SpriteEntry(Atlas, "panel_header", 320, 104, "title ribbon over a window's top edge (text drawn on it)", Ribbon) { Border = new Slice(84, 0, 84, 0) };
        yield return new SpriteEntry(Atlas, "card", 160, 160, "white rounded card: list items, reward boxes", Card) { Border = Slice.All(44) };
        yield return new SpriteEntry(Atlas, "card_blue", 160, 160, "light blue inset card: icon wells, item rows inside white cards", CardBlue) { Border = Slice.All(44) };
        yield return new SpriteEntry(Atlas, "cover", 160, 160, "dark translucent rounded cover over a disabled item (DataItemView imgCover, cool-down overlay)", Cover) { Border = Slice.All(44) };
        yield return new SpriteEntry(Atlas, "mask", 4, 4, "window mask: dark translucent backdrop, stretch over the screen", c => c.Flood(Paints.Solid(Rgba.Black.WithAlpha(0.62f))));
        yield return new SpriteEntry(Atlas, "white", 4, 4, "plain white pixel block: tintable fills, invisible buttons (alpha 0)", c => c.Flood(Paints.Solid(Rgba.White)));
        yield return new SpriteEntry(Atlas, "bar_bg", 400, 44, "progress bar trough (level bar, loading bar, timers)", BarBackground) { Border = new Slice(22, 20, 22, 20) };
        yield return Fill("bar_fill", Palette.OrangeRamp, "progress bar fill, yellow (level, loading); draw as filled horizontal");
        yield return Fill("bar_fill_green", Palette.GreenRamp, "progress bar fill, green (boost time, offer time)");
        yield return Fill("bar_fill_blue", Palette.BlueRamp, "progress bar fill, blue (experience, cool-downs)");
        yield return new SpriteEntry(Atlas, "point", 32, 32, "tintable dot (boost window counter points: FA9337 / A6A6A6)", Point);
        yield return new SpriteEntry(Atlas, "badge", 64, 64, "tintable round badge (station number badge FBD600 / 8D8D8D, counters)", Badge);
        yield return new SpriteEntry(Atlas, "choose", 72, 72, "selection marker: green disc with a check (station card imgChoose)", Choose);
        yield return new SpriteEntry(Atlas, "check", 64, 64, "check mark of a toggle (settings imgChose)", Check);
        yield return new SpriteEntry(Atlas, "toggle_box", 72, 72, "toggle box behind the check mark", ToggleBox);
        yield return new SpriteEntry(Atlas, "shine", 128, 128, "AnimLight: soft diagonal light band swept over shining buttons", Shine);
        yield return new SpriteEntry(Atlas, "rays", 256, 256, "sunburst behind reward icons (rotate it slowly)", Rays);
        yield return new SpriteEntry(Atlas, "glow", 128, 128, "soft white glow, tintable, behind icons and highlights", Glow);
        yield return new SpriteEntry(Atlas, "sparkle", 64, 64, "four-pointed glint for shiny effects", c => Ink.Sparkle(c, 32, 32, 25));
    }

    /// <summary>
    /// Slice order is left, bottom, right, top. The fixed 48 + 46 rows leave 6 of the 100 to
    /// stretch, and the body's corners, 30 pixels round from x = 4, end at 34, inside the 44 pixel
    /// sides.
    /// </summary>
    private static SpriteEntry Button(string name, Palette.Ramp ramp, string use) =>
        new(Atlas, name, 200, 100, use, c =>
        {
            Parts.ButtonBody(c, 4, 3, 192, 90, 30, ramp);
            c.AddDropShadow(0, 3, 6, Palette.Shadow.WithAlpha(0.3f));
        })
        { Border = new Slice(44, 48, 44, 46) };

    /// <summary>
    /// Has no Border, since slicing would stretch the circle's outline into straight runs. The
    /// centre lies 4 above the canvas centre, leaving 13 rows under the disc against 5 over it for
    /// the shadow that falls 3 lower.
    /// </summary>
    private static SpriteEntry RoundButton(string name, Palette.Ramp ramp, string use) =>
        new(Atlas, name, 120, 120, use, c =>
        {
            Parts.RoundBody(c, 60, 56, 51, ramp);
            c.AddDropShadow(0, 3, 6, Palette.Shadow.WithAlpha(0.3f));
        });

    private static void Close(Canvas c)
    {
        Parts.RoundBody(c, 48, 46, 42, Palette.RedRamp);
        var x = Parts.Cross(48, 43, 46);
        c.Fill(x.Grow(2.5f), Palette.RedOutline, 0.5f);
        c.Fill(x, Rgba.White);
        c.AddDropShadow(0, 2, 5, Palette.Shadow.WithAlpha(0.3f));
    }

    private static void Panel(Canvas c)
    {
        var outer = Shapes.RoundRect(6, 4, 244, 238, 48);
        c.Fill(outer, Palette.BlueOutline);
        // Shrinking by 4 gives a frame from y = 8 to y = 238, the two ends of its gradient; if the
        // outer shape moves, those stops have to follow.
        var frame = outer.Grow(-4);
        c.Fill(frame, Paints.Vertical(8, Palette.TealLight, 238, Palette.TealDeep));
        // A shape minus its copy moved 3 down leaves a 3 pixel strip along its upper edge,
        // thinning out round the corners: the highlight. Moving the copy up instead, as Card and
        // Fill do, marks the lower edge.
        c.Fill(frame.Subtract(frame.Move(0, 3)), Rgba.White, 0.45f);
        var content = Shapes.RoundRect(22, 22, 212, 202, 34);
        c.Fill(content.Grow(2), Palette.TealDeep.Darker(0.15f), 0.7f);
        c.Fill(content, Paints.Vertical(22, Rgba.Hex("F3FAFF"), 224, Rgba.Hex("D9EEFB")));
        c.Fill(content.Subtract(content.Move(0, 5)), Palette.TealDeep, 0.22f, 3f);
        c.AddDropShadow(0, 4, 8, Palette.Shadow.WithAlpha(0.3f));
    }

    private static void Ribbon(Canvas c)
    {
        const float top = 14, bottom = 80, mid = (top + bottom) / 2;
        // Folded tails behind the band.
        foreach (var left in new[] { true, false })
        {
            var x0 = left ? 6f : 314f;
            var x1 = left ? 62f : 258f;
            var notch = left ? 24f : 296f;
            // The tail runs from y = 28 to y = 92, so the notch at mid + 13 = 60 is halfway
            // between its corners, 18 pixels in from the outer edge on either side.
            var tail = Shapes.Polygon((x0, top + 14), (x1, top + 14), (x1, bottom + 12), (x0, bottom + 12), (notch, mid + 13));
            Ink.Body(c, tail, Palette.OrangeDeep, Palette.OrangeDeep.Darker(0.2f), Palette.OrangeOutline, 3f, 0.15f);
            var fold = Shapes.Polygon((x1, bottom), (x1, bottom + 12), (left ? x1 + 14 : x1 - 14, bottom));
            c.Fill(fold, Palette.OrangeOutline);
        }
        var band = Shapes.RoundRect(46, top, 228, bottom - top, 12);
        Ink.Body(c, band, Palette.OrangeLight, Palette.Orange, Palette.OrangeOutline, 3.5f, 0.4f);
        c.Fill(Shapes.Rect(50, bottom - 12, 220, 3), Palette.OrangeDeep, 0.35f);
        c.AddDropShadow(0, 3, 6, Palette.Shadow.WithAlpha(0.3f));
    }

    private static void Card(Canvas c)
    {
        var card = Shapes.RoundRect(6, 4, 148, 146, 30);
        c.Fill(card.Grow(2), Palette.CardEdge);
        c.Fill(card, Paints.Vertical(4, Palette.Card, 150, Palette.CardBottom));
        c.Fill(card.Subtract(card.Move(0, -4)), Palette.CardEdge, 0.7f);
        c.AddDropShadow(0, 4, 8, Palette.Shadow.WithAlpha(0.22f));
    }

    private static void CardBlue(Canvas c)
    {
        var card = Shapes.RoundRect(6, 6, 148, 148, 28);
        c.Fill(card.Grow(2), Rgba.Hex("9CC9EA"));
        c.Fill(card, Paints.Vertical(6, Rgba.Hex("D2ECFD"), 154, Rgba.Hex("E6F5FF")));
        // With the copy moved down, the shade lies along the upper edge, so this card reads as
        // pressed in where the white one stands out.
        c.Fill(card.Subtract(card.Move(0, 5)), Rgba.Hex("6FA6D2"), 0.35f, 3f);
    }

    /// <summary>
    /// Uses the same rounded rectangle, canvas size and border as Card, so it lies exactly over a
    /// card drawn at the same size.
    /// </summary>
    private static void Cover(Canvas c) =>
        c.Fill(Shapes.RoundRect(6, 4, 148, 146, 30), Rgba.Hex("16263C").WithAlpha(0.55f));

    private static void BarBackground(Canvas c)
    {
        var bar = Shapes.RoundRect(2, 2, 396, 40, 20);
        c.Fill(bar, Rgba.Hex("1B2E4A"));
        var inner = bar.Grow(-3);
        c.Fill(inner, Paints.Vertical(5, Rgba.Hex("2C4468"), 39, Rgba.Hex("3E5A84")));
        c.Fill(inner.Subtract(inner.Move(0, 5)), Rgba.Black, 0.35f, 3f);
    }

    /// <summary>
    /// At 392 by 36 the fill is 4 pixels smaller than the trough picture on each side. The shape
    /// covers the whole canvas, so it has no margin, and its 18 pixel caps equal the left and right
    /// borders.
    /// </summary>
    private static SpriteEntry Fill(string name, Palette.Ramp ramp, string use) =>
        new(Atlas, name, 392, 36, use, c =>
        {
            var bar = Shapes.RoundRect(0, 0, 392, 36, 18);
            c.Fill(bar, Paints.Vertical(0, ramp.Light, 36, ramp.Deep));
            c.Fill(bar.Subtract(bar.Move(0, -4)), ramp.Deep.Darker(0.15f), 0.6f);
            c.Fill(Shapes.RoundRect(10, 5, 372, 10, 5), Rgba.White, 0.45f);
        })
        { Border = new Slice(18, 16, 18, 16) };

    private static void Point(Canvas c)
    {
        c.Fill(Shapes.Circle(16, 16, 15), Rgba.Hex("D5DAE1"));
        c.Fill(Shapes.Circle(16, 16, 13), Paints.Vertical(3, Rgba.White, 29, Rgba.Hex("F1F3F6")));
        c.Fill(Shapes.Ellipse(16, 10, 8, 4), Rgba.White, 0.8f);
    }

    private static void Badge(Canvas c)
    {
        c.Fill(Shapes.Circle(32, 31, 30), Rgba.Hex("C9CFD8"));
        c.Fill(Shapes.Circle(32, 31, 27), Paints.Vertical(4, Rgba.White, 58, Rgba.Hex("EDF0F4")));
        // The band follows the inside of the rim and the rectangle keeps the part below y = 40,
        // which leaves a crescent of shade at the foot.
        c.Fill(Shapes.Circle(32, 31, 27).InnerBand(3).Intersect(Shapes.Rect(0, 40, 64, 24)), Rgba.Hex("C9CFD8"), 0.6f);
    }

    private static void Choose(Canvas c)
    {
        Parts.Disc(c, 36, 35, 32, Palette.GreenRamp);
        var tick = Parts.Check(36, 35, 40);
        c.Fill(tick.Grow(2), Palette.GreenOutline, 0.6f);
        c.Fill(tick, Rgba.White);
        c.AddDropShadow(0, 2, 4, Palette.Shadow.WithAlpha(0.3f));
    }

    private static void Check(Canvas c)
    {
        var tick = Parts.Check(32, 30, 56);
        c.Fill(tick.Grow(4), Palette.GreenOutline);
        c.Fill(tick, Paints.Vertical(8, Palette.GreenLight, 56, Palette.Green));
    }

    private static void ToggleBox(Canvas c)
    {
        var box = Shapes.RoundRect(6, 5, 60, 60, 14);
        c.Fill(box.Grow(3), Palette.GrayDeep);
        c.Fill(box, Paints.Vertical(5, Rgba.Hex("E9EDF2"), 65, Rgba.White));
        c.Fill(box.Subtract(box.Move(0, 4)), Palette.GrayDeep, 0.35f, 2f);
    }

    private static void Shine(Canvas c)
    {
        // Both bands shift 16 pixels to the left over the 128 rows, so they stay parallel; change
        // the slant of the two together.
        var band = Shapes.Polygon((52, 0), (92, 0), (76, 128), (36, 128));
        c.Fill(band, Rgba.White, 0.55f, 16f);
        var thin = Shapes.Polygon((98, 0), (108, 0), (92, 128), (82, 128));
        c.Fill(thin, Rgba.White, 0.4f, 6f);
    }

    private static void Rays(Canvas c)
    {
        const int count = 16;
        for (var i = 0; i < count; i++)
        {
            // Sixteen rays stand 22.5 degrees apart and are 12 wide, leaving gaps of 10.5. Their
            // paint fades to nothing at radius 126, so no edge shows at the tips.
            var a = i * 360f / count;
            c.Fill(Shapes.Sector(128, 128, 126, a - 6, a + 6), Paints.Radial(128, 128, 126, Rgba.Hex("FFF6B0").WithAlpha(0.9f), Rgba.Hex("FFE36B").WithAlpha(0f)));
        }
        c.Fill(Shapes.Circle(128, 128, 60), Paints.Radial(128, 128, 60, Rgba.White.WithAlpha(0.8f), Rgba.White.WithAlpha(0f)));
    }

    private static void Glow(Canvas c) =>
        c.Fill(Shapes.Circle(64, 64, 63), (x, y) =>
        {
            var d = MathF.Sqrt((x - 64) * (x - 64) + (y - 64) * (y - 64)) / 63f;
            // Halfway out, at 31.5 pixels, this gives 0.5 to the power 2.2, about 0.22. The clamp
            // matters past the rim: a negative base with a fractional exponent would be NaN.
            var a = MathF.Pow(Math.Clamp(1 - d, 0, 1), 2.2f);
            return Rgba.White.WithAlpha(a);
        });
}
