using DezeveRera.Kits;
using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>
/// Stairs or a ladder that the walker enters and leaves: soon after it has stepped on, the piece's area takes a
/// smaller shape, and once it has stepped off, the area is switched off until a turn, a teleport, a swap of its room
/// or a reset gives it back its full shape.
/// </summary>
public abstract class ClimbPiece : ObjectBase
{
    /// <summary>Less than this since the last drop, a leave is taken for the drop's own doing.</summary>
    private const float DropGuardSeconds = 0.001f;

    public bool isCollidered;

    private Routine? reshaping;
    private CallBack<object?>? onCollider;
    private CallBack<object?>? onSwitch;

    /// <summary>How long after stepping on the area shrinks.</summary>
    protected abstract float ReshapeSeconds { get; }

    protected abstract void FullShape(RectTrigger area);

    protected abstract void ReducedShape(RectTrigger area);

    protected override void OnFirstFrame()
    {
        onCollider = _ => Restore();
        onSwitch = OnSwitchWall;
        Events?.On(Event_Collider, onCollider);
        Events?.On(Switch_Wall, onSwitch);
        Init();
    }

    public void Init()
    {
        isCollidered = false;
        Restore();
    }

    public void Exit()
    {
        if (onCollider is not null)
            Events?.Off(Event_Collider, onCollider);
        if (onSwitch is not null)
            Events?.Off(Switch_Wall, onSwitch);
        (onCollider, onSwitch) = (null, null);
    }

    protected override void OnDestroy() => Exit();

    /// <summary>Steps the walker onto the piece and schedules the smaller shape.</summary>
    protected void StepOn(Player walker, LevelStatus terrain)
    {
        walker.specialObj = this;
        walker.inWall = ParentWall;
        isCollidered = true;
        SetTerrain(terrain);
    }

    protected void ScheduleReshape()
    {
        StopRoutine(reshaping);
        reshaping = StartRoutine(Routine.After(ReshapeSeconds, Reshape));
    }

    protected override void OnWalkerLeave(Player walker)
    {
        if (IgnoresLeave() || Time.RealElapsed - (Board?.realTime ?? 0) < DropGuardSeconds || !isCollidered)
            return;
        walker.SetPlayerForward();
        isCollidered = false;
        SetTerrain(LevelStatus.Idle);
        Trigger?.Enabled = false;
    }

    protected abstract bool IgnoresLeave();

    private void Reshape()
    {
        if (Status != GameStatus.Prepare && Trigger is { } area)
            ReducedShape(area);
    }

    private void Restore()
    {
        if (Trigger is not { } area)
            return;
        area.Enabled = true;
        FullShape(area);
    }

    private void OnSwitchWall(object? argument)
    {
        if (argument is not IReadOnlyList<Wall> walls || ParentWall is not { } own)
            return;
        if (walls.Contains(own) && Walker?.inWall != own)
            Restore();
    }
}

/// <summary>Stairs between two floors: up from inside their room when they face the walker's way, down from outside.</summary>
public sealed class DownStairs : ClimbPiece
{
    private const float ShrinkSeconds = 0.5f;

    protected override float ReshapeSeconds => ShrinkSeconds;

    protected override void OnWalkerEnter(Player walker)
    {
        if (
            IsHeld
            || Status == GameStatus.End
            || Terrain is LevelStatus.Ladder or LevelStatus.Stairs or LevelStatus.EmptyFloor
        )
            return;
        bool inside = IsInsideOwnWall(walker);
        bool facing = MathF.Sign(Transform.LocalScale.X) == walker.dir;
        if (facing && inside)
            walker.SetPlayerUpEdge();
        else if (!facing && !inside)
            walker.SetPlayerDownEdge();
        else
            return;
        StepOn(walker, LevelStatus.Stairs);
        ScheduleReshape();
    }

    protected override bool IgnoresLeave() =>
        IsHeld || Status == GameStatus.End || Terrain is LevelStatus.Ladder or LevelStatus.EmptyFloor;

    protected override void FullShape(RectTrigger area) =>
        area.Points = Path(area, new Vector2(75.5f, 207), new Vector2(-25, 5), new Vector2(65, 196));

    protected override void ReducedShape(RectTrigger area) =>
        area.Points = Path(area, new Vector2(122, 197), new Vector2(-33, 31.5f), new Vector2(90, 197));

    /// <summary>The outline with points 0, 2 and 3 set; point 1 and any after stay as the level made them.</summary>
    private static Vector2[] Path(RectTrigger area, Vector2 first, Vector2 third, Vector2 fourth)
    {
        var points = area.Points is { Length: >= 4 } made
            ? [.. made]
            : new Vector2[] { default, new(10, 0), default, default };
        (points[0], points[2], points[3]) = (first, third, fourth);
        return points;
    }
}

/// <summary>A ladder: up from inside its room, down from the room above.</summary>
public sealed class Ladder : ClimbPiece
{
    private const float ShrinkSeconds = 0.3f;
    private static readonly Vector2 FullOffset = new(-0.8f, 39);
    private static readonly Vector2 FullSize = new(4, 207);
    private static readonly Vector2 ReducedOffset = new(-0.8f, 38);
    private static readonly Vector2 ReducedSize = new(4, 164);

    protected override float ReshapeSeconds => ShrinkSeconds;

    protected override void OnWalkerEnter(Player walker)
    {
        if (IsHeld || Status == GameStatus.End || Terrain is LevelStatus.Stairs or LevelStatus.EmptyFloor)
            return;
        ScheduleReshape();
        bool inside = IsInsideOwnWall(walker);
        StepOn(walker, LevelStatus.Ladder);
        if (inside)
            walker.SetPlayerUp();
        else
            walker.SetPlayerDown();
    }

    protected override bool IgnoresLeave() =>
        IsHeld || Status == GameStatus.End || Terrain is LevelStatus.Stairs or LevelStatus.EmptyFloor;

    protected override void FullShape(RectTrigger area) => (area.Offset, area.Size) = (FullOffset, FullSize);

    protected override void ReducedShape(RectTrigger area) => (area.Offset, area.Size) = (ReducedOffset, ReducedSize);
}
