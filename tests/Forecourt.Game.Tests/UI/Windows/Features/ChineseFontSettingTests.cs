/*
 * Checks how the language row of the settings window behaves with and without a Chinese font. Open
 * attaches in-memory options, sets the font flag and opens the window; the tests then tap the row
 * twice and compare the current language, the shown value and the kept options.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;

namespace Forecourt.Tests.UI.Windows.Features;

[Collection(RuntimeCollection.Name)]
public sealed class ChineseFontSettingTests
{
    private const string Row = SettingWindow.DESKTOP_ROWS + "/btnLanguage";

    private readonly HudWorld _world = new();
    private readonly KeptOptions _store = new();

    private SettingWindow Open(bool chineseFont)
    {
        _store.Attach();
        // The flag is set before the window opens, so the note is already right on the first look.
        PlayerOptionsMgr.Instance.ChineseFont = chineseFont;
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        _world.Host.RunSeconds(0.6f);
        return SettingWindow.Instance!;
    }

    private static string Value(SettingWindow window) => HudWorld.Find(window, Row + "/txtValue").GetComponent<Text>()!.Value;

    /// <summary>
    /// Reads the note's own flag only; a hidden parent would not make this false.
    /// </summary>
    private static bool NoteShows(SettingWindow window) =>
        HudWorld.Find(window, SettingWindow.DESKTOP_ROWS + "/" + SettingWindow.LANGUAGE_NOTE).ActiveSelf;

    [Fact]
    public void Without_a_Chinese_font_the_option_says_so_and_a_tap_leaves_the_game_in_English()
    {
        var window = Open(chineseFont: false);
        Assert.True(NoteShows(window));
        Assert.Equal("English", Value(window));

        // Two taps are what reach Chinese when the font is there, so here the same two must leave
        // English in place.
        _world.Tap(HudWorld.Find(window, Row));
        _world.Tap(HudWorld.Find(window, Row));

        Assert.Equal(SystemLanguage.English, RefLanguage.CurLang);
        Assert.Equal("English", Value(window));
        // The kept options are checked too, since a Chinese choice saved here would outlive the
        // session even though the screen reads English.
        Assert.NotEqual(PlayerOptions.Chinese, _store.Load().Language);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void With_a_Chinese_font_the_note_is_hidden_and_a_tap_switches_to_Chinese()
    {
        var window = Open(chineseFont: true);
        Assert.False(NoteShows(window));

        // The system's language, then English, then Chinese.
        _world.Tap(HudWorld.Find(window, Row));
        _world.Tap(HudWorld.Find(window, Row));

        Assert.Equal(SystemLanguage.ChineseSimplified, RefLanguage.CurLang);
        Assert.Equal("中文", Value(window));
        Assert.Equal(PlayerOptions.Chinese, _store.Load().Language);
    }
}
