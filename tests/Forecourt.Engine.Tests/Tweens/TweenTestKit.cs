using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;

namespace Forecourt.Tests.Tweens;

/// <summary>A sixteenth-of-a-second frame is exact in floats, so frame counts in these tests are exact.</summary>
internal static class TweenTestKit
{
    public const float Frame = 1f / 16f;

    public static void UseExactFrames() => Runtime.Clock.FixedStep = Frame;

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Step(Frame);
    }
}

internal sealed class FakeGraphic : IFadeable, IFillable
{
    public float Alpha { get; set; } = 1f;
    public float FillAmount { get; set; }
}

internal sealed class FadingComponent : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;
}
