using Krin.Engine.Physics;

namespace VirOzurur;

/// <summary>
/// A rotor: it carries the pieces on its arms and, tapped, lifts them, turns them a quarter turn clockwise around
/// itself and sets them down again. Its arms are trigger areas: a piece that lies in one before the level's first tap
/// is carried, and a board that leaves one takes the arm away with it.
/// </summary>
public sealed class RotateElement : ElementBase, ITriggerEnter2D, ITriggerStay2D
{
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

    /// <summary>The pieces the rotor carries, under their objects' ids, in the order they were taken on.</summary>
    [NotSaved]
    public readonly OrderedDictionary<int, ElementBase> _map = [];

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
        rotateObj?.Transform.LocalRotation = Quaternion.Identity;
    }

    public void InitShow()
    {
        for (int arm = 0; arm < mShowArr.Length && arm < mGameArr.Length; arm++)
            mGameArr[arm].SetActive(mShowArr[arm] == 1);
    }

    public void OnTriggerEnter(Collider2D other) => Collect(other);

    public void OnTriggerStay(Collider2D other) => Collect(other);

    /// <summary>A board has left an arm: when the rotor carries it, it lets it go, and that arm goes.</summary>
    /// <param name="objId">The id of the board's object.</param>
    /// <param name="id">The id of the arm's object.</param>
    public void ExitEvent(int objId, int id)
    {
        if (!_map.Remove(objId))
            return;
        for (int arm = 0; arm < mShowArr.Length && arm < mGameArr.Length; arm++)
            if (mGameArr[arm].Id == id)
            {
                mShowArr[arm] = 0;
                mGameArr[arm].SetActive(false);
            }
    }

    /// <summary>
    /// Until the level's first tap, the rotor takes on every piece whose body lies in a shown arm's area; the areas
    /// of other rotors' arms are no pieces.
    /// </summary>
    private void Collect(Collider2D other)
    {
        if (Game?.CurStep > 0 || isMove || other.IsTrigger)
            return;
        if (other.Owner.GetComponent<ElementBase>() is { } piece && piece != this)
            _map.TryAdd(piece.Owner.Id, piece);
    }

    public override void OnMouseDownEvent()
    {
        if (Carried.Count == 0)
            return;
        if (!CanMove())
        {
            Sounds?.PlayWrongSound();
            return;
        }
        if (isMove || Game?.CanTouch() != true)
            return;
        isMove = true;
        Sounds?.PlayRotateSound();
        Lift();
    }

    /// <summary>Whether the rotor may turn now: every carried piece has room where the turn takes it.</summary>
    public bool CanMove()
    {
        var carried = Carried;
        if (carried.Count == 0 || Game is not { } game)
            return false;
        foreach (var piece in carried)
        {
            if (piece.GetProps() == EProps.Board && piece.IsMoving && carried.Count == 1)
                return false;
            // A turn that would carry a piece off the grid is refused.
            if (game.Map?.Grids is not { } grids || !MapUtils.Contains(grids, piece.CalNewMapIndex(mapIndex)))
                return false;
            var there = game.GetNodeByIndex(piece.CalNewMapIndex(mapIndex)) as ElementBase;
            if (there is null || _map.ContainsKey(there.Owner.Id) || MayShare(piece, there))
                continue;
            return false;
        }
        return true;
    }

    /// <summary>Whether no turn of this rotor can free a board any more.</summary>
    public bool IsOver()
    {
        if (Carried.Count == 0 || Game is not { } game)
            return true;
        foreach (var piece in Carried)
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

    /// <summary>A board may turn onto a gear's cell and a gear onto a board's; a rotor or a number blocks always.</summary>
    private static bool MayShare(ElementBase piece, ElementBase there) =>
        piece.GetProps() != there.GetProps()
        && there.GetProps() is not (EProps.Rotate or EProps.Number)
        && (piece.GetProps() == EProps.Gear || there.GetProps() == EProps.Gear);

    /// <summary>
    /// The carried pieces that are still there. A board that a turn sets on a gear is swallowed while the rotor still
    /// moves, so that the rotor does not hear it leave its arm.
    /// </summary>
    private List<ElementBase> Carried =>
        [
            .. _map.Values.Where(piece =>
                piece.IsAlive && piece.Owner.IsActiveInTree && piece is not BoardBehaviour { IsSwallowed: true }
            ),
        ];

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
            Sink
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
                Game?.CheckGameResult();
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
