using Forecourt.AssetGen.Art;
using Forecourt.AssetGen.Drawing;
using Forecourt.AssetGen.Sprites;

namespace Forecourt.AssetGen.Icons;

/// <summary>
/// The program's icon: a red pump with its hose on a blue tile, a gold coin in front. Drawn at each
/// size rather than scaled down, so the small sizes stay crisp.
/// </summary>
internal static class AppIcon
{
    public static Canvas Render(int size)
    {
        var c = new Canvas(size, size);
        float s = size;
        var tile = Shapes.RoundRect(s * 0.04f, s * 0.04f, s * 0.92f, s * 0.92f, s * 0.2f);
        var edge = MathF.Max(1f, s * 0.025f);
        c.Fill(tile, Palette.BlueOutline);
        c.Fill(tile.Grow(-edge), Paints.Vertical(s * 0.04f, Palette.Sky, s * 0.96f, Palette.BlueDeep));
        // The forecourt's ground under the pump.
        c.Fill(tile.Grow(-edge).Intersect(Shapes.Rect(0, s * 0.8f, s, s * 0.2f)), Palette.GrayDeep);

        var outline = MathF.Max(1f, s * 0.022f);
        // Hose from the pump's side down to the nozzle hung on its hook.
        var hose = MathF.Max(1.2f, s * 0.04f);
        var hoseShape = Shapes.Capsule(s * 0.56f, s * 0.32f, s * 0.75f, s * 0.32f, hose)
            .Union(Shapes.Capsule(s * 0.75f, s * 0.32f, s * 0.75f, s * 0.44f, hose));
        Ink.Flat(c, hoseShape, Palette.GrayOutline, Palette.Ink, outline);
        Ink.Flat(c, Shapes.RoundRect(s * 0.705f, s * 0.42f, s * 0.09f, s * 0.12f, s * 0.02f), Palette.Gray, Palette.Ink, outline);

        // The pump: a red body with a lit screen and a dark base.
        Ink.Body(c, Shapes.RoundRect(s * 0.2f, s * 0.2f, s * 0.38f, s * 0.62f, s * 0.06f), Palette.RedRamp, outline);
        Ink.Flat(c, Shapes.RoundRect(s * 0.26f, s * 0.28f, s * 0.26f, s * 0.17f, s * 0.03f), Palette.GemLight, Palette.RedOutline, outline * 0.8f);
        if (size >= 32)
        {
            c.Fill(Shapes.Rect(s * 0.3f, s * 0.335f, s * 0.18f, s * 0.025f), Palette.BlueDeep);
            c.Fill(Shapes.Rect(s * 0.3f, s * 0.385f, s * 0.12f, s * 0.025f), Palette.BlueDeep);
        }
        Ink.Flat(c, Shapes.RoundRect(s * 0.16f, s * 0.78f, s * 0.46f, s * 0.07f, s * 0.02f), Palette.GrayOutline, Palette.Ink, outline);

        CurrencyIcons.Coin(c, s * 0.72f, s * 0.73f, s * 0.15f);
        return c;
    }
}
