/*
 * Counts boosts through BonusMgr and checks how the boost window shows them as coloured points and
 * as a remaining time. BonusWorld.Start has to come first in each test, then the boosts, then
 * Open, except where a change is made to a window already open. Colours and text are read straight
 * from the scene objects under the window's root.
 */
using Forecourt.Engine;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Tests.Bonus;

namespace Forecourt.Tests.UI.Windows.Rewards;

/// <summary>The boost window: six points towards the diamond prize and the boost's time left.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BoostWindowTests
{
    private static readonly Color Lit = ToolMgr.HexToColor("FA9337FF");
    private static readonly Color Grey = ToolMgr.HexToColor("A6A6A6FF");

    /// <summary>
    /// Runs half a second after opening, before the instance is handed to the test.
    /// </summary>
    private static BoostWindow Open()
    {
        WindowMgr.Instance.OpenWindow<BoostWindow>();
        BonusWorld.Run(0.5f);
        return BoostWindow.Instance!;
    }

    /// <summary>
    /// Returns the images in child order, which the tests take as the order in which the points
    /// light up.
    /// </summary>
    private static List<Image> Points(BoostWindow window)
    {
        var root = window.SceneObject.Find("Root/Des/Point")!.Transform;
        return Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).SceneObject.GetComponent<Image>()!).ToList();
    }

    private static string TimeText(BoostWindow window) => window.SceneObject.Find("Root/Des/fill/txtTime")!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    public void Of_its_six_points_as_many_are_lit_as_boosts_were_counted(int boosts)
    {
        BonusWorld.Start();
        for (var i = 0; i < boosts; i++) BonusMgr.Instance.ShowReward(BonusType.Boost);

        var points = Points(Open());

        Assert.Equal(6, points.Count);
        for (var i = 0; i < 6; i++) Assert.Equal(i < boosts ? Lit : Grey, points[i].Color);
    }

    [Fact]
    public void The_sixth_boost_while_the_window_is_open_puts_every_point_out_again()
    {
        BonusWorld.Start();
        for (var i = 0; i < 5; i++) BonusMgr.Instance.ShowReward(BonusType.Boost);
        var window = Open();

        // The window is already open here, so it must repaint itself; the points are read with no
        // time run in between.
        BonusMgr.Instance.ShowReward(BonusType.Boost);

        Assert.All(Points(window), p => Assert.Equal(Grey, p.Color));
    }

    /// <summary>
    /// A fraction is rounded up before the format is chosen: 3599.5 becomes 3600 and so gains an
    /// hours field, while 3599 does not. 3700 is 3600 + 60 + 40, hence 01:01:40.
    /// </summary>
    [Theory]
    [InlineData(125f, "02:05")]
    [InlineData(3599f, "59:59")]
    [InlineData(3599.5f, "01:00:00")]
    [InlineData(3700f, "01:01:40")]
    [InlineData(36000f, "10:00:00")]
    public void The_time_left_reads_minutes_and_seconds_and_keeps_the_hours_from_an_hour_on(float seconds, string text)
    {
        BonusWorld.Start();
        BonusMgr.Instance.ShowReward(BonusType.Boost);
        var boost = BonusMgr.Instance.GetBonusInfo(BonusType.Boost)!;
        var window = Open();

        // Set after opening and read without running a frame, so the label has to follow the value
        // itself.
        boost.BonusTime = seconds;

        Assert.Equal(text, TimeText(window));
    }
}
