/*
 * Circulates bricks between a pool, the field and the characters' hands. StartFromTGM has to run
 * first: it finds the parent, fills the pool and starts two routines, one scattering the first
 * bricks in batches, the other refilling when too many lie hidden. A placed brick grows from
 * nothing and gets its collider when grown, which is what lets a hand find it. Dropped bricks
 * return under bricksParent and fall, a group hanging from its bottom brick. The parent tells
 * where a brick belongs: waiting and lying ones are under bricksParent, carried ones under a hand.
 */
namespace ZodizIrira;

/// <summary>
/// Every brick of a level: a pool made once, the scattering over the circular field around the origin, its refill
/// as the towers take bricks in, and the drops of bricks that characters lose.
/// </summary>
public sealed class BricksManager : SoleComponent<BricksManager>
{
    private const int Batches = 10;
    private const float FirstBatchGap = 0.25f;
    private const int RefillBricks = 100;
    private const float RefillGap = 0.35f;
    private const float RefillCheck = 2.5f;
    private const int MostPlacements = 101;
    private const float AppearSeconds = 0.5f;
    private const float CheckShare = 0.2f;
    private const float FullTurn = 360;

    public Template? pfBrick;

    [NotSaved]
    public float brickAreaSize;

    [NotSaved]
    public BrickAreaType areaType;

    [NotSaved]
    public Transform? bricksParent;

    [NotSaved]
    public Color brickOriColor = DATA_Color.brickOriColor;

    /// <summary>
    /// Read when the level starts, both for the pool's size and for the number of bricks scattered.
    /// </summary>
    [NotSaved]
    public int qMaxCount = DATA_PARAMS.bricksPoolMaxNum;

    [NotSaved]
    public float brickPosY = DATA_PARAMS.brickSizeY;

    [NotSaved]
    public float brickSizeY = DATA_PARAMS.brickThickness;

    [NotSaved]
    public Vector3 brickScale = DATA_PARAMS.brickScale;

    /// <summary>
    /// Half the size of the box tested for a free spot, worked out at the start from the template's
    /// collider.
    /// </summary>
    [NotSaved]
    public Vector3 brickCheckRadius;

    [NotSaved]
    public float brickToGroundTime = 0.7f;

    /// <summary>The bricks waiting, hidden under the bricks' parent; made when the level starts.</summary>
    private Pool<Transform> qBricks = new();
    private readonly Dictionary<Color, Material> materials = [];
    private readonly Collider[] overlaps = new Collider[32];

    protected override SingletonOptions Options => SingletonOptions.First;

    /// <summary>How many bricks wait in the pool.</summary>
    public int PooledCount => qBricks.Count;

    /// <summary>
    /// The size starts at 0, so this has to come before StartFromTGM begins to scatter.
    /// </summary>
    public void SetBrickAreaSize(float radius) => (areaType, brickAreaSize) = (BrickAreaType.Circle, radius);

    public void StartFromTGM()
    {
        bricksParent = FindGameObject.FindTarget(Transform, DATA_NAME.NAME_BrickParent) ?? Transform;
        // Comes after the parent is found, because the warm-up makes its bricks under it.
        qBricks = BrickPool();
        qBricks.WarmUp(qMaxCount);
        var box = pfBrick?.GetComponent<BoxCollider>();
        brickCheckRadius = (box?.Size ?? Vector3.One) * CheckShare;
        // Whole division: 405 bricks would give ten batches of 40.
        StartRoutine(Scatter(qMaxCount / Batches, FirstBatchGap));
        StartRoutine(Refill());
    }

    public Transform BrickPool_Get()
    {
        // An empty pool is no failure, as Take then makes a new brick through NewBrick.
        if (qBricks.Count == 0)
            Log.Info("池已用光，生成新物体一个");
        var brick = qBricks.Take();
        brick.Owner.SetActive(true);
        return brick;
    }

    /// <summary>A brick waiting already is not taken back twice; one past the most that may wait is destroyed.</summary>
    public void BrickPool_Recycle(Transform brick) => qBricks.GiveBack(brick);

    private Pool<Transform> BrickPool() =>
        new(NewBrick, new PoolOptions { IgnoresRepeats = true, Cap = qMaxCount + 1 })
        {
            OnGiveBack = PutAway,
            OnDrop = brick =>
            {
                brick.KillTweens();
                brick.Owner.Destroy();
            },
        };

