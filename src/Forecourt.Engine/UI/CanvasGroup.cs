using Forecourt.Engine.Scene;
using Forecourt.Engine.Tweens;

namespace Forecourt.Engine.UI;

/// <summary>
/// Transparency and input switches for a whole subtree. Alphas multiply down nested groups;
/// <see cref="Interactable"/> false makes every button below non-interactable (they still catch the
/// pointer); <see cref="BlocksRaycasts"/> false lets the pointer pass through everything below.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of every enabled group on this object and above it.</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        var alpha = 1f;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup g && g.Enabled) alpha *= g._alpha;
        }
        return alpha;
    }

    /// <summary>False when an enabled group on this object or above it is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup g && g.Enabled && !g.Interactable) return false;
        }
        return true;
    }
}
