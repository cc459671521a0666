namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>What a column of a level holds.</summary>
internal enum Setup
{
    /// <summary>A slab on two pillars over an enemy: melt out its middle.</summary>
    Drop,

    /// <summary>An enemy on a slab over spikes.</summary>
    SpikeDrop,

    /// <summary>A slab over an enemy with a bomb above it, released by the first shot.</summary>
    BombOnSlab,

    /// <summary>A bomb hanging over an enemy, released by the first shot.</summary>
    BombAlone,

    /// <summary>A hostage under a roof that must stay.</summary>
    Hostage,

    /// <summary>A fort firing at a hostage behind a wall that must stay.</summary>
    Fort,

    /// <summary>A slab over a belt that carries what falls on it off its end, onto an enemy.</summary>
    Conveyor,

    /// <summary>A slab over a fan that blows what falls from it over a pillar, onto an enemy.</summary>
    Fan,

    /// <summary>A slab on three pillars with an enemy in each bay: each bay's piece is melted out on its own.</summary>
    Pair,

    /// <summary>A slab on three pillars with an enemy in one bay and a hostage in the other.</summary>
    Guarded,
}

/// <summary>A column of a level, by its middle and the height of its slab.</summary>
internal sealed record Column(Setup Kind, float X, float Height)
{
    /// <summary>How far the middle of a bay of a slab on three pillars lies from the column's middle.</summary>
    public const float Bay = 0.575f;

    public bool HasEnemy => Kind is not (Setup.Hostage or Setup.Fort);

    public bool HasThreePillars => Kind is Setup.Pair or Setup.Guarded;

    /// <summary>In a guarded column, the enemy's bay is the outer one on odd levels and the inner one on even levels.</summary>
    public float EnemyBay(int level) => (level % 2 == 0) == (X < 0) ? Bay : -Bay;
}

/// <summary>
/// A level: one column in the first, two from then on, and more to look after as the levels go: hostages, a brick
/// that carries a hostage across the sky, bouncy pillar tops, and from the second area on slabs on three pillars,
/// whose bays are melted out one at a time.
/// </summary>
internal sealed record LevelPlan(int Number, Column[] Columns, bool RidingHostage, bool BouncyTops)
{
    public const float Side = 1.75f;
    public const float LowSlab = 2.3f;
    public const float HighSlab = 3.4f;

    /// <summary>From here on a hostage waits beside an enemy under one slab, and two cuts must miss its bay.</summary>
    public const int FirstGuarded = 23;

    /// <summary>From here on a plain drop holds two enemies, one a bay: four cuts where two were enough.</summary>
    public const int FirstPair = 44;

    private static readonly (Setup Left, Setup Right)[] Opening =
    [
        (Setup.Drop, Setup.Hostage),
        (Setup.SpikeDrop, Setup.Drop),
        (Setup.BombAlone, Setup.Drop),
        (Setup.Drop, Setup.Drop),
        (Setup.Conveyor, Setup.Hostage),
        (Setup.Fort, Setup.Drop),
        (Setup.Fan, Setup.SpikeDrop),
    ];

    private static readonly (Setup Left, Setup Right)[] Later =
    [
        (Setup.Drop, Setup.Hostage),
        (Setup.SpikeDrop, Setup.Drop),
        (Setup.BombOnSlab, Setup.Hostage),
        (Setup.Fort, Setup.SpikeDrop),
        (Setup.Conveyor, Setup.Drop),
        (Setup.Fan, Setup.Hostage),
        (Setup.BombAlone, Setup.SpikeDrop),
        (Setup.Drop, Setup.Fort),
        (Setup.Hostage, Setup.Conveyor),
        (Setup.SpikeDrop, Setup.Fan),
        (Setup.BombOnSlab, Setup.Drop),
        (Setup.Hostage, Setup.SpikeDrop),
    ];

    public static IReadOnlyList<LevelPlan> All { get; } =
    [.. Enumerable.Range(1, RaruzIvad3IEnter.LevelCount).Select(Make)];

    public bool HasHostage =>
        RidingHostage || Columns.Any(column => column.Kind is Setup.Hostage or Setup.Fort or Setup.Guarded);

    private static LevelPlan Make(int number)
    {
        if (number == 1)
            return new(number, [new Column(Setup.Drop, 0, 2.6f)], false, false);
        var (left, right) =
            number - 2 < Opening.Length ? Opening[number - 2] : Later[(number - 2 - Opening.Length) % Later.Length];
        // Every other round of the later pairs is mirrored, so that each kind stands on either side.
        if (number - 2 >= Opening.Length && (number - 2 - Opening.Length) / Later.Length % 2 == 1)
            (left, right) = (right, left);
        (left, right) = (Harder(left, number), Harder(right, number));
        float rise = (number - 1) / (float)(RaruzIvad3IEnter.LevelCount - 1);
        Column[] columns = [new(left, -Side, Height(number, 0, rise)), new(right, Side, Height(number, 1, rise))];
        return new(
            number,
            columns,
            RidingHostage: number >= 9 && number % 3 == 0,
            BouncyTops: number >= 9 && number % 4 == 1
        );
    }

    private static Setup Harder(Setup kind, int number) =>
        kind switch
        {
            Setup.Hostage when number >= FirstGuarded => Setup.Guarded,
            Setup.Drop when number >= FirstPair => Setup.Pair,
            _ => kind,
        };

    /// <summary>Higher slabs as the levels go, a little different in each column.</summary>
    private static float Height(int number, int column, float rise)
    {
        float wobble = (number * 7 + column * 3) % 5 / 4f - 0.5f;
        return Math.Clamp(LowSlab + rise * (HighSlab - LowSlab) + wobble * 0.3f, LowSlab, HighSlab);
    }
}
