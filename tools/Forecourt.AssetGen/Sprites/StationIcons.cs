/*
 * Lists the station's icons and holds the drawing routines behind them. Entries yields records
 * lazily, and Icon wraps each routine so that Ink.Icon supplies the canvas and the size s when the
 * record is rendered. The routines take a centre and a size and express their geometry as
 * fractions of s, so one drawing serves several sizes; LoadingPicture reuses Pump and Drop
 * directly. Shapes are painted from back to front, and an outline is often a grown copy filled
 * just before the shape itself. Angles are in degrees and run clockwise from the right, because y
 * grows downward.
 */
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>
/// Pictures of the station economy, named as the game looks them up: pumps "Petrol" + pump id,
/// station data by their names ("Speed", "Price", "Parks"), marketing and checkout upgrades by their
/// titles, and the pump markers of the scene.
/// </summary>
internal static class StationIcons
{
    /// <summary>
    /// Indexed by pump id, so it needs at least as many ramps as the loop in Entries has ids; a
    /// fifth id without a fifth ramp would throw.
    /// </summary>
    private static readonly Palette.Ramp[] PumpRamps = [Palette.RedRamp, Palette.BlueRamp, Palette.GreenRamp, Palette.PurpleRamp];

    public static IEnumerable<SpriteEntry> Entries()
    {
        for (var id = 0; id < 4; id++)
        {
            var ramp = PumpRamps[id];
            // The lambda runs after the loop has moved on, and the loop variable is shared by its
            // closures. Without this copy, entries collected first and rendered later would see id
            // as 4.
            var level = id;
            // The centre sits below the middle because a level 3 pump carries a star above its
            // head. At 1.06 s the head starts at 0.116 s and the plinth ends at 0.964 s.
            yield return Icon($"Petrol{id}", 160, $"pump window icon of pump {id} (PetrolItemView imgIcon)", (c, s) => Pump(c, s * 0.47f, s * 0.54f, s * 1.06f, ramp, level));
        }
        yield return Icon("Speed", 112, "station data item: speed (DataItemView imgIcon)", (c, s) => Speedometer(c, s / 2, s * 0.52f, s));
        yield return Icon("Price", 112, "station data item: price", (c, s) => PriceTag(c, s / 2, s / 2, s * 0.9f));
        yield return Icon("Parks", 112, "station data item: parking", (c, s) => ParkingSign(c, s / 2, s / 2, s));
        yield return Icon("Advertising", 128, "marketing upgrade: advertising (megaphone)", (c, s) => Megaphone(c, s * 0.48f, s / 2, s * 0.9f));
        yield return Icon("Quality", 128, "marketing upgrade: quality / promotions (rosette)", (c, s) => Rosette(c, s / 2, s * 0.45f, s * 0.92f));
        yield return Icon("Service", 128, "marketing upgrade: customer service (service bell)", (c, s) => ServiceBell(c, s / 2, s * 0.55f, s));
        yield return Icon("Employee", 128, "checkout upgrade: employee (attendant)", (c, s) => Attendant(c, s / 2, s / 2, s));
        yield return Icon("Cash register", 128, "checkout upgrade: cash register; also the new-register announcement icon", (c, s) => Register(c, s / 2, s / 2, s));
        yield return Icon("Upselling", 128, "checkout upgrade: upselling food (burger)", (c, s) => Burger(c, s / 2, s / 2, s));
        yield return Icon("spArrow", 96, "pump marker in the scene: upgrade available (green arrow)", (c, s) => UpArrow(c, s / 2, s / 2, s));
        yield return Icon("spLock", 96, "pump marker in the scene: pump locked", (c, s) => FeatureIcons.Lock(c, s / 2, s / 2, s * 0.9f));
        yield return Icon("spColon", 96, "pump marker in the scene: unlocked, cannot upgrade now (waiting dots)", (c, s) => Waiting(c, s / 2, s / 2, s));
        // Same drawing as spArrow on a smaller canvas, so a change to UpArrow alters both sprites.
        yield return Icon("arrow_up", 64, "small green up arrow for upgrade buttons (imgArrow)", (c, s) => UpArrow(c, s / 2, s / 2, s));
    }

