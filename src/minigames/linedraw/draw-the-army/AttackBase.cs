using IxShadowTrick;

namespace RuzoZoDuza;

/// <summary>How a unit's model shows its attack: its effect, then the hit on the target. The attack decides nothing.</summary>
public class AttackBase : Component, IArmyPart
{
    private const float HitSeconds = 1;
    private const string HitPool = "HitEffect";

    public float attackEffectTriggerDelay = 0.5f;
    public float attackDamageTriggerDelay = 0.7f;

    /// <summary>The attack's effect inside the model, if it has one.</summary>
    public SceneObject? attackEffect;

    public string attackAudio = "MeleeAttack";

    /// <summary>Where the unit's label stands.</summary>
    public Transform? atkShowPos;

    private ArmyLevel? army;

    public void Join(ArmyLevel level) => army = level;

    public virtual void Attack(Character attacker, Character beAttack)
    {
        this.NewDelay(attackEffectTriggerDelay, PlayEffect);
        this.NewDelay(attackDamageTriggerDelay, () => PlayerHitEffect(beAttack));
    }

    /// <summary>The pooled hit at the target, given back a second later.</summary>
    public void PlayerHitEffect(Character beAttack)
    {
        if (beAttack == null || army?.Spawn(HitPool) is not { } hit)
            return;
        var level = army;
        hit.Transform.Position = beAttack.Transform.Position;
        hit.Delay(HitSeconds, () => level.GiveBack(HitPool, hit), dontTriggerAfterGameOver: true);
    }

    protected void PlayEffect()
    {
        if (attackEffect?.GetComponent<ParticleEmitter>() is { } particles)
            particles.Play();
    }
}

public sealed class InfantryAttack : AttackBase;

public sealed class Infantry2JuggernautAttack : AttackBase;

public sealed class Infantry2WarriorAttack : AttackBase;

public sealed class ShieldSoldierAttack : AttackBase;

public sealed class ShieldSoldier2CounterShieldAttack : AttackBase;

public sealed class ShieldSoldier2HealingShieldAttack : AttackBase;

public sealed class Archer2SiegeCrossbowAttack : AttackBase;

public sealed class Mage2SummonerAttack : AttackBase;

public sealed class CavalryAttack : AttackBase;

public sealed class Cavalry2PaladinAttack : AttackBase;

public sealed class Cavalry2BigSnowDragoonAttack : AttackBase;
