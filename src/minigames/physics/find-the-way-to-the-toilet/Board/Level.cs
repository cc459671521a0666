using DezeveRera.Kits;
using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>How many rooms a board has.</summary>
public enum SlotType
{
    Small = 4,
    Middle = 6,
    Big = 8,
}

/// <summary>The board's background.</summary>
public enum MapType
{
    Tile = 0,
    Sand = 1,
    Wood = 2,
}

/// <summary>
/// The board of a level: its rooms and the walker, the start places they go back to at a reset, and what the pieces
/// ask of the board. Dragging is in Level.Drag, the outcome in Level.Outcome.
/// </summary>
public sealed partial class Level : Component, IToiletPart
{
    /// <summary>How long after a host reset no result counts.</summary>
    private const float ResetGuardSeconds = 1;

    public List<LayoutRect> Walls = [];
    public Dictionary<Transform, Vector2> initPosDict = [];
    public Player? player;
    public LayoutRect? rect;
    public List<Lock> lockList = [];
    public Toilet? toiletGo;
    public Tween? lockTween;
    public List<RectTrigger> colliders = [];
    public float realTime;
    public bool isGameEnd;
    public bool isGameReset;
    public SlotType slotType = SlotType.Small;
    public MapType mapType;
    public LayoutRect? guildRt0;
    public LayoutRect? guildRt1;
    public LayoutRect? guildRt2;
    public LayoutRect? guildRt3;

    private ToiletGame? game;
    private CallBack<object?>? onFinish;
    private CallBack<object?>? onReset;

    public Player? Player => player;

    private GameManager? Manager => game?.Manager;

    public bool isWallContainPlayer(Wall wall) => player?.IsContainWall(wall) == true;

    protected override void OnCreate()
    {
        rect = Transform as LayoutRect;
        foreach (var child in Transform.Children)
            if (child.Owner.GetComponent<Wall>() is not null && child is LayoutRect wall)
            {
                Walls.Add(wall);
                initPosDict[wall] = new Vector2(wall.LocalPosition.X, wall.LocalPosition.Y);
            }
        colliders.AddRange(GetComponents<RectTrigger>());
        player = Transform.Find("player")?.Owner.GetComponent<Player>();
        if (player is not null)
            initPosDict[player.Transform] = new Vector2(
                player.Transform.LocalPosition.X,
                player.Transform.LocalPosition.Y
            );
    }

    protected override void OnFirstFrame()
    {
        (isGameEnd, isGameReset) = (false, false);
        onFinish = _ => OnGameFinish();
        onReset = _ => OnGameReset();
        game?.Events.On(Game_Finish, onFinish);
        game?.Events.On(Game_Reset, onReset);
        if (Manager?.gameStatus is GameStatus.Guild1 or GameStatus.Guild2 or GameStatus.Guild3)
            TakeGuideWalls();
        Init();
    }

    private void TakeGuideWalls()
    {
        guildRt0 = Walls.ElementAtOrDefault(0);
        guildRt1 = Walls.ElementAtOrDefault(1);
        guildRt2 = Walls.ElementAtOrDefault(2);
        guildRt3 = Walls.ElementAtOrDefault(3);
    }

    private void Init()
    {
        lockList.AddRange(GetComponentsInChildren<Lock>());
        toiletGo = GetComponentsInChildren<Toilet>().FirstOrDefault();
        foreach (var piece in GetComponentsInChildren<Lock>())
            piece.Init();
        foreach (var piece in GetComponentsInChildren<Toilet>())
            piece.Init();
        foreach (var piece in GetComponentsInChildren<Portal>())
            piece.Init();
        foreach (var piece in GetComponentsInChildren<Snare>())
            piece.Init();
        foreach (var piece in GetComponentsInChildren<Trap>())
            piece.Init();
    }

    /// <summary>Puts every room, piece and the walker back as the level began.</summary>
    public void Reset()
    {
        lockList.Clear();
        lockTween?.Kill();
        lockTween = null;
        player?.Record();
        foreach (var (placed, at) in initPosDict)
        {
            placed.LocalPosition = new Vector3(at, 0);
            InitPieces(placed.Owner);
        }
        foreach (var portal in GetComponentsInChildren<Portal>())
            portal.Init();
        toiletGo = GetComponentsInChildren<Toilet>().FirstOrDefault();
        foreach (var key in GetComponentsInChildren<Key>())
            key.Init();
        player?.Init();
        Manager?.SetStatus(GameStatus.Start, LevelStatus.Idle);
        AutoSortWall();
        CancelCalls(nameof(ResetStatus));
        CallLater(nameof(ResetStatus), ResetGuardSeconds);
    }

    private void InitPieces(SceneObject placed)
    {
        foreach (var piece in placed.GetComponentsInChildren<Snare>())
            piece.Init();
        foreach (var piece in placed.GetComponentsInChildren<Trap>())
            piece.Init();
        foreach (var piece in placed.GetComponentsInChildren<TouchObject>())
            piece.Init();
        foreach (var piece in placed.GetComponentsInChildren<Lock>())
        {
            piece.Init();
            lockList.Add(piece);
        }
        foreach (var piece in placed.GetComponentsInChildren<Toilet>())
            piece.Init();
        foreach (var piece in placed.GetComponentsInChildren<ClimbPiece>())
            piece.Init();
    }

    public void Exit()
    {
        foreach (var piece in GetComponentsInChildren<ClimbPiece>(includeInactive: true))
            piece.Exit();
        if (onFinish is not null)
            game?.Events.Off(Game_Finish, onFinish);
        if (onReset is not null)
            game?.Events.Off(Game_Reset, onReset);
        (onFinish, onReset) = (null, null);
    }

    protected override void OnDestroy()
    {
        lockTween?.Kill();
        Exit();
    }

    public void OnGameFinish() => (isGameEnd, isGameReset) = (true, false);

    public void OnGameReset() => (isGameEnd, isGameReset) = (false, true);

    public void ResetStatus() => (isGameEnd, isGameReset) = (false, false);

    public void HideColliders() => colliders.ForEach(area => area.Enabled = false);

    public void ShowColliders() => colliders.ForEach(area => area.Enabled = true);

    /// <summary>Orders the rooms from the top row down, and draws them in that order below the walker.</summary>
    public void AutoSortWall()
    {
        Walls = [.. Walls.OrderByDescending(wall => (int)wall.AnchoredPosition.Y)];
        foreach (var (index, wall) in Walls.Index())
            wall.SiblingIndex = index + 1;
    }

    /// <summary>
    /// The first other room at exactly the same height, leaving out a room still in the hand: a wide room let go level
    /// with a row is not that row's second room.
    /// </summary>
    public LayoutRect? FindNearWall(LayoutRect wall, LayoutRect? held = null) =>
        Walls.FirstOrDefault(other =>
            other != wall && other != held && other.AnchoredPosition.Y == wall.AnchoredPosition.Y
        );

    /// <summary>Where a transform below the level stands in the level's own units.</summary>
    public Vector2 PositionInLevel(Transform placed)
    {
        var at = Vector3.Transform(placed.Position, Transform.WorldToLocal);
        return new Vector2(at.X, at.Y);
    }
}
