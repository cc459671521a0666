using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>
/// The walker: a picture that walks on its own through the rooms, one fixed amount each physics step, and that the
/// pieces it touches switch between walking, climbing and falling.
/// </summary>
[Requires(typeof(Animator))]
public sealed class Player : Component, IToiletPart
{
    public const string WalkerTag = "tag30";
    public const float WalkSpeed = 1.5f;
    public const float ClimbSpeed = 2.5f;

    public Animator? animtor;
    public RectTrigger? boxCollider;
    public float forwardSpeed;
    public float downSpeed;
    public float upSpeed;
    public PlayerStatus playstatus;

    /// <summary>+1 or -1, the horizontal direction; the template's value is the starting one.</summary>
    public int dir = 1;

    /// <summary>The room the walker is in; the template's value is the room it starts in.</summary>
    public Wall? inWall;

    /// <summary>The stairs or ladder the walker is on.</summary>
    public Component? specialObj;

    public Sprite? forwardSp;
    public int initDir;
    public Vector3 initPos;
    public Wall? InitInWall;

    private bool recorded;
    private ToiletGame? game;

    /// <summary>
    /// Turns at obstacles on the level floor since the last drop: a walker that has turned at both ends of its way
    /// paces there until the rooms change, and the screen says so.
    /// </summary>
    private int turnsWithNoWayOn;

    private const int TurnsThatShowNoWayOn = 2;

    /// <summary>
    /// Where the walker turned or came out of a portal since the last drop. Meeting one again, facing the same way,
    /// means that its way runs round in a circle, over ladders and through portals too, until the rooms change.
    /// </summary>
    private readonly List<(Wall? Room, int Dir, Vector3 At, long Pieces)> wayPoints = [];

    /// <summary>How near, in the board's units, a way point counts as the same: a few steps of the walk or the climb.</summary>
    private const float SameWayPoint = 6f;

    private bool goesRound;

    private GameManager? Manager => game?.Manager;

    /// <summary>The walker's picture, a child, so that its animations leave the walker's area as it is.</summary>
    private Image? Picture => GetComponentsInChildren<Image>().FirstOrDefault();

    public static bool IsWalker(RectTrigger trigger) => trigger.Owner.Tag == WalkerTag;

    protected override void OnCreate()
    {
        animtor = GetComponent<Animator>();
        boxCollider = GetComponent<RectTrigger>();
    }

    public void Join(ToiletGame game) => this.game = game;

    protected override void OnFirstFrame() => Record();

    /// <summary>Takes the starting direction, place and room, once, and stands the walker there.</summary>
    public void Record()
    {
        if (recorded)
            return;
        recorded = true;
        (initDir, initPos, InitInWall) = (dir, Transform.LocalPosition, inWall);
        Init();
    }

    /// <summary>Stands the walker at its start, facing its first way, still.</summary>
    public void Init()
    {
        (forwardSpeed, downSpeed, upSpeed) = (WalkSpeed, 0, 0);
        dir = initDir;
        if (Manager?.csLevel is { } level)
        {
            Transform.SetParent(level.Transform, keepWorldPose: false);
            Transform.SetAsLastSibling();
        }
        Face();
        Transform.LocalPosition = initPos;
        playstatus = PlayerStatus.Forward;
        if (Picture is { } image && forwardSp is not null)
        {
            image.Sprite = forwardSp;
            image.Transform.LocalRotation = Quaternion.Identity;
            image.Transform.LocalScale = Vector3.One;
        }
        inWall = InitInWall;
        StopPlay();
        ForgetTurns();
    }

    /// <summary>An obstacle turned the walker back along the floor it walks.</summary>
    public void TurnAtObstacle()
    {
        SetNegativeDir();
        if (++turnsWithNoWayOn == TurnsThatShowNoWayOn)
            Manager?.ShowNoWayOn(true);
        PassWayPoint();
    }

    /// <summary>A shut lock at the toilet turned the walker back.</summary>
    public void TurnAtLockedToilet()
    {
        SetNegativeDir();
        PassWayPoint();
    }

    /// <summary>Notes where the walker is and which way it faces; the second time there, the screen says it goes round.</summary>
    public void PassWayPoint()
    {
        var at = Transform.LocalPosition;
        long pieces = PieceState();
        if (
            wayPoints.Exists(point =>
                point.Room == inWall
                && point.Dir == dir
                && point.Pieces == pieces
                && Vector3.Distance(point.At, at) < SameWayPoint
            )
        )
        {
            goesRound = true;
            Manager?.ShowNoWayOn(true);
            return;
        }
        wayPoints.Add((inWall, dir, at, pieces));
    }

