using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// The thief's arm on the screen: the hand follows the finger at <see cref="_speed"/>, and the arm behind it is a
/// chain of pieces whose edge lines the physics moves with them. Where a piece touches a crate the crate's
/// <see cref="ObsTrigger"/> bends it there; swinging back past a bend lets it go. Positions are design units from the
/// bottom left of a 720 wide screen; a piece is shown at its position less half the screen.
/// </summary>
/// <remarks>
/// Each job is an object of its own: the finger's drag, the hand's motion, the wrapping round crates, the pieces and
/// the hand on the screen, the tip, and the level's end. This component holds the parts that the screen's template
/// sets, builds the jobs for each level, and gives them the names by which the screen and the scene's triggers call.
/// </remarks>
public sealed class HandControl : SoleComponent<HandControl>
{
    public const float DesignWidth = 720;

    /// <summary>How near to a thing the hand's middle comes when it touches it.</summary>
    public const float HandRadius = ArmChain.HandRadius;

    public const float ReachingHandScale = HandView.ReachingScale;

    /// <summary>The level whose crates "wu0" and "wu3" decide the arm's turn round them.</summary>
    public const int WuLevel = 36;

    /// <inheritdoc cref="LevelEnding.CaughtReason"/>
    public const string CaughtReason = LevelEnding.CaughtReason;

    /// <inheritdoc cref="LevelEnding.WrongBagReason"/>
    public const string WrongBagReason = LevelEnding.WrongBagReason;

    /// <summary>The hand at the start leans this far past the line back to the shoulder.</summary>
    private const float StartingHandTurn = 180 + 30;

    /// <summary>The thief's picture stands this far below the point where his arm leaves him.</summary>
    public static readonly Vector2 RoleBelowShoulder = new(0, 50);

    /// <summary>Where the hand waits before the first drag, from the shoulder: just above the thief.</summary>
    public static readonly Vector2 HandAboveShoulder = new(30, 60);

    /// <summary>Where the pieces of a level are laid: a rectangle of the design size, in the middle of the screen.</summary>
    public LayoutRect? board;
    public Image? armPrefab;
    public Image? handObj;
    public Sprite?[] handImgs = new Sprite?[2];

    /// <summary>A dot of a level's tip, and the hand at its end.</summary>
    public Image? tipDotPrefab;
    public Image? tipHandPrefab;

    /// <summary>The arrow that shows, while a crate holds the hand, which way to drag to free it.</summary>
    public Image? blockedArrow;

    /// <summary>Design units from the bottom that the buttons take: the finger cannot lead the hand over them.</summary>
    public float reachFloor;

    /// <summary>Hand speed in design units a second.</summary>
    public float _speed = 1;

    private readonly HandState state = new();
    private HandView? look;
    private ReachCue? cue;
    private FingerDrag? drag;
    private BlockedCue? blocked;

    // The level's own jobs, made as it starts and dropped when the screen resets.
    private ArmPieces? pieces;
    private ArmWrap? wrap;
    private HandMotion? motion;
    private SceneThings? things;
    private LevelTip? tip;
    private LevelEnding? ending;

    private MainLayer? screen;
    private SoundManager? sounds;
    private GameView? _gameView;
    private ArmLevel? level;

    public bool isEnable
    {
        get => state.isEnable;
        set => state.isEnable = value;
    }

    public bool isCanMove
    {
        get => state.isCanMove;
        set => state.isCanMove = value;
    }

    public bool isHandIn
    {
        get => state.isHandIn;
        set => state.isHandIn = value;
    }

    public bool isStart
    {
        get => state.isStart;
        set => state.isStart = value;
    }

    /// <summary>The finger's last place and its place now, in pixels.</summary>
    public Vector2 firstV2 => drag?.firstV2 ?? Vector2.Zero;
    public Vector2 secondV2 => drag?.secondV2 ?? Vector2.Zero;

    /// <inheritdoc cref="ArmWrap.isCheckNewPoint"/>
    public bool isCheckNewPoint
    {
        get => wrap?.isCheckNewPoint ?? false;
        set => wrap?.isCheckNewPoint = value;
    }

    /// <inheritdoc cref="ArmWrap.dir"/>
    public int dir => wrap?.dir ?? 1;

    /// <inheritdoc cref="ArmWrap.frame"/>
    public int frame
    {
        get => wrap?.frame ?? 0;
        set => wrap?.frame = value;
    }

