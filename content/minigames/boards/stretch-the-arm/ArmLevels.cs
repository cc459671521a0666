using System.Numerics;
using ThiefPuzzleEnter;
using Entry = ThiefPuzzleEnter.ThiefPuzzleEnter;

namespace Krin.Content.StretchTheArm;

/// <summary>
/// The 48 scenes, drawn from each level's own seed: the straight reach to the loot always crosses a hazard, and the
/// solver proves a way round the crates. Later levels have more crates and hazards, and may ask for two turns.
/// </summary>
internal static class ArmLevels
{
    private const float Left = 90;
    private const float Right = 630;
    private const float Floor = 420;
    private const float Ceiling = 1040;
    private const float Step = 1 / 60f;
    private const float ShoulderHeight = 270;
    private const int MostTries = 4000;
    private const int TriesBeforeEasing = 600;

    /// <summary>Hazards with a look and an end of their own, by level.</summary>
    private static readonly Dictionary<int, string> NamedHazards = new()
    {
        [7] = "laser",
        [8] = "Water",
        [10] = "quantou",
        [11] = "lunzi",
        [12] = "dian",
        [17] = "hu",
        [19] = "dog",
        [20] = "wang",
        [21] = "bing",
        [25] = "shandian",
        [27] = "qiu",
        [29] = "fengshan",
        [30] = "yu",
        [31] = "bing",
        [32] = "qiu1",
        [35] = "hu",
        [36] = "laser",
        [40] = "yu",
        [41] = "fengshan",
        [45] = "dog",
        [48] = "water",
    };

    /// <summary>The level where several prizes lie and only one may be taken.</summary>
    private const int ChoiceLevel = 47;

    /// <summary>From this level on no reach round the outside of the board wins: the arm must thread the scene.</summary>
    public const int ClosedFrom = 44;

    /// <summary>How far in from the board's sides, and how high, a reach round the outside runs.</summary>
    private const float SideLane = 30;
    private const float TopLane = 1150;

    public static IReadOnlyList<ArmLevel> All { get; } = [.. Enumerable.Range(1, Entry.SceneCount).Select(Make)];

    private static ArmLevel Make(int number)
    {
        for (int attempt = 0; attempt < MostTries; attempt++)
        {
            // A crowded scene that finds no fair draw eases a little every so many tries.
            var level = Draw(number, new Random(number * 7919 + attempt), attempt / TriesBeforeEasing);
            if (WayOf(level, number) is { } way)
                return level with { hint = [.. way.Select(point => new ArmPoint(point.X, point.Y))] };
        }
        throw new InvalidOperationException($"No fair scene was found for level {number}.");
    }

    private static ArmLevel Draw(int number, Random random, int easing)
    {
        var shoulder = new Vector2(Between(random, 130, 590), ShoulderHeight);
        var loot = new Vector2(Between(random, 140, 580), Between(random, 900, 1010));
        var hazards = new List<ArmSpot>();
        var boxes = new List<ArmBox>();
        string hazardName = NamedHazards.GetValueOrDefault(number, "guard");
        var middle = Vector2.Lerp(shoulder + new Vector2(30, 60), loot, Between(random, 0.45f, 0.6f));
        hazards.Add(new ArmSpot(hazardName, middle.X, middle.Y, Between(random, 34, 46)));
        // A crowded scene gives up crates before hazards, down to one crate, so that a late level stays late.
        int crates = 1 + number / 20;
        int fewerCrates = Math.Min(easing, crates - 1);
        crates -= fewerCrates;
        int more = Math.Max(0, (number == ChoiceLevel ? 1 : number / 14) - (easing - fewerCrates));
        for (int i = 0; i < crates; i++)
            boxes.Add(
                new ArmBox(
                    $"crate{i}",
                    Between(random, Left + 60, Right - 60),
                    Between(random, Floor + 80, Ceiling - 150),
                    Between(random, 80, 180),
                    Between(random, 70, 150)
                )
            );
        for (int i = 0; i < more; i++)
            hazards.Add(
                new ArmSpot(
                    i == 0 ? hazardName + "b" : $"guard{i}",
                    Between(random, Left, Right),
                    Between(random, Floor, Ceiling),
                    Between(random, 30, 42)
                )
            );
        var awards = number == ChoiceLevel ? ChoiceOfAwards(random, loot) : [new ArmSpot("award", loot.X, loot.Y, 36)];
        if (number == LevelEnds.SecondPrizeLevel)
            awards.Add(SecondPrize(random));
        return new ArmLevel
        {
            shoulderX = shoulder.X,
            shoulderY = shoulder.Y,
            awards = awards,
            boxes = boxes,
            enemies = hazards,
            winningAward = number == ChoiceLevel ? LevelEnds.WinningBag : "award",
        };
    }