    /// <summary>The keys taken and the switches pressed: with another of these the same place may lead elsewhere.</summary>
    private long PieceState()
    {
        if (Manager?.csLevel is not { } level)
            return 0;
        long state = 0;
        int bit = 0;
        foreach (var key in level.GetComponentsInChildren<Key>())
            state |= (key.isCollidered ? 1L : 0L) << (bit++ % 63);
        foreach (var pressed in level.GetComponentsInChildren<TouchObject>())
            state |= (pressed.isOpen ? 1L : 0L) << (bit++ % 63);
        return state;
    }

    /// <summary>The rooms changed: its way may go on now.</summary>
    public void ForgetTurns()
    {
        wayPoints.Clear();
        goesRound = false;
        ForgetPacing();
    }

    /// <summary>The walker left the floor it paced; unless its way runs round, the line below the board is the level's.</summary>
    private void ForgetPacing()
    {
        turnsWithNoWayOn = 0;
        if (!goesRound)
            Manager?.ShowNoWayOn(false);
    }

    protected override void OnPhysicsStep()
    {
        if (!CanMove())
            return;
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X + forwardSpeed * dir, at.Y - downSpeed + upSpeed, 0);
    }

    private bool CanMove() =>
        Manager is { } manager
        && manager.gameStatus is not (GameStatus.End or GameStatus.Pause or GameStatus.Guild1 or GameStatus.Guild2)
        && manager.csLevel is { isGameEnd: false };

    public void StopPlay()
    {
        animtor?.Enabled = false;
        (forwardSpeed, downSpeed, upSpeed) = (0, 0, 0);
    }

    public void RestartPlay()
    {
        if (Manager?.gameStatus == GameStatus.End)
            return;
        animtor?.Enabled = true;
        Enter(playstatus);
    }

    public void SetPlayerForward() => Set(PlayerStatus.Forward, WalkSpeed, 0, 0, "player_forward");

    public void SetPlayerUp() => Set(PlayerStatus.Up, 0, 0, ClimbSpeed, "player_climb");

    public void SetPlayerDown() => Set(PlayerStatus.Down, 0, ClimbSpeed, 0, "player_climb");

    public void SetPlayerSpecialDown()
    {
        Set(PlayerStatus.SpecialDown, 0, ClimbSpeed, 0, animation: null);
        animtor?.Enabled = false;
    }

    public void SetPlayerUpEdge() => Set(PlayerStatus.UpEdge, WalkSpeed, 0, ClimbSpeed, animation: null);

    public void SetPlayerDownEdge() => Set(PlayerStatus.DownEdge, WalkSpeed, ClimbSpeed, 0, animation: null);

    /// <summary>Turns the walker around; stairs and ladders take their full shapes again.</summary>
    public void SetNegativeDir()
    {
        dir = -dir;
        Face();
        game?.Events.Send(Event_Collider, PlayerStatus.Forward);
    }

    public void ResetDir()
    {
        dir = 1;
        Face();
    }

    public void SetInWall(Wall wall) => inWall = wall;

    public void SetEventObj(Component piece) => specialObj = piece;

    public bool IsContainWall(Wall? wall) => wall is not null && inWall == wall;

    /// <summary>Plays the animation, and calls back once each clip of that name has run its length.</summary>
    public void PlayAnim(string name, Action? then) => StartRoutine(StartPlayAnim(name, then));

    private IEnumerator StartPlayAnim(string name, Action? then)
    {
        if (animtor is null)
            yield break;
        animtor.Enabled = true;
        animtor.Play(name);
        foreach (var clip in animtor.Controller?.Clips ?? [])
        {
            if (clip.Name != name)
                continue;
            yield return Wait.Seconds(clip.Length);
            then?.Invoke();
        }
        yield return null;
    }

    private void Enter(PlayerStatus mode)
    {
        switch (mode)
        {
            case PlayerStatus.Up:
                SetPlayerUp();
                break;
            case PlayerStatus.Down:
                SetPlayerDown();
                break;
            case PlayerStatus.SpecialDown:
                SetPlayerSpecialDown();
                break;
            case PlayerStatus.UpEdge:
                SetPlayerUpEdge();
                break;
            case PlayerStatus.DownEdge:
                SetPlayerDownEdge();
                break;
            default:
                SetPlayerForward();
                break;
        }
    }

    private void Set(PlayerStatus mode, float forward, float down, float up, string? animation)
    {
        (playstatus, forwardSpeed, downSpeed, upSpeed) = (mode, forward, down, up);
        if (mode != PlayerStatus.Forward && turnsWithNoWayOn > 0)
            ForgetPacing();
        if (animtor is null)
            return;
        animtor.Enabled = true;
        if (animation is not null)
            animtor.Play(animation);
    }

    private void Face()
    {
        Transform.LocalScale = new Vector3(dir, 1, 1);
    }
}
