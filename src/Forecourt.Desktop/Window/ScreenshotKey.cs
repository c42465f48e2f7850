using System.Globalization;
using Forecourt.Desktop.Hosting;
using Forecourt.Engine;

namespace Forecourt.Desktop.Window;

/// <summary>F12: the frame as it is drawn, into the data folder's "screenshots" folder, named by the time.</summary>
public static class ScreenshotKey
{
    public const string Folder = "screenshots";

    /// <summary>Writes the frame being drawn; returns the line to show, where it went or why not.</summary>
    public static string Save(string dataDir, DateTime localNow)
    {
        var folder = Path.Combine(dataDir, Folder);
        var path = Path.Combine(folder, "forecourt-" + localNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".png");
        try
        {
            Directory.CreateDirectory(folder);
            ScreenCapture.WritePng(path);
            Runtime.LogInfo("Screenshot saved: " + path);
            return "Screenshot saved: " + path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or StartupException)
        {
            Runtime.LogWarning("Screenshot not saved: " + e.Message);
            return "Screenshot not saved: " + e.Message;
        }
    }
}
