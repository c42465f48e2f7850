using System.Buffers.Binary;
using Forecourt.AssetGen.Encoding;

namespace Forecourt.AssetGen.Icons;

/// <summary>
/// Writes the icon in the forms each system's package wants: PNGs in the hicolor sizes (Linux), an
/// .ico (Windows) and an .icns (macOS), both holding PNG images.
/// </summary>
internal static class IconFiles
{
    public const string Name = "forecourt";

    /// <summary>The sizes of the hicolor theme's fixed-size folders the Linux package fills.</summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>The .icns image types that hold a PNG, with their sizes.</summary>
    public static readonly (string Type, int Size)[] IcnsTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>The sizes the window offers the system for its title bar and task bar, under resources/Icon.</summary>
    public static readonly int[] WindowSizes = [32, 64, 256];

    /// <summary>The window's icons in the game's resources, which the program sets on its window.</summary>
    public static int WriteWindowIcons(string resourcesRoot)
    {
        var folder = Path.Combine(resourcesRoot, "Icon");
        Directory.CreateDirectory(folder);
        foreach (var size in WindowSizes)
        {
            var picture = AppIcon.Render(size);
            File.WriteAllBytes(Path.Combine(folder, $"{Name}-{size}.png"), PngEncoder.Encode(size, size, picture.ToRgba8()));
        }
        return WindowSizes.Length;
    }

    /// <summary>Writes every icon file into <paramref name="folder"/>; returns how many.</summary>
    public static int Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size)
        {
            if (!pngs.TryGetValue(size, out var png))
            {
                var picture = AppIcon.Render(size);
                pngs[size] = png = PngEncoder.Encode(size, size, picture.ToRgba8());
            }
            return png;
        }

        foreach (var size in PngSizes) File.WriteAllBytes(Path.Combine(folder, $"{Name}-{size}.png"), Png(size));
        File.WriteAllBytes(Path.Combine(folder, Name + ".ico"), Ico(IcoSizes.Select(size => (size, Png(size)))));
        File.WriteAllBytes(Path.Combine(folder, Name + ".icns"), Icns(IcnsTypes.Select(t => (t.Type, Png(t.Size)))));
        return PngSizes.Length + 2;
    }

    /// <summary>An icon directory of PNG images (Windows Vista and later read PNG entries at every size).</summary>
    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        const int headerSize = 6, entrySize = 16;
        using var output = new MemoryStream();
        var header = new byte[headerSize + entrySize * list.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)list.Count);
        var offset = header.Length;
        for (var i = 0; i < list.Count; i++)
        {
            var entry = header.AsSpan(headerSize + i * entrySize, entrySize);
            var (size, png) = list[i];
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 means 256
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += png.Length;
        }
        output.Write(header);
        foreach (var (_, png) in list) output.Write(png);
        return output.ToArray();
    }

    /// <summary>An Apple icon image: "icns", the total length, then typed, length-prefixed PNG entries (big-endian).</summary>
    public static byte[] Icns(IEnumerable<(string Type, byte[] Png)> images)
    {
        using var output = new MemoryStream();
        output.Write("icns"u8);
        output.Write(new byte[4]); // total length, filled in below
        Span<byte> length = stackalloc byte[4];
        foreach (var (type, png) in images)
        {
            output.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteUInt32BigEndian(length, (uint)(png.Length + 8));
            output.Write(length);
            output.Write(png);
        }
        var bytes = output.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), (uint)bytes.Length);
        return bytes;
    }
}
