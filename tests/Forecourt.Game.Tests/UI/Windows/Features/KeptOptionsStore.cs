using Forecourt.Game.Core.Settings;

namespace Forecourt.Tests.UI.Windows.Features;

/// <summary>Options kept in memory: the settings window shows its desktop rows over it.</summary>
public sealed class KeptOptionsStore : IOptionsStore
{
    public PlayerOptions Options { get; private set; } = new();

    public PlayerOptions Load() => Options;

    public void Save(PlayerOptions options) => Options = options;
}
