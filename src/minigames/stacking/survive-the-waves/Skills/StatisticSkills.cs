using System.Collections.Immutable;

namespace LiveMoreLevel;

/// <summary>
/// A skill that sets statistics of the character, mostly from their base in the player row; it does nothing while
/// there is no character. One that registers stays owned in its line's place, as the rewards of the lines do.
/// </summary>
public abstract class StatisticSkill : Skill
{
    protected virtual bool Registers => false;

    public sealed override void ApplySkillEffect(ISkillLevel level)
    {
        if (level.GetPlayer() is not { } player)
            return;
        if (Registers)
            level.RegisterSkill(this);
        Apply(level, player);
    }

    protected abstract void Apply(ISkillLevel level, Player player);
}

/// <summary>Attack up by the effect's share, with a bigger bullet for every fifth of it.</summary>
public sealed class AttackUP : StatisticSkill
{
    private static readonly ImmutableArray<(float From, string Icon)> Icons =
    [
        (1, "Bullet_8"),
        (0.8f, "Bullet_7"),
        (0.6f, "Bullet_6"),
        (0.4f, "Bullet_5"),
        (0.2f, "Bullet_4"),
    ];

    public static string BulletFor(float effect) =>
        Icons.FirstOrDefault(step => effect >= step.From).Icon ?? "Bullet_3";

    protected override void Apply(ISkillLevel level, Player player)
    {
        player.Attack = (1 + SkillEffect) * Base(player, row => row.attack);
        player.BulletIcon = BulletFor(SkillEffect);
        Log.Info("Attack UP " + player.Attack);
    }
}

/// <summary>The attack line's reward: the effect times the base attack, with the biggest bullet.</summary>
public sealed class Workaholic : StatisticSkill
{
    protected override bool Registers => true;

    protected override void Apply(ISkillLevel level, Player player)
    {
        player.Attack = SkillEffect * Base(player, row => row.attack);
        player.BulletIcon = "Bullet_8";
    }
}

public sealed class CritRatingUP : StatisticSkill
{
    protected override void Apply(ISkillLevel level, Player player)
    {
        player.CritRating = Base(player, row => row.critRating) + SkillEffect;
        Log.Info("CritRating UP" + player.CritRating);
    }
}

/// <summary>The critical rate of the whole line; while owned, only first hits crit, and all of them do.</summary>
public sealed class Marksman : StatisticSkill
{
    protected override bool Registers => true;

    protected override void Apply(ISkillLevel level, Player player) =>
        player.CritRating = Base(player, row => row.critRating) + level.GetMaxEffect(SkillRows.CritRatingLine);
}

public sealed class CritDamageUP : StatisticSkill
{
    protected override void Apply(ISkillLevel level, Player player)
    {
        player.CritDamage = Base(player, row => row.critDamage) + SkillEffect;
        Log.Info("CritDamage : " + player.CritDamage);
    }
}

public sealed class Speculator : StatisticSkill
{
    protected override bool Registers => true;

    protected override void Apply(ISkillLevel level, Player player) => player.CritDamage = SkillEffect;
}

public sealed class DefenceUP : StatisticSkill
{
    protected override void Apply(ISkillLevel level, Player player)
    {
        player.Defence = Base(player, row => row.defence) * (1 + SkillEffect);
        Log.Info("Defence UP " + player.Defence);
    }
}

/// <summary>Less time between shots.</summary>
public sealed class ShotSpeedUP : StatisticSkill
{
    protected override void Apply(ISkillLevel level, Player player)
    {
        player.ShotSpeed = Base(player, row => row.attackSpeed) * (1 - SkillEffect);
        Log.Info("Shot Speed Up " + player.ShotSpeed);
    }
}

/// <summary>A shot every 0.3 seconds, whatever the rows say.</summary>
public sealed class FallingStar : StatisticSkill
{
    public const float Interval = 0.3f;

    protected override bool Registers => true;

    protected override void Apply(ISkillLevel level, Player player)
    {
        player.ShotSpeed = Interval;
        Log.Info("Shot Speed" + Interval);
    }
}

public sealed class MoveSpeedUP : StatisticSkill
{
    protected override void Apply(ISkillLevel level, Player player)
    {
        player.MoveSpeed = Base(player, row => row.moveSpeed) * (1 + SkillEffect);
        Log.Info("Move Speed Up" + player.MoveSpeed);
    }
}

/// <summary>The move line's reward: a dodge chance, the line's whole speed, and an after-image for good.</summary>
public sealed class Bulldozer : StatisticSkill
{
    protected override bool Registers => true;

    protected override void Apply(ISkillLevel level, Player player)
    {
        player.Dodge += SkillEffect;
        player.MoveSpeed = Base(player, row => row.moveSpeed) * (1 + level.GetMaxEffect(SkillRows.MoveSpeedLine));
        player.ActiveAfterImageEffect();
    }
}

public sealed class JumpHigher : StatisticSkill
{
    protected override void Apply(ISkillLevel level, Player player) =>
        player.JumpAbility = Base(player, row => row.jumpAbility) * (1 + SkillEffect);
}

/// <summary>A higher maximum health; the health rises by as much as the maximum did.</summary>
public sealed class MaxHPUP : StatisticSkill
{
    protected override void Apply(ISkillLevel level, Player player)
    {
        float raised = Base(player, row => row.HP) + SkillEffect;
        player.HP += (int)raised - (int)player.MaxHP;
        player.MaxHP = raised;
        player.RefreshHealth();
    }
}

/// <summary>Twice the health and twice the size.</summary>
public sealed class Titan : StatisticSkill
{
    protected override bool Registers => true;

    protected override void Apply(ISkillLevel level, Player player)
    {
        (player.MaxHP, player.HP) = (player.MaxHP * 2, player.HP * 2);
        player.ViewSizeScale(2);
        player.RefreshHealth();
    }
}

public sealed class HealToMaxHP : StatisticSkill
{
    protected override void Apply(ISkillLevel level, Player player)
    {
        level.AudioController?.PlayAudioByName(Sfx.HPHeal);
        player.HP = player.MaxHP;
        player.RefreshHealth();
    }
}

/// <summary>Longer invincibility after each hit.</summary>
public sealed class Cloak : StatisticSkill
{
    protected override void Apply(ISkillLevel level, Player player) => player.InvincibleTime += SkillEffect;
}

/// <summary>The cloak line's reward: its whole invincibility, and a point of health for each hit taken meanwhile.</summary>
public sealed class Absorber : StatisticSkill
{
    protected override bool Registers => true;

    protected override void Apply(ISkillLevel level, Player player) =>
        player.InvincibleTime = level.GetMaxEffect(SkillRows.CloakLine);
}

/// <summary>While owned, the character flies in every direction.</summary>
public sealed class Fly : Skill
{
    public override void ApplySkillEffect(ISkillLevel level) => level.RegisterSkill(this);
}
