namespace Forecourt.Engine.Rendering;

/// <summary>
/// The states of an animator (one clip each, by clip name) and the transitions between them. Shared
/// by every animator that uses it; the play state lives in the <see cref="Animator"/>.
/// </summary>
public sealed class AnimatorController
{
    private Dictionary<string, AnimationClip>? _byName;

    /// <summary>State entered when the animator is first enabled; "" enters none until played.</summary>
    public string DefaultState { get; set; } = "";
    public List<AnimationClip> Clips { get; set; } = new();
    public List<AnimatorTransition> Transitions { get; set; } = new();

    public AnimationClip? FindClip(string name)
    {
        if (_byName == null || _byName.Count != Clips.Count)
        {
            _byName = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
            foreach (var clip in Clips) _byName[clip.Name] = clip;
        }
        return _byName.TryGetValue(name, out var found) ? found : null;
    }
}
