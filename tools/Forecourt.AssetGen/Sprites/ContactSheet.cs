/*
 * Lays the finished sprite pictures out in list order, row by row, centred in square cells and
 * shrunk only where they are too big.
 */
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Sprites;

/// <summary>All sprites on one checkered picture, for reviewing the set at a glance.</summary>
internal static class ContactSheet
{
    public static Canvas Build(IReadOnlyList<(SpriteEntry Entry, Canvas Picture)> sprites, int cell = 160, int columns = 10)
    {
        // Rounds up so a part-filled last row counts: 23 sprites in 10 columns give 32 / 10 = 3.
        var rows = (sprites.Count + columns - 1) / columns;
        var sheet = new Canvas(columns * cell, rows * cell);
        var light = Rgba.Hex("E9EDF2");
        var dark = Rgba.Hex("CDD4DD");
        sheet.Flood((x, y) => ((int)(x / 16) + (int)(y / 16)) % 2 == 0 ? light : dark);
        for (var i = 0; i < sprites.Count; i++)
        {
            var picture = sprites[i].Picture;
            // Smallest whole divisor leaving 8 pixels spare: 512 in a 160 cell needs 4 (128).
            var factor = 1;
            while (picture.Width / factor > cell - 8 || picture.Height / factor > cell - 8) factor++;
            var shown = factor == 1 ? picture : picture.Shrink(factor);
            var x = i % columns * cell + (cell - shown.Width) / 2;
            var y = i / columns * cell + (cell - shown.Height) / 2;
            sheet.Draw(shown, x, y);
        }
        return sheet;
    }
}
