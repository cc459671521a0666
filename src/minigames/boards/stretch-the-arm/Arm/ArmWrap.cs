using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// How the arm wraps round the crates: a piece that touches one bends at the touch, recording which way the arm turns
/// there; a bend that the hand swings back past is let go, and waits to be confirmed by a step with no touch, or to
/// bend again when the hand turns against its recorded way while the touch lasts.
/// </summary>
internal sealed class ArmWrap(ArmPieces pieces, int levelNumber)
{
    /// <summary>A piece shorter than this at a bend takes the turn of the bend before it.</summary>
    private const float ShortPiece = ArmCell.PastBend;

    /// <summary>A let-go bend waits to be confirmed by a step with no touch.</summary>
    public bool isCheckNewPoint;

    /// <summary>The hand's turning about the last piece's start: -1 or 1.</summary>
    public int dir = 1;

    /// <summary>Physics steps since a bend was let go; a touch while confirming sets it to 2.</summary>
    public int frame;

    /// <summary>The last piece follows the hand from one point to the next, letting go of the bends it swung back past.</summary>
    public void Follow(Vector2 from, Vector2 next, bool turns)
    {
        var last = pieces._armCell!;
        frame++;
        if (turns)
            dir = ArmCell.SignedAngle(from - last.startPos, next - last.startPos) < 0 ? -1 : 1;
        last.SetTargetPos(next);
        ReleaseBends(next);
        ConfirmRelease();
    }

    /// <summary>
    /// Bends the last piece at the point of it nearest to a touch: the part beyond becomes a new last piece, and the
    /// bend records the obstacle and which way the arm turns round it.
    /// </summary>
    public void CreateOnePoint(Vector2 pos, bool isStay, SceneObject obsObj)
    {
        var cell = pieces._armCell!;
        RecordObstacle(cell, obsObj);
        Vector2 bend = HandControl.GetClosestPoint(cell.startPos, cell.targetPos, pos);
        var (inherited, inheritedFrom) = InheritedState();
        pieces.Cut(bend);
        cell.SetCurState(StateAtBend(cell, isStay, obsObj, inherited, inheritedFrom));
        cell.Tag = ArmTag.tag2;
    }

    /// <summary>Lets go of every bend that the hand has swung back past, in this one step.</summary>
    private void ReleaseBends(Vector2 hand)
    {
        var list = pieces._armCellList;
        while (list.Count > 0)
        {
            var last = list[^1];
            if (last.CheckStateSame(last.startPos, last.targetPos, hand, dir))
                return;
            pieces.LetGoLastBend(hand);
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
        if (!isCheckNewPoint || pieces._armCell is not { } last)
            return;
        if (frame == 1)
        {
            isCheckNewPoint = false;
            last.Tag = ArmTag.tag2;
        }
        else if (frame > 1 && last.GetCurState() != dir)
        {
            last.Tag = ArmTag.tag1;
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
        var list = pieces._armCellList;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].GetCurState() != 0)
                return (list[i].GetCurState(), list[i].GetCurObsName());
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
        levelNumber != HandControl.WuLevel ? null
        : obstacle == "wu0" ? -1
        : obstacle == "wu3" ? 1
        : null;
}
