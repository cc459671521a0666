namespace DeduzoviRodudi;

/// <summary>
/// A turret manned by an enemy: while its gunner lives the barrel follows the player and fires every two seconds along
/// the turret's own up axis; once the gunner is dead it stops and turns grey.
/// </summary>
public sealed class Paotai : ThrowPart
{
    public const float ShotSeconds = 2;
    private const float LowestPitch = -45;
    private const float HighestPitch = 30;

    public Body2D? rig;
    public EnemyBase? connectedEnemy;
    public PlayerController? playerController;
    public GameStopwatch timer = new();
    public Transform? center;
    public EnemyWeaponBase? bullet;
    public Collider2D? _collider;
    public bool isToLeft;
    public bool turnGray;
    public Material? grayMat;

    public int Shots { get; private set; }

    protected override void OnCreate()
    {
        rig ??= GetComponent<Body2D>();
        _collider ??= GetComponent<Collider2D>();
        center ??= Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        bullet ??= GetComponentInChildren<EnemyWeaponBase>(includeInactive: true);
        timer = new GameStopwatch();
    }

    protected override void OnFirstFrame()
    {
        playerController ??= Level?.Player;
        // Only a bomb flies along the barrel; any other shot goes along the turret's own up axis, so the barrel stays.
        isToLeft = bullet is EnemyBomb;
    }

    protected override void OnFrame()
    {
        if (playerController is not null && connectedEnemy is { isDead: false })
        {
            if (isToLeft)
                Aim(playerController.Transform.Position);
            if (timer.Elapsed > ShotSeconds)
            {
                timer.Restart();
                Fire();
            }
        }
        if (connectedEnemy is { isDead: true } && !turnGray)
            TurnGrey();
    }

    /// <summary>The barrel's forward axis eases towards the player, its pitch kept within its limits.</summary>
    private void Aim(Vector3 target)
    {
        if (center is null)
            return;
        var t = target - center.Position;
        var forward = center.Forward;
        var share = Math.Clamp(Time.Delta, 0, 1);
        var turned = forward + (t - forward) * share;
        if (turned != Vector3.Zero)
            center.Rotation = Quaternion.LookRotation(Vector3.Normalize(turned), center.Up);
        LimitPitch(center);
    }

    public static void LimitPitch(Transform pivot)
    {
        var angles = pivot.LocalEulerAngles;
        var pitch = WrapDegrees(angles.X);
        pivot.LocalEulerAngles = angles with { X = Math.Clamp(pitch, LowestPitch, HighestPitch) };
    }

    /// <summary>An angle in degrees taken into (-180, 180].</summary>
    public static float WrapDegrees(float degrees)
    {
        var wrapped = degrees % 360;
        if (wrapped > 180)
            wrapped -= 360;
        else if (wrapped <= -180)
            wrapped += 360;
        return wrapped;
    }

    private void Fire()
    {
        if (bullet is null)
            return;
        var shot = bullet.Owner.Instantiate(bullet.Transform.Position, bullet.Transform.Rotation, Transform.Parent);
        Level?.Join(shot);
        if (_collider is not null)
            foreach (var collider in shot.GetComponentsInChildren<Collider2D>(includeInactive: true))
                collider.Ignore(_collider);
        shot.SetActive(true);
        if (shot.GetComponent<EnemyWeaponBase>() is not { } weapon)
            return;
        weapon.PointInPlane(bullet.Transform.Up);
        weapon.WeaponAttack(Transform.Up, null);
        Shots++;
    }

    private void TurnGrey()
    {
        turnGray = true;
        if (grayMat is null)
            return;
        foreach (var renderer in Owner.GetComponentsInChildren<Renderer>())
            renderer.SharedMaterial = grayMat;
    }
}
