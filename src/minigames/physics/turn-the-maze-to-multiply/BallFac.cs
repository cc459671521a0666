namespace AzMultiMaze;

/// <summary>
/// Makes, counts and removes the balls. Balls come from a pool of inactive copies of the template and go back to it,
/// so none is built or destroyed one by one in play. A ball in the maze is its child; the count is what the player
/// reads: the live balls and those the full bucket has hidden.
/// </summary>
public sealed class BallFac : SoleComponent<BallFac>, IMazePart
{
    public const string BallName = "XQ";
    private const int WarmSize = 10;
    private const float SpawnSpread = 0.25f;
    private const float CopySpread = 0.12f;

    public Template? ballPrefab;
    public List<float> scaleList = [1];
    public List<Material> materialList = [];
    public readonly List<BallTrigger> ballList = [];
    public int totalBallNum;

    /// <summary>Hidden balls under the pool's root, the one put away last going out first.</summary>
    private Pool<SceneObject>? idle;
    private SceneObject? poolRoot;
    private RandomStream? random;

    private MazePlay? play;

    public void Join(MazePlay play) => this.play = play;

    private RandomStream Random => random ??= Rng.NewStream();

    protected override void OnFirstFrame() => Warm();

    public void Warm()
    {
        if (poolRoot is not null || ballPrefab is null)
            return;
        var root = poolRoot = new SceneObject("Pool", Transform);
        var template = ballPrefab;
        idle = new(() => template.Instantiate(root.Transform), PoolOptions.NewestFirst)
        {
            OnGiveBack = item =>
            {
                item.SetActive(false);
                item.Transform.SetParent(root.Transform, keepWorldPose: false);
            },
        };
        idle.WarmUp(WarmSize);
    }

    /// <summary>Balls scattered a little around a place, held to the maze's plane.</summary>
    public void BeginBornBall(Vector3 place, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var at =
                place
                + new Vector3(Random.Range(-SpawnSpread, SpawnSpread), Random.Range(-SpawnSpread, SpawnSpread), 0);
            Spawn(at, null);
        }
        Counted(count);
    }

    /// <summary>
    /// Copies of a ball that a gate multiplied, which remember the gates the source has passed. The maze holds them
    /// to its plane, so each is set a little apart, where a copy would otherwise stand in the very same place.
    /// </summary>
    public void FunctionDoorBornBall(Vector3 point, int count, BallTrigger source)
    {
        for (var i = 0; i < count; i++)
            Spawn(
                point + new Vector3(Random.Range(-CopySpread, CopySpread), Random.Range(-CopySpread, CopySpread), 0),
                source
            );
        Counted(count);
    }

    /// <summary>A ball that a gate consumed: the count drops.</summary>
    public void ReleaseBall(BallTrigger ball)
    {
        if (!ballList.Remove(ball))
            return;
        Return(ball.Owner);
        Counted(-1);
        // A gate may have eaten the last ball outside the bucket.
        play?.Bucket?.TestLoss(this);
    }

    /// <summary>A ball the bucket has already counted: the count stays.</summary>
    public void HideBall(BallTrigger ball)
    {
        if (ballList.Remove(ball))
            Return(ball.Owner);
    }

    /// <summary>Every ball back to the pool, from the last made, before the level goes.</summary>
    public void ClearAllBall()
    {
        for (var i = ballList.Count - 1; i >= 0; i--)
            if (ballList[i].Owner is { IsAlive: true } item)
                Return(item);
        ballList.Clear();
        totalBallNum = 0;
    }

    private void Counted(int change)
    {
        totalBallNum += change;
        play?.Events.PubEvt(MainEventDefine.UPDATE_BALL_NUM);
    }

    private void Spawn(Vector3 at, BallTrigger? source)
    {
        Warm();
        var maze = (play?.Maze ?? throw new InvalidOperationException("No maze stands for the balls.")).Transform;
        var item = (idle ?? throw new InvalidOperationException("The balls have no template.")).Take();
        item.Name = BallName;
        item.Transform.SetParent(maze, keepWorldPose: false);
        item.Transform.Position = at with { Z = maze.Position.Z };
        item.Transform.LocalScale = Vector3.One * Random.Pick(scaleList);
        item.SetActive(true);
        var ball = item.GetComponent<BallTrigger>()!;
        ball.Begin(source, materialList.Count > 0 ? Random.Pick(materialList) : null);
        ballList.Add(ball);
    }

    private void Return(SceneObject item) => idle?.GiveBack(item);
}
