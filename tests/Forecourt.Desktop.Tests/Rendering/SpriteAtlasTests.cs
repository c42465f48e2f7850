using Forecourt.Desktop.Rendering;
using Raylib_cs;

namespace Forecourt.Tests.Rendering;

public sealed unsafe class SpriteAtlasTests
{
    private static uint Pixel(uint[] page, float x, float y) => page[(int)y * SpriteAtlas.PageSize + (int)x];

    private static uint Pixel(Raylib_cs.Image image, int x, int y) => ((uint*)image.Data)[y * image.Width + x];

    [Fact]
    public void Every_picture_keeps_its_pixels_exactly_and_is_ringed_by_its_own_edge_pixels()
    {
        var images = new List<(string Path, Raylib_cs.Image Image)>();
        for (var i = 0; i < 60; i++)
        {
            var w = 17 + i * 37 % 200;
            var h = 9 + i * 53 % 240;
            var image = Raylib.GenImageColor(w, h, new Color((byte)(i * 4), (byte)(255 - i), (byte)(i * 3), (byte)(128 + i)));
            // Different corners, so an edge copy from the wrong side or a picture off by a pixel shows.
            Raylib.ImageDrawPixel(ref image, 0, 0, new Color(255, 0, 0, 255));
            Raylib.ImageDrawPixel(ref image, w - 1, h - 1, new Color(0, 0, 255, 0));
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(("p" + i, image));
        }
        var pixels = new uint[SpriteAtlas.PageSize * SpriteAtlas.PageSize];
        var regions = new Dictionary<string, Rectangle>();
        try
        {
            var used = SpriteAtlas.Pack(images, pixels, regions);
            Assert.Equal(images.Count, regions.Count);
            foreach (var (path, image) in images)
            {
                var r = regions[path];
                Assert.True(r.Y + r.Height + SpriteAtlas.Padding <= used);
                Assert.Equal(Pixel(image, 0, 0), Pixel(pixels, r.X, r.Y));
                Assert.Equal(Pixel(image, image.Width - 1, image.Height - 1), Pixel(pixels, r.X + r.Width - 1, r.Y + r.Height - 1));
                Assert.Equal(Pixel(image, image.Width / 2, image.Height / 2), Pixel(pixels, r.X + image.Width / 2, r.Y + image.Height / 2));
                // The ring: the corner pixel repeated out to the padding's outer corner.
                Assert.Equal(Pixel(image, 0, 0), Pixel(pixels, r.X - SpriteAtlas.Padding, r.Y - SpriteAtlas.Padding));
                Assert.Equal(Pixel(image, image.Width - 1, image.Height - 1),
                    Pixel(pixels, r.X + r.Width - 1 + SpriteAtlas.Padding, r.Y + r.Height - 1 + SpriteAtlas.Padding));
                foreach (var (other, _) in images)
                {
                    if (other == path) continue;
                    var o = regions[other];
                    var apart = r.X + r.Width + SpriteAtlas.Padding <= o.X - SpriteAtlas.Padding || o.X + o.Width + SpriteAtlas.Padding <= r.X - SpriteAtlas.Padding ||
                                r.Y + r.Height + SpriteAtlas.Padding <= o.Y - SpriteAtlas.Padding || o.Y + o.Height + SpriteAtlas.Padding <= r.Y - SpriteAtlas.Padding;
                    Assert.True(apart, $"{path} and {other} overlap");
                }
            }
        }
        finally
        {
            foreach (var (_, image) in images) Raylib.UnloadImage(image);
        }
    }
}
