namespace ZovoDeruzir;

/// <summary>
/// Opens a flame in front of itself that hurts every enemy inside it at each tick. The trooper itself cannot be
/// hurt, as its kind has always been.
/// </summary>
public sealed class FireTrooperUnit : BaseUnit
{
    public float flameWidth = 1.5f;

    public override bool CanBeHurt => false;

    protected override void Attack(IHittable target)
    {
        View?.Play(UnitView.Shoot, again: true);
        var ahead = Vector3.Normalize((target.Position - Position) with { Y = 0 });
        Fx.Play(Fx.Flame, Position + ahead * searchRange / 2 + Vector3.UnitY);
        foreach (var enemy in Battle?.OpponentsOf(type).ToList() ?? [])
            if (enemy.Alive && InFlame(enemy.Position - Position, ahead))
                enemy.TakeDamage(attack);
    }

    private bool InFlame(Vector3 offset, Vector3 ahead)
    {
        float along = Vector3.Dot(offset with { Y = 0 }, ahead);
        float aside = (offset with { Y = 0 } - ahead * along).Length();
        return along >= 0 && along <= searchRange && aside <= flameWidth;
    }
}