    /// <summary>
    /// Fits a routine that needs a size to the Action that SpriteEntry stores. The canvas is square
    /// and the atlas is "UI", so names must not clash with those in UiKit, which uses the same
    /// atlas.
    /// </summary>
    private static SpriteEntry Icon(string name, int size, string use, Action<Canvas, float> paint) =>
        new("UI", name, size, size, use, c => Ink.Icon(c, paint));

    /// <summary>A fuel pump; higher <paramref name="level"/> pumps get a chrome trim and a star.</summary>
    public static void Pump(Canvas c, float cx, float cy, float s, Palette.Ramp ramp, int level)
    {
        // Outline width with a floor of 1.5 pixels, so small pumps keep a visible edge. At s 150
        // it is 3.3; below about 68 the floor takes over.
        var o = MathF.Max(1.5f, s * 0.022f);
        // The body runs from cx - 0.24 s to cx + 0.16 s, so its middle is cx - 0.04 s, which is
        // why the fuel drop is centred there. The space on the right is for hose and nozzle.
        var left = cx - s * 0.24f;
        var width = s * 0.4f;
        // Hose behind the body, from its side down and up to the nozzle holster.
        var hose = Shapes.Arc(cx + s * 0.17f, cy + s * 0.04f, s * 0.13f, s * 0.04f, -80, 95);
        // The arc's lower end, near cx + 0.16 s, is tucked under the body's right edge, and its
        // upper end comes up beneath the nozzle. Both are painted later and cover the joins.
        c.Fill(hose.Grow(o), Palette.Ink);
        c.Fill(hose, Rgba.Hex("3C4A60"));
        var nozzle = Shapes.Polygon((cx + s * 0.2f, cy - s * 0.18f), (cx + s * 0.33f, cy - s * 0.14f), (cx + s * 0.33f, cy - s * 0.03f),
            (cx + s * 0.27f, cy - s * 0.03f), (cx + s * 0.27f, cy - s * 0.09f), (cx + s * 0.2f, cy - s * 0.1f)).Grow(s * 0.012f);
        Ink.Body(c, nozzle, Palette.GrayLight, Palette.GrayDeep, Palette.Ink, o, 0.3f);
        // The plinth begins at 0.3 s and the body ends at 0.32 s; painting the body second hides
        // the seam.
        var plinth = Shapes.RoundRect(cx - s * 0.31f, cy + s * 0.3f, s * 0.54f, s * 0.1f, s * 0.03f);
        Ink.Body(c, plinth, Palette.GrayLight, Palette.GrayDeep, Palette.GrayOutline, o, 0.2f);
        var body = Shapes.RoundRect(left, cy - s * 0.3f, width, s * 0.62f, s * 0.06f);
        Ink.Body(c, body, ramp, o * 1.3f, 0.3f);
        var head = Shapes.RoundRect(left - s * 0.02f, cy - s * 0.4f, width + s * 0.04f, s * 0.14f, s * 0.05f);
        // Levels 0 and 1 have a white head, 2 and above a gold one; the star further down needs
        // level 3. The head reaches below the body's top edge and covers it.
        Ink.Body(c, head, level >= 2 ? Palette.GoldRamp : Palette.WhiteRamp, o * 1.3f, 0.4f);
        var screen = Shapes.RoundRect(left + s * 0.05f, cy - s * 0.2f, width - s * 0.1f, s * 0.15f, s * 0.03f);
        c.Fill(screen.Grow(o), ramp.Outline);
        c.Fill(screen, Paints.Vertical(cy - s * 0.2f, Rgba.Hex("DDF8FF"), cy - s * 0.05f, Rgba.Hex("8ED8F5")));
        // Three dark digit blocks, 0.06 s wide and 0.085 s apart, span left + 0.08 s to left +
        // 0.31 s, inside a screen that ends at left + 0.35 s.
        for (var i = 0; i < 3; i++)
            c.Fill(Shapes.RoundRect(left + s * 0.08f + i * s * 0.085f, cy - s * 0.155f, s * 0.06f, s * 0.06f, s * 0.012f), Palette.BlueDeep, 0.75f);
        var label = Shapes.RoundRect(left + s * 0.06f, cy + s * 0.02f, width - s * 0.12f, s * 0.2f, s * 0.04f);
        c.Fill(label, Rgba.White, 0.92f);
        var drop = Drop(cx - s * 0.04f, cy + s * 0.125f, s * 0.06f);
        c.Fill(drop, ramp.Base);
        if (level >= 1) c.Fill(body.InnerBand(MathF.Max(1.5f, s * 0.018f)).Intersect(Shapes.Rect(0, cy + s * 0.26f, s * 2, s)), Rgba.White, 0.5f);
        if (level >= 3) CurrencyIcons.Star(c, cx + s * 0.2f, cy - s * 0.36f, s * 0.1f);
    }

