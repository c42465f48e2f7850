using System.Numerics;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>
/// Sounds, vibrations, particles and floating texts the economy asks for, in one place. The sound,
/// haptics and effect services are not attached yet, so these requests change nothing.
/// </summary>
public static class EconomyFeedback
{
    public const string SoundClick = "Click";
    public const string SoundCollect = "Collect";
    public const string SoundCost = "Cost";
    public const string SoundGradeUp = "GradeUp";
    public const string SoundEarn = "Earn";

    public const string ParticleCollectionCoins = "CollectionCoins";
    public const string ParticleMoney = "Money";

    public static void PlaySound(string soundName) { }

    public static void VibrateLight() { }

    /// <summary>A particle effect by its template name, at a world position.</summary>
    public static void CreateParticle(string particleName, Vector3 worldPos) { }

    /// <summary>The celebration particle of a billboard look, whose effect number is given.</summary>
    public static void CreateParticle(int particleType, Vector3 worldPos) { }

    /// <summary>The floating payment text over a paying car.</summary>
    public static void ShowEarnText(Vector3 position, Vector3 eulerAngles, string text, bool boosted) { }
}
