/*
 * Checks that the key hook keeps F12 from Raylib, passes the other tried keys on, and holds a
 * press until TakePress takes it. Actions are 1 for a press, 2 for a repeat and 0 for a release.
 * The hook's state is static, so each test begins with Forget.
 */
using Forecourt.Desktop.Input;
using Raylib_cs;

namespace Forecourt.Tests.Input;

public sealed class ScreenshotKeyHookTests
{
    [Theory]
    [InlineData((int)KeyboardKey.F12, 1, false)]
    [InlineData((int)KeyboardKey.F12, 0, false)]
    [InlineData((int)KeyboardKey.F12, 2, false)]
    [InlineData((int)KeyboardKey.F11, 1, true)]
    [InlineData((int)KeyboardKey.Escape, 1, true)]
    public void Only_F12_is_kept_from_Raylib_whose_own_capture_writes_into_the_working_folder(int key, int action, bool passedOn)
    {
        ScreenshotKeyHook.Forget();
        Assert.Equal(passedOn, ScreenshotKeyHook.Hear(key, action));
        // The F12 press case leaves a press waiting, which would outlive this test.
        ScreenshotKeyHook.Forget();
    }

    [Fact]
    public void A_press_is_taken_once_and_a_release_or_repeat_is_no_press()
    {
        ScreenshotKeyHook.Forget();
        ScreenshotKeyHook.Hear((int)KeyboardKey.F12, 1);
        ScreenshotKeyHook.Hear((int)KeyboardKey.F12, 2);
        ScreenshotKeyHook.Hear((int)KeyboardKey.F12, 0);
        Assert.True(ScreenshotKeyHook.TakePress());
        Assert.False(ScreenshotKeyHook.TakePress());
        ScreenshotKeyHook.Hear((int)KeyboardKey.F12, 0);
        Assert.False(ScreenshotKeyHook.TakePress());
    }
}
