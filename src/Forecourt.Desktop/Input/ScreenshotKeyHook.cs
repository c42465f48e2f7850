using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Input;

/// <summary>
/// Keeps F12 from Raylib, which on that key writes its own "screenshotNNN.png" into whatever folder
/// the program was started from (a player's home, the install folder), beside the game's own
/// screenshot in the data folder. The window library's key callback is replaced, as for the mouse
/// button (<see cref="ButtonEvents"/>): F12 goes to the game only, every other key on to Raylib.
/// Where the callback cannot be replaced, F12 reaches the game through Raylib's key queue as before.
/// </summary>
public static unsafe class ScreenshotKeyHook
{
    private const int F12 = 301;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _previous;
    private static int _presses;

    /// <summary>Whether the callback is in place (after <see cref="Install"/> with an open window).</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>Puts the callback in place for the open window; false when this build cannot.</summary>
    public static bool Install()
    {
        if (IsInstalled) return true;
        if (!WindowCallbackSetter.TryFind("glfwSetKeyCallback", out var setter, out var window)) return false;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)setter;
        _previous = setCallback(window, &OnKey);
        IsInstalled = true;
        return true;
    }

    /// <summary>Whether F12 was pressed since the last call.</summary>
    public static bool TakePress()
    {
        if (_presses == 0) return false;
        _presses = 0;
        return true;
    }

    /// <summary>The window closes: its callback goes with it.</summary>
    public static void Forget()
    {
        IsInstalled = false;
        _previous = null;
        _presses = 0;
    }

    /// <summary>What the callback does with one key event: true when it goes on to Raylib.</summary>
    public static bool Hear(int key, int action)
    {
        if (key != F12) return true;
        if (action == Press) _presses++;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (Hear(key, action) && _previous != null) _previous(window, key, scancode, action, mods);
    }
}
