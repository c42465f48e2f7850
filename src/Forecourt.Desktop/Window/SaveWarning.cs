using System.Text;
using Forecourt.Engine.Platform;
using Raylib_cs;
using Runtime = Forecourt.Engine.Runtime;

namespace Forecourt.Desktop.Window;

/// <summary>
/// A line across the top of the game while saves keep failing (a full disk, a read-only folder), shown
/// until a save succeeds: progress that silently fails to reach the disk is the one loss players never forgive.
/// </summary>
public sealed unsafe class SaveWarning
{
    public const string Text = "Progress is not being saved. Retrying...";
    public const int FontSize = 18;

    private static readonly byte[] Utf8 = Encoding.UTF8.GetBytes(Text + "\0");
    private static readonly Color Band = new(150, 24, 24, 235);
    private static int _textWidth = -1;

    private bool _shown;

    public static bool IsFailing(IPreferenceStore preferences) => preferences.IsFailing;

    /// <summary>Draws the line while saves fail; the log notes when it appears and goes.</summary>
    public void Update(IPreferenceStore preferences, Viewport viewport)
    {
        var failing = IsFailing(preferences);
        if (failing != _shown)
        {
            _shown = failing;
            Runtime.LogInfo(failing ? "Save warning shown: " + Text : "Save warning hidden: a save succeeded");
        }
        if (failing) Draw(viewport);
    }

    private static void Draw(Viewport viewport)
    {
        fixed (byte* text = Utf8)
        {
            if (_textWidth < 0) _textWidth = Raylib.MeasureText((sbyte*)text, FontSize);
            var height = FontSize + 12;
            Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, height, Band);
            var x = viewport.X + Math.Max(4, (viewport.Width - _textWidth) / 2);
            Raylib.DrawText((sbyte*)text, x, viewport.Y + 6, FontSize, Color.White);
        }
    }
}
