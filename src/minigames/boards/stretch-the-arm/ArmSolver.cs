using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// Finds a way to the prize: the finger goes to a few points beside the boxes' corners, then to the prize, and the
/// arm is played as the screen plays it. Levels are proved with it, and the test player follows its way.
/// </summary>
public static class ArmSolver
{
    /// <summary>How far beyond a corner, along its diagonal, a waypoint lies.</summary>
    private const float CornerClearance = ArmChain.HandRadius + 14;
    private const int MostStepsALeg = 4000;

    /// <summary>The shortest list of points (ending on the prize) that wins, or none within that many turns.</summary>
    public static IReadOnlyList<Vector2>? Solve(
        ArmLevel level,
        Vector2 hand,
        float speed,
        float step,
        int mostTurns = 2
    )
    {
        Vector2 goal = level.awards.First(award => award.name == level.winningAward).Centre;
        var turns = Waypoints(level).ToList();
        for (int count = 0; count <= mostTurns; count++)
            foreach (var path in Paths(turns, count))
            {
                List<Vector2> way = [.. path, goal];
                if (Play(level, hand, way, speed, step) == level.winningAward)
                    return way;
            }
        return null;
    }

    /// <summary>Plays the finger along a way and gives the name of what ended the level, or none.</summary>
    public static string? Play(ArmLevel level, Vector2 hand, IReadOnlyList<Vector2> way, float speed, float step)
    {
        var chain = new ArmChain(level, hand);
        foreach (var point in way)
            for (int i = 0; i < MostStepsALeg && Vector2.Distance(chain.Hand, point) > 0.5f; i++)
            {
                Vector2 next = ArmMotion.Toward(chain.Hand, point, speed * step);
                switch (chain.MoveHand(next))
                {
                    case ArmTouch.Blocked:
                        return null;
                    case ArmTouch.Award or ArmTouch.Enemy:
                        return chain.Touched!.name;
                }
            }
        return null;
    }

    private static IEnumerable<Vector2> Waypoints(ArmLevel level)
    {
        foreach (var box in level.boxes)
        {
            Vector2 middle = new(box.x, box.y);
            foreach (var corner in box.Corners())
            {
                Vector2 outward = new(MathF.Sign(corner.X - middle.X), MathF.Sign(corner.Y - middle.Y));
                Vector2 point = corner + outward * CornerClearance;
                if (level.boxes.All(other => Vector2.Distance(other.Nearest(point), point) > ArmChain.HandRadius))
                    yield return point;
            }
        }
    }

    private static IEnumerable<List<Vector2>> Paths(List<Vector2> turns, int count)
    {
        if (count == 0)
        {
            yield return [];
            yield break;
        }
        foreach (var shorter in Paths(turns, count - 1))
        foreach (var turn in turns)
            if (!shorter.Contains(turn))
                yield return [.. shorter, turn];
    }
}

/// <summary>How the hand follows the finger.</summary>
public static class ArmMotion
{
    /// <summary>The point a step of at most <paramref name="most"/> units from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static Vector2 Toward(Vector2 from, Vector2 to, float most)
    {
        float distance = Vector2.Distance(from, to);
        if (distance <= most || distance < 1e-6f)
            return to;
        return from + (to - from) * Math.Clamp(most / distance, 0, 1);
    }
}
