namespace LiveMoreLevel;

// Skills that react to the game's events: waves, hits given and hits taken, and the character's size.

/// <summary>Full health at every wave start while owned.</summary>
public sealed class Despair : Skill
{
    public override void WaveUpdate(ISkillLevel level)
    {
        level.AudioController?.PlayAudioByName(Sfx.HPHeal);
        if (level.GetPlayer() is not { } player)
            return;
        player.HP = player.MaxHP;
        player.RefreshHealth();
    }
}

/// <summary>Every pick of its line shrinks the character by the same factor.</summary>
public sealed class SizeReduce : Skill
{
    public override void ApplySkillEffect(ISkillLevel level)
    {
        if (level.GetPlayer() is not { } player || _skillData is null)
            return;
        float scale = 1 - ConfigText.Float(_skillData.skillEffect);
        player.ViewSizeScale(scale);
        Log.Info("Player Scale : " + scale);
    }
}

/// <summary>The size line's reward: a dodge chance, and the character as small as the whole line makes it.</summary>
public sealed class Dwarf : Skill
{
    public override void ApplySkillEffect(ISkillLevel level)
    {
        if (level.GetPlayer() is not { } player)
            return;
        player.Dodge += SkillEffect;
        Log.Info("Player 闪避概率" + player.Dodge);
        if (level.OwnedSkillOfType(SkillType) is { } owned)
        {
            int left = owned.MaxLevel - owned.Level;
            if (left > 0 && owned.GetSkillData is { } row)
                player.ViewSizeScale(MathF.Pow(1 - ConfigText.Float(row.skillEffect), left));
        }
        else
            player.ViewSizeScale(level.GetMaxEffect2(SkillRows.SizeLine));
        level.RegisterSkill(this);
    }
}

/// <summary>Health back for a share of the damage dealt.</summary>
public class SuckBlood : Skill
{
    public override void ApplySkillEffect(ISkillLevel level)
    {
        if (level.OwnedSkillOfType(SkillRows.SuckBloodType) is SuckBlood owned)
            owned.SkillEffect += SkillEffect;
    }

    public override void AffectPlayer(object? attacker, object? target, float damage)
    {
        if (attacker is null)
            return;
        if (attacker is not ISkillLevel level)
        {
            Log.Info("The attacker is no level");
            return;
        }
        if (level.GetPlayer() is not { } player)
            return;
        player.HP = MathF.Min(player.HP + SkillEffect * (int)damage, player.MaxHP);
        player.RefreshHealth();
        player.ShowHealEffect();
    }
}

/// <summary>The life-steal line's reward, which stays owned.</summary>
public sealed class Bloodsucker : SuckBlood
{
    public override void ApplySkillEffect(ISkillLevel level) => level.RegisterSkill(this);
}

/// <summary>The defence line's reward: its whole defence, and a share of every hit taken sent back at the shooter.</summary>
public sealed class ReflectDamage : Skill
{
    private ISkillLevel? _levelEnter;

    public override void ApplySkillEffect(ISkillLevel level)
    {
        _levelEnter = level;
        level.RegisterSkill(this);
        if (level.GetPlayer() is { } player)
            player.Defence = Base(player, row => row.defence) * (1 + level.GetMaxEffect(SkillRows.DefenceLine));
    }

    public override void PlayerHitEffect(IGameUnit? attacker, object? target, float damage)
    {
        if (attacker is null)
        {
            Log.Info("Attacker is died");
            return;
        }
        if (target is Player player)
        {
            _levelEnter?.AudioController?.PlayAudioByName(Sfx.ReflectLighting);
            player.ShowReflectEffect(attacker);
        }
        if (attacker is Enemy enemy)
            enemy.GetDamaged(null, SkillEffect * damage);
        else
            Log.Info("Convert Attacker to Enemy failed");
    }
}
