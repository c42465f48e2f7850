/*
 * Checks the top panel of the main window: buttons that slide in at certain levels, the bonus
 * offer, the experience bar and the level label. A saved level has to be in the preferences before
 * the HUD is built, so each test creates its own HudWorld and passes the level through the
 * constructor's callback. After that, changes come through GradeMgr or bus messages, and positions
 * are read before, during or after the slide.
 */
using Forecourt.Engine.Platform;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Tests.UI.Windows.Main;

[Collection(RuntimeCollection.Name)]
public sealed class TopPanelTests
{
    /// <summary>
    /// Looked up afresh on each use and valid only once a HudWorld exists, because it goes through
    /// MainWindow.Instance.
    /// </summary>
    private static TopPanelProxy Top => MainWindow.Instance!.topPanel!;

    [Fact]
    public void At_level_five_the_wheel_shows_and_the_skins_button_waits_hidden_then_slides_in_at_level_six()
    {
        var world = new HudWorld(p => p.Preferences.SetInt(GradeMgr.GRADE, 5));

        Assert.True(Top.spinRT!.SceneObject.ActiveSelf);
        Assert.Equal(TopPanelProxy.SHOW_SPIN_POS, Top.spinRT.AnchoredPosition.X);
        Assert.False(Top.skinRT!.SceneObject.ActiveSelf);
        Assert.Equal(TopPanelProxy.HIDE_SKIN_POS, Top.skinRT.AnchoredPosition.X);

        GradeMgr.Instance.CurGrade = 6;
        Assert.True(Top.skinRT.SceneObject.ActiveSelf);
        world.Host.RunSeconds(0.25f);
        // Halfway through, the button must be strictly between its two places, at least 1 from
        // either end, which proves that it slides rather than jumps. With 500 hidden and 312
        // shown, that means 313 to 499.
        Assert.InRange(Top.skinRT.AnchoredPosition.X, TopPanelProxy.SHOW_SKIN_POS + 1f, TopPanelProxy.HIDE_SKIN_POS - 1f);
        world.Host.RunSeconds(0.3f);
        Assert.Equal(TopPanelProxy.SHOW_SKIN_POS, Top.skinRT.AnchoredPosition.X);
    }

    /// <summary>
    /// Maps the names in the test data to the panel's transforms; "boost" has no case of its own
    /// and is served by the default branch.
    /// </summary>
    private static Forecourt.Engine.Scene.RectTransform Button(string name) => name switch
    {
        "wheel" => Top.spinRT!,
        "showroom" => Top.skinRT!,
        _ => Top.rewarTipProxy!.permanentRT!,
    };

