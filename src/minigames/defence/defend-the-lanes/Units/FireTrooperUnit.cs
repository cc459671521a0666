namespace ZovoDeruzir;

/// <summary>
/// Opens a flame in front of itself that hurts every enemy inside it at each tick. The trooper itself cannot be
/// hurt, as its kind has always been.
/// </summary>
public sealed class FireTrooperUnit : AlertUnit
{
    public float flameWidth = 1.5f;

    public override bool CanBeHurt => false;

    protected override void Attack(IHittable target)
    {
        View?.Play(UnitView.Shoot, again: true);
        Sfx.Play(Sfx.Fire);
        var ahead = Vector3.Normalize((target.Position - Position) with { Y = 0 });
        Fx.Play(Fx.Flame, Position + ahead * searchRange / 2 + Vector3.UnitY);
        // The flame is a box in front of the trooper; every enemy hit box inside it burns.
        var centre = Position + ahead * searchRange / 2 + Vector3.UnitY;
        var half = new Vector3(flameWidth, 1, searchRange / 2);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z));
        foreach (var collider in World3D.OverlapBox(centre, half, turn, LayerUtils.GetEnemyLayerMask(), true))
            collider.Owner.GetComponent<UnitHitBox>()?.GetDamage(attack);
    }
}