    /// <summary>The way the arrow beside a held hand points, or none while the hand is free.</summary>
    public Vector2? FreeingWay => blocked?.Pointing;

    /// <summary>The finished pieces, shoulder first; <see cref="_armCell"/> ends at the hand.</summary>
    public IReadOnlyList<ArmCell> _armCellList => pieces?._armCellList ?? [];
    public ArmCell? _armCell => pieces?._armCell;

    public int LevelNumber { get; private set; }

    /// <summary>The level being played, as the screen shows it.</summary>
    public ArmLevel? Level => level;

    /// <summary>The scene of the level being played.</summary>
    public GameView? View => _gameView;

    public Vector2 HandPos => state._curHandPos;
    public Vector2 TargetPos => state._targetPos;

    /// <summary>Every piece, shoulder first, the one at the hand last.</summary>
    public IEnumerable<ArmCell> Cells => pieces?.All ?? [];

    /// <summary>Whether the end of the level is still being shown.</summary>
    public bool IsEnding => ending?.IsEnding ?? false;

    /// <summary>Where the hand of a level waits before the first drag: just above the thief.</summary>
    public static Vector2 StartOf(ArmLevel scene) => scene.Shoulder + HandAboveShoulder;

    /// <summary>The design height of the screen.</summary>
    internal static float _h => DesignWidth * Screen.Height / Math.Max(1, Screen.Width);

    /// <summary>Pixels to design units.</summary>
    private static float _preOfScreen => DesignWidth / Math.Max(1, Screen.Width);

    /// <summary>Takes the screen that hears how each level ends, and the sounds that the arm plays.</summary>
    public void Join(MainLayer layer, SoundManager? sounds) => (screen, this.sounds) = (layer, sounds);

    /// <summary>Takes up a level's scene, sets its loss sound and lets the hand go from the thief.</summary>
    public void StartGame(GameView view, ArmLevel scene, int number)
    {
        (_gameView, level, LevelNumber) = (view, scene, number);
        sounds?.SetClip(SoundId.Lv1, view.failClip);
        things = SceneThings.Take(view, scene, this);
        tip = new LevelTip(view.tutialObj, tipDotPrefab, tipHandPrefab);
        tip.Lay(scene);
        MakeArm(view, number, things, tip);
        InitPos(view.startPos?.AnchoredPosition ?? Shown(scene.Shoulder), ParentPlace(view.startPos));
        (isCanMove, isStart, isHandIn) = (true, true, false);
    }

    /// <summary>Clears the level's arm and things, for the next start.</summary>
    public void OnReset()
    {
        StopAllRoutines();
        pieces?.DropAll();
        tip?.Clear();
        look?.DropCarried();
        (pieces, wrap, motion, things, tip, ending) = (null, null, null, null, null, null);
        (isStart, isCanMove, isHandIn) = (false, false, false);
        state._lastDir = Vector2.Zero;
        drag?.Reset();
        cue?.Reset();
        look?.Reset();
        blocked?.Show();
    }

    /// <summary>Ends the level once; a touch during an ending changes nothing.</summary>
    public void EndGame(bool isSuccess, ArmSpot thing) => ending?.EndGame(isSuccess, thing);

    /// <summary>A bag that was not the prize: the hand brings it home all the same, and the level is lost.</summary>
    public void TakeWrongAward(ArmSpot award) => ending?.TakeWrongAward(award);

    /// <summary>Shows the level's tip: the way round its crates.</summary>
    public void ShowTip() => tip?.Show();

    /// <summary>The view of a prize or a hazard by its name.</summary>
    public Image? ThingView(string name) => things?.ViewOf(name);

    /// <summary>The design point of a pixel of the screen.</summary>
    public static Vector2 DesignOf(Vector2 pixel) => pixel * _preOfScreen;

    /// <summary>The pixel, from the bottom left, at which a design point shows.</summary>
    public static Vector2 PixelOfDesign(Vector2 design) => design / _preOfScreen;

    /// <summary>The shown point of a design point.</summary>
    public static Vector2 Shown(Vector2 design) => design + GetOffV2();

    /// <summary>The design point of a point of the world, such as where two colliders touch.</summary>
    public Vector2 DesignOfWorld(Vector2 world) =>
        board is null ? world : board.Transform.InverseTransformPoint(world.WithZ(0)).XY - GetOffV2();

