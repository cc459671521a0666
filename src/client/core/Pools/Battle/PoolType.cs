namespace Krin.Base;

/// <summary>The kinds of battle object, for each of which the scripts can switch pooling on.</summary>
public enum PoolType
{
    ParticleSystemDriver,
    BuffFx,
    BuffIcon,
    MpEffect,
    HudEffect,
    IntroductionBubble,
    WinningStreak,
    OutsideSkill,
    Stay,
    SimpleShadow,
}
