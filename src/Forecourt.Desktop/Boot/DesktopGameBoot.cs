using Forecourt.Desktop.Cli;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Services.Config;

namespace Forecourt.Desktop.Boot;

/// <summary>The game itself: its boot builds the scene and the frame loop does the rest.</summary>
public sealed class DesktopGameBoot : IBoot
{
    public void Start(BootContext context)
    {
        // The command line wins over the settings file.
        var settings = context.Settings;
        JsonMgr.ConfigUrl = context.Options.ConfigUrl ?? settings.Current.ConfigUrl;
        settings.Connect(PlayerOptionsMgr.Instance);
        PlayerOptionsMgr.Instance.Multisample = context.Multisample;
        PlayerOptionsMgr.Instance.Window = context.WindowMode;
        PlayerOptionsMgr.Instance.SaveTransfer = context.SaveTransfer;
        PlayerOptionsMgr.Instance.ChineseFont = context.ChineseFont;
        PlayerOptionsMgr.Instance.DataFolder = context.DataDir;
        var launch = GameBoot.Start();
        // A window loads as fast as it can while its loading screen keeps drawing. Headless runs and
        // screenshots stay one group a frame: their frames must not depend on the machine's speed.
        if (!context.Headless && context.Options.Mode == LaunchMode.Play) launch.GroupBudgetSeconds = Launch.WindowGroupBudgetSeconds;
    }
}