    private void PutAway(Transform brick)
    {
        // Stops a fall or growth that would go on changing a waiting brick.
        brick.KillTweens();
        brick.Owner.SetActive(false);
        SetCollision(brick, false);
        brick.SetParent(bricksParent, keepWorldPose: true);
        // Set after the change of parent, which may rewrite the local scale to keep the world
        // pose; zero is the size Appear grows the brick from.
        brick.LocalScale = Vector3.Zero;
    }

    public void BrickPool_PreRecycle(Transform brick) => brick.SetParent(bricksParent, keepWorldPose: true);

    /// <summary>One brick falls alone.</summary>
    public void BrickDropToGround(Transform brick)
    {
        // Ends what is left of a carry animation, which would pull against the fall.
        brick.KillTweens();
        brick.SetParent(bricksParent, keepWorldPose: true);
        Paint(brick, brickOriColor);
        Fall(brick);
    }

    /// <summary>All carried bricks fall as one group: the list is the hand and its descendants, the hand first.</summary>
    public void BrickDropToGround(List<Transform> bricks)
    {
        // Entry 0 is the hand itself, so fewer than two entries mean there is no brick.
        if (bricks.Count < 2)
            return;
        var bottom = bricks[1];
        DropGroup(bottom, bricks.Skip(2).ToList());
    }

    /// <summary>The top <paramref name="count"/> bricks of a hand fall as one group.</summary>
    public void BrickDropToGround(Transform hand, int count)
    {
        int carried = hand.ChildCount;
        // Asking for more than the hand holds drops them all; zero or less drops none.
        count = Math.Min(count, carried);
        if (count <= 0)
            return;
        // Of 5 bricks with a count of 2, child 3 becomes the bottom and child 4 goes on top.
        var bottom = hand.GetChild(carried - count);
        var above = new List<Transform>();
        for (int i = carried - 1; i > carried - count; i--)
            above.Add(hand.GetChild(i));
        DropGroup(bottom, above);
    }

    public void SetOriginColor(Renderer renderer) => renderer.SharedMaterial = MaterialOf(brickOriColor);

    /// <summary>Gives the brick a colour, through one shared material a colour.</summary>
    public void Paint(Transform brick, Color color)
    {
        if (brick.GetComponent<Renderer>() is { } renderer)
            renderer.SharedMaterial = MaterialOf(color);
    }

    /// <summary>Closes the gaps of a dropped group, from the bottom brick up.</summary>
    public void CheckBricksGroupDistance(Transform bottom)
    {
        if (bottom.ChildCount == 0)
            return;
        var first = bottom.GetChild(0);
        // Gaps wider than one thickness are closed; narrower ones are left alone.
        if (first.Position.Y - bottom.Position.Y > brickSizeY)
            first.Position = bottom.Position + Vector3.Up * brickSizeY;
        for (int k = 1; k < bottom.ChildCount; k++)
        {
            var child = bottom.GetChild(k);
            // Child 1 goes two thicknesses above the bottom brick, child 2 three.
            if (child.Position.Y - bottom.GetChild(k - 1).Position.Y > brickSizeY)
                child.Position = bottom.Position + Vector3.Up * (brickSizeY * (k + 1));
        }
    }

    /// <summary>Places so many bricks on free spots of the field, then takes back those outside its circle.</summary>
    public void SpawnBricks(int count)
    {
        // Spots come from a square, so those in its corners are lost to the circle: about 21
        // percent of evenly spread bricks, as the circle fills pi / 4 of the square.
        for (int i = 0; i < count; i++)
            Place(BrickPool_Get());
        if (areaType != BrickAreaType.Circle || bricksParent is null)
            return;
        // The sweep looks at all active bricks directly under the parent, not just the new ones.
        for (int i = bricksParent.ChildCount - 1; i >= 0; i--)
        {
            var brick = bricksParent.GetChild(i);
            if (brick.Owner.IsActive && brick.Position.Length() > brickAreaSize)
                BrickPool_Recycle(brick);
        }
    }

    /// <summary>
    /// The first spot is taken when nothing is there, a later one when the shapes found include no
    /// brick. If 101 rounds settle nothing and the last spot is still blocked, the brick goes back
    /// to the pool, so a crowded field can get fewer than asked.
    /// </summary>
    private void Place(Transform brick)
    {
        int found = PutDown(brick);
        if (found > 0)
        {
            bool accepted = false;
            for (int tries = 0; tries < MostPlacements && !accepted; tries++)
            {
                if (found > 0 && !AnyBrick(found))
                    accepted = true;
                else
                    found = PutDown(brick);
            }
            if (!accepted && found > 0)
            {
                BrickPool_Recycle(brick);
                return;
            }
        }
        Appear(brick);
    }

