using System.Collections.Immutable;

namespace RudEroRevAr;

/// <summary>
/// Lays out a level's arena from a seed: the walls round it, the player's archer low down and the enemies above,
/// and, as the levels rise, inner walls, pillars, pools, melee fighters, hostages, boxes and traps. Whether the
/// layout can be won is for <see cref="ShotSolver{T}"/> to say.
/// </summary>
public static class ArenaGenerator
{
    private const float Spacing = 1.3f;
    private const float Margin = 0.7f;
    private const int Tries = 200;

    /// <summary>At most this many enemy archers stand in a level, whatever its table lists.</summary>
    private const int MostArchers = 4;

    /// <summary>
    /// The seed of each level's layout, the first at index 0: a seed whose layout the solver wins. From the sixth level
    /// on, no single shot wins a level with more than one enemy, and the share of the drag's turns whose first tap wins
    /// at once falls with the level, from 12 in a hundred at the sixth to 1.5 at the last, though never below one in a
    /// hundred where a lone enemy stands, so that a hand can still find its line.
    /// </summary>
    private static readonly ImmutableArray<int> Seeds =
    [
        2,
        1,
        2,
        1,
        1,
        5,
        3,
        4,
        1,
        3,
        2,
        1,
        21,
        6,
        9,
        1,
        18,
        4,
        1,
        4,
        1,
        3,
        2,
        3,
        1,
        3,
        39,
        29,
        1,
        1,
        1,
        1,
        6,
        6,
        2,
        5,
        13,
        1,
        1,
        6,
        58,
        5,
        2,
        2,
        35,
        4,
        4,
        7,
    ];

    /// <summary>The layout of a level of the table.</summary>
    public static ArenaPlan Level(int level) => Make(level, Seeds[level - 1]);

    public static ArenaPlan Make(int level, int seed)
    {
        var row = LevelData.Of(level) ?? throw new ArgumentOutOfRangeException(nameof(level));
        var random = new RandomStream(seed * 7919L + level);
        var pieces = new List<Piece>(OuterWalls(random));
        var taken = new List<Vector2>();
        var mix = Mix.Of(level, row);
        for (int i = 0; i < mix.InnerWalls; i++)
            pieces.Add(InnerWall(random));
        pieces.Add(Piece.Round(PieceKind.Archer, Free(random, pieces, taken, low: true), index: 0));
        foreach (int index in EnemyIndices(row, mix, random))
        {
            var kind = mix.BigArcher && index == row.dingjiaodu.Count - 1 ? PieceKind.BigEnemy : PieceKind.Enemy;
            pieces.Add(Piece.Round(kind, Free(random, pieces, taken, low: false), index: index));
        }
        for (int i = 0; i < mix.Melee; i++)
            pieces.Add(Piece.Round(PieceKind.Melee, Free(random, pieces, taken, low: false)));
        if (mix.Boss)
            pieces.Add(Piece.Round(PieceKind.MeleeBoss, Free(random, pieces, taken, low: false)));
        for (int i = 0; i < mix.Hostages; i++)
            pieces.Add(Piece.Round(PieceKind.Hostage, Free(random, pieces, taken, low: false)));
        for (int i = 0; i < mix.Pillars; i++)
            pieces.Add(Piece.Round(PieceKind.Pillar, Free(random, pieces, taken, low: false)));
        for (int i = 0; i < mix.Pools; i++)
            pieces.Add(new Piece(PieceKind.Pool, Free(random, pieces, taken, low: false), new Vector2(0.6f, 0.4f)));
        for (int i = 0; i < mix.Boxes; i++)
            pieces.Add(new Piece(PieceKind.Box, Free(random, pieces, taken, low: false), new Vector2(0.35f)));
        for (int i = 0; i < mix.Traps; i++)
            pieces.Add(
                new Piece(
                    PieceKind.Trap,
                    Free(random, pieces, taken, low: false),
                    new Vector2(0.3f),
                    random.Range(0, 8) * 45
                )
            );
        return new ArenaPlan(level, pieces);
    }

