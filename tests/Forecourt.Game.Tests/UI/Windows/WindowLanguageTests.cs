using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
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
        var texts = new List<Text>();
        window.SceneObject.GetComponentsInChildren(texts);
        return texts.Where(t => translated.Contains(t.Value)).Select(t => window.WindowName + ": " + t.Value);
    }

    // The bonus window's titles are shown as they stand; every other text of these windows is a language text.
    [Fact]
    public void In_Chinese_no_reward_feature_or_upgrade_window_shows_an_English_text_the_table_translates()
    {
        FeatureWorld.Start();
        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        var translated = RefLanguage.cacheMap.Values.Where(r => r.CN.Length > 0 && r.CN != r.Key).Select(r => r.Key).ToHashSet();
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
            WindowMgr.Instance.OpenWindow(name);
            found.AddRange(EnglishLabels(WindowMgr.Instance.GetWindow(name)!, translated));
            WindowMgr.Instance.CloseWindow(name);
        }
        // The showroom while the next car is still on its way: the wait and the advert's offer show.
        SkinMgr.Instance.GetNewTime = 600f;
        WindowMgr.Instance.OpenWindow<SkinWindow>();
        found.AddRange(EnglishLabels(SkinWindow.Instance!, translated));
        WindowMgr.Instance.CloseWindow<SkinWindow>();
        UpgradeMgr.Instance.GetCurUpgradeInfo(0)!.petrolInfoList[0].OpenPetrolWindow();
        found.AddRange(EnglishLabels(PetrolWindow.Instance!, translated));
        UpgradeMgr.Instance.GetCurUpgradeInfo(0)!.petrolInfoList[2].OpenPetrolWindow();
        found.AddRange(EnglishLabels(PetrolWindow.Instance!, translated));
        Send.SendMsg(SendType.OpenAdvertisingWin);
        found.AddRange(EnglishLabels(AdvertisingWindow.Instance!, translated));
        Send.SendMsg(SendType.OpenExitWin);
        found.AddRange(EnglishLabels(ExitWindow.Instance!, translated));

        Assert.Empty(found);
    }
}
