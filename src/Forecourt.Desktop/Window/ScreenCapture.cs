using Forecourt.Desktop.Hosting;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>Writes what has been drawn this frame as a PNG file.</summary>
public static unsafe class ScreenCapture
{
    /// <summary>
    /// Call after everything of the frame is drawn and before the frame ends: the pixels are read
    /// from the frame being drawn, which is the only one GL guarantees.
    /// </summary>
    public static void WritePng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* data;
            fixed (byte* extension = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            if (data == null || size <= 0) throw new StartupException($"cannot encode the screenshot for '{path}'");
            try
            {
                Write(path, new ReadOnlySpan<byte>(data, size));
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // A temporary file renamed into place, so a half-written PNG is never left under the asked name.
    private static void Write(string path, ReadOnlySpan<byte> png)
    {
        var full = Path.GetFullPath(path);
        var temp = full + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw new StartupException($"cannot write the screenshot '{path}': {e.Message}", e);
        }
    }
}