    /// <summary>The vase on the left, which wins as well as the loot.</summary>
    private static ArmSpot SecondPrize(Random random) =>
        new(LevelEnds.SecondPrize, Between(random, Left + 40, 260), Between(random, 640, Ceiling - 40), 34);

    private static List<ArmSpot> ChoiceOfAwards(Random random, Vector2 loot)
    {
        var awards = new List<ArmSpot> { new("award4", loot.X, loot.Y, 34) };
        for (int i = 1; i <= 3; i++)
            awards.Add(new ArmSpot($"award{i}", Between(random, Left, Right), Between(random, 650, Ceiling), 30));
        return awards;
    }

    /// <summary>
    /// The way round of a fair scene, which its tip then draws: everything apart, the straight reach lost, and a way
    /// round proved, of more turns as levels rise. None for a scene that is not fair.
    /// </summary>
    private static IReadOnlyList<Vector2>? WayOf(ArmLevel level, int number)
    {
        if (!IsSpread(level))
            return null;
        var hand = HandControl.StartOf(level);
        var goal = level.awards.First(award => award.name == level.winningAward).Centre;
        if (Wins(level, number, ArmSolver.Play(level, hand, [goal], Entry.HandSpeed, Step)))
            return null;
        if (
            number >= ClosedFrom
            && WaysRoundTheOutside(hand, goal)
                .Any(way => Wins(level, number, ArmSolver.Play(level, hand, way, Entry.HandSpeed, Step)))
        )
            return null;
        int turns = number <= 16 ? 1 : 2;
        return ArmSolver.Solve(level, hand, Entry.HandSpeed, Step, turns);
    }

    /// <summary>
    /// The reaches that a player tries first, which keep clear of the middle: up either side of the board and in to
    /// the prize, or up and over the top and down onto it.
    /// </summary>
    public static IEnumerable<IReadOnlyList<Vector2>> WaysRoundTheOutside(Vector2 hand, Vector2 goal)
    {
        yield return [new(hand.X, TopLane), new(goal.X, TopLane), goal];
        foreach (float side in new[] { SideLane, HandControl.DesignWidth - SideLane })
        {
            yield return [new(side, hand.Y), new(side, goal.Y), goal];
            yield return [new(side, hand.Y), new(side, TopLane), new(goal.X, TopLane), goal];
        }
    }

    /// <summary>Whether what a reach touched first wins the level: any prize but the bags that only look like one.</summary>
    private static bool Wins(ArmLevel level, int number, string? touched) =>
        touched is not null
        && level.awards.Any(award => award.name == touched)
        && !LevelEnds.IsWrongBag(number, touched);

    private static bool IsSpread(ArmLevel level)
    {
        var hand = HandControl.StartOf(level);
        var spots = level.awards.Concat(level.enemies).ToList();
        foreach (var box in level.boxes)
        {
            if (Gap(box, hand) < 90 || Gap(box, level.Shoulder) < 90 || box.Max.X > Right + 30 || box.Min.X < Left - 30)
                return false;
            if (spots.Any(spot => Gap(box, spot.Centre) < spot.r + 50))
                return false;
            if (level.boxes.Any(other => other != box && Overlaps(box, other)))
                return false;
        }
        for (int i = 0; i < spots.Count; i++)
        for (int j = i + 1; j < spots.Count; j++)
            if (Vector2.Distance(spots[i].Centre, spots[j].Centre) < spots[i].r + spots[j].r + 30)
                return false;
        return level.enemies.All(enemy => Vector2.Distance(enemy.Centre, hand) > enemy.r + 100);
    }

    private static float Gap(ArmBox box, Vector2 point) => Vector2.Distance(box.Nearest(point), point);

    private static bool Overlaps(ArmBox a, ArmBox b) =>
        a.Min.X - 80 < b.Max.X && b.Min.X - 80 < a.Max.X && a.Min.Y - 80 < b.Max.Y && b.Min.Y - 80 < a.Max.Y;

    private static float Between(Random random, float low, float high) =>
        low + (float)random.NextDouble() * (high - low);
}
