/*
 * Checks how the end of a run is judged from X errors and signals. XError.NamesGone decides
 * whether an error means the game's own window was destroyed, and that answer travels with the
 * error into WindowEnding.Decide, which gives the exit code and the line to print, and into
 * WindowEnding.Unsaved, which words a failed save. The errors are built by hand, so no window is
 * opened.
 */
using Forecourt.Desktop.Window;

namespace Forecourt.Tests.Window;

public sealed class WindowClosedOutsideTests
{
    private const ulong Window = 0x200007;
    private const ulong GlxWindow = 0x200008;

    /// <summary>
    /// The fields are the error code, the two parts of the request number, and the id of the
    /// resource. Both code and id have to fit: BadWindow on 0x400001 fails by its id, and code 10
    /// on the game's window fails by its code.
    /// </summary>
    public static TheoryData<XError, bool> Errors => new()
    {
        // What a window destroyed from outside meets: shared-memory drawing, GLX and core requests on it.
        { new XError(XError.BadDrawable, 130, 3, Window), true },
        { new XError(170, 150, 32, GlxWindow), true },
        { new XError(XError.BadWindow, 10, 0, Window), true },
        { new XError(XError.BadDrawable, 14, 0, GlxWindow), true },
        // Errors about something else, or of another kind on the window, are not its loss.
        { new XError(XError.BadWindow, 20, 0, 0x400001), false },
        { new XError(XError.BadDrawable, 14, 0, 0), false },
        { new XError(8, 42, 0, Window), false },
        { new XError(10, 12, 0, Window), false },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Only_an_error_saying_the_games_own_window_is_gone_counts_as_the_window_closed(XError error, bool gone) =>
        Assert.Equal(gone, error.NamesGone(Window, GlxWindow));

    /// <summary>
    /// Here the error's id and both window ids are 0, so a bare comparison would match. Zero has to
    /// mean that the id is not known.
    /// </summary>
    [Fact]
    public void Without_the_windows_ids_no_error_counts_as_the_window_closed() =>
        Assert.False(new XError(XError.BadWindow, 10, 0, 0).NamesGone(0, 0));

    /// <summary>
    /// The columns are whether a screenshot was cut short, the signal, whether the window is gone
    /// (null for no X error), then the expected code and line. An X error outranks a signal: signal
    /// 15 with an unexpected error gives 1. Without one, a cut screenshot gives 143, which is 128 +
    /// 15, and a run that was not cut gives 0.
    /// </summary>
    public static TheoryData<bool, int, bool?, int, string?> Endings => new()
    {
        // Closed from outside while playing: as the close button, once the save landed.
        { false, -1, true, 0, WindowEnding.ClosedLine },
        { true, -1, true, 1, WindowEnding.ScreenshotClosedLine },
        // A finished screenshot whose window was destroyed at its very end still says what happened.
        { false, -1, false, 1, "forecourt: the window system reported an unexpected error (BadAccess on request 12.0 for 0x200007); the game saved and stopped" },
        { true, 15, false, 1, "forecourt: the window system reported an unexpected error (BadAccess on request 12.0 for 0x200007); the game saved and stopped" },
        // Without X errors the signals keep their meaning.
        { false, -1, null, 0, null },
        { false, 15, null, 0, null },
        { true, 15, null, 143, null },
        { true, 0, null, 0, null },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_run_ends_with_the_code_and_line_of_what_ended_it(bool screenshotCut, int signal, bool? windowGone, int code, string? line)
    {
        (XError, bool)? error = windowGone switch
        {
            true => (new XError(XError.BadDrawable, 130, 3, Window), true),
            false => (new XError(10, 12, 0, Window), false),
            null => null,
        };
        // Null stands for a run without an X error, which is different from an error that did not
        // name the window gone.
        Assert.Equal((code, line), WindowEnding.Decide(screenshotCut, signal, error));
    }

    [Fact]
    public void A_save_that_did_not_land_is_named_with_what_closed_the_window()
    {
        const string problem = "the save could not be written to prefs.txt (disk full); this run's latest changes are lost";
        Assert.Equal("the window was closed from outside and " + problem, WindowEnding.Unsaved(problem, (new XError(XError.BadWindow, 10, 0, Window), true)));
        Assert.StartsWith("the window system reported an unexpected error (BadAccess on request 12.0 for 0x200007) and the save",
            WindowEnding.Unsaved(problem, (new XError(10, 12, 0, Window), false)), StringComparison.Ordinal);
        // With no X error there is nothing to put in front, so the problem comes back unchanged.
        Assert.Equal(problem, WindowEnding.Unsaved(problem, null));
    }

    /// <summary>
    /// The request is written as its two parts, 4 and 0, and the id in hexadecimal. Codes without a
    /// name, 170 and also 0, are given as plain numbers, so no code may make the description fail.
    /// </summary>
    [Theory]
    [InlineData(XError.BadWindow, "BadWindow on request 4.0 for 0x200007")]
    [InlineData(17, "BadImplementation on request 4.0 for 0x200007")]
    [InlineData(170, "error 170 on request 4.0 for 0x200007")]
    [InlineData(0, "error 0 on request 4.0 for 0x200007")]
    public void An_error_is_described_by_its_name_where_it_has_one(byte code, string described) =>
        Assert.Equal(described, new XError(code, 4, 0, Window).Describe());
}
