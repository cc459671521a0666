using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// The thief's arm on the screen: the hand follows the finger at <see cref="_speed"/>, and the arm behind it is a
/// chain of pieces whose edge lines the physics moves with them. Where a piece touches a crate the crate's
/// <see cref="ObsTrigger"/> bends it there; swinging back past a bend lets it go. Positions are design units from the
/// bottom left of a 720 wide screen; a piece is shown at its position less half the screen.
/// </summary>
public sealed partial class HandControl : SoleComponent<HandControl>
{
    public const float DesignWidth = 720;

    /// <summary>How near to a thing the hand's middle comes when it touches it.</summary>
    public const float HandRadius = ArmChain.HandRadius;

    /// <summary>The angle beyond which a drag leads the stopped hand away from what stopped it.</summary>
    private const float FreeingAngle = 90;
    public const float ReachingHandScale = 0.8f;

    /// <summary>A step of the hand longer than this is a reach: the slide sounds and the hand opens.</summary>
    private const float ReachingStep = 1;

    /// <summary>A step shorter than this leaves the turning direction as it was.</summary>
    private const float TurningStep = 0.001f;

    /// <summary>The hand at the start leans this far past the line back to the shoulder.</summary>
    private const float StartingHandTurn = 180 + 30;

    /// <summary>A piece shorter than this at a bend takes the turn of the bend before it.</summary>
    private const float ShortPiece = ArmCell.PastBend;

    /// <summary>The level whose crates "wu0" and "wu3" decide the arm's turn round them.</summary>
    public const int WuLevel = 36;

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

    /// <summary>Design units from the bottom that the buttons take: the finger cannot lead the hand over them.</summary>
    public float reachFloor;

    /// <summary>Hand speed in design units a second.</summary>
    public float _speed = 1;

    public bool isEnable = true;
    public bool isCanMove;
    public bool isHandIn;
    public bool isStart;
    public Vector2 firstV2;
    public Vector2 secondV2;

    /// <summary>A let-go bend waits to be confirmed by a step with no touch.</summary>
    public bool isCheckNewPoint;

    /// <summary>The hand's turning about the last piece's start: -1 or 1.</summary>
    public int dir = 1;

    /// <summary>Physics steps since a bend was let go; a touch while confirming sets it to 2.</summary>
    public int frame;

    /// <summary>The finished pieces, shoulder first; <see cref="_armCell"/> ends at the hand.</summary>
    public readonly List<ArmCell> _armCellList = [];
    public ArmCell? _armCell;

    private readonly Dictionary<string, Image> thingViews = [];
    private ArmLevel? level;
    private GameView? _gameView;
    private Vector2 _targetPos;
    private Vector2 _curHandPos;
    private Vector2 _lastDir;
    private bool _isCanPlaySlider = true;
    private bool _isCanChangeHand = true;
    private Touch _touch;

    public int LevelNumber { get; private set; }

    /// <summary>The level being played, as the screen shows it.</summary>
    public ArmLevel? Level => level;

    /// <summary>The scene of the level being played.</summary>
    public GameView? View => _gameView;

    public Vector2 HandPos => _curHandPos;
    public Vector2 TargetPos => _targetPos;

    /// <summary>Every piece, shoulder first, the one at the hand last.</summary>
    public IEnumerable<ArmCell> Cells => _armCell is null ? _armCellList : _armCellList.Append(_armCell);

    /// <summary>Where the hand of a level waits before the first drag: just above the thief.</summary>
    public static Vector2 StartOf(ArmLevel scene) => scene.Shoulder + HandAboveShoulder;

    /// <summary>The design height of the screen.</summary>
    private static float _h => DesignWidth * Screen.Height / Math.Max(1, Screen.Width);

    /// <summary>Pixels to design units.</summary>
    private static float _preOfScreen => DesignWidth / Math.Max(1, Screen.Width);

    /// <summary>Takes up a level's scene, sets its loss sound and lets the hand go from the thief.</summary>
    public void StartGame(GameView view, ArmLevel scene, int number)
    {
        (_gameView, level, LevelNumber) = (view, scene, number);
        SetClip(SoundId.Lv1, view.failClip);
        TakeThings(view, scene);
        LayTip(scene);
        var offPos = ParentPlace(view.startPos);
        InitPos(view.startPos?.AnchoredPosition ?? Shown(scene.Shoulder), offPos);
        (isCanMove, isStart, isHandIn, isCheckNewPoint, frame, dir) = (true, true, false, false, 0, 1);
    }

