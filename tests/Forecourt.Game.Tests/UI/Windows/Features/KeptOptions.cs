using Forecourt.Game.Core.Settings;

namespace Forecourt.Tests.UI.Windows.Features;

/// <summary>
/// Options kept in memory as the program keeps them: handed to the manager at the start, every change
/// heard once. The settings window shows its desktop rows over them.
/// </summary>
public sealed class KeptOptions
{
    public KeptOptions(PlayerOptions? options = null) => Options = options ?? new PlayerOptions();

    public PlayerOptions Options { get; private set; }

    /// <summary>The last change heard; null before the first.</summary>
    public PlayerOptions? Saved { get; private set; }

    public int Saves { get; private set; }

    public PlayerOptions Load() => Options;

    /// <summary>Gives the manager these options and hears its changes, as the program's boot does.</summary>
    public KeptOptions Attach()
    {
        PlayerOptionsMgr.Instance.Use(Options);
        PlayerOptionsMgr.Instance.Changed += options =>
        {
            Options = options;
            Saved = options;
            Saves++;
        };
        return this;
    }
}
