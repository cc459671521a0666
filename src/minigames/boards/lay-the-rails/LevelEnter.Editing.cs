using Krin.Engine.Physics;

namespace ZoveRerar;

// The board in edit mode: touching and dragging lays rails, Remove mode takes them away, a short tap flips a switch.
public sealed partial class LevelEnter
{
    private const float RayLength = 1000;
    private const float TapSeconds = 0.2f;

    /// <summary>
    /// Pixels between the points at which a drag is looked at: well under a cell, so that a quick drag touches
    /// every cell that it crosses however far the finger went in one frame.
    /// </summary>
    private const float DragSampleStep = 4;

    /// <summary>How near a tile's middle must be to a cell's for the tile to stand on it.</summary>
    private const float OnCellReach = 0.1f;

    [NotSaved]
    public float ButtonDownTime;

    [NotSaved]
    public List<RailBase> FormatTiles = [];

    [NotSaved]
    public Plane? curPlane;

    [NotSaved]
    private Plane[] cells = [];

    /// <summary>Where the drag was last looked at, in screen pixels; none before the press.</summary>
    [NotSaved]
    private Vector2? lastTouch;

    private static int CellMask => 1 << GameLayer.PlaneLayer;
    private static int BoardMask => CellMask | 1 << GameLayer.TileLayer;

    private void HandleTouch()
    {
        if (Input.PointerPressed)
        {
            (ButtonDownTime, FormatTiles, lastTouch) = (Time.Elapsed, [], null);
            mBattleView?.Hush();
        }
        // The frame of the lift counts too: the finger may have moved on in it, and the rails run to where it let go.
        if (Input.PointerPressed || Input.PointerHeld || Input.PointerReleased)
        {
            foreach (var point in DragPoints(Input.MousePosition))
            {
                Highlight(point);
                TouchBoard(point);
            }
        }
        if (Input.PointerReleased)
        {
            if (Time.Elapsed - ButtonDownTime <= TapSeconds)
                clickRailTile();
            (FormatTiles, curPlane, lastTouch) = ([], null, null);
            foreach (var cell in cells)
                cell.onClear();
        }
    }

