namespace VirOzurur;

/// <summary>
/// A rotor: it carries the pieces on its arms and, tapped, lifts them, turns them a quarter turn clockwise around
/// itself and sets them down again.
/// </summary>
public sealed class RotateElement : ElementBase
{
    /// <summary>The arms in template order point up, right, down and left before any turn.</summary>
    private static readonly Direction[] ArmDirections = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    private static readonly Quaternion QuarterTurnAboutZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);

    public SceneObject? upObj;
    public float oldY;
    public float newY = 0.3f;
    public SceneObject? rotateObj;
    public float time = 0.2f;

    [NotSaved]
    public int[] mShowArr = [];

    /// <summary>The arm objects, in the order of <see cref="mShowArr"/>.</summary>
    public SceneObject[] mGameArr = [];

    /// <summary>The pieces the rotor carries.</summary>
    [NotSaved]
    public readonly List<ElementBase> _map = [];

    /// <summary>Quarter turns made so far: the arms turn with the rotor.</summary>
    [NotSaved]
    public int turns;

    public override EProps GetProps() => EProps.Rotate;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (upObj is not null)
            oldY = upObj.Transform.LocalPosition.Y;
        _map.Clear();
        InitShow();
    }

    protected override void OnEnable()
    {
        _map.Clear();
        turns = 0;
        rotateObj?.Transform.LocalRotation = Quaternion.Identity;
    }

    public void InitShow()
    {
        for (int arm = 0; arm < mShowArr.Length && arm < mGameArr.Length; arm++)
            mGameArr[arm].SetActive(mShowArr[arm] == 1);
    }

    /// <summary>Until the level's first tap, the rotor takes on every piece that lies on a shown arm.</summary>
    protected override void OnFrame()
    {
        var game = GameMgr.Instance;
        if (game.CurStep > 0 || isMove || game.Map?.Grids is not { } grids)
            return;
        for (int arm = 0; arm < mShowArr.Length; arm++)
            if (mShowArr[arm] == 1 && MapUtils.At(grids, ArmCell(arm)) is ElementBase piece && !_map.Contains(piece))
                _map.Add(piece);
    }

    /// <summary>A board has left the arm it lay on: the rotor lets it go, and that arm goes.</summary>
    public void ExitEvent(ElementBase piece, Vector2Int cell)
    {
        if (!_map.Remove(piece))
            return;
        for (int arm = 0; arm < mShowArr.Length; arm++)
            if (ArmCell(arm) == cell)
            {
                mShowArr[arm] = 0;
                if (arm < mGameArr.Length)
                    mGameArr[arm].SetActive(false);
            }
    }

    public bool Holds(ElementBase piece) => _map.Contains(piece);

    public override void OnMouseDownEvent()
    {
        if (_map.Count == 0)
            return;
        if (!CanMove())
        {
            SoundMgr.Instance?.PlayWrongSound();
            return;
        }
        if (isMove || !GameMgr.Instance.CanTouch())
            return;
        isMove = true;
        SoundMgr.Instance?.PlayRotateSound();
        Lift();
    }

    /// <summary>Whether the rotor may turn now: every carried piece has room where the turn takes it.</summary>
    public bool CanMove()
    {
        if (_map.Count == 0)
            return false;
        foreach (var piece in _map)
        {
            if (piece.GetProps() == EProps.Board && piece.IsMoving && _map.Count == 1)
                return false;
            // A turn that would carry a piece off the grid is refused.
            if (
                GameMgr.Instance.Map?.Grids is not { } grids
                || !MapUtils.Contains(grids, piece.CalNewMapIndex(mapIndex))
            )
                return false;
            var there = GameMgr.Instance.GetNodeByIndex(piece.CalNewMapIndex(mapIndex)) as ElementBase;
            if (there is null || _map.Contains(there) || MayShare(piece, there))
                continue;
            return false;
        }
        return true;
    }

    /// <summary>Whether no turn of this rotor can free a board any more.</summary>
    public bool IsOver()
    {
        if (_map.Count == 0)
            return true;
        var game = GameMgr.Instance;
        foreach (var piece in _map.Where(piece => piece.IsAlive && piece.Owner.IsActiveInTree))
        {
            Vector2Int[] turned =
            [
                piece.CalNewMapIndex(mapIndex),
                piece.CalNewMapIndex1(mapIndex),
                piece.CalNewMapIndex2(mapIndex),
            ];
            if (
                piece.GetProps() == EProps.Gear
                && turned.Any(cell => game.GetNodeByIndex(cell) is ElementBase { } m && m.GetProps() == EProps.Board)
            )
                return false;
            if (
                piece is BoardBehaviour board
                && turned.Any(cell => game.CheckBoardCanMoveByIndex(cell, board.dir) is null)
            )
                return false;
        }
        return true;
    }

    public override void Save(PersistentDataWriter writer)
    {
        base.Save(writer);
        foreach (int flag in mShowArr)
            writer.Write(flag);
    }

    public override void Load(PersistentDataReader reader, int version)
    {
        base.Load(reader, version);
        mShowArr = [.. mGameArr.Select(_ => reader.ReadInt())];
        InitShow();
    }

    /// <summary>The cell under an arm, after the turns made so far.</summary>
    public Vector2Int ArmCell(int arm) => mapIndex + ArmDirections[(arm + turns) % ArmDirections.Length].Step();

    /// <summary>A board may turn onto a gear's cell and a gear onto a board's; a rotor or a number blocks always.</summary>
    private static bool MayShare(ElementBase piece, ElementBase there) =>
        piece.GetProps() != there.GetProps()
        && there.GetProps() is not (EProps.Rotate or EProps.Number)
        && (piece.GetProps() == EProps.Gear || there.GetProps() == EProps.Gear);

    private List<ElementBase> Carried => [.. _map.Where(piece => piece.IsAlive && piece.Owner.IsActiveInTree)];

    private void Lift()
    {
        foreach (var piece in Carried)
            piece.PlayUpAnim(newY, time);
        Step(upObj?.Transform.MoveLocalYTo(newY, time), Turn);
    }

    private void Turn()
    {
        var centre = Transform.Position;
        foreach (var piece in Carried)
            piece.PlayMoveAnim(centre, time);
        var turning = rotateObj?.Transform;
        var turned = (turning?.LocalRotation ?? Quaternion.Identity) * QuarterTurnAboutZ;
        Step(
            turning is null
                ? null
                : Tweens.To(() => turning.LocalRotation, q => turning.LocalRotation = q, turned, time),
            () =>
            {
                turns++;
                Sink();
            }
        );
    }

    private void Sink()
    {
        foreach (var piece in Carried)
            piece.PlayDownAnim(0, time);
        Step(
            upObj?.Transform.MoveLocalYTo(oldY, time),
            () =>
            {
                isMove = false;
                GameMgr.Instance.CheckGameResult();
            }
        );
    }

    /// <summary>Runs the next step when the tween has arrived, or after the step's time when a part is missing.</summary>
    private void Step(Tween? tween, Action then)
    {
        if (tween is null)
            StartRoutine(Routine.After(time, then));
        else
            tween.OnComplete(then);
    }
}
