/*
 * Checks the sentence DisplayProbe.Explain gives for a display that cannot run the game, and the
 * null it gives for one that can. The facts are plain records made by hand, so no X server or
 * graphics driver is needed.
 */
using Forecourt.Desktop.Window;

namespace Forecourt.Tests.Window;

public sealed class DisplayProbeTests
{
    /// <summary>
    /// The rows also fix the order of the checks. Without the library the GLX version is 0.0, yet
    /// the line names the library, so that check precedes the version. A 16-bit screen passes
    /// because it has usable visuals, and leaving Gl33 out does not count as a failure.
    /// </summary>
    public static TheoryData<DisplayProbe.Facts, string?> Cases => new()
    {
        { new DisplayProbe.Facts(24, HasGlx: true, GlLibrary: true, 1, 4, WindowVisuals: 12), null },
        { new DisplayProbe.Facts(16, HasGlx: true, GlLibrary: true, 1, 4, WindowVisuals: 4), null },
        { new DisplayProbe.Facts(24, HasGlx: false, GlLibrary: false, 0, 0, 0), "display :5 does not offer OpenGL (its X server has no GLX extension)" },
        { new DisplayProbe.Facts(8, HasGlx: false, GlLibrary: false, 0, 0, 0), "display :5 has 8 bits per pixel and no OpenGL (GLX); the game needs a 24-bit colour screen" },
        { new DisplayProbe.Facts(24, HasGlx: true, GlLibrary: false, 0, 0, 0), "the OpenGL library (libGL.so.1) is not installed" },
        { new DisplayProbe.Facts(24, HasGlx: true, GlLibrary: true, 1, 2, 3), "display :5 offers GLX 1.2; the game needs GLX 1.3 or later" },
        { new DisplayProbe.Facts(8, HasGlx: true, GlLibrary: true, 1, 4, WindowVisuals: 0),
            "display :5 (8 bits per pixel) has no colour visual OpenGL can draw a window into; the game needs a 24-bit colour screen" },
        { new DisplayProbe.Facts(24, HasGlx: true, GlLibrary: true, 1, 4, WindowVisuals: 12, Gl33: false),
            "the OpenGL driver of display :5 cannot make an OpenGL 3.3 context; the game needs OpenGL 3.3" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_display_that_cannot_hold_an_OpenGL_window_is_named_in_one_line(DisplayProbe.Facts facts, string? expected) =>
        Assert.Equal(expected, DisplayProbe.Explain(":5", facts));
}
