/*
 * Switches the game to Chinese and looks for English text left in its windows. The first test
 * opens a long list of windows and compares their labels with the keys of the language table that
 * have a different Chinese text. The second checks chosen labels by path, against the table or a
 * literal. In both, the language is set after the world starts and before a window opens, and data
 * a window needs is set before it is opened.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Game.UI.Windows.Services;
using Forecourt.Game.UI.Windows.Upgrades;
using Forecourt.Tests.Bonus;

namespace Forecourt.Tests.UI.Windows;

[Collection(RuntimeCollection.Name)]
public sealed class WindowLanguageTests
{
    // The labels of an open window that still read an English text the language table translates.
    private static IEnumerable<string> EnglishLabels(BaseWindow window, HashSet<string> translated)
    {
        // The component search fills this list, and the filter then runs when the caller
        // enumerates the result. AddRange does that at once, before the window is closed.
        var texts = new List<Text>();
        window.SceneObject.GetComponentsInChildren(texts);
        // A label counts only when its whole value equals a key, so an English word inside a
        // longer or formatted text is not reported.
        return texts.Where(t => translated.Contains(t.Value)).Select(t => window.WindowName + ": " + t.Value);
    }

    // The bonus window's titles are shown as they stand; every other text of these windows is a language text.
    [Fact]
    public void In_Chinese_no_reward_feature_or_upgrade_window_shows_an_English_text_the_table_translates()
    {
        FeatureWorld.Start();
        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        // Keys with an empty Chinese text, or one equal to the key, are left out: the first have
        // no translation to show and the second would read the same in both languages.
        var translated = RefLanguage.cacheMap.Values.Where(r => r.CN.Length > 0 && r.CN != r.Key).Select(r => r.Key).ToHashSet();
        // These four windows are given sample content first, because the loop opens them by name
        // alone and passes nothing in.
        CollectWindow.Instance!.SetData(CollectType.LevelUp, new BigNumber(10));
        NewCarWindow.Instance!.SetData("10");
        NewAdvertisingWindow.Instance!.SetData("new cash register!", "Cash register");
        RewardTipWindow.Instance!.SetData("customerSmile", "Boost Up!", 1f);
        var found = new List<string>();

        foreach (var name in new[]
                 {
                     nameof(CollectWindow), nameof(NewUnlockWindow), nameof(NewCarWindow), nameof(NewAdvertisingWindow),
                     nameof(VIPWindow), nameof(FlyBonusWindow), nameof(BoostWindow), nameof(SpinWindow), nameof(SettingWindow),
                     nameof(RatingWindow), nameof(StationWindow), nameof(SkinWindow), nameof(SpinTipWindow), nameof(RewardTipWindow),
                     nameof(MainWindow),
                 })
        {
            // The labels are read straight after opening, with no frames between, so the texts
            // must be translated by the time OpenWindow returns.
            WindowMgr.Instance.OpenWindow(name);
            found.AddRange(EnglishLabels(WindowMgr.Instance.GetWindow(name)!, translated));
            WindowMgr.Instance.CloseWindow(name);
        }
        // The showroom while the next car is still on its way: the wait and the advert's offer show.
        SkinMgr.Instance.GetNewTime = 600f;
        WindowMgr.Instance.OpenWindow<SkinWindow>();
        found.AddRange(EnglishLabels(SkinWindow.Instance!, translated));
        WindowMgr.Instance.CloseWindow<SkinWindow>();
        // The pump window is read twice because its texts depend on the pump: the first one can be
        // bought, while the third is locked behind unfinished ones.
        UpgradeMgr.Instance.GetCurUpgradeInfo(0)!.petrolInfoList[0].OpenPetrolWindow();
        found.AddRange(EnglishLabels(PetrolWindow.Instance!, translated));
        UpgradeMgr.Instance.GetCurUpgradeInfo(0)!.petrolInfoList[2].OpenPetrolWindow();
        found.AddRange(EnglishLabels(PetrolWindow.Instance!, translated));
        Send.SendMsg(SendType.OpenAdvertisingWin);
        found.AddRange(EnglishLabels(AdvertisingWindow.Instance!, translated));
        Send.SendMsg(SendType.OpenExitWin);
        found.AddRange(EnglishLabels(ExitWindow.Instance!, translated));

        // Findings are gathered across the windows and checked once, so a failure names each
        // window with its English text instead of stopping at the first.
        Assert.Empty(found);
    }

    private static string Label(BaseWindow window, string path) => Util.GetChildControl<Text>(window.SceneObject, path)!.Value;

    [Fact]
    public void In_Chinese_the_wheel_showroom_offer_and_boost_windows_carry_no_English_label_of_their_own()
    {
        var world = FeatureWorld.Start();
        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;

        WindowMgr.Instance.OpenWindow<SpinWindow>();
        world.Seconds(0.6f);
        // This title is compared with a literal, while other labels are compared with the table's
        // Chinese entry and so follow a change made there.
        Assert.Equal("幸运转盘", Label(SpinWindow.Instance!, "Root/title/txt"));
        WindowMgr.Instance.CloseWindow<SpinWindow>();

        // The bonus type is set before the window opens, so that it has its content when it is
        // shown.
        BonusWindow.Instance!.SetData(BonusType.Nitro);
        WindowMgr.Instance.OpenWindow<BonusWindow>();
        world.Seconds(0.6f);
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
        // The labels could be right while something else failed on the way, so the world must also
        // have recorded no errors.
        Assert.Empty(world.Errors);
    }
}
