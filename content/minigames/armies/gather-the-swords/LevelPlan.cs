namespace Krin.Content.GatherTheSwords;

/// <summary>Who holds what: the store's enemy swings a hammer; the others stand in the level as they are.</summary>
internal enum Foe
{
    Hammer,
    Ruler,
    Blade,
    Bare,
}

/// <summary>
/// One board part: how big it is, the swords lying in rows near its entrance, how many lie across a row, where their
/// band lies across the board and how far it swings to either side, and its enemies.
/// </summary>
internal sealed record PartPlan(
    float Length,
    float Width,
    int Swords,
    IReadOnlyList<(float X, float Z, Foe Foe)> Enemies,
    float Sway = 0,
    float Aside = 0,
    int Columns = PartPlan.PerRow
)
{
    public const float FirstRow = 3;
    public const float RowSpacing = 0.9f;
    public const float SwordSpacing = 0.5f;

    /// <summary>
    /// The swords of a part lie in one band up the board, as wide as the hero gathers in one walk, so that a hero who
    /// walks along the band takes it all and never goes near an edge for a sword.
    /// </summary>
    public const int PerRow = 5;

    /// <summary>
    /// How far along the board the band swings once to each side and back. The first level's band runs straight; each
    /// later level's swings wider, up to a band that leaves a unit of board beside it.
    /// </summary>
    public const float SwayLength = 8;

    private const float SwayEdgeRoom = 1;
    private const int FullSwayLevel = AsideFromLevel - 1;

    /// <summary>
    /// From this level on a part's band lies wholly to one side of the board's middle, the side drawn anew for each
    /// part, so that a hero walked straight up the middle gathers nothing and must be steered onto the swords.
    /// </summary>
    public const int AsideFromLevel = 10;

    /// <summary>A band to one side is narrower, so that it lies clear of the middle with room beside it.</summary>
    public const int AsideColumns = 3;

    /// <summary>Where the inner swords of a band to one side lie: beyond what a hero in the middle reaches.</summary>
    public const float AsideInner = 1.75f;

    /// <summary>
    /// The board's width from the level a band lies to one side: beyond the band's middle it leaves the sideways walk
    /// of a turn up the board made half a second late, after a slant onto the band.
    /// </summary>
    public const float AsideWidth = 8;

    /// <summary>How far the enemies stand beyond the last row of swords: further than they can see.</summary>
    public const float EnemyGap = 10;

    private const float EnemyRowSpacing = 1.6f;
    private const float BeyondEnemies = 3;

    public static float RowsEnd(int swords, int columns) => FirstRow + (swords + columns - 1) / columns * RowSpacing;

    private static int ColumnsOf(int number) => number >= AsideFromLevel ? AsideColumns : PerRow;

    /// <summary>A part of enemies, long enough that they stand beyond the swords.</summary>
    public static PartPlan Fighting(RandomStream random, int number, float width, int swords, int enemies)
    {
        int columns = ColumnsOf(number);
        float first = RowsEnd(swords, columns) + EnemyGap;
        var foes = new List<(float, float, Foe)>();
        for (int i = 0; i < enemies; i++)
        {
            float x = (i % 3 - 1) * (width / 2 - 1.4f) + random.Range(-0.4f, 0.4f);
            float z = first + i / 3 * EnemyRowSpacing + random.Range(-0.3f, 0.3f);
            foes.Add((x, z, FoeOf(random, number)));
        }
        float length = first + (enemies + 2) / 3 * EnemyRowSpacing + BeyondEnemies;
        float side = random.Range(0f, 1f) < 0.5f ? -1 : 1;
        return number >= AsideFromLevel
            ? new PartPlan(
                length,
                width,
                swords,
                foes,
                Aside: side * (AsideInner + BandHalf(columns)),
                Columns: columns
            )
            : new PartPlan(length, width, swords, foes, side * SwayOf(number, width));
    }

    public static float SwayOf(int number, float width) =>
        (width / 2 - BandHalf(PerRow) - SwayEdgeRoom) * Math.Clamp((number - 1f) / (FullSwayLevel - 1), 0, 1);

    /// <summary>Where the middle of the band lies across the board, a distance along it from the first row.</summary>
    public float BandMiddle(float along) => Aside + Sway * MathF.Sin(MathF.Tau * along / SwayLength);

    public static float BandHalf(int columns) => (columns - 1) * SwordSpacing / 2;

    private static Foe FoeOf(RandomStream random, int number)
    {
        float draw = random.Range(0f, 1f);
        return number < 3 ? Foe.Hammer
            : draw < 0.45f ? Foe.Hammer
            : draw < 0.7f ? Foe.Blade
            : draw < 0.9f ? Foe.Ruler
            : Foe.Bare;
    }
}

