namespace ZovoDeruzir;

/// <summary>
/// A close fighter of either side. While nothing is in reach it looks as far as its alert range and walks towards
/// what it sees there; an enemy that sees nothing walks on to the defended line.
/// </summary>
public sealed class MeleeUnit : BaseUnit
{
    protected override void Attack(IHittable target)
    {
        View?.Play(UnitView.Attack, again: true);
        target.TakeDamage(attack);
    }

    protected override Vector3? Wander() => ChooseTarget(Math.Max(alertRange, searchRange))?.Position ?? base.Wander();
}
