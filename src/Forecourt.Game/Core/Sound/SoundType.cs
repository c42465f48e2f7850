namespace Forecourt.Game.Core.Sound;

/// <summary>The game's sounds; a value's name is its resource name under "Sound/".</summary>
public enum SoundType
{
    Click = 0,
    Collect = 1,
    Cost = 2,
    EarnUp = 3,
    GradeUp = 4,
    SpeedUp = 5,
    ExpUp = 6,
    Earn = 7,
}
