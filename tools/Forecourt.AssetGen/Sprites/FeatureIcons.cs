/*
 * Paints the HUD icons, hints and marks and the large prize wheel, and lists each as a sprite
 * entry. The painters behind Icon work in fractions of a size s around a centre, while Wheel uses
 * fixed pixel positions on its 512 canvas. Y grows downwards, so angles run clockwise from the
 * right and -90 degrees is straight up. Parts are painted back to front, and later ones often hide
 * the rough ends of earlier ones, so statements can't be reordered freely. MiniWheel and Wheel
 * share WheelRamps and the same start angle, which keeps the icon's colours in step with the disc.
 * Flags reuses Lock.
 */
using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>HUD button icons, the prize wheel, hints (arrow, hand) and general marks (lock, video, timer).</summary>
internal static class FeatureIcons
{
    /// <summary>Segment colours of the wheel, alternating around it.</summary>
    private static readonly Palette.Ramp[] WheelRamps = [Palette.OrangeRamp, Palette.BlueRamp, Palette.RedRamp, Palette.GreenRamp, Palette.PurpleRamp, Palette.PinkRamp];

    public static IEnumerable<SpriteEntry> Entries()
    {
        yield return Icon("icon_settings", 96, "settings button icon (gear)", (c, s) => Gear(c, s / 2, s / 2, s));
        yield return Icon("icon_station", 112, "stations button icon (gas station)", (c, s) => Station(c, s / 2, s / 2, s));
        yield return Icon("icon_spin", 112, "wheel button icon (small prize wheel)", (c, s) => MiniWheel(c, s / 2, s / 2, s));
        yield return Icon("icon_car", 128, "skins button icon and new-car pictures (car side view)", (c, s) => Car(c, s / 2, s * 0.55f, s * 0.92f, Palette.RedRamp));
        yield return Icon("icon_flybonus", 112, "flying-bonus button icon (winged gift)", (c, s) => WingedGift(c, s / 2, s / 2, s));
        yield return Icon("icon_vip", 96, "VIP car mark (crown)", (c, s) => Crown(c, s / 2, s / 2, s));
        yield return Icon("icon_ad", 96, "advert badge: watch a video (btnReward imgAD, advert buttons)", (c, s) => VideoBadge(c, s / 2, s / 2, s));
        yield return Icon("icon_lock", 96, "lock (locked stations, tiers, items)", (c, s) => Lock(c, s / 2, s / 2, s * 0.9f));
        // The button reaches 0.45 above the centre and the case only 0.37 below it, so the centre
        // is lowered to 0.53: the body then spans 0.08 to 0.90 of the height.
        yield return Icon("icon_timer", 96, "stopwatch for times (boost time, next free spin)", (c, s) => Stopwatch(c, s / 2, s * 0.53f, s));
        yield return Icon("icon_music", 96, "sound toggle icon (note)", (c, s) => Note(c, s / 2, s / 2, s));
        yield return Icon("icon_vibrate", 96, "vibration toggle icon (buzzing phone)", (c, s) => Phone(c, s / 2, s / 2, s));
        yield return Icon("icon_waiting", 96, "purchase waiting icon (ring of dots; rotate it)", (c, s) => Spinner(c, s / 2, s / 2, s));
        yield return Icon("icon_max", 96, "top-level badge (imgMax / imgBtnMax)", (c, s) => MaxBadge(c, s / 2, s / 2, s));
        yield return Icon("arrow", 96, "tip arrow pointing down (billboard and checkout tips, TipArrow)", (c, s) => DownArrow(c, s / 2, s / 2, s));
        // After the tilt in Hand, the middle of the fingertip's round end lies near (0.31, 0.25)
        // of the size, about (40, 32) on the 128 canvas. Changing the centre here or the angle
        // there moves the spot the hand points at.
        yield return Icon("hand", 128, "pointing hand hint (animFinger, spin and new-car hands); fingertip at the top left", (c, s) => Hand(c, s * 0.52f, s * 0.55f, s));
        // Goes round Icon because Wheel takes only the canvas and fills it edge to edge by its own
        // coordinates.
        yield return new SpriteEntry("UI", "wheel", 512, 512, "prize wheel disc, six 60-degree segments, segment 0 centred at the top (imgSpin)", Wheel);
        yield return Icon("wheel_pointer", 96, "wheel pointer, tip down, placed over the wheel's top", (c, s) => Pointer(c, s / 2, s * 0.45f, s));
        yield return Icon("wheel_center", 128, "wheel hub over the wheel's centre", (c, s) => Hub(c, s / 2, s / 2, s));
    }

