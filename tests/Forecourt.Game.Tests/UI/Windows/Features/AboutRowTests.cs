/*
 * Checks the settings window's about text in English and Chinese. AboutShown prepares the options
 * and the data folder, opens the window and returns the text, so whatever a test wants to
 * influence must be set before that call.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;

namespace Forecourt.Tests.UI.Windows.Features;

[Collection(RuntimeCollection.Name)]
public sealed class AboutRowTests
{
    private const string Folder = "/home/ada/.local/share/forecourt";

    private readonly HudWorld _world = new();

    private string AboutShown()
    {
        new KeptOptions().Attach();
        PlayerOptionsMgr.Instance.DataFolder = Folder;
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        _world.Host.RunSeconds(0.6f);
        var about = HudWorld.Find(SettingWindow.Instance!, SettingWindow.DESKTOP_ROWS + "/" + SettingWindow.ABOUT);
        // This also fails when a parent of the row is hidden, which the row's own flag would not
        // show.
        Assert.True(about.ActiveInHierarchy);
        return about.GetComponent<Text>()!.Value;
    }

    [Fact]
    public void The_settings_name_the_version_and_the_data_folder()
    {
        Assert.Equal(BuildVersion.Title + "\nSaves: " + Folder, AboutShown());
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void In_Chinese_the_folder_label_is_Chinese()
    {
        // It must come before AboutShown, which opens the window and reads the text in one go.
        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        Assert.Equal(BuildVersion.Title + "\n存档位置： " + Folder, AboutShown());
    }
}
