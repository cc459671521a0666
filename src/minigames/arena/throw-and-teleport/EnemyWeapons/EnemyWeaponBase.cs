namespace DeduzoviRodudi;

/// <summary>
/// What an enemy throws, fires or holds. A launched weapon spins and sorts what it meets: the player, the scene or the
/// player's weapon; each kind decides what each case does. A shot that meets nothing for a long while is cleared away,
/// so that missed shots do not pile up out of sight.
/// </summary>
public abstract class EnemyWeaponBase : ThrowPart, IContactEnter2D, ITriggerEnter2D
{
    /// <summary>Long past the widest level's crossing at the slowest shot.</summary>
    public const float MissedShotSeconds = 10;

    public bool canRotate;
    public bool isThorw;
    public float rotateSpeed = 500;
    public Body2D? rig;
    public Collider2D? _collider;
    public bool isDestory;

    private float launchedAt;

    public virtual void InitWeapon() { }

    /// <summary>Launches the weapon: it becomes a free body without gravity; each kind adds its flight.</summary>
    public virtual void WeaponAttack(Vector3 direction, Transform? target)
    {
        isThorw = true;
        launchedAt = Time.Elapsed;
        if (rig is not null)
            (rig.IsKinematic, rig.GravityScale) = (false, 0);
    }

    public virtual void OnCollidePlayer(Collider2D other) { }

    /// <summary>What the loss panel says of a player that this weapon kills: the kind, so that he knows what hit him.</summary>
    protected virtual string KillReason => LossReasons.FoeWeapon;

    public virtual void OnCollideSence(Collider2D other) { }

    public virtual void OnCollidePlayerWeapon(Collider2D other) { }

    public void OnContactEnter(Contact2D contact) => Sort(contact.Other);

    public void OnTriggerEnter(Collider2D other) => Sort(other);

    protected override void OnCreate()
    {
        rig ??= GetComponent<Body2D>();
        _collider ??= GetComponent<Collider2D>();
    }

    protected override void OnFrame()
    {
        if (!isThorw || isDestory)
            return;
        if (canRotate)
            Transform.Rotation =
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(rotateSpeed * Time.Delta))
                * Transform.Rotation;
        if (Time.Elapsed - launchedAt > MissedShotSeconds)
            Owner.Destroy();
    }

    /// <summary>Solid shapes only, by the layer of what was met.</summary>
    private void Sort(Collider2D other)
    {
        if (other.IsTrigger || isDestory)
            return;
        var layer = other.Owner.Layer;
        if (layer == GameLayers.Player)
            OnCollidePlayer(other);
        else if (layer == GameLayers.Ground)
        {
            OnCollideSence(other);
            other.Owner.GetComponent<PropBase>()?.EnemyTakeEffect();
        }
        else if (layer == GameLayers.Weapon && other.Owner.GetComponentInParent<WeaponCtrl>() is not null)
            OnCollidePlayerWeapon(other);
    }

    /// <summary>The player above what was met dies, pushed away from the weapon, or straight down when it is not to push.</summary>
    protected void Kill(Collider2D other, bool push = true)
    {
        if (other.Owner.GetComponentInParent<PlayerController>() is not { } player)
            return;
        player.PlayerDead(
            push ? (player.Transform.Position - Transform.Position) with { Z = 0 } : Vector3.Zero,
            KillReason
        );
    }

    /// <summary>
    /// The start of a break, once only: the weapon stops where it is and meets nothing more. False when it had broken
    /// already.
    /// </summary>
    protected bool BeginBreak()
    {
        if (isDestory)
            return false;
        isDestory = true;
        if (_collider is not null)
            _collider.Enabled = false;
        if (rig is not null)
        {
            rig.SetKinematic(true);
            rig.GravityScale = 0;
        }
        isThorw = false;
        return true;
    }

    /// <summary>A velocity change along a direction, whatever the weapon weighs.</summary>
    protected void Launch(Vector3 direction, float speed)
    {
        if (_collider is not null)
            _collider.IsTrigger = false;
        rig?.AddForce(direction.XY * speed, ForceKind.VelocityChange);
    }

    /// <summary>
    /// Points the weapon's up axis as the given one, laid in the plane of play where its body holds it: for a copy of a
    /// hidden shot, which flies the way its original points.
    /// </summary>
    public void PointInPlane(Vector3 up) => PointUpAlong(up with { Z = 0 });

    protected void PointUpAlong(Vector3 direction)
    {
        if (direction != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(Vector3.UnitZ, Vector3.Normalize(direction));
    }
}
