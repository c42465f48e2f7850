using System.Globalization;
using System.Text;

namespace Forecourt.Engine.Assets;

/// <summary>One picture's place on the packed atlas page, in texels; its path is the picture file's below the resources folder.</summary>
public readonly record struct AtlasRegion(string Path, int X, int Y, int Width, int Height);

/// <summary>
/// The packed UI atlas that the asset generator writes below the resources folder: one page
/// picture and a table of where each picture sits on it, a line per picture
/// ("Atlas/UI/coin.png", x, y, width, height, tab-separated). The window loads both instead of
/// packing the pictures at every start.
/// </summary>
public static class AtlasTable
{
    /// <summary>The page picture, below the resources folder.</summary>
    public const string PagePath = "Packed/atlas.png";

    /// <summary>The table of places, below the resources folder.</summary>
    public const string TablePath = "Packed/atlas.tsv";

    private const string Header = "# picture\tx\ty\twidth\theight";

    public static string Write(IEnumerable<AtlasRegion> regions)
    {
        var text = new StringBuilder().Append(Header).Append('\n');
        foreach (var r in regions)
        {
            text.Append(r.Path);
            foreach (var value in (ReadOnlySpan<int>)[r.X, r.Y, r.Width, r.Height]) text.Append('\t').Append(value.ToString(CultureInfo.InvariantCulture));
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The table's places; a line that is not a picture and four sizes is a <see cref="FormatException"/> naming its number.</summary>
    public static List<AtlasRegion> Parse(string text)
    {
        var regions = new List<AtlasRegion>();
        var number = 0;
        foreach (var line in text.Split('\n'))
        {
            number++;
            if (line.Length == 0 || line[0] == '#') continue;
            var fields = line.TrimEnd('\r').Split('\t');
            var sizes = new int[4];
            var good = fields.Length == 5 && fields[0].Length > 0;
            for (var i = 0; good && i < 4; i++) good = int.TryParse(fields[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out sizes[i]);
            if (!good || sizes[2] == 0 || sizes[3] == 0)
                throw new FormatException($"line {number.ToString(CultureInfo.InvariantCulture)} is not a picture path and four sizes");
            regions.Add(new AtlasRegion(fields[0], sizes[0], sizes[1], sizes[2], sizes[3]));
        }
        return regions;
    }
}
