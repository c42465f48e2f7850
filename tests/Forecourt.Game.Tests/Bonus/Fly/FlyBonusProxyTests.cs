/*
 * Checks the life of the flying bonus button: it starts when its object is activated, rises while
 * swinging, and ends by timeout, tap, advert request or being hidden. Each test starts a
 * FeatureWorld, builds the button inactive with MakeButton and then activates it, which is what
 * launches the flight. Each ending must post ResetFlyBonus once, and only a tap may post
 * FlyBonusClick, so the tests count both with a BusRecorder.
 */
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Fly;
using Forecourt.Game.Core.Messaging;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Bonus.Fly;

[Collection(RuntimeCollection.Name)]
public sealed class FlyBonusProxyTests
{
    private static (SceneObject Button, FlyBonusProxy Proxy) MakeButton()
    {
        var obj = new SceneObject("btnFlyBonus", isRect: true);
        // Switched off before the proxy is added, so the flight begins only when a test activates
        // the object, after its recorder is in place.
        obj.SetActive(false);
        obj.AddComponent<Button>();
        // The two children carry the names the proxy declares for its text and image nodes; the
        // advert marker test looks them up by the same constants.
        _ = new SceneObject(FlyBonusProxy.TEXT_NODE, isRect: true, parent: obj.Transform);
        _ = new SceneObject(FlyBonusProxy.IMAGE_NODE, isRect: true, parent: obj.Transform);
        var proxy = obj.AddComponent<FlyBonusProxy>();
        return (obj, proxy);
    }

    [Fact]
    public void An_untapped_flying_bonus_rises_for_30_seconds_swinging_and_then_goes_away_once()
    {
        var world = FeatureWorld.Start();
        var bus = new BusRecorder(SendType.ResetFlyBonus, SendType.FlyBonusClick);
        var (button, proxy) = MakeButton();

        button.SetActive(true);
        Assert.True(proxy.IsFlying);
        Assert.Equal(FlyBonusProxy.START_Y, button.RectTransform!.AnchoredPosition.Y);
        var xs = new List<float>();
        // Samples the sideways position once a second for 29 s, one second short of the full
        // flight, so the button must still be flying afterwards.
        for (var s = 0; s < 29; s++)
        {
            world.Seconds(1f);
            xs.Add(button.RectTransform.AnchoredPosition.X);
        }
        Assert.True(proxy.IsFlying);
        // The swing has to pass 200 on both sides of the centre; a drift to one side would fail.
        Assert.True(xs.Max() > 200f && xs.Min() < -200f);
        Assert.InRange(button.RectTransform.AnchoredPosition.Y, 700f, 800f);

        // Brings the total to 30.2 s, just past the end of the flight.
        world.Seconds(1.2f);
        Assert.False(button.ActiveSelf);
        Assert.Equal(1, bus.Count(SendType.ResetFlyBonus));
        Assert.Equal(0, bus.Count(SendType.FlyBonusClick));
        Assert.Contains("flyingbonus_Shown", world.Events);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_advert_marker_flies_along_only_when_the_tap_itself_plays_the_advert(bool grey, bool marked)
    {
        FeatureWorld.Start(c => c.flying_greypattern = grey);
        var (button, _) = MakeButton();

        button.SetActive(true);

        Assert.Equal(marked, button.Find(FlyBonusProxy.TEXT_NODE)!.ActiveSelf);
        Assert.Equal(marked, button.Find(FlyBonusProxy.IMAGE_NODE)!.ActiveSelf);
    }

    [Fact]
    public void A_tap_leads_to_the_reward_once_and_the_bonus_goes_away()
    {
        FeatureWorld.Start(c => c.flying_greypattern = true);
        var bus = new BusRecorder(SendType.ResetFlyBonus, SendType.FlyBonusClick);
        var (button, _) = MakeButton();
        button.SetActive(true);

        var click = button.GetComponent<Button>()!;
        click.OnClick.Invoke();
        // Invokes the event directly, without pointer input, so a second tap on a button already
        // gone must still give no second reward.
        click.OnClick.Invoke();

        Assert.Equal(1, bus.Count(SendType.FlyBonusClick));
        Assert.Equal(1, bus.Count(SendType.ResetFlyBonus));
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Any_rewarded_advert_request_removes_it_and_without_an_advert_it_never_flies()
    {
        FeatureWorld.Start();
        var bus = new BusRecorder(SendType.ResetFlyBonus);
        var (button, proxy) = MakeButton();
        button.SetActive(true);

        // No advert is shown here; the request message alone takes the button away.
        Send.SendMsg(SendType.CheckAd);
        Assert.False(button.ActiveSelf);
        Assert.Equal(1, bus.Count(SendType.ResetFlyBonus));

        TestAdverts.SetRewardedReady(false);
        // With no advert ready, activation ends at once: the button is inactive again when
        // SetActive returns, and the reset is still posted, making two.
        button.SetActive(true);
        Assert.False(button.ActiveSelf);
        Assert.False(proxy.IsFlying);
        Assert.Equal(2, bus.Count(SendType.ResetFlyBonus));
    }

    [Fact]
    public void Hidden_with_the_main_screen_it_still_lets_the_next_one_come()
    {
        FeatureWorld.Start();
        var bus = new BusRecorder(SendType.ResetFlyBonus);
        var (button, proxy) = MakeButton();
        button.SetActive(true);

        // Hidden from outside, with no tap and no timeout; without the reset posted here, whatever
        // waits for that message would not learn that the flight ended.
        button.SetActive(false);

        Assert.False(proxy.IsFlying);
        Assert.Equal(1, bus.Count(SendType.ResetFlyBonus));
    }
}
