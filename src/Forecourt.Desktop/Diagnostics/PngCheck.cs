using System.Globalization;
using Raylib_cs;

namespace Forecourt.Desktop.Diagnostics;

/// <summary>
/// Checks that a screenshot holds a picture: the file decodes as an image and not every pixel has
/// the same colour. CI runs it after the screenshot run.
/// </summary>
public static unsafe class PngCheck
{
    public static int Run(string path, TextWriter output, TextWriter error)
    {
        if (!File.Exists(path))
        {
            error.WriteLine($"forecourt: no image at '{path}'");
            return Program.ExitFailed;
        }
        RaylibLog.Quiet();
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            error.WriteLine($"forecourt: '{path}' is not a readable image");
            return Program.ExitFailed;
        }
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var count = image.Width * image.Height;
            var distinct = CountColours(new ReadOnlySpan<Color>(colors, count), 16);
            Raylib.UnloadImageColors(colors);
            if (distinct < 2)
            {
                error.WriteLine($"forecourt: '{path}' is one flat colour");
                return Program.ExitFailed;
            }
            output.WriteLine($"{path}: {image.Width}x{image.Height}, {(distinct >= 16 ? "16 or more" : distinct.ToString(CultureInfo.InvariantCulture))} colours");
            return Program.ExitOk;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Distinct colours among the pixels, counting no further than <paramref name="enough"/>.</summary>
    public static int CountColours(ReadOnlySpan<Color> pixels, int enough)
    {
        var seen = new HashSet<int>();
        foreach (var c in pixels)
        {
            seen.Add(c.R | c.G << 8 | c.B << 16 | c.A << 24);
            if (seen.Count >= enough) break;
        }
        return seen.Count;
    }
}
