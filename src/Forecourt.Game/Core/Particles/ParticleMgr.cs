using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Core.Particles;

/// <summary>
/// Spawns the particle effects from the pool folder "Particles". Each effect plays once and returns
/// itself to the pool when its cycle is over (<see cref="RecycleParticle"/>).
/// </summary>
public sealed class ParticleMgr : Singleton<ParticleMgr>
{
    public const string FOLDER = "Particles";

    /// <summary>
    /// The most frequent effects, made at start-up so that play only reuses them: as many of each as
    /// a full station on screen has playing at once (a payment's coins at every checkout, the service
    /// stars over several bays).
    /// </summary>
    private static readonly (ParticleType Type, int Count)[] Preloaded =
    {
        (ParticleType.Money, 16), (ParticleType.MuchMoney, 1), (ParticleType.Unlock, 1), (ParticleType.Smoke, 1),
        (ParticleType.CustomerService, 12),
    };

    // Template names by value, so that spawning never formats an enum.
    private static readonly string[] Names = BuildNames();

    /// <summary>Makes the preloaded effects and returns them at once.</summary>
    public void Init()
    {
        var made = new List<SceneObject>();
        foreach (var (type, count) in Preloaded)
        {
            for (var i = 0; i < count; i++)
            {
                var effect = CreateParticle(type, Vector3.Zero);
                if (effect != null) made.Add(effect);
            }
            foreach (var effect in made) ObjectPool.Instance.Recycle(effect, false);
            made.Clear();
        }
    }

    /// <summary>An effect under the pool node at the world position <paramref name="spawnPos"/>.</summary>
    public SceneObject? CreateParticle(ParticleType type, Vector3 spawnPos)
    {
        var effect = Take(type, ObjectPool.Instance.GetTrans());
        if (effect == null) return null;
        effect.Transform.Position = spawnPos;
        return Play(effect);
    }

    /// <summary>An effect under <paramref name="parent"/> at the local position <paramref name="spawnPos"/>.</summary>
    public SceneObject? CreateParticle(ParticleType type, Transform parent, Vector3 spawnPos)
    {
        var effect = Take(type, parent);
        if (effect == null) return null;
        effect.Transform.LocalPosition = spawnPos;
        return Play(effect);
    }

    /// <summary>An effect inside the UI element <paramref name="parent"/> at the anchored position <paramref name="spawnPos"/>.</summary>
    public SceneObject? CreateParticle(ParticleType type, Vector2 spawnPos, Transform parent)
    {
        var effect = Take(type, parent);
        if (effect == null) return null;
        if (effect.RectTransform is { } rect) rect.AnchoredPosition = spawnPos;
        else effect.Transform.LocalPosition = new Vector3(spawnPos, 0f);
        return Play(effect);
    }

    /// <summary>The template name of <paramref name="type"/>; null for None and for values that name no effect.</summary>
    public static string? NameOf(ParticleType type) =>
        type > ParticleType.None && (int)type < Names.Length ? Names[(int)type] : null;

    private static SceneObject? Take(ParticleType type, Transform parent)
    {
        if (type == ParticleType.None) return null;
        var name = NameOf(type);
        if (name == null)
        {
            Runtime.LogError("CreateParticle: no effect for type " + (int)type);
            return null;
        }
        var effect = ObjectPool.Instance.GetObj(FOLDER, name, parent, false);
        if (effect == null) return null;
        if (effect.GetComponent<RecycleParticle>() == null) effect.AddComponent<RecycleParticle>();
        return effect;
    }

    private static SceneObject Play(SceneObject effect)
    {
        effect.GetComponent<RecycleParticle>()!.Play();
        return effect;
    }

    private static string[] BuildNames()
    {
        var values = Enum.GetValues<ParticleType>();
        var names = new string[(int)values[^1] + 1];
        foreach (var value in values) names[(int)value] = value.ToString();
        return names;
    }
}
