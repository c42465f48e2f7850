/*
 * Checks the sprite page from packing to mipmaps. AtlasPacker is tried on made-up pictures whose
 * pixels tell them apart, and AtlasPage on the repository's packed page, which must match the
 * picture files it names. Mipmaps is checked against averages worked out by hand. The last test
 * reads folders with a missing or broken table and expects a page object that carries the reason
 * in Problem. Images are read through raw pointers, so they must stay loaded while they are
 * compared.
 */
using System.Runtime.InteropServices;
using Forecourt.AssetGen.Sprites;
using Forecourt.Desktop.Rendering;
using Forecourt.Engine.Assets;
using Raylib_cs;

namespace Forecourt.Tests.Rendering;

public sealed unsafe class SpriteAtlasTests
{
    private static uint Pixel(AtlasPacker.Page page, int x, int y) => page.Pixels[y * AtlasPacker.PageWidth + x];

    /// <summary>
    /// Reads four RGBA bytes as one uint, so a whole pixel, alpha included, compares in one step
    /// with a pixel of the page.
    /// </summary>
    private static uint Pixel(AtlasPacker.Picture picture, int x, int y) => MemoryMarshal.Cast<byte, uint>(picture.Rgba.AsSpan())[y * picture.Width + x];

    private static AtlasPacker.Picture Picture(string path, int w, int h, int seed)
    {
        var rgba = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            // Seeds up to 59 stay within a byte here (59 * 4 = 236, 128 + 59 = 187); only the blue
            // value wraps around, so it changes from pixel to pixel.
            rgba[i * 4] = (byte)(seed * 4);
            rgba[i * 4 + 1] = (byte)(255 - seed);
            rgba[i * 4 + 2] = (byte)(i * 7);
            rgba[i * 4 + 3] = (byte)(128 + seed);
        }
        // Different corners, so an edge copy from the wrong side or a picture off by a pixel shows.
        rgba.AsSpan(0, 4).Fill(255);
        // The last pixel becomes transparent black, against the opaque white of the first.
        rgba.AsSpan((w * h - 1) * 4, 4).Clear();
        return new AtlasPacker.Picture(path, w, h, rgba);
    }

    [Fact]
    public void Every_picture_keeps_its_pixels_exactly_and_is_ringed_by_its_own_edge_pixels()
    {
        var pictures = new List<AtlasPacker.Picture>();
        // The remainder is taken before the sum, so widths stay within 17 to 216 and heights
        // within 9 to 248; picture 1 is 54 by 62.
        for (var i = 0; i < 60; i++) pictures.Add(Picture("p" + i, 17 + i * 37 % 200, 9 + i * 53 % 240, i));
        var page = AtlasPacker.Pack(pictures);
        Assert.Equal(pictures.Count, page.Regions.Count);
        Assert.Equal(0, page.Height % AtlasPacker.Padding);
        var regions = page.Regions.ToDictionary(r => r.Path);
        foreach (var picture in pictures)
        {
            var r = regions[picture.Path];
            Assert.Equal((picture.Width, picture.Height), (r.Width, r.Height));
            // The padding below the lowest picture must fit on the page too.
            Assert.True(r.Y + r.Height + AtlasPacker.Padding <= page.Height);
            for (var y = 0; y < picture.Height; y++)
                for (var x = 0; x < picture.Width; x++)
                    Assert.Equal(Pixel(picture, x, y), Pixel(page, r.X + x, r.Y + y));
            // The ring: the corner pixel repeated out to the padding's outer corner.
            Assert.Equal(Pixel(picture, 0, 0), Pixel(page, r.X - AtlasPacker.Padding, r.Y - AtlasPacker.Padding));
            Assert.Equal(Pixel(picture, picture.Width - 1, picture.Height - 1),
                Pixel(page, r.X + r.Width - 1 + AtlasPacker.Padding, r.Y + r.Height - 1 + AtlasPacker.Padding));
            foreach (var o in page.Regions)
            {
                if (o.Path == picture.Path) continue;
                // Each picture owns its rectangle plus the padding on every side. Two are apart
                // when these grown rectangles do not meet in X or do not meet in Y; touching is
                // allowed. Side by side, two pictures therefore have twice the padding between
                // them.
                var apart = r.X + r.Width + AtlasPacker.Padding <= o.X - AtlasPacker.Padding || o.X + o.Width + AtlasPacker.Padding <= r.X - AtlasPacker.Padding ||
                            r.Y + r.Height + AtlasPacker.Padding <= o.Y - AtlasPacker.Padding || o.Y + o.Height + AtlasPacker.Padding <= r.Y - AtlasPacker.Padding;
                Assert.True(apart, $"{picture.Path} and {o.Path} overlap");
            }
        }
    }

    [Fact]
    public void A_picture_larger_than_a_shared_page_takes_is_left_to_its_own_file()
    {
        // One pixel too many in width is enough, however low the picture is, and the small one
        // must still be packed.
        var page = AtlasPacker.Pack([Picture("big", AtlasPacker.MaxSide + 1, 10, 1), Picture("small", 10, 10, 2)]);
        Assert.Equal(["small"], page.Regions.Select(r => r.Path));
    }

    [Fact]
    public void The_packed_page_holds_every_picture_file_it_names_exactly()
    {
        // The page is read the way the window reads it; each place must show its own file's pixels.
        var root = Path.Combine(RepositoryFolder.Root, "resources");
        using var page = AtlasPage.Read(root);
        Assert.Equal("", page.Problem);
        Assert.True(page.Regions.Count > 50);
        // Points into the page's own image, so it must not be used after the page is disposed.
        var atlas = (uint*)page.Image.Data;
        foreach (var r in page.Regions)
        {
            var file = Raylib.LoadImage(Path.Combine(root, r.Path));
            try
            {
                // A file can load in another pixel format; both sides need four bytes a pixel
                // before they are compared as uints.
                Raylib.ImageFormat(ref file, PixelFormat.UncompressedR8G8B8A8);
                Assert.Equal((r.Width, r.Height), (file.Width, file.Height));
                var pixels = (uint*)file.Data;
                for (var y = 0; y < r.Height; y++)
                    for (var x = 0; x < r.Width; x++)
                        if (pixels[y * r.Width + x] != atlas[(r.Y + y) * page.Image.Width + r.X + x])
                            Assert.Fail($"{r.Path} differs from its place on the page at {x},{y}");
            }
            finally
            {
                Raylib.UnloadImage(file);
            }
        }
    }

    [Fact]
    public void Each_mipmap_level_halves_the_one_before_down_to_one_texel_each_texel_the_mean_of_four()
    {
        var image = Raylib.GenImageColor(6, 3, new Color(0, 0, 0, 0));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // Red climbs by 10 a texel along the top row and stays 0 below; alpha is 255 on the left half.
        for (var x = 0; x < 6; x++)
        {
            Raylib.ImageDrawPixel(ref image, x, 0, new Color((byte)(10 * x), 0, 0, x < 3 ? 255 : 0));
            Raylib.ImageDrawPixel(ref image, x, 1, new Color(0, 0, 0, x < 3 ? 255 : 0));
        }
        try
        {
            Mipmaps.Add(ref image);
            Assert.Equal(3, image.Mipmaps); // 6×3, 3×1, 1×1
            // The levels follow each other in one block, four bytes a texel: level 1 starts after
            // the 18 texels of level 0, and level 2 after 3 more.
            var level1 = (byte*)image.Data + 6 * 3 * 4;
            // The lower row adds 0 to each sum and the 2 rounds to the nearest, which gives 3, 13
            // and 23. Height 3 halves to 1, so the third row is not used.
            Assert.Equal([(0 + 10 + 2) / 4, (20 + 30 + 2) / 4, (40 + 50 + 2) / 4], [level1[0], level1[4], level1[8]]);
            // The middle texel covers columns 2 and 3, one opaque and one clear, so its alpha is
            // 512 / 4 = 128.
            Assert.Equal([255, (255 + 255 + 2) / 4, 0], [level1[3], level1[7], level1[11]]);
            var level2 = level1 + 3 * 4;
            // Level 1 has one row, which is counted twice, and its third texel is dropped: (3 + 13
            // + 3 + 13 + 2) / 4 = 8.
            Assert.Equal((level1[0] + level1[4] + level1[0] + level1[4] + 2) / 4, level2[0]);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void A_missing_or_broken_table_leaves_no_page_and_says_why()
    {
        var root = Directory.CreateTempSubdirectory("forecourt-atlas-").FullName;
        try
        {
            using (var none = AtlasPage.Read(root))
            {
                Assert.Contains(AtlasTable.TablePath, none.Problem, StringComparison.Ordinal);
                Assert.Empty(none.Regions);
            }
            Directory.CreateDirectory(Path.Combine(root, "Packed"));
            // This row is one number short: a region has four after its path.
            File.WriteAllText(Path.Combine(root, AtlasTable.TablePath), "Atlas/UI/a.png\t0\t0\t8\n");
            using (var broken = AtlasPage.Read(root)) Assert.Contains("line 1", broken.Problem, StringComparison.Ordinal);
            // The table is now whole, so the reason must move on to the page picture, which does
            // not exist.
            File.WriteAllText(Path.Combine(root, AtlasTable.TablePath), AtlasTable.Write([new AtlasRegion("Atlas/UI/a.png", 0, 0, 8, 8)]));
            using (var noPage = AtlasPage.Read(root)) Assert.Contains(AtlasTable.PagePath, noPage.Problem, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
