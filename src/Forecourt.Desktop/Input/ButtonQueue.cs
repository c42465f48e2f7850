using System.Numerics;

namespace Forecourt.Desktop.Input;

/// <summary>
/// The button's changes as they happened, handed to the game one per frame. A press and release
/// that fall inside one frame (a quick click, a trackpad tap) would otherwise never reach the game,
/// which only sees the button's state once a frame: here the tap becomes a press at its point on
/// one frame and a release there on the next.
/// </summary>
public sealed class ButtonQueue
{
    /// <summary>Changes kept beyond this are dropped: a stalled frame does not replay a burst of clicks for seconds.</summary>
    public const int Capacity = 8;

    private readonly Vector2[] _positions = new Vector2[Capacity];
    private readonly bool[] _pressed = new bool[Capacity];
    private int _head;
    private int _count;
    private bool _last;

    /// <summary>Number of changes not yet handed to the game.</summary>
    public int Pending => _count;

    /// <summary>Records a change of the button at a point in window pixels; a repeat of the last state is no change.</summary>
    public void Push(Vector2 position, bool pressed)
    {
        if (pressed == _last || _count == Capacity) return;
        var tail = (_head + _count) % Capacity;
        _positions[tail] = position;
        _pressed[tail] = pressed;
        _count++;
        _last = pressed;
    }

    /// <summary>
    /// The pointer the game sees this frame: the oldest change not yet handed on, at the point where it
    /// happened; with none, the live position and button.
    /// </summary>
    public (Vector2 Position, bool Pressed) Next(Vector2 livePosition, bool liveDown)
    {
        if (_count == 0)
        {
            _last = liveDown;
            return (livePosition, liveDown);
        }
        var position = _positions[_head];
        var pressed = _pressed[_head];
        _head = (_head + 1) % Capacity;
        _count--;
        return (position, pressed);
    }

    /// <summary>Forgets every change and the button: the window stopped being drawn.</summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
        _last = false;
    }
}
