namespace Forecourt.Engine.Tweens;

/// <summary>What a tween drives; picks the read and write of its value without virtual calls.</summary>
internal enum TweenKind
{
    LocalMove,
    Path,
    LocalRotate,
    Yaw,
    Scale,
    AnchorPos,
    Fade,
    Fill,
    Property,
    Value,
}