    /// <summary>
    /// The points of the drag since it was last looked at, in the order the finger passed them, ending where it is
    /// now; only that point at the press.
    /// </summary>
    private List<Vector2> DragPoints(Vector2 now)
    {
        var from = lastTouch ?? now;
        lastTouch = now;
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, now) / DragSampleStep));
        return [.. Enumerable.Range(1, steps).Select(step => Vector2.Lerp(from, now, (float)step / steps))];
    }

    private bool Cast(Vector2 screenPoint, int mask, out SceneObject hit)
    {
        hit = null!;
        if (mCamera is null || !World3D.Raycast(mCamera.ScreenPointToRay(screenPoint), out var found, RayLength, mask))
            return false;
        hit = found.Collider.Owner;
        return true;
    }

    private void Highlight(Vector2 screenPoint)
    {
        if (
            !Cast(screenPoint, CellMask, out var hit)
            || !hit.Name.Contains(Names.Plane)
            || hit.GetComponent<Plane>() is not { } cell
        )
            return;
        if (cell == curPlane)
            return;
        curPlane = cell;
        cell.onPlay(curMode);
        foreach (var other in cells)
        {
            if (other != cell)
                other.onClear();
        }
    }

    /// <summary>What a point of the screen touches on the board: a cell, or the piece that stands on it.</summary>
    private bool CastBoard(Vector2 screenPoint, out SceneObject hit)
    {
        if (!Cast(screenPoint, BoardMask, out hit))
            return false;
        // Between two tiles the ray reaches the cell below one: the tile that stands there is what was touched.
        if (hit.Name.Contains(Names.Plane) && TileOn(hit) is { } standing)
            hit = standing.Owner;
        return true;
    }

    private void TouchBoard(Vector2 screenPoint)
    {
        if (!CastBoard(screenPoint, out var hit))
            return;
        string name = hit.Name;
        if (name.Contains(Names.Plane))
            TouchCell(hit);
        else if (name.Contains(Names.RailTile) || name.Contains(Names.TunnelTile))
        {
            if (curMode == GameMode.Place)
                DragOver(hit);
            else
                Remove(hit);
        }
    }

    /// <summary>The rail, tunnel mouth or obstacle that stands on a cell, if any does.</summary>
    private Component? TileOn(SceneObject cell)
    {
        var at = cell.Transform.Position;
        bool onCell(Component piece) =>
            MathF.Abs(piece.Transform.Position.X - at.X) < OnCellReach
            && MathF.Abs(piece.Transform.Position.Z - at.Z) < OnCellReach;
        return GetComponentsInChildren<RailTile>().FirstOrDefault(onCell)
            ?? GetComponentsInChildren<TunnelTile>().FirstOrDefault(onCell)
            ?? (Component?)GetComponentsInChildren<ObstacleTile>().FirstOrDefault(onCell);
    }

    private void TouchCell(SceneObject cell)
    {
        if (curMode != GameMode.Place || levelTileNum <= 0)
            return;
        addTile(cell.Transform.Position);
        levelTileNum--;
        mBattleView?.UpdateTileNum(levelTileNum);
        Guide?.CheckGuideComplete(GuideMode.DrawRoad);
    }

    private void DragOver(SceneObject tile)
    {
        if (tile.Transform.Find(Names.RailBase)?.Owner.GetComponent<RailBase>() is not { } rail)
            return;
        if (FormatTiles.Contains(rail))
            return;
        FormatTiles.Add(rail);
        if (FormatTiles.Count < 2)
            return;
        RailShaping.formatTiles(FormatTiles, Transform);
        Guide?.CheckGuideComplete(GuideMode.DrawRoad);
    }

    private void Remove(SceneObject hit)
    {
        if (!hit.Name.Contains(Names.RailTile) || hit.GetComponent<RailTile>() is not { canEdit: true } tile)
            return;
        soundManager?.PlayRailDelet();
        var neighbours = GetRoundRail(tile);
        FormatTiles.Remove(tile.GetRailBase()!);
        tile.Owner.DestroyNow();
        RailShaping.formatTiles([.. neighbours.Select(other => other.GetRailBase()).OfType<RailBase>()], Transform);
        levelTileNum++;
        mBattleView?.UpdateTileNum(levelTileNum);
        Guide?.CheckGuideComplete(GuideMode.RemoveRail);
    }

    /// <summary>A new straight rail on the cell, not yet joined: the drag that goes on over it shapes it.</summary>
    public void addTile(Vector3 position)
    {
        soundManager?.PlayRailPlace();
        if (TileTemple is null)
            return;
        var made = TileTemple.Instantiate(Transform);
        made.Transform.Position = position;
        if (made.GetComponent<RailTile>() is not { } tile)
            return;
        tile.setCanEdit(true);
        tile.setType(RailType.Straight);
        tile.OnAniAdd();
    }

    /// <summary>A short tap on a switch that the player may change flips it, in place mode.</summary>
    public void clickRailTile()
    {
        if (
            !CastBoard(Input.MousePosition, out var hit)
            || !hit.Name.Contains(Names.RailTile)
            || curMode != GameMode.Place
        )
            return;
        if (hit.GetComponent<RailTile>() is not { canEdit: true } tile)
            return;
        if (tile.CurType is not (RailType.TripleRightTurn or RailType.TripleLeftTurn))
            return;
        soundManager?.PlayRailChange();
        tile.setType(tile.CurType == RailType.TripleRightTurn ? RailType.TripleLeftTurn : RailType.TripleRightTurn);
        Guide?.CheckGuideComplete(GuideMode.ClickRail);
        tile.OnAniChangeType();
    }

    /// <summary>The editable rails that join the removed one, in board order.</summary>
    public List<RailTile> GetRoundRail(RailTile removed)
    {
        if (removed.GetRailBase() is not { } gone)
            return [];
        return
        [
            .. GetComponentsInChildren<RailTile>()
                .Where(tile => tile != removed && tile.canEdit)
                .Where(tile => tile.GetRailBase() is { } rail && gone.getConnectPint(rail) != Vector3.Zero),
        ];
    }
}