    /// <summary>The design point of a pixel of the screen.</summary>
    public static Vector2 DesignOf(Vector2 pixel) => pixel * _preOfScreen;

    /// <summary>The pixel, from the bottom left, at which a design point shows.</summary>
    public static Vector2 PixelOfDesign(Vector2 design) => design / _preOfScreen;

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
    public ArmCell? CellOf(Collider2D collider) => Cells.FirstOrDefault(cell => cell.edgeCollider2D == collider);

    /// <summary>Whether a collider belongs to the arm: its hand or one of its pieces.</summary>
    public bool IsArm(Collider2D collider) =>
        handObj is not null && collider.Owner == handObj.Owner || CellOf(collider) is not null;

    /// <summary>The hand stops where it is, and remembers which way the thing it hit lies.</summary>
    public void SetHandCollisionDir(Vector2 contact)
    {
        _targetPos = _curHandPos;
        _lastDir = contact - _curHandPos;
    }

    /// <summary>
    /// Bends the last piece at the point of it nearest to a touch: the part beyond becomes a new last piece, and the
    /// bend records the obstacle and which way the arm turns round it.
    /// </summary>
    public void CreateOnePoint(Vector2 pos, bool isStay, SceneObject obsObj)
    {
        var cell = _armCell!;
        RecordObstacle(cell, obsObj);
        Vector2 bend = GetClosestPoint(cell.startPos, cell.targetPos, pos);
        var next = new ArmCell(NewArmView(), bend, cell.targetPos, cell.rotZ);
        var (inherited, inheritedFrom) = InheritedState();
        cell.SetTargetPos(bend);
        cell.SetCurState(StateAtBend(cell, isStay, obsObj, inherited, inheritedFrom));
        cell.Tag = ArmTag.tag2;
        _armCellList.Add(cell);
        _armCell = next;
        FreshCurArmCellPos();
    }

    protected override void OnFrame() => InputManager1();

    protected override void OnPhysicsStep()
    {
        if (!isStart || !isCanMove || _armCell is null)
            return;
        frame++;
        Vector2 next = ArmMotion.Toward(_curHandPos, _targetPos, _speed * Time.Delta);
        float step = Vector2.Distance(next, _curHandPos);
        if (step > ReachingStep)
            ReactToReach();
        if (step > TurningStep)
            dir = ArmCell.SignedAngle(_curHandPos - _armCell.startPos, next - _armCell.startPos) < 0 ? -1 : 1;
        _curHandPos = next;
        FreshTargetObjPos();
        _armCell.SetTargetPos(next);
        ReleaseBends(next);
        ConfirmRelease();
    }

    /// <summary>Lets go of every bend that the hand has swung back past, in this one step.</summary>
    private void ReleaseBends(Vector2 hand)
    {
        while (_armCellList.Count > 0)
        {
            var last = _armCellList[^1];
            if (last.CheckStateSame(last.startPos, last.targetPos, hand, dir))
                return;
            _armCellList.RemoveAt(_armCellList.Count - 1);
            _armCell!.obj.Owner.SetActive(false);
            _armCell.obj.Owner.Destroy();
            _armCell = last;
            last.SetTargetPos(hand);
            (isCheckNewPoint, frame) = (true, 0);
            last.Tag = ArmTag.tag9;
        }
    }

    /// <summary>
    /// A step with no touch after a release settles the restored piece; a touch while the hand turns against the
    /// bend's recorded way lets the piece bend again at the next lasting touch.
    /// </summary>
    private void ConfirmRelease()
    {
        if (!isCheckNewPoint || _armCell is null)
            return;
        if (frame == 1)
        {
            isCheckNewPoint = false;
            _armCell.Tag = ArmTag.tag2;
        }
        else if (frame > 1 && _armCell.GetCurState() != dir)
        {
            _armCell.Tag = ArmTag.tag1;
            isCheckNewPoint = false;
        }
    }

    private static void RecordObstacle(ArmCell cell, SceneObject obsObj)
    {
        bool isNew = cell.obsObjList.Count == 0 || cell.obsObjList.Count == 1 && cell.obsObjList[0].Name != obsObj.Name;
        if (!isNew)
            return;
        cell.obsObjList.Add(obsObj);
        cell.stateList.Add(0);
    }