    private static SpriteEntry Icon(string name, int size, string use, Action<Canvas, float> paint) =>
        new("UI", name, size, size, use, c => Ink.Icon(c, paint));

    /// <summary>
    /// Also painted on the locked flag with s = 46, where 3% is 1.38 and the outline falls back to
    /// its 1.5 floor.
    /// </summary>
    public static void Lock(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.03f);
        // The arc covers the upper half circle, and the legs start at its two ends with the same
        // thickness, so the union is one smooth bow. The legs run down past the top of the body,
        // which is painted next and hides their ends.
        var shackle = Shapes.Arc(cx, cy - s * 0.1f, s * 0.18f, s * 0.09f, 180, 360)
            .Union(Shapes.Capsule(cx - s * 0.18f, cy - s * 0.1f, cx - s * 0.18f, cy + s * 0.02f, s * 0.09f))
            .Union(Shapes.Capsule(cx + s * 0.18f, cy - s * 0.1f, cx + s * 0.18f, cy + s * 0.02f, s * 0.09f));
        Ink.Body(c, shackle, Palette.GrayRamp, o, 0.4f);
        var body = Shapes.RoundRect(cx - s * 0.3f, cy - s * 0.04f, s * 0.6f, s * 0.44f, s * 0.08f);
        Ink.Body(c, body, Palette.GoldRamp, o * 1.3f, 0.4f);
        var hole = Shapes.Circle(cx, cy + s * 0.13f, s * 0.06f).Union(Shapes.Polygon((cx - s * 0.035f, cy + s * 0.14f), (cx + s * 0.035f, cy + s * 0.14f), (cx + s * 0.05f, cy + s * 0.28f), (cx - s * 0.05f, cy + s * 0.28f)));
        c.Fill(hole, Palette.GoldOutline.Darker(0.2f));
    }

    /// <summary>
    /// Builds the outline as one shape before painting it, so no lines show where teeth meet the
    /// disc. Each tooth is made at the top and turned about the centre in 45 degree steps. It
    /// reaches in to 0.21 of s, well inside the disc's 0.29, so the rounded tooth corners leave no
    /// gap.
    /// </summary>
    public static void Gear(Canvas c, float cx, float cy, float s)
    {
        var gear = Shapes.Circle(cx, cy, s * 0.29f);
        for (var i = 0; i < 8; i++)
            gear = gear.Union(Shapes.RoundRect(cx - s * 0.08f, cy - s * 0.41f, s * 0.16f, s * 0.2f, s * 0.04f).Rotate(i * 45f, cx, cy));
        // The hole is cut only after all teeth are joined on; a later union could fill part of it
        // again.
        gear = gear.Subtract(Shapes.Circle(cx, cy, s * 0.12f));
        Ink.Body(c, gear, Palette.WhiteRamp.Light, Rgba.Hex("CDD6E2"), Palette.BlueOutline, MathF.Max(1.5f, s * 0.035f), 0.35f);
        c.Fill(Shapes.Ring(cx, cy, s * 0.2f, MathF.Max(1.2f, s * 0.025f)), Palette.GrayDeep, 0.5f);
    }

    /// <summary>
    /// Works from the back: shop, pillars, pump, canopy, then ground. The shop and pillars run to
    /// 0.30 of s below the centre while the ground begins at 0.28, so the ground strip, painted
    /// last, covers their feet.
    /// </summary>
    public static void Station(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.025f);
        var shop = Shapes.RoundRect(cx - s * 0.04f, cy - s * 0.12f, s * 0.42f, s * 0.42f, s * 0.03f);
        Ink.Body(c, shop, Palette.WhiteRamp, o, 0.2f);
        c.Fill(Shapes.RoundRect(cx + s * 0.02f, cy - s * 0.04f, s * 0.3f, s * 0.12f, s * 0.02f), Paints.Vertical(cy - s * 0.04f, Rgba.Hex("BDEBFF"), cy + s * 0.08f, Palette.Sky));
        c.Fill(Shapes.RoundRect(cx + s * 0.12f, cy + s * 0.12f, s * 0.11f, s * 0.18f, s * 0.015f), Palette.BlueDeep);
        foreach (var x in new[] { -0.34f, 0.0f })
        {
            // The pillar tops are at -0.16, exactly where the canopy's lower edge falls (-0.34 +
            // 0.18). Changing the height of either one without the other opens a gap or an
            // overlap.
            var pillar = Shapes.Rect(cx + (x + 0.03f) * s, cy - s * 0.16f, s * 0.05f, s * 0.46f);
            Ink.Flat(c, pillar, Palette.GrayLight, Palette.GrayOutline, o);
        }
        var pump = Shapes.RoundRect(cx - s * 0.23f, cy + s * 0.04f, s * 0.13f, s * 0.24f, s * 0.03f);
        Ink.Body(c, pump, Palette.RedRamp, o, 0.3f);
        c.Fill(Shapes.RoundRect(cx - s * 0.21f, cy + s * 0.07f, s * 0.09f, s * 0.05f, s * 0.01f), Rgba.White, 0.9f);
        var canopy = Shapes.RoundRect(cx - s * 0.42f, cy - s * 0.34f, s * 0.56f, s * 0.18f, s * 0.04f);
        Ink.Body(c, canopy, Palette.RedRamp, o * 1.2f, 0.35f);
        c.Fill(Shapes.Rect(cx - s * 0.4f, cy - s * 0.24f, s * 0.52f, s * 0.04f), Rgba.White, 0.9f);
        var ground = Shapes.RoundRect(cx - s * 0.46f, cy + s * 0.28f, s * 0.92f, s * 0.08f, s * 0.04f);
        Ink.Body(c, ground, Palette.GrayRamp, o, 0.2f);
    }

    private static void MiniWheel(Canvas c, float cx, float cy, float s)
    {
        var r = s * 0.38f;
        c.Fill(Shapes.Circle(cx, cy, r + s * 0.06f), Palette.GoldOutline);
        c.Fill(Shapes.Circle(cx, cy, r + s * 0.04f), Paints.Vertical(cy - r, Palette.GoldLight, cy + r, Palette.GoldDeep));
        for (var i = 0; i < 6; i++)
        {
            var ramp = WheelRamps[i];
            // Segment 0 runs from -120 to -60 degrees, so its middle is at -90, the top of the
            // wheel under the pin.
            c.Fill(Shapes.Sector(cx, cy, r, -120 + i * 60, -60 + i * 60), Paints.Radial(cx, cy, r, ramp.Light, ramp.Base));
        }
        // A separate loop, because each spoke lies half on the next segment and would be partly
        // painted over if drawn along with its own.
        for (var i = 0; i < 6; i++)
        {
            var a = (-120 + i * 60) * MathF.PI / 180f;
            c.Fill(Shapes.Capsule(cx, cy, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, MathF.Max(1.2f, s * 0.02f)), Rgba.White, 0.9f);
        }
        c.Fill(Shapes.Circle(cx, cy, s * 0.08f), Palette.GoldOutline);
        c.Fill(Shapes.Circle(cx, cy, s * 0.06f), Palette.GoldLight);
        // The triangle's tip lies 0.08 of s inside the rim, so the pin overlaps the top segment
        // and must come after the segments and spokes.
        var pin = Shapes.Polygon((cx - s * 0.07f, cy - r - s * 0.08f), (cx + s * 0.07f, cy - r - s * 0.08f), (cx, cy - r + s * 0.08f)).Grow(s * 0.015f);
        Ink.Body(c, pin, Palette.RedRamp, MathF.Max(1.5f, s * 0.02f), 0.3f);
    }

    /// <summary>A side view car facing right.</summary>
    public static void Car(Canvas c, float cx, float cy, float s, Palette.Ramp ramp)
    {
        var o = MathF.Max(1.5f, s * 0.025f);
        var cabin = Shapes.Polygon((cx - s * 0.22f, cy - s * 0.06f), (cx - s * 0.12f, cy - s * 0.24f), (cx + s * 0.1f, cy - s * 0.24f), (cx + s * 0.22f, cy - s * 0.06f)).Grow(s * 0.03f);
        // The cabin is joined to the body before painting, so one outline runs round the whole car
        // and none crosses between roof and doors.
        var body = Shapes.RoundRect(cx - s * 0.42f, cy - s * 0.08f, s * 0.84f, s * 0.2f, s * 0.08f).Union(cabin);
        Ink.Body(c, body, ramp, o * 1.3f, 0.35f);
        // Each pair holds the lower corners of a window, and the sign of x0 picks the upper ones.
        // The rear window goes from -0.19..-0.02 at the bottom to -0.10..-0.02 at the top, so it
        // slants at the back and is upright at the middle; the front one slants the other way. A
        // strip of body colour stays between them.
        foreach (var (x0, x1) in new[] { (-0.19f, -0.02f), (0.02f, 0.18f) })
        {
            var window = Shapes.Polygon((cx + x0 * s, cy - s * 0.07f), (cx + (x0 < 0 ? -0.1f : 0.02f) * s, cy - s * 0.21f),
                (cx + (x0 < 0 ? -0.02f : 0.09f) * s, cy - s * 0.21f), (cx + x1 * s, cy - s * 0.07f)).Grow(s * 0.01f);
            c.Fill(window, Paints.Vertical(cy - s * 0.21f, Rgba.Hex("E2F8FF"), cy - s * 0.07f, Rgba.Hex("7FCBEF")));
        }
        c.Fill(Shapes.RoundRect(cx + s * 0.33f, cy - s * 0.04f, s * 0.07f, s * 0.04f, s * 0.015f), Palette.GoldLight);
        c.Fill(Shapes.RoundRect(cx - s * 0.41f, cy - s * 0.03f, s * 0.04f, s * 0.04f, s * 0.015f), Palette.Red.Lighter(0.3f));
        c.Fill(Shapes.Rect(cx - s * 0.4f, cy + s * 0.04f, s * 0.8f, s * 0.02f), ramp.Outline, 0.35f);
        foreach (var x in new[] { -0.23f, 0.23f })
        {
            // The wheel centre is level with the bottom of the body (-0.08 + 0.2 = 0.12), so half
            // of each wheel hangs below it.
            var wheel = Shapes.Circle(cx + x * s, cy + s * 0.12f, s * 0.1f);
            c.Fill(wheel.Grow(o), Palette.Ink.Darker(0.3f));
            c.Fill(wheel, Palette.Ink);
            c.Fill(Shapes.Circle(cx + x * s, cy + s * 0.12f, s * 0.05f), Paints.Vertical(cy + s * 0.07f, Palette.GrayLight, cy + s * 0.17f, Palette.GrayDeep));
        }
    }

    private static void WingedGift(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.025f);
        // The factor side mirrors a wing about cx. It must multiply the angle as well as the x
        // offset, or both wings would tilt the same way. The box comes later and covers their
        // inner ends.
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = Shapes.Ellipse(cx + side * s * 0.28f, cy - s * 0.08f, s * 0.17f, s * 0.09f).Rotate(side * -25, cx + side * s * 0.28f, cy - s * 0.08f);
            // Adds two smaller feathers, the second 0.05 of s lower and further in. Both turn
            // about one pivot beside the box and not about their own centres, which keeps them
            // fanned together.
            for (var i = 0; i < 2; i++)
                wing = wing.Union(Shapes.Ellipse(cx + side * s * (0.3f - i * 0.05f), cy - s * (0.0f - i * 0.05f), s * (0.13f - i * 0.02f), s * 0.06f)
                    .Rotate(side * -15, cx + side * s * 0.3f, cy));
            Ink.Body(c, wing, Palette.WhiteRamp, o, 0.2f);
        }
        var box = Shapes.RoundRect(cx - s * 0.2f, cy - s * 0.04f, s * 0.4f, s * 0.32f, s * 0.04f);
        Ink.Body(c, box, Palette.PurpleRamp, o * 1.2f, 0.3f);
        var lid = Shapes.RoundRect(cx - s * 0.24f, cy - s * 0.13f, s * 0.48f, s * 0.12f, s * 0.035f);
        Ink.Body(c, lid, Palette.PurpleLight, Palette.Purple, Palette.PurpleOutline, o * 1.2f, 0.35f);
        // The ribbon starts at the top of the lid and its 0.41 length ends at 0.28, level with the
        // bottom of the box, so it has to follow both.
        c.Fill(Shapes.Rect(cx - s * 0.04f, cy - s * 0.13f, s * 0.08f, s * 0.41f), Palette.Gold);
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = Shapes.Ellipse(cx + side * s * 0.08f, cy - s * 0.19f, s * 0.08f, s * 0.05f).Rotate(side * 25, cx + side * s * 0.08f, cy - s * 0.19f);
            // Subtracting a copy shrunk by 0.03 of s leaves a hollow band, so the bow is a loop
            // with an open middle.
            Ink.Body(c, loop.Subtract(loop.Grow(-s * 0.03f)), Palette.GoldRamp, o, 0.2f);
        }
        c.Fill(Shapes.Circle(cx, cy - s * 0.15f, s * 0.04f), Palette.GoldDeep);
    }

    private static void Crown(Canvas c, float cx, float cy, float s)
    {
        var crown = Shapes.Polygon((cx - s * 0.36f, cy - s * 0.16f), (cx - s * 0.18f, cy + s * 0.0f), (cx, cy - s * 0.26f), (cx + s * 0.18f, cy + s * 0.0f),
            (cx + s * 0.36f, cy - s * 0.16f), (cx + s * 0.3f, cy + s * 0.2f), (cx - s * 0.3f, cy + s * 0.2f)).Grow(s * 0.02f);
        Ink.Body(c, crown, Palette.GoldRamp, MathF.Max(1.5f, s * 0.035f), 0.4f);
        c.Fill(Shapes.RoundRect(cx - s * 0.31f, cy + s * 0.12f, s * 0.62f, s * 0.09f, s * 0.02f), Palette.GoldDeep);
        // Each ball sits 0.02 of s above its point of the crown: -0.28 over the middle peak at
        // -0.26, and -0.18 over the side peaks at -0.16. Comparing x with 0 is exact here because
        // x comes straight from the literals.
        foreach (var x in new[] { -0.36f, 0f, 0.36f })
            c.Fill(Shapes.Circle(cx + x * s, cy + (x == 0 ? -0.28f : -0.18f) * s, s * 0.05f), Palette.RedLight);
        c.Fill(Shapes.Circle(cx, cy + s * 0.06f, s * 0.05f), Palette.Gem);
    }

    private static void VideoBadge(Canvas c, float cx, float cy, float s)
    {
        var body = Shapes.RoundRect(cx - s * 0.38f, cy - s * 0.26f, s * 0.58f, s * 0.52f, s * 0.1f);
        // The narrow end of the lens starts at 0.16, inside the body, which ends at 0.20. The two
        // therefore overlap and join into one camera outline.
        var lens = Shapes.Polygon((cx + s * 0.16f, cy - s * 0.06f), (cx + s * 0.38f, cy - s * 0.2f), (cx + s * 0.38f, cy + s * 0.2f), (cx + s * 0.16f, cy + s * 0.06f)).Grow(s * 0.03f);
        Ink.Body(c, body.Union(lens), Palette.GreenRamp, MathF.Max(1.5f, s * 0.035f), 0.4f);
        var play = Parts.PlayTriangle(cx - s * 0.08f, cy, s * 0.28f);
        c.Fill(play, Rgba.White);
    }

    private static void Stopwatch(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.03f);
        // Painted before the case, whose top at -0.37 covers the button's lower end at -0.35, so
        // the button seems to come out from behind.
        var button = Shapes.RoundRect(cx - s * 0.07f, cy - s * 0.45f, s * 0.14f, s * 0.1f, s * 0.03f);
        Ink.Body(c, button, Palette.RedRamp, o, 0.3f);
        var face = Shapes.Circle(cx, cy, s * 0.33f);
        Ink.Body(c, face.Grow(s * 0.04f), Palette.BlueRamp, o, 0.3f);
        c.Fill(face, Paints.Vertical(cy - s * 0.33f, Rgba.White, cy + s * 0.33f, Rgba.Hex("E3ECF5")));
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f * MathF.PI / 180f;
            // Every third mark starts further in and is longer, 0.07 of s against 0.03. Mark 0
            // points right, so the long ones fall at 3, 6, 9 and 12 o'clock.
            var inner = i % 3 == 0 ? 0.22f : 0.26f;
            c.Fill(Shapes.Capsule(cx + MathF.Cos(a) * s * inner, cy + MathF.Sin(a) * s * inner, cx + MathF.Cos(a) * s * 0.29f, cy + MathF.Sin(a) * s * 0.29f, MathF.Max(1f, s * 0.025f)), Palette.Ink, 0.7f);
        }
        c.Fill(Shapes.Capsule(cx, cy, cx, cy - s * 0.2f, s * 0.05f), Palette.Ink);
        c.Fill(Shapes.Capsule(cx, cy, cx + s * 0.13f, cy + s * 0.06f, s * 0.05f), Palette.Red);
        c.Fill(Shapes.Circle(cx, cy, s * 0.045f), Palette.Ink);
    }

    private static void Note(Canvas c, float cx, float cy, float s)
    {
        // Both stems end at the height of their note heads' centres, and their tops meet the
        // corners of the sloping beam (-0.30 on the left, -0.38 on the right). A change to a stem
        // therefore needs the same change in the beam. All five pieces are joined so that they
        // share one outline.
        var note = Shapes.Ellipse(cx - s * 0.17f, cy + s * 0.22f, s * 0.12f, s * 0.09f).Rotate(-20, cx - s * 0.17f, cy + s * 0.22f)
            .Union(Shapes.Ellipse(cx + s * 0.2f, cy + s * 0.14f, s * 0.12f, s * 0.09f).Rotate(-20, cx + s * 0.2f, cy + s * 0.14f))
            .Union(Shapes.Rect(cx - s * 0.09f, cy - s * 0.3f, s * 0.06f, s * 0.52f))
            .Union(Shapes.Rect(cx + s * 0.28f, cy - s * 0.38f, s * 0.06f, s * 0.52f))
            .Union(Shapes.Polygon((cx - s * 0.09f, cy - s * 0.3f), (cx + s * 0.34f, cy - s * 0.38f), (cx + s * 0.34f, cy - s * 0.24f), (cx - s * 0.09f, cy - s * 0.16f)));
        Ink.Body(c, note, Palette.BlueRamp, MathF.Max(1.5f, s * 0.035f), 0.35f);
    }

    private static void Phone(Canvas c, float cx, float cy, float s)
    {
        var o = MathF.Max(1.5f, s * 0.035f);
        var phone = Shapes.RoundRect(cx - s * 0.16f, cy - s * 0.32f, s * 0.32f, s * 0.64f, s * 0.07f).Rotate(-12, cx, cy);
        Ink.Body(c, phone, Palette.Ink.Lighter(0.25f), Palette.Ink, Palette.Ink.Darker(0.4f), o, 0.25f);
        // Turned by the same angle about the same point as the phone. The screen is not centred on
        // (cx, cy), so turning it about its own middle would shift it within the case.
        var screen = Shapes.RoundRect(cx - s * 0.12f, cy - s * 0.25f, s * 0.24f, s * 0.44f, s * 0.03f).Rotate(-12, cx, cy);
        c.Fill(screen, Paints.Vertical(cy - s * 0.25f, Rgba.Hex("A9E7FF"), cy + s * 0.2f, Palette.Blue));
        foreach (var side in new[] { -1f, 1f })
            for (var i = 0; i < 2; i++)
            {
                // Gives both sides a 60 degree arc centred on the horizontal: 150 to 210 on the
                // left and -30 to 30 on the right. The inner loop repeats it at 0.3 and 0.4 of s
                // as two buzz lines.
                var a0 = side < 0 ? 150f : -30f;
                var arc = Shapes.Arc(cx, cy, s * (0.3f + i * 0.1f), s * 0.045f, a0, a0 + 60);
                c.Fill(arc.Grow(o * 0.6f), Palette.OrangeOutline);
                c.Fill(arc, Palette.Gold);
            }
    }

    private static void Spinner(Canvas c, float cx, float cy, float s)
    {
        for (var i = 0; i < 8; i++)
        {
            // Dot 0 is at the top and the rest follow clockwise, shrinking from a radius of 0.092
            // of s to 0.05 and fading from full strength to about 0.34. The jump between dot 7 and
            // dot 0 is what makes a rotation visible.
            var a = (-90 + i * 45f) * MathF.PI / 180f;
            var dot = Shapes.Circle(cx + MathF.Cos(a) * s * 0.32f, cy + MathF.Sin(a) * s * 0.32f, s * (0.05f + 0.006f * (7 - i)));
            c.Fill(dot.Grow(MathF.Max(1f, s * 0.015f)), Palette.BlueOutline, 0.25f + 0.75f * (8 - i) / 8f);
            c.Fill(dot, Palette.Sky, 0.25f + 0.75f * (8 - i) / 8f);
        }
    }

    private static void MaxBadge(Canvas c, float cx, float cy, float s)
    {
        var shield = Shapes.Polygon((cx - s * 0.32f, cy - s * 0.3f), (cx + s * 0.32f, cy - s * 0.3f), (cx + s * 0.3f, cy + s * 0.08f), (cx, cy + s * 0.36f), (cx - s * 0.3f, cy + s * 0.08f)).Grow(s * 0.04f);
        Ink.Body(c, shield, Palette.PurpleRamp, MathF.Max(1.5f, s * 0.035f), 0.35f);
        CurrencyIcons.Star(c, cx, cy - s * 0.02f, s * 0.22f);
    }

    private static void DownArrow(Canvas c, float cx, float cy, float s)
    {
        // The shape is turned before it is painted, so Ink.Body shades the arrow as it finally
        // points.
        var arrow = Parts.ArrowUp(cx, cy, s * 0.66f, s * 0.78f).Rotate(180, cx, cy);
        Ink.Body(c, arrow, Palette.GoldLight, Palette.Orange, Palette.OrangeOutline, MathF.Max(1.5f, s * 0.045f), 0.45f);
    }

    /// <summary>A pointing hand, index finger up and to the left.</summary>
    private static void Hand(Canvas c, float cx, float cy, float s)
    {
        // The parts are laid out upright and then all turned 25 degrees about the same point,
        // which keeps them joined. A new part has to go through T as well, or it will stand apart
        // from the hand.
        Shape T(Shape shape) => shape.Rotate(-25, cx, cy);
        var o = MathF.Max(1.5f, s * 0.03f);
        var finger = Shapes.Capsule(cx - s * 0.06f, cy - s * 0.36f, cx - s * 0.06f, cy, s * 0.13f);
        var palm = Shapes.RoundRect(cx - s * 0.13f, cy - s * 0.1f, s * 0.32f, s * 0.3f, s * 0.1f);
        var knuckles = Shapes.Capsule(cx + s * 0.06f, cy - s * 0.1f, cx + s * 0.06f, cy + s * 0.02f, s * 0.11f)
            .Union(Shapes.Capsule(cx + s * 0.15f, cy - s * 0.06f, cx + s * 0.15f, cy + s * 0.04f, s * 0.1f));
        var thumb = Shapes.Capsule(cx - s * 0.17f, cy + s * 0.0f, cx - s * 0.07f, cy + s * 0.1f, s * 0.11f);
        var hand = T(finger.Union(palm).Union(knuckles).Union(thumb));
        Ink.Body(c, hand, Rgba.White, Rgba.Hex("DDE4EE"), Palette.Ink, o * 1.4f, 0.25f);
        var cuff = T(Shapes.RoundRect(cx - s * 0.12f, cy + s * 0.2f, s * 0.3f, s * 0.11f, s * 0.03f));
        Ink.Body(c, cuff, Palette.BlueRamp, o * 1.4f, 0.3f);
        // Creases between the curled fingers.
        var crease = MathF.Max(1f, s * 0.016f);
        // The creases lie where neighbouring capsules meet: the finger and first knuckle near x =
        // 0.005, the two knuckles between 0.10 and 0.115. Move them along with those shapes.
        c.Fill(T(Shapes.Capsule(cx + s * 0.01f, cy - s * 0.13f, cx + s * 0.01f, cy - s * 0.03f, crease)), Palette.GrayDeep, 0.8f);
        c.Fill(T(Shapes.Capsule(cx + s * 0.105f, cy - s * 0.1f, cx + s * 0.105f, cy - s * 0.0f, crease)), Palette.GrayDeep, 0.8f);
    }

    private static void Wheel(Canvas c)
    {
        // r is the edge of the coloured segments. The discs below leave a gold rim between 232 and
        // 247, with dark lines on both sides of it.
        const float cx = 256, cy = 256, r = 224;
        c.Fill(Shapes.Circle(cx, cy, 252), Palette.GoldOutline);
        c.Fill(Shapes.Circle(cx, cy, 247), Paints.Vertical(0, Palette.GoldLight, 512, Palette.GoldDeep));
        c.Fill(Shapes.Circle(cx, cy, 232), Palette.GoldOutline);
        for (var i = 0; i < 6; i++)
        {
            var ramp = WheelRamps[i];
            // Must match MiniWheel's start angle. Anything that reads a result from the disc's
            // rotation depends on segment i being centred at -90 + 60 × i degrees.
            var from = -120f + i * 60;
            c.Fill(Shapes.Sector(cx, cy, r, from, from + 60), Paints.Radial(cx, cy, r, ramp.Light.Lighter(0.2f), ramp.Base));
            // The sector minus a smaller disc leaves a band 14 pixels wide, which darkens the
            // segment's outer end.
            c.Fill(Shapes.Sector(cx, cy, r, from, from + 60).Subtract(Shapes.Circle(cx, cy, r - 14)), ramp.Deep, 0.4f);
        }
        // Dividers wait until all segments are done, since each one straddles two of them. They
        // meet at the centre, where the separate hub sprite is laid over them.
        for (var i = 0; i < 6; i++)
        {
            var a = (-120 + i * 60) * MathF.PI / 180f;
            var divider = Shapes.Capsule(cx, cy, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 7);
            c.Fill(divider.Grow(2), Palette.GoldOutline);
            c.Fill(divider, Palette.GoldLight);
        }
        // Lamps around the rim, one on each divider and one mid-segment.
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees put even lamps on the dividers and odd ones on segment middles:
            // lamp 0 is at -120, lamp 1 at the top. The radius of 240 used next is about the
            // middle of the gold rim.
            var a = (-120 + i * 30) * MathF.PI / 180f;
            var lx = cx + MathF.Cos(a) * 240;
            var ly = cy + MathF.Sin(a) * 240;
            c.Fill(Shapes.Circle(lx, ly, 9), Rgba.Hex("FFF7C2"), 0.6f, 8);
            c.Fill(Shapes.Circle(lx, ly, 6.5f), Palette.GoldOutline);
            c.Fill(Shapes.Circle(lx, ly, 5), Rgba.Hex("FFFBE6"));
        }
        // Comes last so that the shade at the inner side of the rim falls across segments and
        // dividers alike.
        c.Fill(Shapes.Circle(cx, cy, r).InnerBand(10), Rgba.Black, 0.12f, 6);
    }

    private static void Pointer(Canvas c, float cx, float cy, float s)
    {
        // The tip lies 0.4 of s below the given centre. With the centre at 0.45 that is 0.85 of
        // the height, about y = 82 on the 96 canvas, which matters when the pointer is placed over
        // the wheel.
        var pin = Shapes.Circle(cx, cy - s * 0.12f, s * 0.22f).Union(Shapes.Polygon((cx - s * 0.19f, cy - s * 0.01f), (cx, cy + s * 0.4f), (cx + s * 0.19f, cy - s * 0.01f)));
        Ink.Body(c, pin, Palette.RedRamp, MathF.Max(1.5f, s * 0.04f), 0.4f);
        c.Fill(Shapes.Circle(cx, cy - s * 0.12f, s * 0.08f), Rgba.White);
    }

    private static void Hub(Canvas c, float cx, float cy, float s)
    {
        Parts.RoundBody(c, cx, cy, s * 0.4f, Palette.GoldRamp);
        // Follows the round body, which would otherwise cover the star.
        CurrencyIcons.Star(c, cx, cy - s * 0.03f, s * 0.22f);
    }
}