    /// <summary>Puts the brick on a random spot and angle, and counts the shapes in its way.</summary>
    private int PutDown(Transform brick)
    {
        var spot = new Vector3(
            Rng.Range(-brickAreaSize, brickAreaSize),
            brickPosY,
            Rng.Range(-brickAreaSize, brickAreaSize)
        );
        brick.SetPositionAndRotation(spot, Quaternion.Euler(0, Rng.Range(0f, FullTurn), 0));
        // The brick's own collider is off until it has grown, so it does not find itself. The
        // shapes stay in the shared array until the next query, so AnyBrick has to read them
        // before another try.
        return World3D.OverlapBox(spot, brickCheckRadius, Quaternion.Identity, overlaps, triggers: true);
    }

    private bool AnyBrick(int found)
    {
        for (int i = 0; i < found; i++)
            if (overlaps[i].Tag == DATA_TAG.TAG_Brick)
                return true;
        return false;
    }

    private void Appear(Transform brick)
    {
        Paint(brick, brickOriColor);
        brick.ScaleTo(brickScale, AppearSeconds);
        // The collider waits for the full size, so a hand's search does not find a growing brick.
        StartRoutine(Routine.After(AppearSeconds, () => SetCollision(brick, true)));
    }

    private void DropGroup(Transform bottom, List<Transform> above)
    {
        bottom.KillTweens();
        Paint(bottom, brickOriColor);
        foreach (var brick in above)
        {
            brick.KillTweens();
            Paint(brick, brickOriColor);
            // Hung from the bottom brick, the others come down with its single tween, and a hand
            // that collects it takes the whole group.
            brick.SetParent(bottom, keepWorldPose: true);
            brick.Rotation = Quaternion.Identity;
        }
        bottom.SetParent(bricksParent, keepWorldPose: true);
        Fall(bottom);
        CheckBricksGroupDistance(bottom);
    }

    private void Fall(Transform brick)
    {
        brick.MoveYTo(brickPosY, brickToGroundTime);
        StartRoutine(
            Routine.After(
                brickToGroundTime,
                () =>
                {
                    // A brick that has changed parent meanwhile, say to a hand, must not become
                    // collectable on the field again.
                    if (brick.Parent == bricksParent)
                        SetCollision(brick, true);
                }
            )
        );
    }

    private IEnumerator Scatter(int perBatch, float gap)
    {
        for (int batch = 0; batch < Batches; batch++)
        {
            // No wait before the first batch: ten batches with gaps of 0.25 seconds spread over 9
            // * 0.25 = 2.25 seconds.
            if (batch > 0)
                yield return Wait.Seconds(gap);
            SpawnBricks(perBatch);
        }
    }

    private IEnumerator Refill()
    {
        while (true)
        {
            yield return Wait.Seconds(RefillCheck);
            // 101 hidden bricks start a round of 10 batches of 10; 100 do not.
            if (InactiveCount() > RefillBricks)
                yield return Scatter(RefillBricks / Batches, RefillGap);
        }
    }

    /// <summary>
    /// Carried bricks hang under a hand and are left out. The parent must be set, which
    /// StartFromTGM does before starting the refill.
    /// </summary>
    private int InactiveCount()
    {
        int inactive = 0;
        for (int i = 0; i < bricksParent!.ChildCount; i++)
            if (!bricksParent.GetChild(i).Owner.IsActive)
                inactive++;
        return inactive;
    }

    private Transform NewBrick()
    {
        var brick = pfBrick!.Instantiate(Vector3.Zero, Quaternion.Identity, bricksParent).Transform;
        brick.Owner.SetActive(false);
        brick.LocalScale = Vector3.Zero;
        SetCollision(brick, false);
        return brick;
    }

    private static void SetCollision(Transform brick, bool on)
    {
        if (brick.GetComponent<Collider>() is { } shape)
            shape.Enabled = on;
    }

    private Material MaterialOf(Color color)
    {
        // Bricks of one colour share one material, made once as a copy, so the template's own
        // keeps its colour.
        if (materials.TryGetValue(color, out var known))
            return known;
        var basis = pfBrick?.GetComponent<Renderer>()?.SharedMaterial ?? Material.Default;
        return materials[color] = new Material(basis) { Color = color };
    }
}