    /// <summary>The turn of the nearest bend before the last piece that has one, and the name of its obstacle.</summary>
    private (int State, string Obstacle) InheritedState()
    {
        for (int i = _armCellList.Count - 1; i >= 0; i--)
            if (_armCellList[i].GetCurState() != 0)
                return (_armCellList[i].GetCurState(), _armCellList[i].GetCurObsName());
        return (0, "");
    }

    private int StateAtBend(ArmCell cell, bool isStay, SceneObject obsObj, int inherited, string inheritedFrom)
    {
        int state;
        if (isStay)
            state = cell.obsObjList.Count >= 2 ? dir : inherited;
        else if (cell.Length < ShortPiece)
            state = inheritedFrom == obsObj.Name ? inherited : dir;
        else
            state = dir;
        state = ForcedTurn(obsObj.Name) ?? state;
        return state == 0 ? inherited : state;
    }

    /// <summary>In one level two crates set the arm's turn round them, whichever way it swings.</summary>
    private int? ForcedTurn(string obstacle) =>
        LevelNumber != WuLevel ? null
        : obstacle == "wu0" ? -1
        : obstacle == "wu3" ? 1
        : null;

    /// <summary>
    /// Starts the arm at the shoulder, shown at <paramref name="pos"/>, and the hand where the thief's child
    /// "StartPos1" is, that child being placed from <paramref name="offPos"/>.
    /// </summary>
    private void InitPos(Vector2 pos, Vector2 offPos)
    {
        Vector2 shoulder = pos + offPos - GetOffV2();
        Vector2 hand = HandStartOf(offPos) - GetOffV2();
        _armCellList.Clear();
        _armCell = new ArmCell(NewArmView()) { startPos = shoulder, targetPos = hand };
        _armCell.InitPoint(0);
        _targetPos = _curHandPos = hand;
        _armCell.FreshLength();
        _armCell.FreshRot();
        FreshCurArmCellPos();
        FreshTargetObjPos();
        if (handObj is not null)
            handObj.Transform.LocalEulerAngles = new(
                0,
                0,
                ArmCell.SignedAngle(Vector2.UnitX, shoulder - hand) + StartingHandTurn
            );
    }

    private void InputManager1()
    {
        if (Input.TouchCount != 1)
            return;
        _touch = Input.GetTouch(0);
        switch (_touch.Phase)
        {
            case TouchPhase.Began:
                firstV2 = _touch.Position;
                break;
            case TouchPhase.Moved:
                secondV2 = _touch.Position;
                CommonFreshMoveGo();
                firstV2 = secondV2;
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                _isCanPlaySlider = true;
                break;
        }
    }

    private void CommonFreshMoveGo()
    {
        if (!isEnable || !isStart)
            return;
        Vector2 delta = secondV2 - firstV2;
        float angle = UnsignedAngle(delta, _lastDir);
        if (!isCanMove)
        {
            isCanMove = angle > FreeingAngle;
            return;
        }
        if (isHandIn && angle < FreeingAngle)
            isCanMove = false;
        _targetPos = InReach(_targetPos + delta * _preOfScreen);
    }

    /// <summary>The point kept where the whole hand stays on the screen and above the buttons.</summary>
    private Vector2 InReach(Vector2 point) =>
        Vector2.Clamp(
            point,
            new Vector2(HandRadius, reachFloor + HandRadius),
            new Vector2(DesignWidth - HandRadius, Math.Max(reachFloor, _h) - HandRadius)
        );

    private void ReactToReach()
    {
        if (_isCanPlaySlider)
        {
            _isCanPlaySlider = false;
            Play(SoundId.SLIDE);
        }
        if (_isCanChangeHand && handObj is not null)
        {
            _isCanChangeHand = false;
            handObj.Sprite = handImgs[1];
            handObj.SetNativeSize();
            handObj.Owner.Transform.LocalScale = new Vector3(ReachingHandScale);
            handObj.Transform.LocalEulerAngles = Vector3.Zero;
        }
    }

    private static float UnsignedAngle(Vector2 a, Vector2 b)
    {
        if (a.Length() * b.Length() < 1e-15f)
            return 0;
        float cos = Math.Clamp(Vector2.Dot(a, b) / (a.Length() * b.Length()), -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI;
    }

    /// <summary>What a design point is moved by to be shown: half the design screen back.</summary>
    private static Vector2 GetOffV2() => new(-DesignWidth / 2, -_h * 0.5f);

    private static void Play(SoundId id) => SoundManager.Instance?.Play(id);

    private static void SetClip(SoundId id, SoundClip? clip) => SoundManager.Instance?.SetClip(id, clip);
}
