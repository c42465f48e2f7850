namespace Forecourt.Desktop.Input;

/// <summary>
/// Finds, in the loaded Raylib library, the window library's function that sets one of the open
/// window's callbacks, and that window; what the callback is and what it replaces is the caller's.
/// </summary>
internal static unsafe class WindowCallbackSetter
{
    private const string CurrentContext = "glfwGetCurrentContext";

    /// <summary>The setter named <paramref name="setterName"/> and the open window; false when this build cannot.</summary>
    public static bool TryFind(string setterName, out nint setter, out nint window)
    {
        setter = 0;
        window = 0;
        var functions = RaylibSymbols.Find([CurrentContext, setterName]);
        if (functions == null) return false;
        window = ((delegate* unmanaged[Cdecl]<nint>)functions[CurrentContext])();
        setter = functions[setterName];
        return window != 0;
    }
}
