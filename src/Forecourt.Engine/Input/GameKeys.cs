namespace Forecourt.Engine.Input;

/// <summary>The keyboard shortcuts the game itself answers (the desktop maps keys to them).</summary>
[Flags]
public enum GameKeys
{
    None = 0,

    /// <summary>Opens the statistics window.</summary>
    Statistics = 1,

    /// <summary>Mutes or unmutes the sound and the music.</summary>
    Mute = 2,
}
