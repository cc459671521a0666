namespace VozaRezi;

/// <summary>On a runner's figure: passes the knock-down clip's end to the race.</summary>
public abstract class KnockDownRelay : Component
{
    public PlayerColor color;

    public void OnAttackStart(int _) { }

    public void OnAttack(int _) { }

    public void OnAttackEnd(int _) => Owner.GetComponentInParent<RaceStage>()?.KnockDownEnded(color);
}

/// <summary>The relay on the player's figure.</summary>
public sealed class PlayerAniCon : KnockDownRelay;

/// <summary>The relay on a rival's figure.</summary>
public sealed class EnemyAniCon : KnockDownRelay;
