/*
 * Guards details of the HUD that are easily broken by a layout or text change: which labels are
 * visible, how far a list scrolls, whether white text has an outline, and how the free bay sign
 * reacts to its count. The tests share the HudWorld fixture, which xUnit builds anew for each
 * test, and advance its host by frames or seconds so that windows, layout and timers catch up
 * before anything is asserted. The sign is exercised both directly through SetCount and through
 * the message that carries the count.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.RefData;
using Forecourt.Game.Traffic.Views;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Tests.Hud;

[Collection(RuntimeCollection.Name)]
public sealed class UiSlipTests
{
    private readonly HudWorld _world = new();

    [Fact]
    public void The_boost_window_shows_the_hundred_diamonds_only_beside_the_diamond()
    {
        WindowMgr.Instance.OpenWindow<BoostWindow>();
        _world.Host.RunSeconds(0.5f);
        var window = BoostWindow.Instance!;

        Assert.False(HudWorld.Find(window, "Root/Des/txtTip/txtTip").ActiveInHierarchy);
        Assert.True(HudWorld.Find(window, "Root/Des/imgGet/txtGet").ActiveInHierarchy);
        Assert.Equal("100", HudWorld.Label(window, "Root/Des/imgGet/txtGet").Value);
    }

    [Fact]
    public void The_station_list_scrolls_to_its_last_card_and_no_further()
    {
        _world.Tap(HudWorld.Find(MainWindow.Instance!, "topPanel/OtherUI/btnScene"));
        var window = StationWindow.Instance!;
        // Zero is the bottom end of the scroll range; the frames after it let the layout settle
        // before the rectangles are read.
        window.stationRoot!.VerticalNormalizedPosition = 0f;
        _world.Host.RunFrames(2);

        var view = window.stationRoot.SceneObject.RectTransform!.ScreenRect;
        var last = window.Items[^1].SceneObject.RectTransform!.ScreenRect;
        var scale = Canvas.ScaleFactor;
        Assert.True(last.Y >= view.Y - 0.5f, "the last card is cut off");
        // Below the last card only the list's own margin is left.
        Assert.InRange((last.Y - view.Y) / scale, 0f, window.content!.Padding.Bottom + 1f);
    }

    [Fact]
    public void White_labels_over_the_scene_have_a_dark_rim()
    {
        var main = MainWindow.Instance!;
        foreach (var path in new[] { "topPanel/OtherUI/rewardTipProxy/btnPermanent/txtTime", "topPanel/OtherUI/btnNewCar/txtTime" })
            Assert.True(HudWorld.Label(main, path).OutlineColor.A > 0.5f, path + " has no rim");
        var skin = SkinWindow.Instance!;
        Assert.True(HudWorld.Label(skin, "Root/txtTip").OutlineColor.A > 0.5f, "the showroom tip has no rim");
    }

    private static EmptyParkProxy Counter() => Runtime.Scene.FindComponent<EmptyParkProxy>()!;

    private static string CounterText() => Counter().GetComponent<WorldText>()!.Text;

    [Fact]
    public void The_free_bay_sign_says_what_it_counts_and_reads_full_at_full_load_without_flickering()
    {
        var counter = Counter();
        counter.SetCount(3);
        _world.Host.RunSeconds(2f);
        Assert.Equal("3 free", CounterText());

        // Bays freed and taken again within moments, as at full load: the sign stays at Full.
        counter.SetCount(0);
        Assert.Equal("Full", CounterText());
        Assert.Equal(EmptyParkProxy.FullColor, counter.GetComponent<WorldText>()!.Color);
        // A fall to zero shows at once, but a rise has to last for RISE_HOLD. Each rise here lives
        // for three frames only, and the twenty short rises must not add up to one long enough to
        // show.
        for (var i = 0; i < 20; i++)
        {
            counter.SetCount(1);
            _world.Host.RunFrames(3);
            Assert.Equal("Full", CounterText());
            counter.SetCount(0);
            _world.Host.RunFrames(3);
        }

        counter.SetCount(2);
        _world.Host.RunSeconds(EmptyParkProxy.RISE_HOLD + 0.1f);
        Assert.Equal("2 free", CounterText());

        // No new count is sent, so the sign has to notice the language change by itself within a
        // frame.
        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        _world.Host.RunFrames(1);
        Assert.Equal("空位2", CounterText());
    }

    [Fact]
    public void The_sign_follows_the_real_count_posted_by_the_bays()
    {
        // Starting from zero makes the five a rise, so it appears only after the hold time has
        // passed.
        Send.SendMsg(SendType.EmptyCountChange, 0);
        Send.SendMsg(SendType.EmptyCountChange, 5);
        _world.Host.RunSeconds(EmptyParkProxy.RISE_HOLD + 0.1f);

        Assert.Equal(5, Counter().Shown);
    }
}