    /// <summary>A fuel drop, the point up.</summary>
    public static Shape Drop(float cx, float cy, float r) =>
        Shapes.Circle(cx, cy + r * 0.25f, r).Union(Shapes.Polygon((cx - r * 0.86f, cy - r * 0.2f), (cx, cy - r * 1.55f), (cx + r * 0.86f, cy - r * 0.2f)));

    /// <summary>
    /// The scale sweeps 240 degrees, from 150 at the lower left over the top at 270 to 390, which
    /// is 30 at the lower right. The colour arcs leave gaps of 6 degrees between them.
    /// </summary>
    public static void Speedometer(Canvas c, float cx, float cy, float s)
    {
        var r = s * 0.4f;
        var o = MathF.Max(1.5f, s * 0.03f);
        var dial = Shapes.Circle(cx, cy, r);
        Ink.Body(c, dial, Palette.WhiteRamp, o * 1.4f, 0.3f);
        var bandR = r * 0.78f;
        var bandW = r * 0.16f;
        c.Fill(Shapes.Arc(cx, cy, bandR, bandW, 150, 230), Palette.Green);
        c.Fill(Shapes.Arc(cx, cy, bandR, bandW, 236, 304), Palette.Gold);
        c.Fill(Shapes.Arc(cx, cy, bandR, bandW, 310, 390), Palette.Red);
        for (var i = 0; i <= 8; i++)
        {
            // Nine ticks 30 degrees apart cover the same sweep as the arcs: i = 0 gives 150, i = 4
            // gives 270 (straight up) and i = 8 gives 390. They end at 0.6 r, short of the colour
            // band centred on 0.78 r.
            var a = (150 + i * 30) * MathF.PI / 180f;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            c.Fill(Shapes.Capsule(cx + dx * r * 0.5f, cy + dy * r * 0.5f, cx + dx * r * 0.6f, cy + dy * r * 0.6f, MathF.Max(1.2f, r * 0.05f)), Palette.Ink, 0.7f);
        }
        // Minus 40 is the same direction as 320, so the needle points up and right into the red
        // arc (310 to 390).
        var needleAngle = -40f * MathF.PI / 180f;
        var tipX = cx + MathF.Cos(needleAngle) * r * 0.7f;
        var tipY = cy + MathF.Sin(needleAngle) * r * 0.7f;
        var needle = Shapes.Capsule(cx, cy, tipX, tipY, r * 0.11f);
        c.Fill(needle.Grow(o * 0.6f), Palette.RedOutline);
        c.Fill(needle, Palette.Red);
        // The hub is painted after the needle to cover its blunt inner end.
        c.Fill(Shapes.Circle(cx, cy, r * 0.14f), Palette.Ink);
        c.Fill(Shapes.Circle(cx - r * 0.03f, cy - r * 0.03f, r * 0.05f), Rgba.White, 0.6f);
        Ink.Sparkle(c, cx + r * 0.85f, cy - r * 0.85f, s * 0.08f);
    }

