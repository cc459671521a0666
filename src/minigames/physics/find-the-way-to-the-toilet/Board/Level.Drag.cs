/*
 * Carries the pressed room along with the finger and, on release, trades its place with the room
 * beneath or sends it back. OnBeginDrag records where the room, the finger and a walker inside
 * stood; OnDrag adds each finger step to the room and that walker; OnEndDrag drops by the guide's
 * rule or by the free one. A free drop moves the walker before the rooms, because the walker's
 * shift is worked out from the positions the rooms are about to lose.
 */
using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

// Dragging a room onto another: small rooms swap, big rooms swap, and a big room dropped on a small one exchanges
// rows with it and its neighbour. The walker moves with its room.
public sealed partial class Level : IBeginDrag, IDrag, IEndDrag
{
    /// <summary>
    /// Set from pick-up to drop; while it is set, a second finger cannot pick up another room.
    /// </summary>
    public LayoutRect? dragRt;
    public int pointerId;
    /// <summary>
    /// The room's anchored position when the drag began, not a touch point; swaps and returns are
    /// worked out from it.
    /// </summary>
    public Vector2 startTouchPos;
    public Vector2 dragTouchPos;
    public Rect dragRect;
    public bool isContainPlayer;
    public Vector3 PlayerStartPos;
    public bool isPrepareAndPauseStatus;

    private GameStatus Status => Manager?.gameStatus ?? GameStatus.End;

    private bool RefusesDrags => Status is GameStatus.End or GameStatus.Guild1;

    public void OnBeginDrag(PointerEvent pointer)
    {
        // The room is the one pressed: a quick flick may already be over the next room when the drag begins, and
        // from the press on the room keeps under the finger.
        if (RefusesDrags || dragRt is not null || !TryPoint(pointer.PressPosition, pointer, out var p))
            return;
        // A press outside the guided room gives null with guided true, so nothing is picked up and
        // the free search is not tried.
        var guide = GuideCandidate(p, out bool guided);
        var candidate = guided ? guide : Walls.FirstOrDefault(wall => WallOf(wall).HitRect.Contains(p));
        if (candidate is null || !WallOf(candidate).canMove)
            return;
        // Must be read before the status turns to Drag below; the drop uses it to decide whether
        // the walker sets off again.
        isPrepareAndPauseStatus = Status is GameStatus.Prepare or GameStatus.Pause;
        isContainPlayer = false;
        pointerId = pointer.PointerId;
        WallOf(candidate).showSign(true);
        if (player is not null && player.inWall == WallOf(candidate))
            (PlayerStartPos, isContainPlayer) = (player.Transform.LocalPosition, true);
        (dragRt, startTouchPos, dragTouchPos, dragRect) = (
            candidate,
            candidate.AnchoredPosition,
            p,
            WallOf(candidate).HitRect
        );
        player?.StopPlay();
        if (player is not null)
            candidate.SiblingIndex = player.Transform.SiblingIndex - 1;
        HideColliders();
        // A guide keeps its own status, because the drop and OnGuildEvent choose their step by it.
        if (!guided && !isPrepareAndPauseStatus)
            Manager?.SetStatus(GameStatus.Drag);
        Manager?.PlaySound("choose_pic");
    }

