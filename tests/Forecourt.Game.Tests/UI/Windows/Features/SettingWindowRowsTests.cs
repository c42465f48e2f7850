/*
 * Checks the settings window's volume, vibration, notation, fullscreen and save rows. Open
 * attaches in-memory options and a fake window mode before the window is shown, and the tests then
 * drag or tap controls and compare the screen, the running game and the kept options. Two tests
 * deal with the save notes: one measures a long note against the buttons around it, the other
 * compares the wording in both languages.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Features;

namespace Forecourt.Tests.UI.Windows.Features;

/// <summary>The desktop's rows of the settings window: volumes, notation, fullscreen, and no vibration.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SettingWindowRowsTests
{
    private readonly HudWorld _world = new();
    private readonly KeptOptions _store = new();
    private readonly FakeWindow _window = new();

    /// <summary>
    /// The options and the window mode go to the manager first, so that the rows are built over
    /// them.
    /// </summary>
    private SettingWindow Open()
    {
        _store.Attach();
        PlayerOptionsMgr.Instance.Window = _window;
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        _world.Host.RunSeconds(0.6f);
        return SettingWindow.Instance!;
    }

    /// <summary>
    /// Turns a share of the slider's width into a screen point at half its height: 0.25 on a slider
    /// 200 wide from x = 100 gives x = 150.
    /// </summary>
    private static Vector2 Along(PercentSlider slider, float share)
    {
        var rect = slider.SceneObject.RectTransform!.ScreenRect;
        return new Vector2(rect.X + rect.Width * share, rect.Center.Y);
    }

    [Fact]
    public void Dragging_a_volume_applies_it_as_it_moves_and_saves_it_once_let_go()
    {
        var window = Open();
        var music = HudWorld.Find(window, SettingWindow.GAME_ROWS + "/sldMusic").GetComponent<PercentSlider>()!;
        var audio = (RecordingAudio)Runtime.Services.Audio;
        Assert.Equal(100, music.Value);
        // Taken as a baseline, so that saves made while the window opened do not count.
        var saves = _store.Saves;

        // The press lands at 90% and the drag ends at 25%, so the value has to follow the pointer
        // and not stay where it was pressed.
        _world.Host.Press(Along(music, 0.9f));
        _world.Host.DragTo(Along(music, 0.25f), steps: 4);
        Assert.Equal(25, music.Value);
        Assert.Equal(0.25f, audio.MusicVolume, 2);
        // The volume is already heard at this point, but nothing is saved while the pointer is
        // down.
        Assert.Equal(saves, _store.Saves);

        _world.Host.Release();

        // Letting go saves once, however many steps the drag had.
        Assert.Equal(saves + 1, _store.Saves);
        Assert.Equal(25, _store.Load().MusicVolume);
        Assert.Equal("25%", HudWorld.Label(window, SettingWindow.GAME_ROWS + "/sldMusic/txtValue").Value);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void On_the_desktop_the_vibration_row_is_hidden()
    {
        var window = Open();
        Assert.False(HudWorld.Find(window, SettingWindow.GAME_ROWS + "/btnVibrate").ActiveSelf);
        Assert.False(HudWorld.Find(window, SettingWindow.GAME_ROWS + "/lblbtnVibrate").ActiveSelf);
    }

    [Fact]
    public void The_numbers_button_goes_through_the_notations_and_back_to_the_letters()
    {
        var window = Open();
        var button = HudWorld.Find(window, SettingWindow.DESKTOP_ROWS + "/btnNotation");
        var shown = HudWorld.Label(window, SettingWindow.DESKTOP_ROWS + "/btnNotation/txtValue");
        Assert.Equal("Letters", shown.Value);

        // Three taps make the full round: Letters, Scientific, Engineering, Letters. The checks
        // alternate between the running format, the shown text and the kept options, so all three
        // have to follow.
        _world.Tap(button);
        Assert.Equal(NumberNotation.Scientific, NumberFormat.Notation);
        Assert.Equal("Scientific", shown.Value);
        _world.Tap(button);
        Assert.Equal(NumberNotation.Engineering, _store.Load().Notation);
        _world.Tap(button);
        Assert.Equal(NumberNotation.Letters, NumberFormat.Notation);
    }

    [Fact]
    public void The_fullscreen_box_switches_the_window_and_shows_its_state()
    {
        var window = Open();
        var mark = HudWorld.Find(window, SettingWindow.DESKTOP_ROWS + "/btnFullscreen/" + SettingSwitchProxy.CHECK_MARK);
        // The fake starts windowed, so the mark has to start hidden for its later change to mean
        // anything.
        Assert.False(mark.ActiveSelf);

        _world.Tap(HudWorld.Find(window, SettingWindow.DESKTOP_ROWS + "/btnFullscreen"));

        Assert.True(_window.IsFullscreen);
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void The_save_rows_two_line_note_lies_between_the_save_and_remove_ads_buttons_without_touching_them()
    {
        var window = Open();
        var note = HudWorld.Label(window, SettingWindow.DESKTOP_ROWS + "/" + SettingWindow.SAVE_NOTE);
        // As long as the message of an export into a documents folder a few folders deep.
        note.Value = "Saved to Documents/Saves/Games/Forecourt save 2027-01-04.txt and copied";
        // A frame runs after the text changes, so the measurements below are taken once the game
        // has had a turn to handle it.
        _world.Host.RunFrames(1);

        var box = note.SceneObject.RectTransform!;
        Assert.Equal(2, note.LineCount);
        // Half a unit is allowed for rounding in the layout.
        Assert.True(note.PreferredSize.Y <= box.LocalRect.Height + 0.5f, $"{note.LineCount} lines ({note.PreferredSize.Y}) overflow the note ({box.LocalRect.Height})");
        foreach (var button in new[] { "btnExport", "btnImport", "btnRemoveAds", "btnRestore" })
        {
            // Screen rectangles put the note and the buttons into one coordinate space, whatever
            // their parents are.
            var rect = HudWorld.Find(window, SettingWindow.DESKTOP_ROWS + "/" + button).RectTransform!.ScreenRect;
            Assert.True(box.ScreenRect.Intersect(rect).IsEmpty, $"the note ({box.ScreenRect}) lies over {button} ({rect})");
        }
    }

    [Theory]
    [InlineData(SaveNotes.SAVED, "Documents/Forecourt save 2027-01-04.txt", "已保存到 Documents/Forecourt save 2027-01-04.txt 并已复制")]
    [InlineData(SaveNotes.CLIPBOARD_REFUSED, "there is no save in it", "剪贴板中的文字未被采用：其中没有存档")]
    [InlineData(SaveNotes.CLIPBOARD_REFUSED, "it is not a Forecourt save", "剪贴板中的文字未被采用：这不是 Forecourt 的存档")]
    [InlineData(SaveNotes.CLIPBOARD_REFUSED, "the save is damaged (not whole)", "剪贴板中的文字未被采用：存档已损坏（不完整）")]
    [InlineData(SaveNotes.NOT_EXPORTED, "Disk full", "未能导出：Disk full")]
    public void The_save_rows_notes_read_in_Chinese_with_the_file_or_the_reason_in_their_place(string sentence, string detail, string chinese)
    {
        // In English the detail simply takes the place of {0}. This has to be checked before the
        // language changes.
        Assert.Equal(sentence.Replace("{0}", detail, StringComparison.Ordinal), SaveNotes.Say(sentence, detail));
        RefLanguage.CurLang = Forecourt.Engine.Platform.SystemLanguage.ChineseSimplified;
        // Known refusal reasons are translated along with the sentence, while a file path or a
        // system message such as "Disk full" is put in as it is.
        Assert.Equal(chinese, SaveNotes.Say(sentence, detail));
        // A detail without a translation must not be logged as a warning either.
        Assert.Empty(_world.Platform.Log.At(Forecourt.Engine.Platform.LogLevel.Warning));
    }

    /// <summary>
    /// Keeps the last mode asked for, which is enough to see that the row's tap reached the window.
    /// </summary>
    private sealed class FakeWindow : IWindowMode
    {
        public bool IsFullscreen { get; private set; }

        public void SetFullscreen(bool on) => IsFullscreen = on;
    }
}
