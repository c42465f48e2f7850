namespace Forecourt.Game.Core.Particles;

/// <summary>The effects; a value's name is its template name in the folder "Particles".</summary>
public enum ParticleType
{
    None = 0,
    VipCircle = 1,
    Money = 2,
    MuchMoney = 3,
    Sparkle = 4,
    Unlock = 5,
    CollectionCoins = 6,
    CollectionSuper = 7,
    Double = 8,
    HitParticles = 9,
    RewardMoney = 10,
    Skin_2 = 11,
    Skin_3 = 12,
    Skin_4 = 13,
    CustomerService = 14,
    Smoke = 15,
}