/// <summary>
/// A level: parts of enemies, one after another along the board, then either a last part with the goal or the
/// boss's arena. Levels grow from the number: more parts, more enemies, bands that swing and then lie to one side,
/// fewer spare swords.
/// </summary>
internal sealed record LevelPlan(int Number, IReadOnlyList<PartPlan> Parts, bool HasBoss, float Approach = 0)
{
    public const int Count = 64;
    public const float GoalLength = 10;

    /// <summary>
    /// The boss's arena: long enough that a hero who walks his ring straight through the boss, as the first try often
    /// is, still has some two seconds of sand before him in which to see the edge and turn, and that the boss's hundred
    /// cuts lie on the way to it without crowding one another.
    /// </summary>
    public const float ArenaLength = 36;
    public const float ArenaWidth = 13;

    /// <summary>
    /// How far in from the gate the boss stands. Its band lies between, and a hero who walks in at once and looks for
    /// a second or two before he steers still finds most of it ahead of him; the boss, which stands still for its
    /// first seconds and then walks at under half the hero's pace, meets him only once he has gathered it.
    /// </summary>
    public const float BossFromGate = 27;

    /// <summary>The swords that a full ring needs, beside one for each enemy: fewer and the ring has gaps.</summary>
    public const int FullRing = 24;

    /// <summary>The hits that a boss takes, with a margin for those that miss.</summary>
    private const int BossSwords = 120;

    /// <summary>The swords of a later part beyond one for each of its enemies.</summary>
    private const int Topping = 4;

    /// <summary>
    /// The rows of swords on the way from the arena's gate to the boss. Down the middle five of them across hold nearly
    /// twice its hundred cuts, so that a hero who brings in any ring that got him through the crowds, and walks it
    /// through the boss as its line says, cuts it down, even a little off the band's middle, and even when he comes
    /// through the gate late and meets the boss walking at him, when many of the ring's swords pass beside it.
    /// </summary>
    public const int ApproachRows = 36;

    /// <summary>
    /// How many swords lie across a row of a band up the arena's middle: as wide as the way from a crowd's band to
    /// one side, so that a hero who comes through the gate where that band left him and walks straight on at the boss,
    /// as the way invites, walks over the band's side and not past it. A band to one side of the way keeps a part's
    /// width: stepping onto it is what the last levels ask.
    /// </summary>
    public const int WideApproachColumns = 11;

    /// <summary>The swords round the boss's cage, for a ring spent short of the hundred: a second pass gathers them.</summary>
    public const int RoundSwords = 30;

    /// <summary>
    /// From this level on the arena's band lies to one side of the way from its gate to the boss, the side drawn for
    /// each level, so that a hero who comes in down the middle must steer onto it before the boss comes out.
    /// </summary>
    public const int ApproachAsideFromLevel = 48;

    /// <summary>
    /// Where the middle of a band to one side lies across the arena: a ring carried along it passes beside the boss,
    /// not through it, and the arena's side is still a band's width away.
    /// </summary>
    public const float ApproachAside = 3.75f;

    public static LevelPlan For(int number)
    {
        var random = new RandomStream(number * 7919);
        bool hasBoss = number % 4 == 0;
        int parts = 1 + (number >= 5 ? 1 : 0) + (number >= 18 ? 1 : 0) + (number >= 42 ? 1 : 0);
        float width = number < PartPlan.AsideFromLevel ? 8 : PartPlan.AsideWidth;
        int spare =
            number < 10 ? 34
            : number < 30 ? 30
            : 28;
        var counts = Enumerable.Range(0, parts).Select(part => Math.Min(2 + number / 7 + part, 10)).ToArray();
        // The first part fills the ring; the later ones lay what their enemies will take, and a few more.
        int spares = spare + Topping * (parts - 1);
        // A boss level lays the swords for its boss in the parts before it, where they are gathered in peace.
        int extra = hasBoss ? Math.Max(0, BossSwords - spares) : 0;
        var plans = counts
            .Select(
                (enemies, part) =>
                    PartPlan.Fighting(
                        random,
                        number,
                        width,
                        enemies + (part == 0 ? spare : Topping) + (extra + part) / parts,
                        enemies
                    )
            )
            .ToList();
        float approach =
            hasBoss && number >= ApproachAsideFromLevel ? (random.Range(0f, 1f) < 0.5f ? -1 : 1) * ApproachAside : 0;
        int columns = approach == 0 ? WideApproachColumns : PartPlan.PerRow;
        plans.Add(
            hasBoss
                ? new PartPlan(ArenaLength, ArenaWidth, ApproachRows * columns + RoundSwords, [], Columns: columns)
                : new PartPlan(GoalLength, width, 0, [])
        );
        return new LevelPlan(number, plans, hasBoss, approach);
    }

    public static IEnumerable<LevelPlan> All => Enumerable.Range(1, Count).Select(For);
}
