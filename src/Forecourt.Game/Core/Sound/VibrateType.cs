/*
 * Selects the haptic impact PlayVibrate requests.
 */
namespace Forecourt.Game.Core.Sound;

public enum VibrateType
{
    /// <summary>
    /// Matches no case in PlayVibrate, so nothing vibrates.
    /// </summary>
    None = 0,
    Light = 1,
    Medium = 2,
    Heavy = 3,
}