    /// <summary>The point of segment p1-p2 nearest to p3; a segment of no length gives its end.</summary>
    public static Vector2 GetClosestPoint(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        Vector2 along = p2 - p1;
        float lengthSquared = along.LengthSquared();
        if (lengthSquared < 1e-6f)
            return p1;
        float t = Math.Clamp(Vector2.Dot(p3 - p1, along) / lengthSquared, 0, 1);
        return p1 + t * along;
    }

    /// <summary>The piece whose line a collider is, if it is one of the arm's.</summary>
    public ArmCell? CellOf(Collider2D collider) => pieces?.CellOf(collider);

    /// <summary>Whether a collider belongs to the arm: its hand or one of its pieces.</summary>
    public bool IsArm(Collider2D collider) => look?.Owns(collider) == true || CellOf(collider) is not null;

    /// <summary>The hand stops where it is, and remembers which way the thing it hit lies.</summary>
    public void SetHandCollisionDir(Vector2 contact) => state.StopAt(contact);

    /// <inheritdoc cref="ArmWrap.CreateOnePoint"/>
    public void CreateOnePoint(Vector2 pos, bool isStay, SceneObject obsObj) =>
        wrap?.CreateOnePoint(pos, isStay, obsObj);

    /// <summary>Places the last piece's picture at its start.</summary>
    public void FreshCurArmCellPos() => pieces?.FreshCurArmCellPos();

    /// <summary>Places the hand's picture where the hand is.</summary>
    public void FreshTargetObjPos() => look?.Place(state._curHandPos);

    protected override void OnCreate()
    {
        base.OnCreate();
        look = new HandView(handObj, handImgs);
        cue = new ReachCue(look, id => sounds?.Play(id));
        drag = new FingerDrag(state, reachFloor, cue.TouchEnded);
        blocked = new BlockedCue(blockedArrow, state);
    }

    protected override void OnFrame()
    {
        drag?.InputManager1();
        blocked?.Show();
    }

    protected override void OnPhysicsStep()
    {
        if (isStart && isCanMove && pieces?._armCell is not null)
            motion?.Step(Time.Delta);
    }

    /// <summary>The level's arm: its pieces under the scene, how they wrap, how the hand moves, and how the level ends.</summary>
    private void MakeArm(GameView view, int number, SceneThings things, LevelTip tip)
    {
        pieces = new ArmPieces(armPrefab!, view.handObj ?? board!);
        wrap = new ArmWrap(pieces, number);
        motion = new HandMotion(state, look!, cue!, pieces, wrap, _speed);
        var end = new EndScene(view, things, number);
        var arm = new ArmParts(state, look!, pieces, motion, tip);
        ending = new LevelEnding(this, arm, end, new HazardMoves(view, things, end, number), screen, sounds, number);
    }

    /// <summary>
    /// Starts the arm at the shoulder, shown at <paramref name="pos"/>, and the hand where the thief's child
    /// "StartPos1" is, that child being placed from <paramref name="offPos"/>.
    /// </summary>
    private void InitPos(Vector2 pos, Vector2 offPos)
    {
        Vector2 shoulder = pos + offPos - GetOffV2();
        Vector2 hand = HandStartOf(offPos) - GetOffV2();
        pieces!.Begin(shoulder, hand);
        state._targetPos = state._curHandPos = hand;
        FreshTargetObjPos();
        look?.TurnTo(ArmCell.SignedAngle(Vector2.UnitX, shoulder - hand) + StartingHandTurn);
    }

    /// <summary>Where the hand waits, shown: the thief's child "StartPos1", placed from his own place.</summary>
    private Vector2 HandStartOf(Vector2 offPos) =>
        _gameView?.roleObj?.Transform.Find(LevelEnds.HandStart) is LayoutRect start
            ? offPos + start.AnchoredPosition
            : Shown(StartOf(level!));

    private static Vector2 ParentPlace(LayoutRect? rect) =>
        rect?.Transform.Parent is LayoutRect parent ? parent.AnchoredPosition : Vector2.Zero;

    /// <summary>What a design point is moved by to be shown: half the design screen back.</summary>
    private static Vector2 GetOffV2() => new(-DesignWidth / 2, -_h * 0.5f);
}
