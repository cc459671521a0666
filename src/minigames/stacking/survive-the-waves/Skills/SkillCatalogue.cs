using System.Collections.Frozen;

namespace LiveMoreLevel;

/// <summary>
/// The skill classes that a row may name, by their full name. The table is fixed: a name in a downloaded file picks
/// one of these and can make nothing else.
/// </summary>
public static class SkillCatalogue
{
    public const string Prefix = "LiveMoreLevel.";

    private static readonly FrozenDictionary<string, Func<Skill>> Makers = new Func<Skill>[]
    {
        () => new AttackUP(),
        () => new Workaholic(),
        () => new CritRatingUP(),
        () => new Marksman(),
        () => new CritDamageUP(),
        () => new Speculator(),
        () => new DefenceUP(),
        () => new ShotSpeedUP(),
        () => new FallingStar(),
        () => new MoveSpeedUP(),
        () => new Bulldozer(),
        () => new JumpHigher(),
        () => new MaxHPUP(),
        () => new Titan(),
        () => new HealToMaxHP(),
        () => new Cloak(),
        () => new Absorber(),
        () => new Fly(),
        () => new Thor(),
        () => new Bleed(),
        () => new BloodMage(),
        () => new Cold(),
        () => new Freeze(),
        () => new Magician(),
        () => new Sidekick(),
        () => new Despair(),
        () => new SizeReduce(),
        () => new Dwarf(),
        () => new SuckBlood(),
        () => new Bloodsucker(),
        () => new ReflectDamage(),
        () => new Shield(),
        () => new Defender(),
        () => new Thunder(),
        () => new AirDefenceForce(),
        () => new ExploderFire(),
    }.ToFrozenDictionary(make => Prefix + make().GetType().Name);

    public static IReadOnlyCollection<string> Names => Makers.Keys;

    /// <summary>A new skill of the named class, or none for a name that the table lacks.</summary>
    public static Skill? Make(string className) => Makers.TryGetValue(className, out var make) ? make() : null;
}
