using System.Collections;
using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// The arm's pieces on the screen, shoulder first, each a picture made from the arm's template under the level's
/// scene: the finished ones, and the last one, which ends at the hand.
/// </summary>
internal sealed class ArmPieces(Image armPrefab, Transform parent)
{
    public readonly List<ArmCell> _armCellList = [];
    public ArmCell? _armCell;

    /// <summary>Every piece, shoulder first, the one at the hand last.</summary>
    public IEnumerable<ArmCell> All => _armCell is null ? _armCellList : _armCellList.Append(_armCell);

    /// <summary>The piece whose line a collider is, if it is one of the arm's.</summary>
    public ArmCell? CellOf(Collider2D collider) => All.FirstOrDefault(cell => cell.edgeCollider2D == collider);

    /// <summary>The arm starts as one piece from the shoulder to the hand.</summary>
    public void Begin(Vector2 shoulder, Vector2 hand)
    {
        _armCellList.Clear();
        _armCell = new ArmCell(NewView()) { startPos = shoulder, targetPos = hand };
        _armCell.InitPoint(0);
        _armCell.FreshLength();
        _armCell.FreshRot();
        FreshCurArmCellPos();
    }

    /// <summary>The last piece ends at the bend, and a new last piece goes on from there to where it ended.</summary>
    public void Cut(Vector2 bend)
    {
        var cell = _armCell!;
        var next = new ArmCell(NewView(), bend, cell.targetPos, cell.rotZ);
        cell.SetTargetPos(bend);
        _armCellList.Add(cell);
        _armCell = next;
        FreshCurArmCellPos();
    }

    /// <summary>The last bend goes with the piece beyond it: the piece before reaches on to the hand, and is given.</summary>
    public ArmCell LetGoLastBend(Vector2 hand)
    {
        var last = _armCellList[^1];
        _armCellList.RemoveAt(_armCellList.Count - 1);
        Hide(_armCell!);
        _armCell = last;
        last.SetTargetPos(hand);
        return last;
    }

    /// <summary>The piece at the hand goes, and the one before it becomes the last.</summary>
    public void DropNearest()
    {
        Hide(_armCell!);
        _armCell = _armCellList.Count > 0 ? _armCellList[^1] : null;
        if (_armCellList.Count > 0)
            _armCellList.RemoveAt(_armCellList.Count - 1);
    }

    /// <summary>Every piece goes at once.</summary>
    public void DropAll()
    {
        foreach (var cell in All)
            cell.obj.Owner.Destroy();
        _armCellList.Clear();
        _armCell = null;
    }

    /// <summary>Places the last piece's picture at its start.</summary>
    public void FreshCurArmCellPos()
    {
        if (_armCell is not null)
            _armCell.Rect.AnchoredPosition = HandControl.Shown(_armCell.startPos);
    }

    /// <summary>The pieces stop touching anything: the arm is done with the level.</summary>
    public void SwitchOffLines()
    {
        foreach (var cell in All)
            cell.edgeCollider2D?.Enabled = false;
    }

    public IEnumerator TintOver(Color to, float seconds)
    {
        Color from = Colour;
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            Tint(Color.Lerp(from, to, t / seconds));
            yield return null;
        }
        Tint(to);
    }

    public IEnumerator FadeOut(float seconds)
    {
        Color from = Colour;
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            Tint(from.WithAlpha(1 - t / seconds));
            yield return null;
        }
        Tint(from.WithAlpha(0));
    }

    /// <summary>The colour that the arm shows, that of its first piece.</summary>
    private Color Colour => All.FirstOrDefault()?.obj.Color ?? Color.White;

    private void Tint(Color color)
    {
        foreach (var cell in All)
            cell.obj.Color = color;
    }

    private Image NewView()
    {
        var view = armPrefab.Instantiate(parent);
        view.Owner.Name = $"armCell{_armCellList.Count}";
        view.Owner.SetActive(true);
        return view;
    }

    private static void Hide(ArmCell cell)
    {
        cell.obj.Owner.SetActive(false);
        cell.obj.Owner.Destroy();
    }
}
