using Forecourt.Engine.Loop;

namespace Forecourt.Engine.Tweens;

/// <summary>Advances every running tween once per frame.</summary>
public sealed partial class TweenRunner
{
    private readonly Clock _clock;

    internal TweenRunner(Clock clock) => _clock = clock;

    internal Clock Clock => _clock;

    internal void Step()
    {
        StepTweens();
    }

    partial void StepTweens();
}
