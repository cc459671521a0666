namespace ZovoDeruzir;

/// <summary>
/// A close fighter of either side. While nothing is in reach it looks as far as its alert range and walks towards
/// what it sees there; an enemy that sees nothing walks on to the defended line.
/// </summary>
public sealed class MeleeUnit : AlertUnit
{
    /// <summary>The weapon's hit volume, which deals the blows.</summary>
    public Melee? meleeHit;

    protected override void OnSet()
    {
        base.OnSet();
        meleeHit?.Init(type);
        meleeHit?.SyncLayer(this);
    }

    /// <summary>A swing: the blow lands when the weapon's volume meets the target's hit box.</summary>
    protected override void Attack(IHittable target)
    {
        View?.Play(UnitView.Attack, again: true);
        meleeHit?.Swing(attack);
    }

    /// <summary>An enemy fighter breaks the road blocks in its way; only the bomber passes them by.</summary>
    protected override bool FightsBlocks => type == UnitType.Enemy && enemyType != EnemyType.Bomber;

    /// <summary>A fighter of the player's stays where its chase ended.</summary>
    protected override void EndChase()
    {
        SetAIDestination(Position);
        destination = null;
        meshAgent?.IsStopped = true;
    }
}
