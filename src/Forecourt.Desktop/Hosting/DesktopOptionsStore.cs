/*
 * Translates between the player's options and DesktopSettings, reading the file afresh on each
 * call and keeping only the folder path, so no cached copy can go stale.
 */
using Forecourt.Game.Core.Settings;

namespace Forecourt.Desktop.Hosting;

/// <summary>The player's options kept in the data folder's settings file, beside the other settings there.</summary>
public sealed class DesktopOptionsStore : IOptionsStore
{
    private readonly string _dataDir;

    public DesktopOptionsStore(string dataDir) => _dataDir = dataDir;

    public PlayerOptions Load()
    {
        var settings = DesktopSettings.Load(_dataDir);
        return new PlayerOptions
        {
            Language = settings.Language,
            AdMode = settings.AdMode,
            Analytics = settings.Analytics,
            Msaa = settings.Msaa,
            MusicVolume = settings.MusicVolume,
            EffectsVolume = settings.EffectsVolume,
            Muted = settings.Muted,
            Notation = settings.Notation,
        };
    }

    public void Save(PlayerOptions options)
    {
        // Starts from what the file holds now, because ConfigUrl and Window are not among the
        // player's options: settings built from the options alone would write the file without
        // them.
        var settings = DesktopSettings.Load(_dataDir) with
        {
            Language = options.Language,
            AdMode = options.AdMode,
            Analytics = options.Analytics,
            Msaa = options.Msaa,
            MusicVolume = options.MusicVolume,
            EffectsVolume = options.EffectsVolume,
            Muted = options.Muted,
            Notation = options.Notation,
        };
        // Replaces the whole file; a failed write is logged there and leaves the old one.
        settings.Save(_dataDir);
    }
}
