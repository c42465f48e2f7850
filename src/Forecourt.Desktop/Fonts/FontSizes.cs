namespace Forecourt.Desktop.Fonts;

/// <summary>
/// The pixel sizes atlases are rasterised at. A text is drawn from the smallest size at or above its
/// on-screen size, so glyphs are only ever scaled down a little and stay crisp; resizing the window
/// reuses the same few atlases instead of rasterising a new one per pixel.
/// </summary>
public static class FontSizes
{
    private static readonly int[] Buckets = { 10, 12, 14, 16, 18, 20, 23, 26, 30, 34, 39, 44, 50, 57, 65, 74, 84, 96, 110, 128 };

    public static int Largest => Buckets[^1];

    public static int BucketFor(float pixelSize)
    {
        foreach (var size in Buckets)
            if (size >= pixelSize - 0.01f) return size;
        return Largest;
    }
}
