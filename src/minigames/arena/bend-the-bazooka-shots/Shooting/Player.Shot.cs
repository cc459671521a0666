namespace ArcShooter;

// The shot: the bullet made at the muzzle, the aim line and the flight shown while aiming, and the launch.
public sealed partial class Player
{
    private const float PullFactor = 3;
    private const float HeightFactor = 0.1f;
    private const float LeastPull = 0.1f;
    private const float MostPull = 1;
    private const float PullBase = 0.25f;
    private const float LandedDrag = 0.8f;

    // Below this a flight is taken as straight up, whose preview cannot be laid out along x.
    private const float LeastSideSpeed = 1e-3f;

    // How far ahead the gauge follows a flight to find the foe that it meets: long enough for a lob to come down.
    private const float LongestFlight = 6;
    private const float LongestFall = 20;

    private float pullStrength = LeastPull + PullBase;

    /// <summary>
    /// How hard the shot being aimed is, as a share of the hardest: a finger at the muzzle's height still gives the
    /// softest pull, which flies, so the share never reaches 0; a finger far above or below the bazooka gives 1.
    /// </summary>
    public float ShotPower => pullStrength / (MostPull + PullBase);

    /// <summary>
    /// Whether the shot being aimed meets the foe that its whole flight passes nearest faster than he can take: the
    /// speed a shot has at a foe's height follows from its launch and the height it has climbed or fallen by then. The
    /// shown flight is cut off where it leaves the screen, so a steep shot is judged by where it comes down.
    /// </summary>
    public bool KnocksDown
    {
        get
        {
            var foe = Level?.FoeNearest(WholeFlight());
            float kill = foe?.maxSpeed ?? Enemy.KillSpeed;
            float climb = (foe?.Transform.Position.Y ?? to.Y) - to.Y;
            return releaseVelocity.LengthSquared() - 2 * g * climb > kill * kill;
        }
    }

    public Bullet? InitBullet(float directionX, float directionY, float x, float y, float z)
    {
        line1?.PositionCount = line1Num;
        line2?.PositionCount = line2Num;
        (points1, points2) = (new Vector3[line1Num], new Vector3[line2Num]);
        World2D.IgnoreLayers(ArcShooterEnter.BulletLayer, ArcShooterEnter.CharacterLayer);
        if (bulletPrefab is null)
            return null;
        var made = bulletPrefab.Instantiate(new Vector3(x, y, z), Quaternion.Identity, bulletRoot);
        Level?.Join(made);
        bulletRb2D = made.GetComponent<Body2D>();
        var shot = made.GetComponent<Bullet>();
        lifetime = shot?.existTime ?? LongestFlight;
        rocketSize = made.GetComponent<BoxCollider2D>()?.Size ?? new Vector2(FallbackRocketSide);
        return shot;
    }

    public void GrabBullet()
    {
        line1?.Enabled = true;
        if (bulletRb2D is null || !bulletRb2D.IsAlive)
            return;
        bullet = bulletRb2D.Transform;
        bulletRb2D.GravityScale = 0;
        height = bullet.Position.Y - (ground?.Position.Y ?? 0);
        line1?.StartColor = Color.White;
        bullet.Owner.GetComponentInChildren<MeshRenderer>()?.Enabled = false;
    }

    public void DragBullet()
    {
        if (points1 is null || points2 is null)
            return;
        points2[0] = to;
        points2[1] = from;
        if (Vector3.Distance(to, from) > maxForce)
            points2[1] = to + Vector3.Normalize(from - to) * maxForce;
        line2?.SetPositions(points2);
        dragPoint?.Transform.Position = points2[1];

        float k = Math.Clamp(MathF.Abs(mousePos.Y - to.Y) * HeightFactor, LeastPull, MostPull) + PullBase;
        pullStrength = k;
        releaseVelocity = (points2[0] - points2[1]).XY * (releaseForce * PullFactor * k);
        LayOutFlight();
        TraceFlight();
        if (bulletRb2D is { IsAlive: true })
            bulletRb2D.Transform.Position = to;
    }

    /// <summary>
    /// The height of the shown flight at x, for the launch velocity worked out while aiming, before its lift of
    /// <see cref="fixY"/>: the flight is measured from that lift below the muzzle, so that lifted it leaves the muzzle
    /// as the bullet does and the rocket flies along the line that a person aims by.
    /// </summary>
    public float GetPathY(float x)
    {
        var (vx, vy) = (releaseVelocity.X, SteppedRise);
        var start = FlightStart;
        float dx = x - start.X;
        return vy / vx * dx - g * dx * dx / (2 * vx * vx) + start.Y;
    }

