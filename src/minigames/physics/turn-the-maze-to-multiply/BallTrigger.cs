namespace AzMultiMaze;

/// <summary>A ball: its look and the gates that have already acted on it, so that each acts once.</summary>
public sealed class BallTrigger : Component
{
    public MeshRenderer? meshRenderer;
    private readonly List<FunctionDoor> doorList = [];

    public IReadOnlyList<FunctionDoor> Doors => doorList;

    public void Begin(BallTrigger? source, Material? look)
    {
        doorList.Clear();
        if (source is not null)
            doorList.AddRange(source.doorList);
        if (look is not null && meshRenderer is not null)
            meshRenderer.SharedMaterial = look;
        var body = GetComponent<Body>()!;
        body.Freeze = Freeze.PositionZ;
        // Inside the maze the ball is carried by its turning, between its walls.
        body.RidesParent = true;
        body.Velocity = Vector3.Zero;
    }

    public bool IsContainDoor(FunctionDoor door) => doorList.Contains(door);

    public void AddFunctionDoor(FunctionDoor door) => doorList.Add(door);

    /// <summary>The ball of a collider, if it is one.</summary>
    public static BallTrigger? Of(Collider other) =>
        other.Owner.Name == BallFac.BallName ? other.Owner.GetComponent<BallTrigger>() : null;
}

/// <summary>Where the level's first balls appear.</summary>
public sealed class BallSpawner : Component, IMazePart
{
    private MazePlay? play;

    public void Join(MazePlay play) => this.play = play;

    protected override void OnFirstFrame() => play?.Balls.BeginBornBall(Transform.Position, play.Manager.initBallNum);
}
