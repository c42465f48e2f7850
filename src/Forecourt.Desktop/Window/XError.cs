namespace Forecourt.Desktop.Window;

/// <summary>An error the X server reported for one request: what went wrong, for which request, on which resource.</summary>
public readonly record struct XError(byte Code, byte Request, byte Minor, ulong Resource)
{
    public const byte BadWindow = 3;
    public const byte BadDrawable = 9;

    // Extensions (GLX, shared memory) number their own errors from here up.
    private const byte FirstExtensionCode = 128;

    private static readonly string[] CoreNames =
    [
        "", "BadRequest", "BadValue", "BadWindow", "BadPixmap", "BadAtom", "BadCursor", "BadFont", "BadMatch",
        "BadDrawable", "BadAccess", "BadAlloc", "BadColor", "BadGC", "BadIDChoice", "BadName", "BadLength",
        "BadImplementation",
    ];

    /// <summary>
    /// True when the error says one of the game's own drawables is no longer there: a bad window or
    /// drawable (or an extension's error, such as GLX's own bad drawable) naming the window or its GLX
    /// drawable. That is what every request on the window meets once it was destroyed from outside.
    /// </summary>
    public bool NamesGone(ulong window, ulong glxWindow) =>
        Resource != 0 && (Resource == window || Resource == glxWindow) &&
        Code is BadWindow or BadDrawable or >= FirstExtensionCode;

    /// <summary>The error as a person reads it: "BadAccess on request 12.0 for 0x400007".</summary>
    public string Describe() =>
        (Code < CoreNames.Length && Code > 0 ? CoreNames[Code] : "error " + Code) +
        $" on request {Request}.{Minor} for 0x{Resource:x}";
}
