using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>One straight piece of the foreseen arm, from a bend (or the shoulder) towards the hand.</summary>
public sealed class ArmBend(Vector2 startPos, int state, ArmBox? obs)
{
    public Vector2 startPos = startPos;

    /// <summary>The side to which the arm turns at its start: 1 or -1, 0 at the shoulder.</summary>
    public int state = state;

    /// <summary>The box at whose corner the piece starts, or none at the shoulder.</summary>
    public ArmBox? obs = obs;
}

/// <summary>What one step of the hand came to.</summary>
public enum ArmTouch
{
    None,
    Blocked,
    Award,
    Enemy,
}

/// <summary>
/// The arm as the solver foresees it, by geometry alone: a chain of straight pieces from the shoulder to the hand. A
/// piece that sweeps over a box's corner bends there; swinging back past a bend releases it. The hand stops at a box.
/// Pure, so that levels can be proved while they are drawn; the screen's arm bends on what its colliders touch.
/// </summary>
public sealed class ArmChain
{
    /// <summary>How near to a thing the hand's middle comes when it touches it.</summary>
    public const float HandRadius = 26;

    /// <summary>Half the arm's thickness.</summary>
    public const float ArmRadius = 9;

    private const float Tiny = 1e-3f;
    private const int MostBendsAStep = 8;
    private const float TinyAngle = 1e-4f;

    private readonly ArmLevel level;
    private readonly List<ArmBend> cells = [];

    public ArmChain(ArmLevel level, Vector2 hand)
    {
        this.level = level;
        cells.Add(new ArmBend(level.Shoulder, 0, null));
        Hand = hand;
    }

    public Vector2 Hand { get; private set; }
    public IReadOnlyList<ArmBend> Cells => cells;

    /// <summary>The thing that ended the level, if any.</summary>
    public ArmSpot? Touched { get; private set; }

    /// <summary>The box the hand ran into, when it is stopped.</summary>
    public ArmBox? BlockedBy { get; private set; }

    /// <summary>Moves the hand to a point, bending and releasing the arm on the way, and says what it touched.</summary>
    public ArmTouch MoveHand(Vector2 next)
    {
        BlockedBy = level.boxes.FirstOrDefault(box => Vector2.Distance(box.Nearest(next), next) < HandRadius);
        if (BlockedBy is not null)
            return ArmTouch.Blocked;
        Vector2 before = Hand;
        Hand = next;
        // After a release the arm swept on from the line through the bend it let go.
        Bend(ReleaseBends() ?? before);
        return Touches();
    }

    /// <summary>Whether the arm still turns the recorded way at the bend <paramref name="mid"/>.</summary>
    public static bool CheckStateSame(Vector2 start, Vector2 mid, Vector2 end, int dir) =>
        dir == 0 || Math.Sign(Cross(mid - start, end - mid)) != -dir;

    /// <summary>The whole arm as points: shoulder, bends and hand.</summary>
    public IEnumerable<Vector2> Points()
    {
        foreach (var cell in cells)
            yield return cell.startPos;
        yield return Hand;
    }

    /// <summary>Lets go of the bends that the hand swung back past, and gives the last one let go.</summary>
    private Vector2? ReleaseBends()
    {
        Vector2? released = null;
        while (cells.Count > 1)
        {
            var last = cells[^1];
            if (CheckStateSame(cells[^2].startPos, last.startPos, Hand, last.state))
                break;
            released = last.startPos;
            cells.RemoveAt(cells.Count - 1);
        }
        return released;
    }

    private void Bend(Vector2 before)
    {
        for (int made = 0; made < MostBendsAStep && SweptCorner(before) is { } hit; made++)
        {
            var (corner, box) = hit;
            Vector2 start = cells[^1].startPos;
            int turn = Math.Sign(Cross(before - start, Hand - start));
            cells.Add(new ArmBend(corner, turn, box));
            // What is left of the sweep turns about the new bend, from the line through it.
            before = corner + Vector2.Normalize(corner - start) * Tiny * 10;
        }
    }

    /// <summary>The corner first met by the last piece as it swept from <paramref name="before"/> to the hand.</summary>
    private (Vector2 Corner, ArmBox Box)? SweptCorner(Vector2 before)
    {
        Vector2 start = cells[^1].startPos;
        (Vector2, ArmBox)? first = null;
        float firstAngle = float.MaxValue;
        foreach (var box in level.boxes)
        foreach (var corner in box.Corners())
        {
            if (Vector2.DistanceSquared(corner, start) < 1 || !InSweep(start, before, Hand, corner))
                continue;
            float angle = MathF.Abs(Angle(before - start, corner - start));
            // A corner on the line that the sweep starts from is the bend just let go.
            if (angle < TinyAngle)
                continue;
            if (angle < firstAngle)
                (first, firstAngle) = ((corner, box), angle);
        }
        return first;
    }

    private static bool InSweep(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        float d1 = Cross(b - a, p - a);
        float d2 = Cross(c - b, p - b);
        float d3 = Cross(a - c, p - c);
        bool negative = d1 < -Tiny || d2 < -Tiny || d3 < -Tiny;
        bool positive = d1 > Tiny || d2 > Tiny || d3 > Tiny;
        bool inside = !(negative && positive);
        // A corner only counts when it lies nearer the bend than the hand does, on the arm's side.
        return inside
            && MathF.Abs(Cross(c - a, b - a)) > Tiny
            && Vector2.DistanceSquared(a, p) < Vector2.DistanceSquared(a, c);
    }

    private ArmTouch Touches()
    {
        foreach (var award in level.awards)
            if (Vector2.Distance(award.Centre, Hand) < award.r + HandRadius)
            {
                Touched = award;
                return ArmTouch.Award;
            }
        foreach (var enemy in level.enemies)
            if (Vector2.Distance(enemy.Centre, Hand) < enemy.r + HandRadius || ArmCrosses(enemy))
            {
                Touched = enemy;
                return ArmTouch.Enemy;
            }
        return ArmTouch.None;
    }

    private bool ArmCrosses(ArmSpot enemy)
    {
        Vector2[] points = [.. Points()];
        for (int i = 0; i + 1 < points.Length; i++)
        {
            Vector2 near = HandControl.GetClosestPoint(points[i], points[i + 1], enemy.Centre);
            if (Vector2.Distance(near, enemy.Centre) < enemy.r + ArmRadius)
                return true;
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float Angle(Vector2 from, Vector2 to) => MathF.Atan2(Cross(from, to), Vector2.Dot(from, to));
}
