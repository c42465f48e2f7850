using Forecourt.Engine.UI;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Tests.UI.Windows.Main;

/// <summary>The amounts on the main screen fit their labels in the widest notation.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class NotationFitTests
{
    private readonly HudWorld _world = new();

    private static void AssertFits(Text? label, string what)
    {
        Assert.NotNull(label);
        var room = label.SceneObject.RectTransform!.Rect.Width;
        Assert.True(label.PreferredSize.X <= room, $"{what} \"{label.Value}\" is {label.PreferredSize.X:0} wide in {room:0}");
    }

    [Theory]
    [InlineData(NumberNotation.Letters)]
    [InlineData(NumberNotation.Scientific)]
    [InlineData(NumberNotation.Engineering)]
    public void The_counters_and_the_prices_of_the_bottom_panel_fit_at_the_largest_amounts(NumberNotation notation)
    {
        PlayerOptionsMgr.Instance.SetNotation(notation);
        // The widest amounts each notation writes for gold (three digits and a three-digit exponent, or
        // the longest unit); diamonds come by the hundred, short of a hundred thousand.
        HudWorld.SetGold(new BigNumber(999.4, 100));
        CurrencyMgr.Instance.AddGold(new BigNumber(99.94, 1), GoldType.Diamond);
        _world.Host.RunSeconds(2f);

        var top = MainWindow.Instance!.topPanel!;
        AssertFits(top.txtGold, "gold");
        AssertFits(top.txtSuper, "diamonds");
        var widest = new BigNumber(9.994, 100).ToRoundString();
        foreach (var item in MainWindow.Instance.bottomPanel!.itemViewList)
        {
            item.txtCost!.Value = widest;
            AssertFits(item.txtCost, "price");
        }
    }
}
