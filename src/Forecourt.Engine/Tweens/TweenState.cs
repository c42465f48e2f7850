using System.Numerics;
using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Tweens;

/// <summary>
/// The pooled body of one tween. The runner owns it; callers only ever hold a <see cref="Tween"/>
/// handle, which carries the <see cref="Id"/> it was issued for. A new id is issued each time the body
/// is reused, so an old handle no longer matches.
/// </summary>
internal sealed class TweenState
{
    internal TweenState(TweenRunner runner) => Runner = runner;

    internal readonly TweenRunner Runner;
    internal int Id;

    /// <summary>Between start and completion or kill.</summary>
    internal bool Alive;

    /// <summary>The delay is over and the start value has been read.</summary>
    internal bool Begun;

    internal TweenKind Kind;
    internal object? Target;
    internal SceneObject? OwnerObject;
    internal Component? OwnerComponent;

    internal Transform? Transform;
    internal RectTransform? Rect;
    internal IFadeable? Fadeable;
    internal IFillable? Fillable;
    internal Func<float>? Getter;
    internal Action<float>? Setter;
    internal CatmullRomPath? Path;

    // Values run From → To; Goal is written exactly at the end (it differs from To only for a
    // shortest-way yaw, where To is the unwrapped angle).
    internal Vector3 From;
    internal Vector3 To;
    internal Vector3 Goal;
    internal bool ShortestYaw;

    internal float Duration;
    internal float DelayLeft;
    internal float Elapsed;
    internal float TimeScale;
    internal Ease Ease;
    internal int Loops;
    internal LoopType LoopType;
    internal int CompletedLoops;
    internal bool Unscaled;

    internal Action? OnComplete;
    internal Action<object?>? OnCompleteWithState;
    internal object? CompleteState;
    internal Action? OnUpdate;

    internal bool InfiniteLoops => Loops < 0;

    internal bool OwnerDestroyed =>
        (OwnerObject != null && OwnerObject.IsDestroyed) || (OwnerComponent != null && OwnerComponent.IsDestroyed);

    /// <summary>Readies the body for a new tween under a new id.</summary>
    internal void Activate(int id, TweenKind kind, object target, float duration)
    {
        Id = id;
        Alive = true;
        Begun = false;
        Kind = kind;
        Target = target;
        OwnerComponent = target as Component;
        OwnerObject = target switch
        {
            Transform t => t.SceneObject,
            Component c => c.SceneObject,
            SceneObject o => o,
            _ => null,
        };
        Duration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
        DelayLeft = 0f;
        Elapsed = 0f;
        TimeScale = 1f;
        Ease = Eases.Default;
        Loops = 1;
        LoopType = LoopType.Restart;
        CompletedLoops = 0;
        Unscaled = false;
        ShortestYaw = false;
    }

    /// <summary>Drops every reference so a pooled body keeps nothing alive.</summary>
    internal void Release()
    {
        Alive = false;
        Target = null;
        OwnerObject = null;
        OwnerComponent = null;
        Transform = null;
        Rect = null;
        Fadeable = null;
        Fillable = null;
        Getter = null;
        Setter = null;
        OnComplete = null;
        OnCompleteWithState = null;
        CompleteState = null;
        OnUpdate = null;
    }

    /// <summary>Reads the start value from the target, when the delay is over.</summary>
    internal void Begin()
    {
        Begun = true;
        switch (Kind)
        {
            case TweenKind.LocalMove:
                From = Transform!.LocalPosition;
                break;
            case TweenKind.LocalRotate:
                From = Transform!.LocalEulerAngles;
                break;
            case TweenKind.Yaw:
                var yaw = Transform!.LocalEulerAngles.Y;
                From = new Vector3(yaw, 0f, 0f);
                To = ShortestYaw ? new Vector3(yaw + DeltaAngle(yaw, Goal.X), 0f, 0f) : Goal;
                break;
            case TweenKind.Scale:
                From = Transform!.LocalScale;
                break;
            case TweenKind.AnchorPos:
                var p = Rect!.AnchoredPosition;
                From = new Vector3(p.X, p.Y, 0f);
                break;
            case TweenKind.Fade:
                From = new Vector3(Fadeable!.Alpha, 0f, 0f);
                break;
            case TweenKind.Fill:
                From = new Vector3(Fillable!.FillAmount, 0f, 0f);
                break;
            case TweenKind.Property:
                From = new Vector3(Getter!(), 0f, 0f);
                break;
                // Path and Value carry their start from creation.
        }
    }

    /// <summary>Writes the value at cycle progress <paramref name="progress"/> (0–1, before easing).</summary>
    internal void ApplyProgress(float progress)
    {
        if (LoopType == LoopType.Yoyo && (CompletedLoops & 1) == 1) progress = 1f - progress;
        Apply(Eases.Evaluate(Ease, progress));
    }

    /// <summary>Writes the value the last cycle ends on (the start value after an even yoyo).</summary>
    internal void ApplyEnd()
    {
        var backwards = LoopType == LoopType.Yoyo && !InfiniteLoops && ((Loops - 1) & 1) == 1;
        Apply(backwards ? 0f : 1f);
    }

    private void Apply(float eased)
    {
        if (Kind == TweenKind.Path)
        {
            Transform!.LocalPosition = Path!.Evaluate(eased);
            return;
        }

        var value = eased >= 1f ? Goal : eased <= 0f ? From : From + (To - From) * eased;
        switch (Kind)
        {
            case TweenKind.LocalMove:
                Transform!.LocalPosition = value;
                break;
            case TweenKind.LocalRotate:
                Transform!.LocalEulerAngles = value;
                break;
            case TweenKind.Yaw:
                var euler = Transform!.LocalEulerAngles;
                euler.Y = value.X;
                Transform.LocalEulerAngles = euler;
                break;
            case TweenKind.Scale:
                Transform!.LocalScale = value;
                break;
            case TweenKind.AnchorPos:
                Rect!.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TweenKind.Fade:
                Fadeable!.Alpha = value.X;
                break;
            case TweenKind.Fill:
                Fillable!.FillAmount = value.X;
                break;
            case TweenKind.Property:
            case TweenKind.Value:
                Setter!(value.X);
                break;
        }
    }

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/> the shorter way, in (−180, 180].</summary>
    internal static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta <= -180f) delta += 360f;
        return delta;
    }
}