    /// <summary>
    /// The flight of the shot being aimed from the muzzle until it falls below the ground, walls aside: where the
    /// rocket stands after each step of the physics.
    /// </summary>
    private List<Vector2> WholeFlight()
    {
        var (start, velocity) = (to.XY, new Vector2(releaseVelocity.X, SteppedRise));
        float floor = ground?.Position.Y ?? start.Y - LongestFall;
        float step = Time.FixedStep;
        var flight = new List<Vector2>();
        for (int n = 0; n * step <= LongestFlight && (flight.Count == 0 || flight[^1].Y >= floor); n++)
        {
            float time = n * step;
            flight.Add(start + velocity * time - new Vector2(0, g * time * time / 2));
        }
        return flight;
    }

    /// <summary>The point that the shown flight is laid out from: the lift below the muzzle.</summary>
    private Vector2 FlightStart => new(to.X, to.Y - fixY);

    /// <summary>
    /// The physics moves the bullet in fixed steps, its speed before its place, so that it climbs as if it had left half
    /// a step's fall slower: the shown flight rises by that speed, or the bullet would sink below it as it flies on.
    /// </summary>
    private float SteppedRise => releaseVelocity.Y - g * Time.FixedStep / 2;

    public void ReleaseBullet()
    {
        if (bulletRb2D is { IsAlive: true } body)
        {
            body.Drag = 0;
            body.GravityScale = 1;
            body.Velocity = releaseVelocity;
            body.Angle = Bullet.AngleFromUp(releaseVelocity);
            body.Owner.GetComponent<Bullet>()?.Launch();
            var shown = body.Owner;
            Level?.tiemSvc?.AddTimerTask(_ => ShowBulletMesh(shown), MeshShowDelay);
        }
        line2?.Enabled = false;
        dragPoint?.SetActive(false);
        line1?.Enabled = false;
        HideLandMark();
    }

    public void BegainAim(PointerEvent data)
    {
        if (Level is not { BulletNum: > 0 } || isDie || IsWinning)
            return;
        isDrag = true;
        Level.AimBegun();
        clickDownPos = GetMousetInWord(data) + new Vector3(0, 0, 0.1f);
        RefreshEnds();
        ani?.SetBool("Aim", true);
        InitBullet(Transform.LocalScale.X, Transform.LocalScale.Y, to.X, to.Y, to.Z);
        GrabBullet();
        DragBullet();
    }

    public void Aiming(PointerEvent data)
    {
        if (!isDrag || !CanAim)
            return;
        mousePos = GetMousetInWord(data);
        DragBullet();
        var toPoint = mousePos - Transform.Position;
        SetAimAni(MathF.Atan2(toPoint.Y, toPoint.X) * Maths.RadiansToDegrees);
    }

    public void EndAim(PointerEvent data)
    {
        if (!isDrag || !CanAim)
            return;
        Release();
    }

    public void OnLand()
    {
        if (bulletRb2D is { IsAlive: true } && bltState == BulletState.Land)
            bulletRb2D.Drag = LandedDrag;
    }

    public void OnDestroyBullet() => bulletRb2D = null;

    private void LayOutFlight()
    {
        var (vx, vy) = (releaseVelocity.X, releaseVelocity.Y);
        float flight = vy / g + MathF.Sqrt(MathF.Max(0, vy * vy / (g * g) + 2 * height / g));
        s = flight * vx;
        float spacing = vy + line1Num;
        xUnit = MathF.Abs(spacing) > LeastSideSpeed ? s / spacing : s / line1Num;
        point1Lst.Clear();
        for (int i = 0; i < line1Num; i++)
            point1Lst.Add(MathF.Abs(vx) < LeastSideSpeed ? StraightUp(i, flight) : AlongArc(i));
        point1Lst.CopyTo(points1!);
        line1?.SetPositions(points1);
    }

    private Vector3 AlongArc(int i)
    {
        float x = to.X + (i + 0.5f) * xUnit;
        return new Vector3(x, GetPathY(x) + fixY, Transform.Position.Z);
    }

    /// <summary>A shot with no sideways speed rises and falls on the spot: its points are spread over the flight's time.</summary>
    private Vector3 StraightUp(int i, float flight)
    {
        float t = (i + 0.5f) / line1Num * flight;
        float y = FlightStart.Y + SteppedRise * t - g * t * t / 2;
        return new Vector3(to.X, y + fixY, Transform.Position.Z);
    }

    private static void ShowBulletMesh(SceneObject shot)
    {
        if (shot.IsAlive)
            shot.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.Enabled = true;
    }
}
