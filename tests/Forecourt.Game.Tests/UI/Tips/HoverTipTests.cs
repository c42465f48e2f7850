/*
 * Checks the tooltips of the main screen: their texts, the delay before they show, where they lie
 * and how long ones wrap. xUnit creates the class anew for each test case, so each case boots its
 * own HudWorld and starts with no tip showing. The hover tests move the pointer, let time run and
 * then read the shared HoverTipLabel. Screen rectangles have Y growing upwards, which the checks
 * for above and below depend on.
 */
using System.Numerics;
using Forecourt.Game.Boot;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Tips;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Tests.UI.Tips;

[Collection(RuntimeCollection.Name)]
public sealed class HoverTipTests
{
    private readonly HudWorld _world = new();

    /// <summary>
    /// Paths are relative to the main window's root, and each one becomes a test case of its own,
    /// so a failure names the button.
    /// </summary>
    public static TheoryData<string> HudButtons => new()
    {
        "topPanel/btnSet", "topPanel/btnLevelUp", "topPanel/OtherUI/btnScene", "topPanel/OtherUI/rewardTipProxy/btnPermanent",
        "topPanel/OtherUI/btnSpin", "topPanel/OtherUI/btnNewCar", "topPanel/OtherUI/btnFlyBonus", "topPanel/OtherUI/RewardProxy/btnReward",
    };

    [Theory]
    [MemberData(nameof(HudButtons))]
    public void Every_HUD_button_has_a_tooltip_with_a_Chinese_text(string path)
    {
        var tip = HudWorld.Find(MainWindow.Instance!, path).GetComponent<HoverTip>();

        Assert.NotNull(tip);
        Assert.NotEqual("", tip!.key);
        // A key without a language entry gives null here and fails in the same way as an entry
        // with an empty text.
        Assert.False(string.IsNullOrEmpty(RefLanguage.GetRef(tip.key)?.CN), "no Chinese text for " + tip.key);
    }

    [Fact]
    public void The_data_items_say_what_each_upgrade_does()
    {
        var items = MainWindow.Instance!.bottomPanel!.itemViewList;

        Assert.Equal(3, items.Count);
        // The comparison includes the order, which other tests rely on when they pick items 0 and
        // 1 by index.
        Assert.Equal(new[] { "Cars arrive more often", "Every car pays more", "More parking bays" },
            items.Select(i => i.GetComponent<HoverTip>()!.key));
        Assert.All(items, i => Assert.False(string.IsNullOrEmpty(RefLanguage.GetRef(i.GetComponent<HoverTip>()!.key)?.CN)));
    }

    [Fact]
    public void Resting_the_pointer_on_the_settings_button_shows_its_tip_below_it_and_leaving_hides_it()
    {
        var button = HudWorld.Find(MainWindow.Instance!, "topPanel/btnSet");
        var tip = button.GetComponent<HoverTip>()!;
        _world.Host.MoveTo(GameHost.CenterOf(button));
        // Half the delay must not be enough. The full delay run afterwards brings the rest to one
        // and a half delays, clearly past the limit.
        _world.Host.RunSeconds(HoverTip.DELAY * 0.5f);
        Assert.False(tip.IsShown);

        _world.Host.RunSeconds(HoverTip.DELAY);

        Assert.True(tip.IsShown);
        var label = HoverTipLabel.Label!;
        Assert.True(label.ActiveInHierarchy);
        Assert.Equal("Settings", label.Find("txtTip")!.GetComponent<Engine.UI.Text>()!.Value);
        var box = label.RectTransform!.ScreenRect;
        // The tip's upper edge must not rise above the button's lower edge; touching is allowed.
        Assert.True(box.YMax <= button.RectTransform!.ScreenRect.Y, "the tip lies below the button");
        Assert.True(box.X >= 0f && box.XMax <= Engine.Screen.Width, "the tip stays on screen");

        // No time is run after this move, so the tip has to be gone by the time MoveTo returns.
        _world.Host.MoveTo(new Vector2(375f, 700f));
        Assert.False(tip.IsShown);
        Assert.False(label.ActiveInHierarchy);
    }

    [Fact]
    public void A_tip_wider_than_the_screen_breaks_into_lines_that_stay_in_its_box_and_a_short_one_after_it_is_one_line_again()
    {
        var item = MainWindow.Instance!.bottomPanel!.itemViewList[1];
        var tip = item.GetComponent<HoverTip>()!;
        var button = item.SceneObject.RectTransform!;
        const string factors = "Pump 7.8ac × Quality x1.5 × Price x5 × Upselling x1.5 × Money Bonus x2 × Skin x1.3 × Events x1.25 = 555ac a car";

        // Calls the label directly, so neither the pointer nor the delay plays a part. The text
        // already has one line break, making two lines; a third can only come from wrapping the
        // long line.
        HoverTipLabel.ShowText(tip, button, "Every car pays more\n" + factors, above: true);
        _world.Host.RunFrames(1);
        var label = HoverTipLabel.Label!;
        var text = label.Find("txtTip")!.GetComponent<Engine.UI.Text>()!;
        var box = label.RectTransform!.ScreenRect;
        Assert.True(box.X >= 0f && box.XMax <= Engine.Screen.Width, "the tip stays on screen");
        Assert.True(text.LineCount >= 3, "the long line was not broken: " + text.LineCount);
        // PreferredSize is in canvas units and ScreenRect in pixels, so one has to be converted.
        // At a scale of 2, a text 60 units high needs a box of at least 120 pixels.
        var scale = Engine.UI.Canvas.ScaleFactor;
        Assert.True(text.PreferredSize.Y * scale <= box.Height, $"{text.LineCount} lines ({text.PreferredSize.Y}) overflow the box ({box.Height / scale})");
        // Checks the pieces one by one, because a line can stick out at the left while the box
        // itself is on screen. Half a unit is allowed for rounding.
        foreach (var piece in text.Pieces)
            Assert.True(piece.Rect.X >= text.SceneObject.RectTransform!.LocalRect.X - 0.5f, "a line runs off the box's left edge");

        // The same label is used again, so a width or line breaks left over from the long text
        // would show here. The variable box still holds the wide tip's measurements for
        // comparison.
        HoverTipLabel.ShowText(tip, button, "Settings", above: true);
        _world.Host.RunFrames(1);
        Assert.Equal(1, text.LineCount);
        Assert.True(label.RectTransform!.ScreenRect.Width < box.Width / 2f);
    }

    [Fact]
    public void A_data_item_shows_its_tip_above_it_and_a_press_hides_it()
    {
        var item = MainWindow.Instance!.bottomPanel!.itemViewList[0];
        _world.Host.MoveTo(GameHost.CenterOf(item.SceneObject));
        // The extra tenth of a second puts the pointer's rest safely past the delay.
        _world.Host.RunSeconds(HoverTip.DELAY + 0.1f);
        var label = HoverTipLabel.Label!;
        Assert.True(label.ActiveInHierarchy);
        Assert.True(label.RectTransform!.ScreenRect.Y >= item.SceneObject.RectTransform!.ScreenRect.YMax, "the tip lies above the item");

        // The pointer stays where it is, so only the press can be what hides the tip. No frames
        // are run before the check.
        _world.Host.Press(GameHost.CenterOf(item.SceneObject));

        Assert.False(label.ActiveInHierarchy);
        // Ends the press, so the pointer is not left held down.
        _world.Host.Release();
    }
}
