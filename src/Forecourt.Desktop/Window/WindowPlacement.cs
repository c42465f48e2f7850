namespace Forecourt.Desktop.Window;

/// <summary>Where the window was and how large, and whether it was fullscreen: kept in the settings between runs.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>Whether the window's rectangle lies inside one of the monitors given as (x, y, width, height).</summary>
    public bool FitsOn(IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        if (Width < WindowSizing.MinimumWidth || Height < WindowSizing.MinimumHeight) return false;
        foreach (var m in monitors)
        {
            if (m.Width <= 0 || m.Height <= 0) continue;
            if (X >= m.X && Y >= m.Y && X + Width <= m.X + m.Width && Y + Height <= m.Y + m.Height) return true;
        }
        return false;
    }
}
