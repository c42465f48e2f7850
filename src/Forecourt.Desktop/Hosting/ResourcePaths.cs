namespace Forecourt.Desktop.Hosting;

public static class ResourcePaths
{
    /// <summary>The resources folder copied next to the program.</summary>
    public static string Root => Path.Combine(AppContext.BaseDirectory, "resources");
}
