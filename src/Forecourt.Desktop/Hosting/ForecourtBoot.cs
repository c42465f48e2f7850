using Forecourt.Desktop.Cli;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Startup;
using Forecourt.Game.Services.Config;

namespace Forecourt.Desktop.Hosting;

/// <summary>The game itself: its boot builds the scene and the frame loop does the rest.</summary>
public sealed class ForecourtBoot : IGameBoot
{
    public void Start(BootContext context)
    {
        // The command line wins over the settings file.
        JsonMgr.ConfigUrl = context.Options.ConfigUrl ?? DesktopSettings.Load(context.DataDir).ConfigUrl;
        OptionsMgr.Instance.Store = new DesktopOptionsStore(context.DataDir);
        OptionsMgr.Instance.Multisample = context.Multisample;
        OptionsMgr.Instance.Window = context.WindowMode;
        OptionsMgr.Instance.SaveTransfer = context.SaveTransfer;
        OptionsMgr.Instance.ChineseFont = context.ChineseFont;
        OptionsMgr.Instance.DataFolder = context.DataDir;
        var launch = GameBoot.Start();
        // A window loads as fast as it can while its loading screen keeps drawing. Headless runs and
        // screenshots stay one group a frame: their frames must not depend on the machine's speed.
        if (!context.Headless && context.Options.Mode == LaunchMode.Play) launch.GroupBudgetSeconds = Launch.WindowGroupBudgetSeconds;
    }
}
