namespace Krin.Content.CutThroughToTheCastle;

/// <summary>
/// The sixteen levels, made from a seed each. Every row of enemies leaves one way through that adds a share of the
/// warrior's level to it, so that the warrior who takes it comes to the castle strong enough for its wall and its boss,
/// and strong enough still after brushing one stronger enemy on the way. The later the level, the smaller the share and
/// the more rows only to pass, so that a later road is a longer one.
/// </summary>
internal static class Levels
{
    public const int Count = 16;
    public static readonly float[] Lanes = [-3, 0, 3];

    /// <summary>
    /// The end enemies' greatest and least levels, level by level; every fourth level has a boss of the greatest. On a
    /// boss level the greatest here is only what the road must bring a warrior to; the boss is measured against the
    /// road (<see cref="BossLevel"/>).
    /// </summary>
    public static readonly (int Max, int Min)[] Bounds =
    [
        (40, 5),
        (80, 8),
        (120, 12),
        (150, 20),
        (200, 25),
        (260, 30),
        (320, 40),
        (400, 50),
        (460, 60),
        (520, 70),
        (580, 80),
        (650, 90),
        (720, 100),
        (800, 110),
        (900, 120),
        (1200, 150),
    ];

    /// <summary>
    /// The room, boss by boss, that a warrior who brushed a stronger enemy at the last row still has above the boss. It
    /// shrinks, so that each boss asks more of the road than the one before, and a second slip costs the level.
    /// </summary>
    private static readonly float[] BossRoom = [0.18f, 0.14f, 0.1f, 0.06f];

    /// <summary>The levels that the wall before a boss gives: one for each end enemy, and all of them fall on the way.</summary>
    private const int WallGain = EnemiesEndCon.MostEnemies - EnemiesEndCon.MadeWay;

    /// <summary>
    /// The road between a landing and the next row: time at a run to read the row and cross two lanes, as the warrior
    /// comes down from a spring board's jump or a tube's flight.
    /// </summary>
    public const float LandingRoom = 16;

    /// <summary>
    /// The road between the end of a ride that steers nothing, a tube's flight or a glide rail, and the next row: a
    /// person sees where he lands only once he is down, and then at full speed wants a second and a bit to read the
    /// row and drag across two lanes.
    /// </summary>
    public const float RideLandingRoom = 20;

    /// <summary>How far ahead of an axe the soldier stands that its throw is laid for.</summary>
    public const float AxeReach = 13;

    /// <summary>
    /// The road that an axe's throw covers, from where it lies: the warrior carries it, slowed, for up to 10 units
    /// before he throws, and from there it flies its whole flight and fells every enemy it passes. The next row stands
    /// beyond, with room over for the axe's breadth and a big soldier's, so that the axe fells its own row and no other.
    /// </summary>
    private const float AxeThrowReach = 10 + Item.FlightLength + 4;

    /// <summary>
    /// Road more before the hammer than before a row: the soldier of a row beside traps stands a little beyond it, and a
    /// warrior who has cut him down wants time to read the hammer's swing and cross to the side it leaves.
    /// </summary>
    private const float HammerRoom = 5;

    private const float StartZ = 22;
    private const float RowGap = 15;
    private const float LastStretch = 26;

    /// <summary>The warrior's level from which a row's way through costs him a share of it, so that a slip leaves a way on.</summary>
    private const int SpareFrom = 16;

    /// <summary>
    /// From this level on a row's way through gives a third of the warrior's level instead of half, so that the road to
    /// a higher castle is longer, with more rows to read, rather than reached in a few big steps.
    /// </summary>
    private const int LongRoadsFrom = 9;

    /// <summary>
    /// The share of rows, past the first few, that give no levels on a long road: a jump, a ride or a trap to pass. It
    /// grows level by level, so that the last road is the longest, with the most to read, and its levels stay as they
    /// were reckoned.
    /// </summary>
    private static float PassShare(int number) => number < LongRoadsFrom ? 0 : (number - LongRoadsFrom + 2) / 20f;

    public static IReadOnlyList<LevelPlan> All { get; } = [.. Enumerable.Range(1, Count).Select(Plan)];

    /// <summary>The level table: a header and a row for each level, in order.</summary>
    public static string Table() =>
        string.Join(
            "\n",
            [
                "Level,MaxEnemyLevel,MinEnemyLevel",
                .. All.Select(level => $"{level.Number},{level.MaxEnemyLevel},{level.MinEnemyLevel}"),
            ]
        ) + "\n";

