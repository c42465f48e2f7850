/*
 * Tests the billboard as it stands in the main screen's scene, where its arrow and its looks are
 * child objects switched on and off. One test changes the gold, lets frames run and checks that
 * the arrow appears in the free band between the panels; the other sets marketing levels directly
 * and asks the manager to refresh the look.
 */
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Tests.UI;

namespace Forecourt.Tests.Economy.Marketing;

/// <summary>The billboard on the main screen: its arrow invites a tap, its look follows the marketing levels.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BillboardViewTests
{
    private readonly HudWorld _world = new();

    private static SceneObject Arrow => HudWorld.Billboard().Find("tip/TipArrow")!;

    private static Transform Looks => HudWorld.Billboard().Find("Skin/0")!.Transform;

    /// <summary>
    /// Returns the indices of all active looks, so that two shown at once, or none, would fail the
    /// comparison too.
    /// </summary>
    private static int[] ShownLooks() =>
        Enumerable.Range(0, Looks.ChildCount).Where(i => Looks.GetChild(i).SceneObject.ActiveSelf).ToArray();

    [Fact]
    public void The_arrow_shows_over_the_billboard_between_the_panels_while_a_marketing_upgrade_is_affordable()
    {
        Assert.False(Arrow.ActiveSelf);

        HudWorld.SetGold(new BigNumber(1, 3));
        // The arrow is checked only after half a second of frames, which gives the screen time to
        // react to the new balance.
        _world.Host.RunSeconds(0.5f);

        Assert.True(Arrow.ActiveSelf);
        var p = HudWorld.ScreenOf(Arrow.Transform.Position);
        var levelBar = MainWindow.Instance!.topPanel!.imgLvRT!.ScreenRect;
        var bottom = MainWindow.Instance.bottomPanel!.itemViewList.Max(v => v.SceneObject.RectTransform!.ScreenRect.YMax);
        // Screen Y grows upwards here: the arrow must stay at least 10 above the highest bottom
        // item and 10 below the lower edge of the level bar.
        Assert.InRange(p.Y, bottom + 10f, levelBar.Y - 10f);
        Assert.InRange(p.X, 0f, Screen.Width);

        HudWorld.SetGold(new BigNumber(0));
        _world.Host.RunSeconds(0.5f);
        Assert.False(Arrow.ActiveSelf);
    }

    /// <summary>
    /// The look is the sum of the three levels divided by five, rounded down: 4 gives 0, 5 + 4 + 1
    /// = 10 gives 2 and 15 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(4, 0, 0, 0)]
    [InlineData(5, 0, 0, 1)]
    [InlineData(5, 4, 1, 2)]
    [InlineData(5, 5, 5, 3)]
    public void One_look_shows_for_every_five_marketing_levels(int advertising, int quality, int service, int look)
    {
        var marketing = AdvertisingMgr.Instance;
        marketing.GetAdInfo(0, AdInfoType.Advertising)!.CurLevel = advertising;
        marketing.GetAdInfo(0, AdInfoType.Promotions)!.CurLevel = quality;
        marketing.GetAdInfo(0, AdInfoType.Customer)!.CurLevel = service;

        // Writing CurLevel is not a purchase, so the look is refreshed by hand.
        marketing.SetSkin(false);

        Assert.Equal(new[] { look }, ShownLooks());
        Assert.Empty(_world.Errors());
    }
}
