using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Forecourt.Desktop.Input;

/// <summary>
/// Hears every change of the left button as the window system reports it, not once a frame: Raylib
/// only keeps the button's state per frame, so a press and release inside one frame leave no trace
/// there, nor in its gestures. The window library inside Raylib lets a program replace the button
/// callback; its functions are not exported, so they are found in the library's symbol table. Raylib's
/// own callback still runs after ours. Where that is not possible (another system, a stripped
/// library) nothing is installed and only held clicks reach the game.
/// </summary>
public static unsafe class ButtonEvents
{
    private const int LeftButton = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;

    /// <summary>The changes heard since the game last took them.</summary>
    public static ButtonQueue Queue { get; } = new();

    /// <summary>Whether the callback is in place (after <see cref="Install"/> with an open window).</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>Puts the callback in place for the open window; false when this build cannot.</summary>
    public static bool Install()
    {
        if (IsInstalled) return true;
        if (!WindowCallbackSetter.TryFind("glfwSetMouseButtonCallback", out var setter, out var window)) return false;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        _previous = setCallback(window, &OnButton);
        IsInstalled = true;
        return true;
    }

    /// <summary>The window closes: its callback goes with it.</summary>
    public static void Forget()
    {
        IsInstalled = false;
        _previous = null;
        Queue.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Raylib's position is the pointer as of the last motion the window system reported: the click's point.
        if (button == LeftButton) Queue.Push(Raylib.GetMousePosition(), action == Press);
        if (_previous != null) _previous(window, button, action, mods);
    }
}
