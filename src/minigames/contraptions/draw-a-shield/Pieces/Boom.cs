namespace ZoduZiDezER;

/// <summary>How a bomb moves once released.</summary>
public enum BoomType
{
    /// <summary>It falls, and goes off only on the character.</summary>
    Drop = 0,

    /// <summary>It flies in an arc to its target, and goes off on the first thing it touches.</summary>
    Fire = 1,
}

/// <summary>
/// A bomb. A fired one crosses the distance to its target at 5 units a second, on a parabola under a gravity of 9.8
/// that leaves and returns to its starting height when it arrives.
/// </summary>
public sealed class Boom : MapObject, IContactEnter2D
{
    public const float FlySpeed = 5;
    public const float Gravity = 9.8f;

    public BoomType boomType;

    [NotSaved]
    public Vector3 flyDir;

    /// <summary>Where a fired bomb flies; zero flies it at the character.</summary>
    public Vector3 targetPos;

    [NotSaved]
    public float timer;

    [NotSaved]
    public bool isFire,
        isArrive;

    public void SetFireTarget(Transform target) => targetPos = target.Position;

    public override void StartShow()
    {
        base.StartShow();
        if (boomType != BoomType.Fire)
            return;
        if (rigidbody != null)
            rigidbody.GravityScale = 0;
        var aim =
            targetPos != Vector3.Zero ? targetPos
            : Player is { } player
                ? new Vector3(player.Transform.Position.X, Transform.Position.Y, player.Transform.Position.Z)
            : Transform.Position;
        flyDir = aim - Transform.Position;
    }

    public override void ResetGame()
    {
        base.ResetGame();
        (isArrive, timer, isFire) = (false, 0, false);
        Owner.SetActive(true);
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (boomType == BoomType.Fire)
            Explode(contact);
        else if (IsPlayer(contact))
            Explode(contact);
    }

    protected override void OnPhysicsStep()
    {
        if (boomType != BoomType.Fire || isArrive || !(IsShowing() || isFire))
            return;
        isFire = true;
        timer += Time.Delta;
        float rise = flyDir.Length() / FlySpeed * 0.5f * Gravity - timer * Gravity;
        var velocity = SafeNormal(flyDir) * FlySpeed + Vector3.Up * rise;
        if (rigidbody != null && rigidbody.Kind == BodyKind.Dynamic)
            rigidbody.Velocity = velocity.AsVector2();
        else
            Transform.Position += velocity * Time.Delta;
    }

    private void Explode(Contact2D contact)
    {
        if (isArrive && boomType == BoomType.Fire)
            return;
        (isArrive, isFire) = (true, false);
        Play(AudioType.Boom);
        EffectMgr?.ShowBoomEffect(PointOf(contact));
        Owner.SetActive(false);
        if (LivePlayerIn(contact) is { } player)
            player.Death(DeathType.Bomb, boomType == BoomType.Fire ? ShieldLoss.Cannonball : ShieldLoss.DroppedBomb);
    }

    private static Vector3 SafeNormal(Vector3 v) => v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v);
}
