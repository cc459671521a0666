using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>Pulls a line taut through a row of gates.</summary>
internal static class Funnel
{
    public const float SamePoint = 1e-3f;

    /// <param name="gates">The gates from the start on; the end is added to them as a last gate.</param>
    /// <param name="corners">Emptied, then filled with the corners from the start to the end.</param>
    public static void Pull(
        Vector2 start,
        List<(Vector2 Right, Vector2 Left)> gates,
        Vector2 end,
        List<Vector2> corners
    )
    {
        gates.Add((end, end));
        corners.Clear();
        corners.Add(start);
        for (var first = 0; first < gates.Count; )
        {
            (var corner, first) = NextCorner(corners[^1], gates, first);
            if (Vector2.Distance(corner, corners[^1]) > SamePoint)
                corners.Add(corner);
        }
    }

    /// <summary>Narrows the view from the apex gate by gate, until one of its sides crosses the other.</summary>
    private static (Vector2 Corner, int NextGate) NextCorner(
        Vector2 apex,
        List<(Vector2 Right, Vector2 Left)> gates,
        int first
    )
    {
        // A gate on which the apex stands is passed already, and would open the view to a straight angle.
        while (first < gates.Count - 1 && StandsOn(apex, gates[first]))
            first++;

        var (right, left) = gates[first];
        var (rightGate, leftGate) = (first, first);
        for (var i = first + 1; i < gates.Count; i++)
        {
            var gate = gates[i];
            if (Turn(right, gate.Right) >= 0)
            {
                if (Turn(left, gate.Right) > 0)
                    return (left, leftGate + 1);
                (right, rightGate) = (gate.Right, i);
            }
            if (Turn(left, gate.Left) <= 0)
            {
                if (Turn(right, gate.Left) < 0)
                    return (right, rightGate + 1);
                (left, leftGate) = (gate.Left, i);
            }
        }
        return (gates[^1].Left, gates.Count);

        float Turn(Vector2 from, Vector2 to) => Planar.Cross(from - apex, to - apex);
    }

    private static bool StandsOn(Vector2 point, (Vector2 Right, Vector2 Left) gate) =>
        MathF.Abs(Planar.Cross((gate.Left - gate.Right).Normalized, point - gate.Right)) <= SamePoint
        && Vector2.Dot(gate.Right - point, gate.Left - point) <= SamePoint;
}
