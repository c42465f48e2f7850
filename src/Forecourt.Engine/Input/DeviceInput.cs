namespace Forecourt.Engine.Input;

/// <summary>
/// What the host reports each frame besides the pointer (see UI.PointerInput): the mouse wheel, the
/// back key and the game's shortcuts. The desktop sets them before every frame; tests set them to script input.
/// </summary>
public static class DeviceInput
{
    static DeviceInput() => Runtime.RegisterReset(() =>
    {
        Set(0f, false, GameKeys.None);
        ShiftHeld = false;
    });

    /// <summary>Wheel movement this frame in notches; positive when the wheel turns away from the user.</summary>
    public static float WheelDelta { get; private set; }

    /// <summary>True on the frame the back key (Escape on the desktop) was pressed.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>Whether Shift is held (a click then buys every level the gold allows).</summary>
    public static bool ShiftHeld { get; set; }

    /// <summary>The shortcuts pressed this frame.</summary>
    public static GameKeys Keys { get; private set; }

    public static void Set(float wheelDelta, bool backPressed, GameKeys keys = GameKeys.None)
    {
        WheelDelta = wheelDelta;
        BackPressed = backPressed;
        Keys = keys;
    }
}