    /// <summary>Which kinds of piece a level brings, rising with its number.</summary>
    private sealed record Mix(
        int InnerWalls,
        int Melee,
        bool Boss,
        int Hostages,
        int Pillars,
        int Pools,
        int Boxes,
        int Traps,
        bool BigArcher
    )
    {
        /// <summary>From this level on, a lone enemy archer has a melee fighter at its side, or one tap too often wins.</summary>
        private const int GuardedFrom = 17;

        public static Mix Of(int level, Levels row) =>
            level == 30
                ? new(2, 2, true, 0, 1, 0, 0, 0, false)
                : new(
                    InnerWalls: Math.Min(4, level / 8 + (level > 2 ? 1 : 0)),
                    Melee: level >= 7 && level % 3 == 1 || Lone(level, row) ? 1 : 0,
                    Boss: HasBoss(level),
                    Hostages: level >= 10 && level % 4 == 3 ? 1 : 0,
                    Pillars: 1 + level / 16,
                    Pools: level >= 9 && level % 5 == 4 ? 1 : 0,
                    Boxes: level >= 14 && level % 3 == 2 ? 1 : 0,
                    Traps: level >= 18 && level % 6 == 3 ? 1 : 0,
                    BigArcher: level >= 13 && level % 4 == 1
                );

        private static bool HasBoss(int level) => level >= 20 && level % 12 == 0;

        /// <summary>One enemy archer and no boss, late enough to want a guard.</summary>
        private static bool Lone(int level, Levels row) =>
            level >= GuardedFrom && row.dingjiaodu.Count == 2 && !HasBoss(level);
    }

    private static IEnumerable<int> EnemyIndices(Levels row, Mix mix, RandomStream random)
    {
        var indices = Enumerable.Range(1, row.dingjiaodu.Count - 1).ToList();
        if (indices.Count <= MostArchers)
            return indices;
        random.Shuffle(indices);
        return indices.Take(MostArchers).Order();
    }

    /// <summary>
    /// The closed border: stone that lines glance off, broken on each long side by a stretch of hedge that swallows
    /// them, so that most lines end within a few bounces.
    /// </summary>
    private static IEnumerable<Piece> OuterWalls(RandomStream random)
    {
        var (w, h, t) = (ArenaPlan.Inner.X, ArenaPlan.Inner.Y, ArenaPlan.WallThickness / 2);
        yield return new Piece(PieceKind.Wall, new Vector2(0, h + t), new Vector2(w + 2 * t, t));
        yield return new Piece(PieceKind.Wall, new Vector2(0, -h - t), new Vector2(w + 2 * t, t));
        foreach (float side in new[] { -1f, 1f })
        {
            float hedge = random.Range(-h + HedgeLength, h - HedgeLength);
            var (low, high) = (hedge - HedgeLength / 2, hedge + HedgeLength / 2);
            float x = side * (w + t);
            yield return new Piece(PieceKind.Wall, new Vector2(x, (-h + low) / 2), new Vector2(t, (low + h) / 2));
            yield return new Piece(PieceKind.Pool, new Vector2(x, hedge), new Vector2(t, HedgeLength / 2));
            yield return new Piece(PieceKind.Wall, new Vector2(x, (high + h) / 2), new Vector2(t, (h - high) / 2));
        }
    }

    private const float HedgeLength = 3;

    private static Piece InnerWall(RandomStream random)
    {
        bool across = random.Chance(0.5f);
        float length = random.Range(0.8f, 1.6f);
        var half = across ? new Vector2(length, 0.2f) : new Vector2(0.2f, length);
        var centre = new Vector2(random.Range(-2.5f, 2.5f), random.Range(-3.5f, 4.5f));
        return new Piece(PieceKind.Wall, centre, half);
    }

    /// <summary>A free spot for a round piece, clear of the walls and of what stands already.</summary>
    private static Vector2 Free(RandomStream random, List<Piece> pieces, List<Vector2> taken, bool low)
    {
        var inner = ArenaPlan.Inner - new Vector2(Margin);
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            var spot = new Vector2(
                random.Range(-inner.X, inner.X),
                low ? random.Range(-inner.Y, -inner.Y / 2) : random.Range(-inner.Y / 3, inner.Y)
            );
            if (taken.All(other => Vector2.Distance(other, spot) > Spacing) && pieces.All(p => Clear(p, spot)))
            {
                taken.Add(spot);
                return spot;
            }
        }
        throw new InvalidOperationException("The arena has no room left.");
    }

    private static bool Clear(Piece piece, Vector2 spot) =>
        piece.Kind != PieceKind.Wall
        || MathF.Abs(spot.X - piece.Centre.X) > piece.Half.X + Margin
        || MathF.Abs(spot.Y - piece.Centre.Y) > piece.Half.Y + Margin;
}
