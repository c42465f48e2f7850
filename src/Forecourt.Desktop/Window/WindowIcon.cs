using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>
/// The game's icon on its window (title bar, task bar, window switcher) on Windows and Linux; a macOS
/// window shows its bundle's icon and has none of its own.
/// </summary>
public static unsafe class WindowIcon
{
    public const string Folder = "Icon";

    public static void Apply(ResourceStore resources)
    {
        if (OperatingSystem.IsMacOS()) return;
        var folder = Path.Combine(resources.Root, Folder);
        // Every size the generator drew; the system picks the one that fits.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png") : [];
        var images = new Image[files.Length];
        var count = 0;
        foreach (var file in files)
        {
            var image = Raylib.LoadImage(file);
            if (image.Width <= 0) continue;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images[count++] = image;
        }
        if (count == 0)
        {
            Runtime.LogWarning("The window has no icon: " + folder + " holds none");
            return;
        }
        fixed (Image* first = images) Raylib.SetWindowIcons(first, count);
        for (var i = 0; i < count; i++) Raylib.UnloadImage(images[i]);
    }
}