    public static LevelPlan Plan(int number)
    {
        var (max, min) = Bounds[number - 1];
        if (number == 1)
            return First(max, min);
        var road = new RoadMaker(number, new RandomStream(number * 7919));
        int target = max + (EnemiesEndCon.IsBossLevel(number) ? 10 : 0);
        while (road.LevelAfterASlip < target || road.Rows < 4)
            road.AddRow();
        road.AddHazard();
        if (EnemiesEndCon.IsBossLevel(number))
            max = BossLevel(number, road);
        return new LevelPlan(number, max, min, road.Pieces, road.Z + LastStretch);
    }

    /// <summary>The boss of a boss level: the room it leaves a warrior who slipped at the last row, wall and all.</summary>
    private static int BossLevel(int number, RoadMaker road) =>
        (int)((road.LevelAfterASlip + WallGain) / (1 + BossRoom[number / EnemiesEndCon.BossEvery - 1]));

    /// <summary>The first level: soldiers in every lane but one, so that a late turn still finds a weaker one.</summary>
    private static LevelPlan First(int max, int min)
    {
        var pieces = new List<Piece>();
        int[][] rows =
        [
            [1, 1, 1],
            [2, 30, 2],
            [4, 4, 4],
            [8, 8, 40],
        ];
        foreach (var (row, levels) in rows.Index())
        foreach (var (lane, level) in levels.Index())
            pieces.Add(new(PieceKind.Soldier, Lanes[lane], StartZ + row * RowGap, level));
        return new LevelPlan(1, max, min, pieces, StartZ + (rows.Length - 1) * RowGap + LastStretch);
    }

    /// <summary>Lays the rows of one level, keeping the level of a warrior who takes the good way.</summary>
    private sealed class RoadMaker(int number, RandomStream random)
    {
        public List<Piece> Pieces { get; } = [];
        public int Level { get; private set; } = 1;
        public float Z { get; private set; } = StartZ;
        public int Rows { get; private set; }

        /// <summary>The level of a warrior who missed the last row's way through and brushed a stronger enemy instead.</summary>
        public int LevelAfterASlip => Level - lastThrough - PlayerMove.LevelLoss;

        private int lastThrough;

        public void AddRow()
        {
            Rows++;
            var kinds = Offered().ToList();
            var kind =
                Level < 4 ? RowKind.Fight
                : PassShare(number) > 0 && random.Value < PassShare(number) ? random.Pick(Passes)
                : random.Pick(kinds);
            int good = random.Range(0, Lanes.Length);
            switch (kind)
            {
                case RowKind.Fight:
                    Fight(good, big: number >= 2 && random.Value < 0.3f);
                    break;
                case RowKind.Spikes:
                    Beside(good, PieceKind.Spikes);
                    break;
                case RowKind.Flames:
                    Beside(good, PieceKind.Flames);
                    break;
                case RowKind.Jump:
                    Jump(good);
                    break;
                case RowKind.Tube:
                    Tube(good);
                    break;
                case RowKind.Rail:
                    Rail();
                    break;
                case RowKind.Axe:
                    Axe(good);
                    break;
                case RowKind.Sword:
                    Sword(good);
                    break;
                case RowKind.FlamesOnly:
                    Beside(good, PieceKind.Flames, gains: false);
                    break;
            }
        }

        /// <summary>One row more that gives nothing and costs a careless warrior: spikes, flames or a hammer.</summary>
        public void AddHazard()
        {
            if (number >= 5)
            {
                Add(PieceKind.Hammer, 0, Z + HammerRoom);
                Z += HammerRoom + RowGap;
                return;
            }
            Beside(random.Range(0, Lanes.Length), number >= 3 ? PieceKind.Flames : PieceKind.Spikes, gains: false);
        }

        /// <summary>The rows that give no levels, only something to pass.</summary>
        private static readonly RowKind[] Passes = [RowKind.Jump, RowKind.Tube, RowKind.Rail, RowKind.FlamesOnly];

        private IEnumerable<RowKind> Offered()
        {
            yield return RowKind.Fight;
            yield return RowKind.Fight;
            if (number >= 2)
                yield return RowKind.Spikes;
            if (number >= 3)
                yield return RowKind.Flames;
            if (number >= 3)
                yield return RowKind.Jump;
            if (number >= 6)
                yield return RowKind.Tube;
            if (number >= 7)
                yield return RowKind.Rail;
            if (number >= 9)
                yield return RowKind.Axe;
            if (number >= 10)
                yield return RowKind.Sword;
        }