    /// <summary>In a guide only the guided room may be picked up, and only where it stands.</summary>
    private LayoutRect? GuideCandidate(Vector2 p, out bool guided)
    {
        var guide = Status switch
        {
            GameStatus.Guild2 when guildRt3 is not null => guildRt3,
            GameStatus.Guild3 when guildRt0 is not null => guildRt0,
            _ => null,
        };
        guided = guide is not null;
        return guide is not null && WallOf(guide).HitRect.Contains(p) ? guide : null;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsOurs(pointer) || !TryPoint(pointer, out var p))
            return;
        // The first step counts from the press point: after a press at x 10, a first event at x 18
        // moves the room by 8, which makes up for the travel before the drag began.
        var moved = p - dragTouchPos;
        dragRt!.AnchoredPosition += moved;
        dragTouchPos = p;
        if (isContainPlayer && player is not null)
        {
            var at = player.Transform.LocalPosition;
            player.Transform.LocalPosition = new Vector3(at.X + moved.X, at.Y + moved.Y, 0);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsOurs(pointer))
            return;
        var dragged = dragRt!;
        WallOf(dragged).showSign(false);
        var p = TryPoint(pointer, out var point) ? point : dragTouchPos;
        if (GuidedTarget() is { } target)
            GuidedDrop(dragged, target, p);
        else
            FreeDrop(dragged, p);
        ShowColliders();
        AutoSortWall();
        realTime = Time.RealElapsed;
        dragRt = null;
        player?.ForgetTurns();
    }

    private bool IsOurs(PointerEvent pointer) => !RefusesDrags && dragRt is not null && pointer.PointerId == pointerId;

    private LayoutRect? GuidedTarget() =>
        Status switch
        {
            GameStatus.Guild2 when guildRt1 is not null => guildRt1,
            GameStatus.Guild3 when guildRt3 is not null => guildRt3,
            _ => null,
        };

    /// <summary>
    /// The walker must be in the guided room: it is placed from PlayerStartPos, which is recorded
    /// only in that case, without a look at isContainPlayer.
    /// </summary>
    private void GuidedDrop(LayoutRect dragged, LayoutRect target, Vector2 p)
    {
        if (WallOf(target).HitRect.Contains(p))
        {
            var shift = target.AnchoredPosition - startTouchPos;
            PlaceWalker(PlayerStartPos + new Vector3(shift, 0));
            dragged.AnchoredPosition = target.AnchoredPosition;
            target.AnchoredPosition = startTouchPos;
            game?.Events.Send(Guild);
        }
        else
        {
            PlaceWalker(PlayerStartPos);
            dragged.AnchoredPosition = startTouchPos;
        }
    }

    private void FreeDrop(LayoutRect dragged, Vector2 p)
    {
        SwapOnDrop(dragged, p);
        if (!isPrepareAndPauseStatus)
            Manager?.SetStatus(GameStatus.Start);
    }

    private void SwapOnDrop(LayoutRect dragged, Vector2 p)
    {
        // The dragged room is tested by the rectangle it had at pick-up, so it does not count as
        // lying under its own finger; a hit there makes it its own target.
        var target = Walls.FirstOrDefault(wall => (wall == dragged ? dragRect : WallOf(wall).HitRect).Contains(p));
        if (target is null || !WallOf(target).canMove)
        {
            ResetStartPos();
            return;
        }
        bool bigDragged = WallOf(dragged).isBigWall,
            bigTarget = WallOf(target).isBigWall;
        if (!bigDragged && bigTarget)
        {
            ResetStartPos();
            return;
        }
        // Only a big room dropped on a small one needs a partner, the small room that gives up the
        // row together with the target. For the other drops null means a one-for-one exchange.
        var partner = bigDragged && !bigTarget ? FindNearWall(target, dragged) : null;
        if (partner is not null && !WallOf(partner).canMove)
        {
            ResetStartPos();
            return;
        }
        if (bigDragged && !bigTarget && partner is null)
        {
            // A lone small room has no row to give: the big room goes back rather than stay where it was let go.
            ResetStartPos();
            return;
        }
        MoveWalkerForDrop(dragged, target, partner);
        MoveWalls(dragged, target, partner);
    }

    private void MoveWalkerForDrop(LayoutRect dragged, LayoutRect target, LayoutRect? partner)
    {
        if (dragged == target)
        {
            ResetStartPos();
            return;
        }
        if (player is null)
            return;
        var to = target.AnchoredPosition;
        if (isContainPlayer)
        {
            bool bothSmall = !WallOf(dragged).isBigWall && !WallOf(target).isBigWall;
            // Only a swap of two small rooms shifts the walker sideways. With a room dragged from
            // (-100, 50) onto one at (100, -50), a walker that began at (-90, 40) lands at (110,
            // -60); in a dragged big room it would keep x -90.
            float dx = bothSmall ? to.X - startTouchPos.X : 0;
            PlaceWalker(
                new Vector3(PlayerStartPos.X + dx, PlayerStartPos.Y + to.Y - startTouchPos.Y, PlayerStartPos.Z)
            );
            return;
        }
        // The walker was not in the dragged room, so it moves only if its room is one of those
        // giving way.
        var holder =
            player.inWall == WallOf(target) ? target
            : partner is not null && player.inWall == WallOf(partner) ? partner
            : null;
        if (holder is null)
            return;
        // In a one-for-one swap the holder goes to the dragged room's start, so the walker takes
        // the whole difference; in a row exchange the holder keeps its x, and so does the walker.
        var shift = partner is null
            ? startTouchPos - holder.AnchoredPosition
            : new Vector2(0, startTouchPos.Y - holder.AnchoredPosition.Y);
        var at = player.Transform.LocalPosition;
        PlaceWalker(new Vector3(at.X + shift.X, at.Y + shift.Y, 0));
    }

    private void MoveWalls(LayoutRect dragged, LayoutRect target, LayoutRect? partner)
    {
        if (partner is not null)
        {
            // Kept before the next line overwrites it. With a big room from (0, 200) and small
            // ones at (-90, -40) and (90, -40), the small ones rise to y 200 with their own x, and
            // the big one ends at (0, -40).
            float targetY = target.AnchoredPosition.Y;
            target.AnchoredPosition = new Vector2(target.AnchoredPosition.X, startTouchPos.Y);
            partner.AnchoredPosition = new Vector2(partner.AnchoredPosition.X, startTouchPos.Y);
            dragged.AnchoredPosition = new Vector2(startTouchPos.X, targetY);
        }
        else if (dragged == target && !WallOf(dragged).isBigWall)
        {
            ResetStartPos();
            return;
        }
        else
        {
            dragged.AnchoredPosition = target.AnchoredPosition;
            target.AnchoredPosition = startTouchPos;
            game?.Events.Send(Switch_Wall, new List<Wall> { WallOf(dragged), WallOf(target) });
        }
        if (!isPrepareAndPauseStatus)
            player?.RestartPlay();
    }

    /// <summary>Puts the dragged room, and the walker when it was inside, back where the drag began.</summary>
    public void ResetStartPos()
    {
        if (isContainPlayer)
            PlaceWalker(PlayerStartPos);
        dragRt?.AnchoredPosition = startTouchPos;
        if (!isPrepareAndPauseStatus)
            player?.RestartPlay();
    }

    private void PlaceWalker(Vector3 at) => player?.Transform.LocalPosition = at;

    private bool TryPoint(PointerEvent pointer, out Vector2 point) => TryPoint(pointer.Position, pointer, out point);

    private bool TryPoint(Vector2 screen, PointerEvent pointer, out Vector2 point)
    {
        point = default;
        return rect is not null && rect.TryScreenToLocal(screen, Manager?.UICamera ?? pointer.PressCamera, out point);
    }

    /// <summary>
    /// The room must carry a Wall, since callers use the result without a null check.
    /// </summary>
    private static Wall WallOf(LayoutRect wall) => wall.Owner.GetComponent<Wall>()!;
}