    public static void PriceTag(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.03f);
        var tag = Shapes.Polygon((cx - s * 0.36f, cy), (cx - s * 0.14f, cy - s * 0.22f), (cx + s * 0.36f, cy - s * 0.22f),
            (cx + s * 0.36f, cy + s * 0.22f), (cx - s * 0.14f, cy + s * 0.22f)).Grow(s * 0.04f).Rotate(-30, cx, cy);
        // Tag, hole and glyph are built upright and turned by the same angle about the same pivot,
        // so they stay aligned. Changing the angle for one means changing it for the others.
        var hole = Shapes.Circle(cx - s * 0.2f, cy, s * 0.05f).Rotate(-30, cx, cy);
        // The hole is cut out before the body is painted, so the background shows through; the
        // hole shape is then used again for its rim.
        var body = tag.Subtract(hole);
        Ink.Body(c, body, Palette.OrangeRamp, o * 1.3f, 0.35f);
        c.Fill(hole.Outline(o * 1.2f), Palette.OrangeOutline);
        var glyph = Parts.MoneyGlyph(cx + s * 0.09f, cy - s * 0.02f, s * 0.36f).Rotate(-30, cx, cy);
        c.Fill(glyph.Grow(o * 0.8f), Palette.OrangeOutline, 0.5f);
        c.Fill(glyph, Rgba.White);
    }

    public static void ParkingSign(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.03f);
        var sign = Shapes.RoundRect(cx - s * 0.36f, cy - s * 0.38f, s * 0.72f, s * 0.72f, s * 0.14f);
        Ink.Body(c, sign, Palette.BlueRamp, o * 1.3f, 0.4f);
        c.Fill(sign.Grow(-s * 0.05f).Outline(MathF.Max(1.2f, s * 0.025f)), Rgba.White, 0.85f);
        var stroke = s * 0.11f;
        var x0 = cx - s * 0.12f;
        var top = cy - s * 0.22f;
        var bowl = s * 0.1f;
        var xc = cx + s * 0.04f;
        // The arc starts at (xc, top) and ends at (xc, top + 2 * bowl), exactly where the two bars
        // stop, so the lower bar must stay two bowl radii below the upper. Being one union, the
        // letter gets an even translucent edge.
        var p = Shape.Union(
            Shapes.Capsule(x0, top, x0, cy + s * 0.2f, stroke),
            Shapes.Capsule(x0, top, xc, top, stroke),
            Shapes.Capsule(x0, top + 2 * bowl, xc, top + 2 * bowl, stroke),
            Shapes.Arc(xc, top + bowl, bowl, stroke, -90, 90));
        c.Fill(p.Grow(o * 0.8f), Palette.BlueOutline, 0.45f);
        c.Fill(p, Rgba.White);
    }

    public static void Megaphone(Canvas c, float cx, float cy, float s)
    {
        // Builds parts as if the megaphone lay level, then turns them about the common centre. A
        // part drawn without it would sit at the wrong angle.
        Shape T(Shape shape) => shape.Rotate(-18, cx, cy);
        var o = MathF.Max(1.5f, s * 0.025f);
        var handle = T(Shapes.RoundRect(cx - s * 0.14f, cy + s * 0.04f, s * 0.09f, s * 0.2f, s * 0.03f));
        Ink.Body(c, handle, Palette.GrayRamp, o, 0.2f);
        var back = T(Shapes.RoundRect(cx - s * 0.36f, cy - s * 0.09f, s * 0.13f, s * 0.18f, s * 0.04f));
        Ink.Body(c, back, Palette.GrayRamp, o, 0.3f);
        var cone = T(Shapes.Polygon((cx - s * 0.25f, cy - s * 0.09f), (cx + s * 0.16f, cy - s * 0.27f), (cx + s * 0.16f, cy + s * 0.27f), (cx - s * 0.25f, cy + s * 0.09f)));
        Ink.Body(c, cone, Palette.RedRamp, o * 1.2f, 0.35f);
        // The stripe is 0.4 s tall but the cone is only about 0.3 s tall there, so it is cut to
        // the cone. It is turned first because the cone already is.
        c.Fill(T(Shapes.Rect(cx - s * 0.12f, cy - s * 0.2f, s * 0.05f, s * 0.4f)).Intersect(cone), Rgba.White, 0.85f);
        // Centred on the cone's wide end with the same half height, 0.27 s, so the rim meets both
        // corners.
        var mouth = T(Shapes.Ellipse(cx + s * 0.16f, cy, s * 0.07f, s * 0.27f));
        c.Fill(mouth.Grow(o), Palette.RedOutline);
        c.Fill(mouth, Paints.Vertical(cy - s * 0.27f, Palette.RedLight, cy + s * 0.27f, Palette.Red));
        c.Fill(T(Shapes.Ellipse(cx + s * 0.17f, cy, s * 0.045f, s * 0.2f)), Palette.RedOutline, 0.6f);
        for (var i = 0; i < 2; i++)
        {
            // Radii are 0.15 s and 0.24 s. The move comes after the turn, so it shifts along the
            // canvas axes and not along the tilted horn.
            var wave = T(Shapes.Arc(cx + s * 0.18f, cy, s * (0.15f + i * 0.09f), s * 0.045f, -38, 38)).Move(s * 0.03f, -s * 0.02f);
            c.Fill(wave.Grow(o), Palette.OrangeOutline);
            c.Fill(wave, Palette.Gold);
        }
    }

    public static void Rosette(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.025f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor mirrors the tail's position, slant and rotation; the tails are
            // painted first so that the petals cover their upper ends.
            var x = cx + side * s * 0.1f;
            var tail = Shapes.Polygon((x - s * 0.08f, cy + s * 0.08f), (x + s * 0.08f, cy + s * 0.08f), (x + s * 0.08f + side * s * 0.04f, cy + s * 0.42f),
                (x + side * s * 0.02f, cy + s * 0.35f), (x - s * 0.08f + side * s * 0.04f, cy + s * 0.42f)).Rotate(side * 14, x, cy);
            Ink.Body(c, tail, side < 0 ? Palette.BlueRamp : Palette.RedRamp, o, 0.2f);
        }
        var petals = Shapes.Circle(cx, cy, s * 0.27f);
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f * MathF.PI / 180f;
            // Twelve circles, one per 30 degrees, sit on the rim of the base circle. Neighbours
            // are about 0.14 s apart and 0.15 s across, so they just overlap into a scalloped edge
            // that reaches 0.345 s.
            petals = petals.Union(Shapes.Circle(cx + MathF.Cos(a) * s * 0.27f, cy + MathF.Sin(a) * s * 0.27f, s * 0.075f));
        }
        Ink.Body(c, petals, Palette.GoldRamp, o * 1.2f, 0.3f);
        var centre = Shapes.Circle(cx, cy, s * 0.22f);
        c.Fill(centre.Grow(o), Palette.GoldOutline);
        // The gradient's centre is up and left of the disc's, which makes the light seem to come
        // from there.
        c.Fill(centre, Paints.Radial(cx - s * 0.08f, cy - s * 0.08f, s * 0.3f, Palette.GoldLight, Palette.GoldDeep));
        var star = Shapes.Star(cx, cy + s * 0.01f, s * 0.15f, s * 0.07f).Grow(s * 0.01f);
        c.Fill(star.Grow(o * 0.7f), Palette.GoldOutline, 0.6f);
        c.Fill(star, Rgba.White);
    }

    public static void ServiceBell(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.025f);
        // The stem reaches down to cy - 0.21 s while the dome starts at cy - 0.24 s, so the dome,
        // painted next, hides its end.
        var knob = Shapes.Circle(cx, cy - s * 0.29f, s * 0.045f).Union(Shapes.Rect(cx - s * 0.02f, cy - s * 0.29f, s * 0.04f, s * 0.08f));
        Ink.Body(c, knob, Palette.GrayRamp, o, 0.3f);
        // The clip ends at cy + 0.04 s, the ellipse's own centre line, so exactly the upper half
        // remains. The first base plate starts at that height; move them together.
        var dome = Shapes.Ellipse(cx, cy + s * 0.04f, s * 0.3f, s * 0.28f).Intersect(Shapes.Rect(cx - s, cy - s, 2 * s, s * 1.04f));
        Ink.Body(c, dome, Palette.GoldRamp, o * 1.2f, 0.4f);
        c.Fill(Shapes.Ellipse(cx - s * 0.12f, cy - s * 0.08f, s * 0.05f, s * 0.1f).Rotate(30, cx - s * 0.12f, cy - s * 0.08f), Rgba.White, 0.6f);
        var base1 = Shapes.RoundRect(cx - s * 0.38f, cy + s * 0.04f, s * 0.76f, s * 0.07f, s * 0.035f);
        Ink.Body(c, base1, Palette.GoldDeep, Palette.GoldOutline, Palette.GoldOutline.Darker(0.2f), o, 0.3f);
        var base2 = Shapes.RoundRect(cx - s * 0.42f, cy + s * 0.11f, s * 0.84f, s * 0.1f, s * 0.04f);
        Ink.Body(c, base2, Rgba.Hex("8C5A3C"), Rgba.Hex("5E3A24"), Rgba.Hex("3F2516"), o, 0.25f);
        Ink.Sparkle(c, cx + s * 0.3f, cy - s * 0.3f, s * 0.08f);
        Ink.Sparkle(c, cx - s * 0.36f, cy - s * 0.2f, s * 0.05f);
    }

    public static void Attendant(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.025f);
        // The clip begins at the ellipse's top and ends at its centre line, leaving rounded
        // shoulders with a flat lower edge.
        var torso = Shapes.Ellipse(cx, cy + s * 0.42f, s * 0.34f, s * 0.3f).Intersect(Shapes.Rect(cx - s, cy + s * 0.12f, 2 * s, s * 0.3f));
        Ink.Body(c, torso, Palette.BlueRamp, o * 1.2f, 0.3f);
        var collar = Shapes.Polygon((cx - s * 0.12f, cy + s * 0.14f), (cx, cy + s * 0.26f), (cx + s * 0.12f, cy + s * 0.14f));
        c.Fill(collar, Rgba.White);
        var badge = Shapes.RoundRect(cx + s * 0.12f, cy + s * 0.26f, s * 0.11f, s * 0.06f, s * 0.015f);
        c.Fill(badge.Grow(o * 0.6f), Palette.GoldOutline);
        c.Fill(badge, Palette.Gold);
        var head = Shapes.Circle(cx, cy - s * 0.04f, s * 0.19f);
        Ink.Body(c, head, Rgba.Hex("FFE2C2"), Rgba.Hex("F5B98A"), Rgba.Hex("9A5B34"), o, 0.2f);
        // The cap's circle is 0.01 s larger than the head, and the clip keeps what lies above cy -
        // 0.12 s. The brim is centred on that cut and hides it.
        var crown = Shapes.Circle(cx, cy - s * 0.05f, s * 0.2f).Intersect(Shapes.Rect(cx - s, cy - s, 2 * s, s * 0.88f));
        Ink.Body(c, crown, Palette.RedLight, Palette.Red, Palette.RedOutline, o, 0.35f);
        var brim = Shapes.Ellipse(cx + s * 0.04f, cy - s * 0.12f, s * 0.23f, s * 0.04f);
        Ink.Body(c, brim, Palette.Red, Palette.RedDeep, Palette.RedOutline, o, 0.2f);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Fill(Shapes.Ellipse(cx + side * s * 0.07f, cy - s * 0.03f, s * 0.022f, s * 0.03f), Rgba.Hex("3A2418"));
            c.Fill(Shapes.Ellipse(cx + side * s * 0.12f, cy + s * 0.03f, s * 0.035f, s * 0.02f), Rgba.Hex("FF7FA0"), 0.5f);
        }
        // From 30 to 150 degrees the arc passes through 90, which points down, so the mouth curves
        // into a smile.
        c.Fill(Shapes.Arc(cx, cy + s * 0.01f, s * 0.07f, MathF.Max(1.2f, s * 0.02f), 30, 150), Rgba.Hex("3A2418"));
    }

    public static void Register(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.025f);
        var paper = Shapes.Rect(cx + s * 0.08f, cy - s * 0.38f, s * 0.14f, s * 0.16f);
        Ink.Flat(c, paper, Rgba.White, Palette.GrayOutline, o);
        for (var i = 0; i < 2; i++) c.Fill(Shapes.Rect(cx + s * 0.1f, cy - s * 0.34f + i * s * 0.05f, s * 0.1f, MathF.Max(1f, s * 0.012f)), Palette.GrayDeep);
        var display = Shapes.Polygon((cx - s * 0.3f, cy - s * 0.24f), (cx + s * 0.02f, cy - s * 0.28f), (cx + s * 0.04f, cy - s * 0.1f), (cx - s * 0.3f, cy - s * 0.08f)).Grow(s * 0.02f);
        Ink.Body(c, display, Palette.Ink.Lighter(0.2f), Palette.Ink, Palette.Ink.Darker(0.3f), o, 0.2f);
        c.Fill(Shapes.Polygon((cx - s * 0.26f, cy - s * 0.21f), (cx - s * 0.01f, cy - s * 0.245f), (cx, cy - s * 0.13f), (cx - s * 0.26f, cy - s * 0.11f)), Palette.GreenLight, 0.9f);
        var body = Shapes.Polygon((cx - s * 0.36f, cy - s * 0.06f), (cx + s * 0.36f, cy - s * 0.06f), (cx + s * 0.42f, cy + s * 0.3f), (cx - s * 0.42f, cy + s * 0.3f)).Grow(s * 0.025f);
        Ink.Body(c, body, Palette.TealLight, Palette.TealDeep, Palette.BlueOutline, o * 1.2f, 0.35f);
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 4; col++)
            {
                // The second row moves left by 0.01 s, following the body, which widens towards
                // the bottom. The last column is gold.
                var key = Shapes.RoundRect(cx - s * 0.28f + col * s * 0.12f + row * s * -0.01f, cy - s * 0.01f + row * s * 0.08f, s * 0.09f, s * 0.055f, s * 0.015f);
                c.Fill(key.Move(0, MathF.Max(1f, s * 0.01f)), Palette.BlueOutline, 0.5f);
                c.Fill(key, col == 3 ? Palette.Gold : Rgba.White);
            }
        // Painted after the body and overlapping its lower edge: the drawer starts at 0.24 s,
        // while the grown body ends at 0.325 s.
        var drawer = Shapes.RoundRect(cx - s * 0.44f, cy + s * 0.24f, s * 0.88f, s * 0.14f, s * 0.03f);
        Ink.Body(c, drawer, Palette.GrayRamp, o * 1.2f, 0.3f);
        c.Fill(Shapes.RoundRect(cx - s * 0.1f, cy + s * 0.29f, s * 0.2f, s * 0.035f, s * 0.017f), Palette.GrayOutline);
    }

    public static void Burger(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.025f);
        // Layers are painted from the bottom up, each overlapping the one before it, for example
        // the patty ends at 0.16 s and the bun starts at 0.14 s. Reordering them would expose the
        // upper edges.
        var bottomBun = Shapes.RoundRect(cx - s * 0.34f, cy + s * 0.14f, s * 0.68f, s * 0.14f, s * 0.06f);
        Ink.Body(c, bottomBun, Rgba.Hex("FFC46B"), Rgba.Hex("E08A2E"), Rgba.Hex("8A4B14"), o, 0.3f);
        var patty = Shapes.RoundRect(cx - s * 0.37f, cy + s * 0.03f, s * 0.74f, s * 0.13f, s * 0.065f);
        Ink.Body(c, patty, Rgba.Hex("9A5A34"), Rgba.Hex("5E321A"), Rgba.Hex("3B1E0E"), o, 0.2f);
        var cheese = Shapes.Polygon((cx - s * 0.38f, cy - s * 0.01f), (cx + s * 0.38f, cy - s * 0.01f), (cx + s * 0.3f, cy + s * 0.05f),
            (cx + s * 0.12f, cy + s * 0.05f), (cx + s * 0.05f, cy + s * 0.12f), (cx - s * 0.02f, cy + s * 0.05f), (cx - s * 0.38f, cy + s * 0.05f)).Grow(s * 0.012f);
        Ink.Body(c, cheese, Palette.GoldLight, Palette.Gold, Palette.GoldOutline, o, 0.2f);
        var lettuce = Shapes.RoundRect(cx - s * 0.39f, cy - s * 0.05f, s * 0.78f, s * 0.06f, s * 0.03f);
        // Six bumps from -0.33 s to +0.33 s give the leaf its wavy lower edge; at 0.132 s apart
        // and 0.1 s across they stay separate.
        for (var i = 0; i < 6; i++) lettuce = lettuce.Union(Shapes.Circle(cx - s * 0.33f + i * s * 0.132f, cy + s * 0.0f, s * 0.05f));
        Ink.Body(c, lettuce, Palette.GreenLight, Palette.Green, Palette.GreenOutline, o, 0.2f);
        // The clip cuts the dome flat at cy - 0.05 s, the height where the lettuce begins.
        var topBun = Shapes.Ellipse(cx, cy - s * 0.04f, s * 0.38f, s * 0.3f).Intersect(Shapes.Rect(cx - s, cy - s, 2 * s, s * 0.95f));
        Ink.Body(c, topBun, Rgba.Hex("FFCD7A"), Rgba.Hex("E38E30"), Rgba.Hex("8A4B14"), o * 1.2f, 0.4f);
        // Offsets from the centre in units of s. The horizontal one also sets the tilt, so seeds
        // lean more towards the sides: 0.26 gives 23.4 degrees, 0 gives none.
        var seeds = new[] { (-0.17f, -0.17f), (0.0f, -0.24f), (0.16f, -0.16f), (-0.05f, -0.12f), (0.26f, -0.1f), (-0.27f, -0.09f) };
        foreach (var (u, v) in seeds)
            c.Fill(Shapes.Ellipse(cx + u * s, cy + v * s, s * 0.028f, s * 0.016f).Rotate(u * 90, cx + u * s, cy + v * s), Rgba.Hex("FFF4D6"));
    }

    public static void UpArrow(Canvas c, float cx, float cy, float s)
    {
        var arrow = Parts.ArrowUp(cx, cy, s * 0.62f, s * 0.72f);
        Ink.Body(c, arrow, Palette.GreenRamp, MathF.Max(1.5f, s * 0.04f), 0.45f);
    }

    private static void Waiting(Canvas c, float cx, float cy, float s)
    {
        Parts.Disc(c, cx, cy, s * 0.36f, Palette.GrayRamp);
        // Dots at -0.15 s, 0 and +0.15 s reach 0.205 s from the centre, well inside the disc's
        // 0.36 s.
        for (var i = -1; i <= 1; i++)
            c.Fill(Shapes.Circle(cx + i * s * 0.15f, cy, s * 0.055f), Rgba.White);
    }
}
