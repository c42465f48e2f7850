namespace Forecourt.Game.Core.Settings;

/// <summary>Where the player's options are kept; the desktop keeps them in its settings file.</summary>
public interface IOptionsStore
{
    PlayerOptions Load();

    void Save(PlayerOptions options);
}
