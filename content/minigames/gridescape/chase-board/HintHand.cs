namespace Krin.Content.ChaseBoard;

/// <summary>
/// Where the hint hand goes about the officer that it points at: hanging down, as a hand does, unless it would hide a
/// point of the board that the player must read, and then turned aslant, to the side or up. On a shrunk board it
/// shrinks with the pieces.
/// </summary>
public static class HintHand
{
    /// <summary>The box of the hand's picture about its fingertip, unturned: the tip sits near its top.</summary>
    private static readonly Vector2 Least = new(
        -Skin.Hand.Rect.Size.X * Skin.Hand.Pivot.X,
        -Skin.Hand.Rect.Size.Y * Skin.Hand.Pivot.Y
    );

    private static readonly Vector2 Most = Skin.Hand.Rect.Size + Least;

    /// <summary>How far from the officer's middle the fingertip rests, along the hand, at full size.</summary>
    private const float TipFromMiddle = 20;

    /// <summary>How many even steps a slide is judged in: the discs are smaller than such a step.</summary>
    private const int SlideSamples = 12;

    /// <summary>
    /// The turns tried, in the order that they are preferred, an eighth of a half-turn apart: down, aslant below, from
    /// the sides, aslant above, up.
    /// </summary>
    private static readonly float[] Turns =
    [
        0,
        .. Enumerable.Range(1, 7).SelectMany(step => new[] { step * 22.5f, -step * 22.5f }),
        180,
    ];

    /// <summary>The sizes tried, as shares of the pieces' own, largest first: a smaller hand still reads.</summary>
    private static readonly float[] Sizes = [1, 0.85f, 0.7f, 0.6f];

    /// <summary>Where the fingertip rests, how far the hand is turned about it, and how large it is drawn.</summary>
    public readonly record struct Placement(Vector2 Tip, float Turn, float Scale);

    /// <summary>
    /// A round thing on the board that the hand must leave in sight: a point, with what stands on it. One of greater
    /// weight is left clear before those of less.
    /// </summary>
    public readonly record struct Disc(Vector2 Middle, float Radius, float Weight = 1);

    /// <summary>
    /// The first turn and size, at the pieces' <paramref name="scale"/> or less, at which the hand hides none of the
    /// discs and stays inside the <paramref name="room"/> that the board is drawn in, over none of the texts around it;
    /// else the one that hides least of them and reaches out least.
    /// </summary>
    public static Placement ClearOf(
        Vector2 officer,
        float scale,
        IEnumerable<Disc> discs,
        (Vector2 Least, Vector2 Most) room
    )
    {
        var shown = discs.ToList();
        return Sizes
            .SelectMany(size => Turns.Select(turn => At(officer, turn, scale * size)))
            .MinBy(placement => shown.Sum(disc => Hidden(placement, disc)) + Outside(placement, room));
    }

    /// <summary>
    /// The first turn and size, at the pieces' <paramref name="scale"/> or less, at which a hand whose fingertip slides
    /// from one place to another hides none of the discs and stays inside the room at every place of its way; else the
    /// one that hides least of them and reaches out least, summed along the way. The fingertip starts at the first place.
    /// </summary>
    public static Placement ClearAlong(
        Vector2 from,
        Vector2 to,
        float scale,
        IEnumerable<Disc> discs,
        (Vector2 Least, Vector2 Most) room
    )
    {
        var shown = discs.ToList();
        var way = Enumerable.Range(0, SlideSamples + 1).Select(i => Vector2.Lerp(from, to, i / (float)SlideSamples));
        return Sizes
            .SelectMany(size => Turns.Select(turn => new Placement(from, turn, scale * size)))
            .MinBy(start =>
                way.Select(tip => start with { Tip = tip })
                    .Sum(placement =>
                        shown.Sum(disc => Hidden(placement, disc) * disc.Weight) + Outside(placement, room)
                    )
            );
    }

    /// <summary>How far the corners of the hand's picture reach out of the room, in the board's units, added up.</summary>
    public static float Outside(Placement placement, (Vector2 Least, Vector2 Most) room) =>
        new[] { Least, new Vector2(Most.X, Least.Y), Most, new Vector2(Least.X, Most.Y) }
            .Select(corner => placement.Tip + Turned(corner * placement.Scale, placement.Turn))
            .Select(corner => Vector2.Max(Vector2.Zero, Vector2.Max(room.Least - corner, corner - room.Most)))
            .Sum(beyond => beyond.X + beyond.Y);

    /// <summary>How deep the hand's picture reaches into the disc, in the board's units; 0 when it leaves it clear.</summary>
    public static float Hidden(Placement placement, Disc disc)
    {
        var local = Turned(disc.Middle - placement.Tip, -placement.Turn) / placement.Scale;
        var nearest = Vector2.Clamp(local, Least, Most);
        return MathF.Max(0, disc.Radius / placement.Scale - Vector2.Distance(local, nearest)) * placement.Scale;
    }

    private static Placement At(Vector2 officer, float turn, float scale) =>
        new(officer + Turned(new Vector2(0, -TipFromMiddle * scale), turn), turn, scale);

    private static Vector2 Turned(Vector2 way, float degrees) =>
        Vector2.Transform(way, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
