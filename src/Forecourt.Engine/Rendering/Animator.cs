using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Rendering;

/// <summary>
/// Plays the clips of an <see cref="AnimatorController"/> on this object and its children. One
/// state plays at a time: its time advances by the frame time × <see cref="Speed"/> while the
/// animator is enabled, and the pose is sampled every frame. A disabled animator holds its pose.
/// Transitions are checked once per frame, before sampling.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<AnimationClip, Transform?[]> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private AnimationClip? _state;
    private Transform?[] _targets = Array.Empty<Transform?>();
    private float _time;
    private bool _holdNextAdvance;

    public AnimatorController? Controller { get; set; }
    public float Speed { get; set; } = 1f;
    /// <summary>Advance on real time, unaffected by the game's time scale.</summary>
    public bool UnscaledTime { get; set; }

    public string CurrentState => _state?.Name ?? "";

    /// <summary>True when the current state does not loop and has reached its end.</summary>
    public bool IsFinished => _state != null && !_state.Loop && _time >= _state.Length;

    /// <summary>Starts a state from its beginning.</summary>
    public void Play(string state) => Enter(state, 0f, hold: false);

    /// <summary>
    /// Shows a state at a normalised time now. Called every frame it drives the animation from
    /// outside: the animator's next update does not advance a time set this way, whichever of the
    /// two runs first in the frame. Only layer 0 exists.
    /// </summary>
    public void Play(string state, int layer, float normalizedTime) => Enter(state, normalizedTime, hold: true);

    public void SetTrigger(string name) => _triggers.Add(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    protected override void OnEnable()
    {
        if (_state == null && Controller != null && Controller.DefaultState.Length > 0)
            Enter(Controller.DefaultState, 0f, hold: false);
    }

    protected override void OnUpdate()
    {
        if (_state == null && Controller == null) return;
        if (_holdNextAdvance) _holdNextAdvance = false;
        else if (_state != null)
        {
            var delta = UnscaledTime ? Runtime.Clock.UnscaledDeltaTime : Runtime.Clock.DeltaTime;
            _time += delta * Speed;
            if (!_state.Loop && _time > _state.Length) _time = _state.Length;
            if (_time < 0f) _time = 0f;
        }
        TakeTransition();
        Sample();
    }

    /// <summary>Applies the current state's pose at its current time.</summary>
    public void Sample()
    {
        if (_state == null) return;
        float n;
        if (_state.Length <= 0f) n = 1f;
        else if (_state.Loop) { n = _time / _state.Length; n -= MathF.Floor(n); }
        else n = Math.Clamp(_time / _state.Length, 0f, 1f);
        _state.Sample(_targets, n);
    }

    private void Enter(string state, float normalizedTime, bool hold)
    {
        var clip = Controller?.FindClip(state);
        if (clip == null)
        {
            Runtime.LogWarning($"Animator {Name}: no state {state}");
            return;
        }
        if (!ReferenceEquals(clip, _state))
        {
            _state = clip;
            _targets = Bind(clip);
        }
        _time = normalizedTime * clip.Length;
        _holdNextAdvance = hold;
        Sample();
    }

    private void TakeTransition()
    {
        var controller = Controller;
        if (controller == null) return;
        var transitions = controller.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (transition.From.Length == 0)
            {
                // From any state: a trigger may restart the state it leads to; the other conditions would hold every frame.
                if (transition.Trigger.Length == 0 && _state != null && _state.Name == transition.To) continue;
            }
            else if (_state == null || _state.Name != transition.From) continue;

            if (transition.Trigger.Length > 0)
            {
                if (!_triggers.Remove(transition.Trigger)) continue;
            }
            else if (transition.Bool.Length > 0)
            {
                if (GetBool(transition.Bool) != transition.Value) continue;
            }
            else if (!IsFinished) continue;

            Enter(transition.To, 0f, hold: false);
            return;
        }
    }

    /// <summary>Binds every state of the controller now, so that no later play binds one.</summary>
    public void BindAll()
    {
        var clips = Controller?.Clips;
        if (clips == null || clips.Count == 0) return;
        Controller!.FindClip(clips[0].Name);
        Bind(clips[0]);
    }

    // The first clip bound binds every clip of the controller: a pooled model that meets its other
    // states later in play (a car parking on the other side) finds them bound and allocates nothing.
    private Transform?[] Bind(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var targets)) return targets;
        var clips = Controller?.Clips;
        if (clips != null)
            for (var i = 0; i < clips.Count; i++)
                if (!ReferenceEquals(clips[i], clip) && !_bindings.ContainsKey(clips[i])) BindOne(clips[i]);
        return BindOne(clip);
    }

    private Transform?[] BindOne(AnimationClip clip)
    {
        var targets = new Transform?[clip.Tracks.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            targets[i] = path.Length == 0 ? Transform : Transform.Find(path);
            if (targets[i] == null) Runtime.LogWarning($"Animator {Name}: clip {clip.Name} has no child {path}");
        }
        _bindings[clip] = targets;
        return targets;
    }
}
