namespace Krin.Content.ChaseBoard;

/// <summary>
/// Where the hint hand's picture goes about its fingertip, which points at the first officer: hanging down, as a hand
/// does, unless it would hide a way off the board that the player must read, and then turned to the side or up.
/// </summary>
public static class HintHand
{
    /// <summary>The box of the hand's picture about its fingertip, unturned: the tip sits near its top.</summary>
    private static readonly Vector2 Least = new(
        -Skin.Hand.Rect.Size.X * Skin.Hand.Pivot.X,
        -Skin.Hand.Rect.Size.Y * Skin.Hand.Pivot.Y
    );

    private static readonly Vector2 Most = Skin.Hand.Rect.Size + Least;

    /// <summary>The turns tried, in the order that they are preferred: down, from the right, from the left, up.</summary>
    private static readonly float[] Turns = [0, 90, -90, 180];

    /// <summary>The first turn about the fingertip at which the hand covers no exit sign, else the one that covers least.</summary>
    public static float TurnClearOf(Vector2 tip, IEnumerable<Vector2> exits, Vector2 exitSize)
    {
        var signs = exits.ToList();
        return Turns.MinBy(turn =>
            signs.Sum(exit => Overlap(Box(tip, turn), (exit - exitSize / 2, exit + exitSize / 2)))
        );
    }

    /// <summary>The hand's box on the board when turned so many degrees about its fingertip.</summary>
    public static (Vector2 Least, Vector2 Most) Box(Vector2 tip, float turn)
    {
        var rotation = Matrix3x2.CreateRotation(float.DegreesToRadians(turn));
        Vector2[] corners =
        [
            Vector2.Transform(Least, rotation),
            Vector2.Transform(Most, rotation),
            Vector2.Transform(new Vector2(Least.X, Most.Y), rotation),
            Vector2.Transform(new Vector2(Most.X, Least.Y), rotation),
        ];
        return (tip + corners.Aggregate(Vector2.Min), tip + corners.Aggregate(Vector2.Max));
    }

    private static float Overlap((Vector2 Least, Vector2 Most) a, (Vector2 Least, Vector2 Most) b)
    {
        var size = Vector2.Max(Vector2.Zero, Vector2.Min(a.Most, b.Most) - Vector2.Max(a.Least, b.Least));
        return size.X * size.Y;
    }
}
