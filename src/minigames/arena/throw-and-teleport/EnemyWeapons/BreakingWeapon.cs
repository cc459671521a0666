namespace DeduzoviRodudi;

/// <summary>
/// A weapon that breaks into pieces: its whole model (child 0) gives way to its pieces (child 1), which fly off and
/// shrink; the missile and the bomb explode as they break.
/// </summary>
public abstract class BreakingWeapon : EnemyWeaponBase
{
    public const float RemovedAfter = 2.2f;
    public const float ExplosionRange = 1.2f;
    private const float PieceSpeed = 2;
    private const float PieceShrink = 0.1f;
    private const float ShrinkSeconds = 2;

    public Body2D[] allRigs = [];

    /// <summary>The explosion effect, for the kinds that explode.</summary>
    public Template? Explodeparticle;

    protected virtual bool Explodes => false;

    /// <summary>Breaks the weapon, once.</summary>
    public void DestroyWeapon()
    {
        if (!BeginBreak())
            return;
        OnBreak();
        ShowPieces();
        ScatterPieces();
        if (Explodes)
            Explode();
        Owner.Destroy(RemovedAfter);
    }

    protected virtual void OnBreak() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        allRigs = [.. Owner.GetComponentsInChildren<Body2D>(includeInactive: true).Where(body => body != rig)];
    }

    private void ShowPieces()
    {
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).Owner.SetActive(false);
        if (Transform.ChildCount > 1)
            Transform.GetChild(1).Owner.SetActive(true);
    }

    private void ScatterPieces()
    {
        foreach (var piece in allRigs)
        {
            piece.SetKinematic(false);
            piece.AddForce(Rng.InsideUnitCircle * PieceSpeed, ForceKind.VelocityChange);
            piece.Transform.ScaleTo(piece.Transform.LocalScale * PieceShrink, ShrinkSeconds);
        }
    }

    private void Explode()
    {
        Blast.PlayEffect(Explodeparticle, Transform);
        if (Blast.PlayerLimbWithin(Transform.Position, ExplosionRange, Level?.Player) is { } player)
            player.PlayerDead((player.Transform.Position - Transform.Position) with { Z = 0 }, LossReasons.Explosion);
        if (Level?.Manager?.IsInView(Transform.Position) == true)
            Level.Play(GameSounds.Bang);
    }
}
