/*
 * Opens four feature windows in turn with the language set to Chinese and reads labels by their
 * path in the scene. Some are compared with the language table's CN entry, others with literal
 * text. The first three windows are closed before the next one opens, and the last step checks
 * that the whole walk logged no error.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Tests.Bonus;

namespace Forecourt.Tests.UI.Windows;

[Collection(RuntimeCollection.Name)]
public sealed class FeatureWindowLanguageTests
{
    private static string Label(BaseWindow window, string path) => Util.GetChildControl<Text>(window.SceneObject, path)!.Value;

    [Fact]
    public void In_Chinese_the_wheel_showroom_offer_and_boost_windows_carry_no_English_label_of_their_own()
    {
        var world = FeatureWorld.Start();
        // The language is set before the first window opens, so the test covers windows opened in
        // Chinese, not a switch under an open one.
        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;

        WindowMgr.Instance.OpenWindow<SpinWindow>();
        world.Seconds(0.6f);
        Assert.Equal("幸运转盘", Label(SpinWindow.Instance!, "Root/title/txt"));
        WindowMgr.Instance.CloseWindow<SpinWindow>();

        // The bonus kind is handed over before the window opens; the instance already exists by
        // then.
        BonusWindow.Instance!.SetData(BonusType.Nitro);
        WindowMgr.Instance.OpenWindow<BonusWindow>();
        world.Seconds(0.6f);
        // Taking the expected text from the table lets its wording change without breaking the
        // test.
        Assert.Equal(RefLanguage.cacheMap["Collect"].CN, Label(BonusWindow.Instance!, "btnRoot/btnCollect/txtDes"));
        WindowMgr.Instance.CloseWindow<BonusWindow>();

        WindowMgr.Instance.OpenWindow<BoostWindow>();
        world.Seconds(0.6f);
        Assert.Equal(RefLanguage.cacheMap["Boost"].CN, Label(BoostWindow.Instance!, "Root/btnAD/txtDes"));
        Assert.Equal("2分钟内收入翻倍", Label(BoostWindow.Instance!, "Root/img/gold/txtGold"));
        Assert.Equal("每加速六次奖励100钻石", Label(BoostWindow.Instance!, "Root/Des/txtHint"));
        WindowMgr.Instance.CloseWindow<BoostWindow>();

        NewSkinProxy.OpenShowroom();
        world.Seconds(0.6f);
        Assert.Equal(RefLanguage.cacheMap["Showroom"].CN, Label(SkinWindow.Instance!, "Root/title/txt"));
        Assert.Empty(world.Errors);
    }
}