    [Theory]
    [InlineData("boost", 4, -550f, -349f)]
    [InlineData("wheel", 5, -418f, -257f)]
    [InlineData("showroom", 6, 500f, 312f)]
    public void A_hud_button_waits_hidden_one_level_below_its_own_and_slides_in_when_the_level_is_reached(
        string name, int level, float hiddenX, float shownX)
    {
        // Starting one level short puts the button in its hidden state. For the wheel that is
        // level 4 at X -418; raising the level to 5 slides it to -257 within 0.6 seconds.
        var world = new HudWorld(p => p.Preferences.SetInt(GradeMgr.GRADE, level - 1));
        var button = Button(name);
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.Equal(hiddenX, button.AnchoredPosition.X);

        GradeMgr.Instance.CurGrade = level;
        world.Host.RunSeconds(0.6f);

        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal(shownX, button.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData("boost", 4, -349f)]
    [InlineData("wheel", 5, -257f)]
    [InlineData("showroom", 6, 312f)]
    public void A_player_at_a_buttons_level_finds_it_in_place_at_the_start(string name, int level, float shownX)
    {
        // No time is run after the start, so the button must already be in place and not arrive by
        // an animation.
        _ = new HudWorld(p => p.Preferences.SetInt(GradeMgr.GRADE, level));
        var button = Button(name);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal(shownX, button.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_offer_button_carries_the_advert_marker_only_when_its_tap_plays_the_advert(bool grey, bool marked)
    {
        _ = new HudWorld();
        // The flag is set before SetRewardView, so that the offer is set up under it. The marker
        // is its inverse: grey false shows the advert marker, grey true hides it.
        Forecourt.Game.Services.Config.JsonMgr.Instance.CurJsonInfo().bonus_greypattern = grey;

        BonusMgr.Instance.SetRewardView(BonusType.Nitro);

        Assert.Equal(marked, Top.rewardViewProxy!.adGO!.ActiveSelf);
    }

    [Fact]
    public void Experience_with_no_progress_sets_the_fill_at_once_and_progress_tweens_it_in_a_tenth_of_a_second()
    {
        var world = new HudWorld();
        var fill = Top.imgFill!;

        Send.Post(WalletMessages.ExpChange, 0.6f);
        world.Host.RunSeconds(0.05f);
        // At 0.05 seconds the fill must be on its way, neither at its start nor at 0.6; by 0.15
        // seconds the tween of a tenth of a second is over.
        Assert.InRange(fill.FillAmount, 0.01f, 0.59f);
        world.Host.RunSeconds(0.1f);
        Assert.Equal(0.6f, fill.FillAmount, 3);

        // Zero does not empty the bar: the fill takes the current GradeProgress value, and no time
        // is run before it is read.
        Send.Post(WalletMessages.ExpChange, 0f);
        Assert.Equal(GradeMgr.Instance.GradeProgress(), fill.FillAmount, 3);
    }

    [Fact]
    public void A_tap_on_the_speed_offer_plays_it_and_hides_the_button_at_once()
    {
        var world = new HudWorld();
        var offer = Top.rewardViewProxy!;
        Send.Post(BonusMessages.ShowRewardView, BonusType.Nitro);
        // The offer needs this time to appear before it can be hit by a tap on the screen.
        world.Host.RunSeconds(0.4f);
        Assert.True(offer.SceneObject.ActiveInHierarchy);
        Assert.Empty(world.Errors());
        Assert.Equal("NitroAD", offer.imgIcon!.Sprite!.Name);
        Assert.True(offer.btnReward!.Interactable);

        world.Host.Tap(offer.btnReward.SceneObject);

        // The button stops accepting input in the same step as the tap, which rules out a second
        // tap; the object itself is inactive only after the further 0.4 seconds.
        Assert.False(offer.btnReward.Interactable);
        world.Host.RunSeconds(0.4f);
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void The_level_label_follows_the_level_and_the_language_through_repeated_level_up_checks()
    {
        _ = new HudWorld(p => p.Preferences.SetInt(GradeMgr.GRADE, 5));
        var label = Top.txtLv!;
        Assert.Equal("LEVEL 5", label.Value);

        // The level-up check is sent after each change, because handling it must not put an
        // outdated level or language back on the label. The label is read without running a frame,
        // so it has to be rewritten at once.
        Send.SendMsg(SendType.CanGradeUp, Send.NoArgs);
        Assert.Equal("LEVEL 5", label.Value);

        GradeMgr.Instance.CurGrade = 6;
        Assert.Equal("LEVEL 6", label.Value);
        Send.SendMsg(SendType.CanGradeUp, Send.NoArgs);
        Assert.Equal("LEVEL 6", label.Value);

        RefLanguage.CurLang = SystemLanguage.Chinese;
        Assert.Equal("等级 6", label.Value);
        Send.SendMsg(SendType.CanGradeUp, Send.NoArgs);
        Assert.Equal("等级 6", label.Value);

        RefLanguage.CurLang = SystemLanguage.English;
        Send.SendMsg(SendType.CanGradeUp, Send.NoArgs);
        Assert.Equal("LEVEL 6", label.Value);
    }
}
