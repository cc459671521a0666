/*
 * Holds the soldier data from which tables and levels draw: Kind gives the base figures of each
 * soldier type, and Unit pairs a kind with a level. Ids are worked out from the ESoliderType
 * number, so that number ties together the text ids, the soldier ids and the place in Kind.All.
 * Unit.All lists the pairs that exist and is built from Kind.All.
 */
namespace Krin.Content.InvadeTheIsland;

/// <summary>How a soldier kind looks and fights, before its units are given levels.</summary>
internal sealed record Kind(
    ESoliderType Type,
    string Model,
    string Name,
    string Range,
    string Strength,
    int Hp,
    int Attack,
    int Defence,
    int Cost,
    int Cooldown,
    int Splash,
    int Notice,
    int Reach,
    int Slow,
    int Speed,
    bool Alone = false
)
{
    /// <summary>
    /// Each kind of text has a block of 1000 ids, and the type's number picks the one within it.
    /// Archer is type 6, so its name is 27120006, its range 27121006 and its strength 27122006.
    /// </summary>
    public int NameId => 27120000 + (int)Type;
    public int RangeId => 27121000 + (int)Type;
    public int StrengthId => 27122000 + (int)Type;

    /// <summary>
    /// Must stay in the order of the enum, without gaps, because Of looks kinds up by position. The
    /// ten figures are all integers passed by position, so two swapped by mistake would still
    /// compile. Archer reads: health 70, attack 18, defence 2, cost 3, cooldown 900, splash 0,
    /// notice 18, reach 14, slow 0, speed 5. In every entry Notice is larger than Reach.
    /// </summary>
    public static IReadOnlyList<Kind> All { get; } =
    [
        new(
            ESoliderType.Infantry,
            "infantry",
            "Infantry",
            "Close combat",
            "Cheap and many",
            100,
            20,
            5,
            2,
            600,
            0,
            12,
            1,
            0,
            5
        ),
        new(
            ESoliderType.Ironguard,
            "ironguard",
            "Ironguard",
            "Close combat",
            "Knocks foes back",
            180,
            18,
            12,
            3,
            900,
            0,
            12,
            1,
            0,
            4
        ),
        new(
            ESoliderType.RoyalGuard,
            "royalguard",
            "Royal Guard",
            "Close combat",
            "One strong champion",
            600,
            45,
            15,
            5,
            800,
            0,
            12,
            2,
            0,
            4,
            Alone: true
        ),
        new(
            ESoliderType.ArcticWolf,
            "arcticwolf",
            "Arctic Wolf",
            "Close combat",
            "Runs fast",
            90,
            22,
            3,
            3,
            500,
            0,
            14,
            1,
            0,
            8
        ),
        new(
            ESoliderType.AxeThrower,
            "axethrower",
            "Axe Thrower",
            "Close combat",
            "Long reach",
            110,
            28,
            5,
            3,
            900,
            0,
            14,
            5,
            0,
            5
        ),
        new(ESoliderType.Archer, "archer", "Archer", "Ranged", "Shoots arrows", 70, 18, 2, 3, 900, 0, 18, 14, 0, 5),
        new(ESoliderType.Hunter, "hunter", "Hunter", "Ranged", "Shoots hard", 80, 32, 3, 4, 1400, 0, 20, 16, 0, 5),
        new(
            ESoliderType.FireMage,
            "firemage",
            "Fire Mage",
            "Ranged",
            "Burns groups",
            70,
            30,
            2,
            5,
            1600,
            3,
            18,
            14,
            0,
            4
        ),
        new(ESoliderType.IceMan, "iceman", "Ice Man", "Ranged", "Slows foes", 80, 16, 3, 4, 1400, 3, 18, 14, 40, 4),
        new(
            ESoliderType.Bombman,
            "bombman",
            "Bombman",
            "Blast",
            "Blows up buildings",
            60,
            160,
            0,
            3,
            0,
            5,
            12,
            1,
            0,
            7,
            Alone: true
        ),
    ];

    /// <summary>
    /// Types count from 1 and the list from 0, so Archer, type 6, is at index 5. A type of 0 or one
    /// past the last entry throws.
    /// </summary>
    public static Kind Of(ESoliderType type) => All[(int)type - 1];
}

/// <summary>A unit of a kind at a level: its soldier id is the kind's number times 100 plus the level.</summary>
internal sealed record Unit(Kind Kind, int Level)
{
    /// <summary>
    /// Archer at level 2 is 6 * 100 + 2 = 602. The level has to stay below 100, or the id would run
    /// into the next kind's.
    /// </summary>
    public int Id => (int)Kind.Type * 100 + Level;

    /// <summary>Each level up adds a quarter to the unit's strength.</summary>
    public float Growth => 1 + (Level - 1) * 0.25f;

    /// <summary>
    /// Each kind at level 1, then the higher levels that exist. The soldier id constants in Levels
    /// repeat these ids by hand, so a new level of a kind needs an entry in both places.
    /// </summary>
    public static IReadOnlyList<Unit> All { get; } =
    [
        .. Kind.All.Select(kind => new Unit(kind, 1)),
        new(Kind.Of(ESoliderType.Infantry), 2),
        new(Kind.Of(ESoliderType.Infantry), 3),
        new(Kind.Of(ESoliderType.Infantry), 4),
        new(Kind.Of(ESoliderType.Archer), 2),
        new(Kind.Of(ESoliderType.Ironguard), 2),
    ];
}
