/*
 * Opens the game's windows in a simulated HUD, switches the current language while they stand
 * open, and checks the texts they then show. OpenEveryWindow prepares the shared set of windows
 * for two of the tests, while the settings window has a test of its own because it needs player
 * options attached first. The order is the same throughout: open, let time run, set
 * RefLanguage.CurLang, run two frames, then read labels by their path in the window. The last test
 * compares the measured size of the labels with their boxes instead of their wording.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Upgrades;
using Forecourt.Tests.UI.Windows.Features;

namespace Forecourt.Tests.UI.Windows;

[Collection(RuntimeCollection.Name)]
public sealed class LanguageTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with a
    /// HudWorld of its own.
    /// </summary>
    private readonly HudWorld _world = new();

    /// <summary>
    /// Opens windows by three routes: helper calls that take data, bus messages, and WindowMgr
    /// directly. The Instance properties are read only after 0.6 seconds have run, so the windows
    /// have had time to open.
    /// </summary>
    private BaseWindow[] OpenEveryWindow()
    {
        var tiers = UpgradeMgr.Instance.GetCurUpgradeList();
        // The second pump of the first tier and, below, the second tier are chosen because both
        // are still locked: the Chinese test reads their unlock conditions.
        EconomyWindows.OpenPetrol(tiers[0].petrolInfoList[1]);
        EconomyWindows.OpenUnlockUpgrade(tiers[1]);
        Send.SendMsg(SendType.OpenAdvertisingWin, Send.NoArgs);
        Send.SendMsg(SendType.OpenExitWin, Send.NoArgs);
        WindowMgr.Instance.OpenWindow<StationWindow>();
        _world.Host.RunSeconds(0.6f);
        return new BaseWindow[]
        {
            MainWindow.Instance!, PetrolWindow.Instance!, UnlockUpgradeWindow.Instance!, AdvertisingWindow.Instance!,
            ExitWindow.Instance!, StationWindow.Instance!,
        };
    }

    private static string TextOf(BaseWindow window, string path) => HudWorld.Label(window, path).Value;

    [Fact]
    public void Switching_to_Chinese_shows_Chinese_texts_in_every_window_without_a_missing_key()
    {
        OpenEveryWindow();

        // The switch comes after opening on purpose: labels that are already built have to change,
        // not just those made later. The two frames give them time to do so.
        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        _world.Host.RunFrames(2);

        Assert.Equal("速度", MainWindow.Instance!.bottomPanel!.itemViewList[0].txtTitle!.Value);
        Assert.StartsWith("等级 ", TextOf(MainWindow.Instance, "topPanel/imgLv/txtLv"));
        Assert.Equal("柴油", TextOf(PetrolWindow.Instance!, "Root/BG/txtDes"));
        Assert.Equal("升级之前所有的油泵后解锁", TextOf(PetrolWindow.Instance!, "Root/LockPanel/imgUnlock/Unlock/txtLock"));
        Assert.Equal("升级之前所有的油泵和停车位后解锁", TextOf(UnlockUpgradeWindow.Instance!, "txtDes"));
        Assert.Equal("营销", TextOf(AdvertisingWindow.Instance!, "Root/BG/txtDes"));
        Assert.Equal("广告", AdvertisingWindow.Instance!.Items[0].txtDes!.Value);
        Assert.Equal("收银", TextOf(ExitWindow.Instance!, "Root/BG/txtDes"));
        Assert.Equal("员工", ExitWindow.Instance!.Items[0].txtDes!.Value);
        Assert.Equal("加油站", TextOf(StationWindow.Instance!, "Root/BG/txtDes"));
        Assert.Equal("美国", StationWindow.Instance!.Items[0].txtDes!.Value);
        Assert.Equal("关闭", TextOf(StationWindow.Instance!, "Root/btnBottomClose/txt"));
        // The comparisons above sample only some labels; the empty error list also covers problems
        // reported for the others.
        Assert.Empty(_world.Errors());
    }

    [Theory]
    [InlineData(AdMode.Simulated, "模拟")]
    [InlineData(AdMode.Instant, "即时")]
    [InlineData(AdMode.Off, "关闭")]
    public void The_settings_window_reads_in_Chinese_down_to_its_advert_mode_and_its_note(AdMode mode, string shown)
    {
        // The options are attached before the window opens, so that the advert row is built from
        // the mode under test.
        new KeptOptions(new PlayerOptions { AdMode = mode }).Attach();
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        _world.Host.RunSeconds(0.6f);

        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        _world.Host.RunFrames(2);

        var window = SettingWindow.Instance!;
        Assert.Equal(shown, TextOf(window, SettingWindow.DESKTOP_ROWS + "/btnAdMode/txtValue"));
        Assert.Equal("（下次启动生效）", TextOf(window, SettingWindow.DESKTOP_ROWS + "/note"));
        Assert.Empty(_world.Errors());
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Every_single_line_label_of_the_windows_fits_its_box(SystemLanguage language)
    {
        var windows = OpenEveryWindow().ToList();
        RefLanguage.CurLang = language;
        _world.Host.RunFrames(2);

        var labels = new List<Text>();
        var tooWide = new List<string>();
        foreach (var window in windows)
        {
            // Inactive children are included, so texts on hidden panels, such as a lock panel, are
            // measured too.
            window.SceneObject.GetComponentsInChildren(labels, includeInactive: true);
            foreach (var label in labels)
            {
                var box = label.SceneObject.RectTransform!.Size;
                var size = label.PreferredSize;
                // A wrapping label breaks at the box's width, so only its height can overflow; a
                // single-line label is judged by its width. One unit of slack is allowed: in a box
                // 100 wide, 101 fits and 101.5 does not.
                var fits = label.WordWrap ? size.Y <= box.Y + 1f : size.X <= box.X + 1f;
                // Misfits are collected rather than asserted one by one, so a single failure lists
                // them together with window, label, text and sizes.
                if (!fits) tooWide.Add($"{window.WindowName}/{label.SceneObject.Name}: \"{label.Value}\" {size} in {box}");
            }
        }
        Assert.Empty(tooWide);
    }
}
