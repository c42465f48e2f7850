using System.Text;
using Raylib_cs;

namespace Forecourt.Desktop.Window;

/// <summary>A line the window itself has to say (where a screenshot went), shown for a few seconds at the foot of the game.</summary>
public sealed unsafe class WindowNotice
{
    public const int FontSize = 16;
    public const int MinFontSize = 10;
    public const double Seconds = 4d;

    private static readonly Color Band = new(20, 28, 44, 225);

    private byte[] _utf8 = [0];
    private int _width;
    private int _size = FontSize;
    private double _until;

    public bool IsShown(double now) => now < _until;

    public void Show(string text, double now)
    {
        _utf8 = Encoding.UTF8.GetBytes(text + "\0");
        _width = -1;
        _until = now + Seconds;
    }

    /// <summary>Draws the line across the foot of the window, smaller when it would not fit.</summary>
    public void Draw(Viewport viewport, double now)
    {
        if (!IsShown(now)) return;
        var windowWidth = Raylib.GetScreenWidth();
        fixed (byte* text = _utf8)
        {
            if (_width < 0)
            {
                _size = FontSize;
                _width = Raylib.MeasureText((sbyte*)text, _size);
                while (_width > windowWidth - 8 && _size > MinFontSize) _width = Raylib.MeasureText((sbyte*)text, --_size);
            }
            var height = _size + 12;
            var y = viewport.Y + viewport.Height - height;
            Raylib.DrawRectangle(0, y, windowWidth, height, Band);
            Raylib.DrawText((sbyte*)text, Math.Max(4, (windowWidth - _width) / 2), y + 6, _size, Color.White);
        }
    }
}
