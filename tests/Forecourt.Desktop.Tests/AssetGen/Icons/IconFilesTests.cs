/*
 * Checks that the icons kept in the repository equal what IconFiles writes now, and that the ICO
 * and ICNS containers are well formed. The first two tests write into a random temporary folder,
 * compare bytes with the packaging and resources folders, and delete the folder in a finally
 * block. The other two build a container in memory from Png images and follow its directory by
 * hand, reading each embedded PNG's header. ICO numbers are little-endian and ICNS numbers
 * big-endian.
 */
using System.Buffers.Binary;
using Forecourt.AssetGen.Icons;
using Forecourt.Engine.Assets;

namespace Forecourt.Tests.AssetGen.Icons;

public sealed class IconFilesTests
{
    [Fact]
    public void The_packaged_icons_are_what_the_generator_writes()
    {
        var written = Path.Combine(Path.GetTempPath(), "forecourt-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Write returns the number of files: one PNG per size and two more.
            Assert.Equal(IconFiles.PngSizes.Length + 2, IconFiles.Write(written));
            var packaged = Path.Combine(RepositoryFolder.Root, "packaging", "icons");
            var names = Directory.GetFiles(written).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
            // Comparing the whole lists also catches a packaged file that the generator no longer
            // writes. Both are sorted because GetFiles promises no order.
            Assert.Equal(names, Directory.GetFiles(packaged).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            foreach (var name in names)
                Assert.True(File.ReadAllBytes(Path.Combine(written, name!)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(packaged, name!))),
                    $"{name} differs from the generator's output: run the asset generator with --icons packaging/icons");
        }
        finally
        {
            Directory.Delete(written, recursive: true);
        }
    }

    [Fact]
    public void The_window_icons_in_the_resources_are_what_the_generator_writes()
    {
        var written = Path.Combine(Path.GetTempPath(), "forecourt-window-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(IconFiles.WindowSizes.Length, IconFiles.WriteWindowIcons(written));
            // Only the generated sizes are looked up, so other files in the resources do not
            // matter here.
            foreach (var size in IconFiles.WindowSizes)
            {
                var name = Path.Combine("Icon", $"{IconFiles.Name}-{size}.png");
                Assert.True(File.ReadAllBytes(Path.Combine(written, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(RepositoryFolder.Root, "resources", name))),
                    $"resources/{name} differs from the generator's output");
            }
        }
        finally
        {
            Directory.Delete(written, recursive: true);
        }
    }

    [Fact]
    public void The_ico_directory_points_at_a_png_of_each_size()
    {
        var images = new[] { 16, 256 }.Select(size => (size, Png(size))).ToArray();
        var ico = IconFiles.Ico(images);
        // The header is three 16-bit numbers: a reserved 0, type 1 for an icon, and the count of
        // images.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (var i = 0; i < images.Length; i++)
        {
            // Directory entries of 16 bytes follow the 6-byte header, so these two start at 6 and
            // 22. Bytes 8 to 11 hold the image's length and bytes 12 to 15 its offset from the
            // start of the file.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.True(PngHeader.TryReadSize(ico.AsSpan(offset, length).ToArray(), out var w, out var h, out var error), error);
            Assert.Equal(images[i].size, w);
            Assert.Equal(images[i].size, h);
            // The width has a single byte, which cannot hold 256, so the format writes 0 for that
            // size.
            Assert.Equal(images[i].size == 256 ? 0 : images[i].size, entry[0]);
        }
    }

    [Fact]
    public void The_icns_file_is_typed_entries_that_add_up_to_its_length()
    {
        var icns = IconFiles.Icns([("icp4", Png(16)), ("ic07", Png(128))]);
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // The length in the header covers the whole file, including the 8 header bytes.
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // An entry's length includes its own 8 bytes of type and length, so the PNG takes length -
        // 8 bytes and adding the length leads to the next entry.
        for (var at = 8; at < icns.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
            Assert.True(PngHeader.TryReadSize(icns.AsSpan(at + 8, length - 8).ToArray(), out _, out _, out var error), error);
            at += length;
        }
        Assert.Equal(["icp4", "ic07"], types);
    }

    /// <summary>
    /// Draws the real application icon at the given size, so the container tests work on images
    /// that PngHeader can read.
    /// </summary>
    private static byte[] Png(int size) =>
        Forecourt.AssetGen.Encoding.PngEncoder.Encode(size, size, AppIcon.Render(size).ToRgba8());
}
