namespace Forecourt.Engine.Input;

/// <summary>
/// What the host reports each frame besides the pointer (see UI.PointerInput): the mouse wheel and
/// the back key. The desktop sets both before every frame; tests set them to script input.
/// </summary>
public static class DeviceInput
{
    static DeviceInput() => Runtime.RegisterReset(() => Set(0f, false));

    /// <summary>Wheel movement this frame in notches; positive when the wheel turns away from the user.</summary>
    public static float WheelDelta { get; private set; }

    /// <summary>True on the frame the back key (Escape on the desktop) was pressed.</summary>
    public static bool BackPressed { get; private set; }

    public static void Set(float wheelDelta, bool backPressed)
    {
        WheelDelta = wheelDelta;
        BackPressed = backPressed;
    }
}
