using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Settings;
using Forecourt.Game.Core.Settings;

namespace Forecourt.Desktop.Boot;

/// <summary>What a boot is given: the command line, the data folder (which exists) and the run's settings over it.</summary>
public sealed record BootContext(LaunchOptions Options, SettingsKeeper Settings, bool Headless)
{
    public string DataDir => Settings.DataDir;

    /// <summary>The window's multisampling; null without a window.</summary>
    public IMultisampleSwitch? Multisample { get; init; }

    /// <summary>Export and import of the save; null without a window.</summary>
    public ISaveTransfer? SaveTransfer { get; init; }

    /// <summary>The window's fullscreen switch; null without a window.</summary>
    public IWindowMode? WindowMode { get; init; }

    /// <summary>False when the window found no font with every character of the Chinese texts.</summary>
    public bool ChineseFont { get; init; } = true;
}
