namespace DeduzoviRodudi;

/// <summary>
/// A crate or wall made of pieces that stands whole until the player, an enemy or a weapon meets it; then it falls
/// apart, and its pieces may stop colliding a while later and drop through the level. A piece that has fallen out of
/// the level, where the camera can never show it, is put away.
/// </summary>
public sealed class Crashed : PropBase, IContactEnter2D
{
    public const float NoCollisionAfter = 3;

    public Collider2D[] _colliders = [];
    public Body2D[] Rigidbodies = [];
    public Collider2D? parentCol;
    public Body2D? parentRig;
    public string playsoundName = "";
    public bool canBeNoneCol;
    public bool triggered;

    public override void TakeEffect() => SmashIt();

    public override void EnemyTakeEffect() => SmashIt();

    public void OnContactEnter(Contact2D contact)
    {
        var layer = contact.Other.Owner.Layer;
        if (layer == GameLayers.Enemy || layer == GameLayers.Player || layer == GameLayers.PlayerLimbs)
            SmashIt();
    }

    /// <summary>Breaks it, once.</summary>
    public void SmashIt()
    {
        if (triggered)
            return;
        triggered = true;
        Level?.Play(playsoundName);
        if (parentCol is not null)
            parentCol.Enabled = false;
        parentRig?.SetKinematic(true);
        foreach (var body in Rigidbodies)
            if (body != parentRig)
                body.SetKinematic(false);
        foreach (var collider in _colliders)
            if (collider != parentCol)
                collider.Enabled = true;
        if (canBeNoneCol)
            this.NewDelay(NoCollisionAfter, DisablePieces);
    }

    protected override void OnCreate()
    {
        _colliders = Owner.GetComponentsInChildren<Collider2D>(includeInactive: true);
        Rigidbodies = Owner.GetComponentsInChildren<Body2D>(includeInactive: true);
        parentCol ??= GetComponent<Collider2D>();
        parentRig ??= GetComponent<Body2D>();
    }

    protected override void OnFirstFrame()
    {
        DisablePieces();
        foreach (var body in Rigidbodies)
        {
            body.TakesZeroMass = true;
            body.Mass = 0;
        }
        triggered = false;
    }

    protected override void OnPhysicsStep()
    {
        HoldWhole();
        PutAwayFallenPieces();
    }

    private void HoldWhole()
    {
        if (parentRig is not null && !parentRig.IsKinematic)
            (parentRig.Velocity, parentRig.AngularVelocity) = (Vector2.Zero, 0);
    }

    private void PutAwayFallenPieces()
    {
        if (!triggered || Level?.Manager?.camFollow?.LevelBounds is not { } bounds)
            return;
        foreach (var body in Rigidbodies)
            if (
                body != parentRig
                && body.Owner.IsActive
                && GameManager.IsOutOfReach(body.Transform.Position.XY, bounds)
            )
                body.Owner.SetActive(false);
    }

    private void DisablePieces()
    {
        foreach (var collider in _colliders)
            if (collider != parentCol)
                collider.Enabled = false;
    }
}
