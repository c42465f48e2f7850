using System.Numerics;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Settings;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>
/// Sounds, vibrations, particles and floating texts the economy asks for, in one place. Sounds and
/// vibrations go through the settings switches; the floating payment text waits for its view.
/// </summary>
public static class EconomyFeedback
{
    public const SoundType SoundClick = SoundType.Click;
    public const SoundType SoundCollect = SoundType.Collect;
    public const SoundType SoundCost = SoundType.Cost;
    public const SoundType SoundGradeUp = SoundType.GradeUp;
    public const SoundType SoundEarn = SoundType.Earn;

    public const ParticleType ParticleCollectionCoins = ParticleType.CollectionCoins;
    public const ParticleType ParticleMoney = ParticleType.Money;

    public static void PlaySound(SoundType sound) => SettingsMgr.Instance.PlaySound(sound, false);

    public static void VibrateLight() => SettingsMgr.Instance.PlayVibrate(VibrateType.Light);

    /// <summary>A particle effect at a world position.</summary>
    public static void CreateParticle(ParticleType particle, Vector3 worldPos) => ParticleMgr.Instance.CreateParticle(particle, worldPos);

    /// <summary>The celebration particle of a billboard look, whose effect number is given.</summary>
    public static void CreateParticle(int particleType, Vector3 worldPos) => CreateParticle((ParticleType)particleType, worldPos);

    /// <summary>The floating payment text over a paying car, shown by the main screen.</summary>
    public static void ShowEarnText(Vector3 position, Vector3 eulerAngles, string text, bool boosted) =>
        MainWindow.Instance?.ShowEarnText(position, text, boosted);
}