        private void Fight(int good, bool big)
        {
            var others = Others(good);
            int through = WayThrough();
            Add(big ? PieceKind.BigSoldier : PieceKind.Soldier, Lanes[good], Z, through);
            Add(PieceKind.Soldier, Lanes[others[0]], Z, Level * 2 + 5);
            Add(
                random.Value < 0.5f ? PieceKind.Soldier : PieceKind.BigSoldier,
                Lanes[others[1]],
                Z,
                Math.Max(1, number < LongRoadsFrom ? Level / 3 : through / 2)
            );
            Pass(through);
            Z += RowGap;
        }

        /// <summary>A trap in two lanes, and in the third a soldier to cut down.</summary>
        private void Beside(int good, PieceKind trap, bool gains = true)
        {
            foreach (int lane in Others(good))
                Add(trap, Lanes[lane], Z);
            if (gains)
            {
                int through = WayThrough();
                Add(PieceKind.Soldier, Lanes[good], Z + 4, through);
                Pass(through);
            }
            Z += RowGap;
        }

        private void Jump(int good)
        {
            const float Gap = 12;
            Add(PieceKind.SpringBoard, Lanes[good], Z);
            Add(PieceKind.Gap, 0, Z + 2, (int)Gap);
            Z += 2 + Gap + LandingRoom;
        }

        private void Tube(int good)
        {
            const int Reach = 24;
            Add(PieceKind.Tube, Lanes[good], Z, Reach);
            foreach (int lane in Others(good))
                Add(PieceKind.Soldier, Lanes[lane], Z, Level * 3 + 7);
            Z += Reach + RideLandingRoom;
        }

        /// <summary>A glide rail across the road; a drag steers nothing on it, so the next row waits a ride's landing room after it.</summary>
        private void Rail()
        {
            const int Reach = 14;
            Add(PieceKind.Rail, 0, Z, Reach);
            Z += Reach + RideLandingRoom;
        }

        /// <summary>
        /// An axe, and ahead in its lane a soldier a little too strong to fight that the thrown axe cuts down: the axe
        /// doubles the warrior's level, no more, so that it does not cut the road short. The next row waits beyond the
        /// axe's flight, or the axe would cut down its enemies too.
        /// </summary>
        private void Axe(int good)
        {
            Add(PieceKind.Axe, Lanes[good], Z);
            int strong = Level + 3;
            Add(PieceKind.Soldier, Lanes[good], Z + AxeReach, strong);
            foreach (int lane in Others(good))
                Add(PieceKind.Soldier, Lanes[lane], Z + AxeReach, strong + 5);
            Level += strong;
            Z += AxeThrowReach;
        }

        /// <summary>
        /// A big sword, and just ahead in its lane a soldier a little too strong to fight that its sweep cuts down. The
        /// other lanes are clear: the sword doubles the warrior's level, no more, so that it does not cut the road short.
        /// </summary>
        private void Sword(int good)
        {
            Add(PieceKind.Sword, Lanes[good], Z);
            Add(PieceKind.Soldier, Lanes[good], Z + 7, Level + 3);
            Level += Level + 3;
            Z += 7 + RowGap;
        }

        /// <summary>
        /// The level of the enemy on the way through a row: the warrior's own while he is weak, half or a third of it once he has
        /// some levels to spare, so that a warrior who missed a row and paid for a stronger enemy still finds his way
        /// through every later row instead of enemies too strong in every lane.
        /// </summary>
        private int WayThrough() =>
            Level < SpareFrom ? Level
            : number < LongRoadsFrom ? Level / 2
            : Level / 3;

        private void Pass(int through)
        {
            Level += through;
            lastThrough = through;
        }

        private int[] Others(int good) => [.. Enumerable.Range(0, Lanes.Length).Where(lane => lane != good)];

        private void Add(PieceKind kind, float x, float z, int value = 0) => Pieces.Add(new(kind, x, z, value));
    }

    private enum RowKind
    {
        Fight,
        Spikes,
        Flames,
        Jump,
        Tube,
        Rail,
        Axe,
        Sword,

        /// <summary>Flames in two lanes and nothing in the third.</summary>
        FlamesOnly,
    }
}
