namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>The directions of the threats that walk one way and of moving obstacles.</summary>
public enum GSDir
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}

/// <summary>
/// A threat: it waits until a release after a finalised stroke, then heads for the protected spot, along the
/// waypoint chain or one way until it is near, pushing what stands in its way; it freezes for good when the
/// countdown is over or a verdict has been taken.
/// </summary>
public class WallThreat<TGame> : Component, IContactEnter
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The flags of the level this part stands in.</summary>
    private WallPlay Play => this.PlayOf(ref play);

    public const string WalkerTag = "tag22";
    public const string VanishingTag = "tag2";
    private const float ReachedWaypoint = 0.35f;
    private const float NearSpot = 1;

    public float speed = 2;
    public float force = 2;
    public bool gostraight;
    public bool bFire;
    public GSDir GoDir;

    [NotSaved]
    public Body? RB;

    [NotSaved]
    public Animator? Anim;

    [NotSaved]
    public int index;

    [NotSaved]
    public Vector3 Temp;

    [NotSaved]
    public bool bonfire;

    [NotSaved]
    public bool btemp;

    private Transform[] positions => Play.wayPoint;

    private static WallGameOptions Options => TGame.Options;

    protected override void OnFirstFrame()
    {
        btemp = false;
        Play.canMove = false;
        RB = Owner.GetComponent<Body>();
        Anim = Owner.GetComponentInChildren<Animator>();
        Stand(true);
        Aim();
    }

    protected override void OnFrame()
    {
        if (RB == null)
            return;
        if (Input.PointerReleased && Play.nDrawtime > 0)
        {
            if (Play.AnyBack)
            {
                Play.canMove = false;
                return;
            }
            Play.canMove = true;
            Stand(false);
        }
        if (Play.canMove)
            Move();
        if (Play.CountOver || Play.AnyBack)
            Freeze();
    }

    protected override void OnDestroy() => Play.canMove = false;

    public void OnContactEnter(Contact contact)
    {
        if (!bFire)
            Aim();
        if (!Play.canMove || !Options.ThreatsFallAndMarkHits)
            return;
        bonfire = true;
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).Owner.SetActive(true);
        if (Owner.Tag != VanishingTag)
            return;
        if (Owner.GetComponentInChildren<MeshRenderer>() is { } mesh)
            mesh.Enabled = false;
        if (Owner.GetComponent<SphereCollider>() is { } sphere)
            sphere.Enabled = false;
    }

    private void Move()
    {
        if (!btemp && Options.ThreatsFallAndMarkHits)
        {
            RB!.UseGravity = true;
            btemp = true;
        }
        if (gostraight)
            StraightMove();
        else if (!bFire)
            PathMove(1);
        else if (!bonfire)
            Fly();
    }

    private void PathMove(float share)
    {
        if (positions.Length == 0)
            return;
        var flat = new Vector3(Temp.X, 0, Temp.Z);
        Step(flat * speed * Time.Delta * share);
        RB!.AddForce(flat * force * share);
        Face(flat);
        if (Vector3.Distance(positions[index].Position, Transform.Position) <= ReachedWaypoint)
        {
            index = Math.Min(index + 1, positions.Length - 1);
            Aim();
        }
        var velocity = RB.Velocity;
        if (MathF.Abs(velocity.X) > MathF.Abs(Temp.X) || MathF.Abs(velocity.Z) > MathF.Abs(Temp.Z))
            RB.Velocity = new Vector3(Temp.X, 0, Temp.Z);
    }

    private void StraightMove()
    {
        if (positions.Length > 0 && IsNearSpot(positions[^1].Position))
        {
            PathMove(0.5f);
            return;
        }
        Aim();
        if (Direction(GoDir) is not { } d)
            return;
        Step(d * speed * Time.Delta * 0.5f);
        RB!.AddForce(d * force * 0.5f);
        Face(d);
        if (RB.Velocity.Z >= 1)
            RB.Velocity = d;
    }

    private void Fly()
    {
        if (Direction(GoDir) is not { } d)
            return;
        Step(d * speed * Time.Delta * 0.5f);
        RB!.AddForce(d * force, ForceKind.Impulse);
        Face(d);
    }

    /// <summary>
    /// Moves the threat by this much before the next physics step. The body travels there rather than jumping, so a
    /// thin wall in the way is pushed instead of being passed through.
    /// </summary>
    private void Step(Vector3 by) => RB!.MoveTo(RB.Position + by);

    private void Freeze()
    {
        Play.canMove = false;
        Play.nDrawtime = 0;
        Stand(true);
        RB!.Velocity = Vector3.Zero;
        RB.Freeze = Krin.Engine.Physics.Freeze.All;
        RB.DestroyNow();
        RB = null;
    }

    private bool IsNearSpot(Vector3 spot) =>
        MathF.Abs(Transform.Position.X - spot.X) <= NearSpot && MathF.Abs(Transform.Position.Z - spot.Z) <= NearSpot;

    private void Aim()
    {
        if (positions.Length == 0)
            return;
        Temp = (positions[index].Position - Transform.Position).Normalized;
    }

    private void Face(Vector3 direction)
    {
        if (direction.LengthSquared() > 0)
            Transform.Forward = direction;
    }

    private void Stand(bool standing)
    {
        if ((Owner.Tag != WalkerTag && !Options.EveryThreatAnimates) || Anim is null)
            return;
        Anim.SetBool("Run", !standing);
        Anim.SetBool("Stand", standing);
    }

    public static Vector3? Direction(GSDir dir) =>
        dir switch
        {
            GSDir.Up => Vector3.UnitZ,
            GSDir.Down => -Vector3.UnitZ,
            GSDir.Left => -Vector3.UnitX,
            GSDir.Right => Vector3.UnitX,
            _ => null,
        };
}
