namespace Krin.Content.ThrowAndTeleport;

/// <summary>
/// Lays out the levels after the hand-made ones from a seed each: ledges spread over the level, a foe on each, more
/// foes and harder kinds as the levels go on, props beside them, and a boss on every fifth level from the tenth, the
/// last among them. Every foe stands on a ledge of its own, in the open, well away from where the player starts, and
/// out from under the screen's buttons and panels in the view that the level opens with.
/// </summary>
internal static class LevelPlanner
{
    public const int FirstBossLevel = 10;
    public const int BossEvery = 5;
    public const int LongBossFrom = 25;
    private const int ShortBossHealth = 3;
    private const int LongBossHealth = 5;
    private const int SeedBase = 7100;
    private const float EdgeGap = 2;
    private const float ClearOfStart = 4.5f;
    private const float LedgeGap = 4.2f;
    private const float LowestLedge = -5;
    private const float TopGap = 3;
    private const float FloorTop = -7.5f;
    private const int Tries = 400;
    private const int Skins = 5;

    /// <summary>Where the player starts: a ledge just under him, at the origin.</summary>
    public static readonly Ledge Start = new(0, -0.6f, 3);

    /// <summary>Every fifth level from the tenth holds a boss; the last ends the game with one.</summary>
    public static bool IsBossLevel(int number) => number >= FirstBossLevel && number % BossEvery == 0;

    public static LevelPlan Plan(int number)
    {
        var random = new Random(SeedBase + number);
        bool boss = IsBossLevel(number);
        int foes = boss ? Minions(number) : FoeCount(number);
        int spots = boss ? BossHealth(number) : 0;
        float width = 16 + 2 * Math.Min(foes + spots, 8);
        float height = 18 + 2.5f * Math.Min(foes + spots, 8);
        var opening = Framing.Opening(-width / 2, width / 2, FloorTop - 1, height);
        var plan = new Layout(random, width, height, opening);
        var ledges = plan.Ledges(foes + spots);
        var entries = ledges.Take(foes).Select((ledge, index) => Foe(random, number, index + 1, ledge)).ToArray();
        var props = Props(random, number, ledges.Take(foes).ToArray())
            .Where(prop => !Framing.IsCovered(opening, prop.Reach.Least, prop.Reach.Most))
            .ToArray();
        var bossEntry = boss ? Boss(number, ledges.Skip(foes).ToArray()) : null;
        var turrets = Turrets(number, entries, [.. ledges]);
        return new LevelPlan(
            -width / 2,
            width / 2,
            FloorTop - 1,
            height,
            [Start, new(0, FloorTop, width), .. ledges],
            entries,
            props,
            bossEntry,
            turrets
        );
    }

    /// <summary>Two foes at first, one more every tenth level, six at most.</summary>
    private static int FoeCount(int number) => Math.Min(2 + (number - 5) / 9, 6);

    private static int Minions(int number) => number >= LongBossFrom ? 2 : 1;

    private static int BossHealth(int number) => number >= LongBossFrom ? LongBossHealth : ShortBossHealth;

    /// <summary>The kinds that a level may hold: the harder ones join as the levels go on.</summary>
    private static FoeKind[] Kinds(int number) =>
        [
            FoeKind.Unarmed,
            FoeKind.Knife,
            .. number >= 8 ? [FoeKind.Sword] : Array.Empty<FoeKind>(),
            .. number >= 12 ? [FoeKind.UnarmedFight] : Array.Empty<FoeKind>(),
            .. number >= 16 ? [FoeKind.Shielder] : Array.Empty<FoeKind>(),
            .. number >= 21 ? [FoeKind.Rocket] : Array.Empty<FoeKind>(),
        ];

    private static FoeEntry Foe(Random random, int number, int index, Ledge ledge)
    {
        var kinds = Kinds(number);
        var kind = kinds[random.Next(kinds.Length)];
        bool walks = kind == FoeKind.Shielder;
        float side = walks ? 0 : (random.NextSingle() - 0.5f) * (ledge.Width - 1.2f);
        var foe = Levels.Foe(index, kind, ledge.X + side, ledge.Top, random.Next(Skins), walks);
        return walks ? foe with { Patrol = (ledge.X - ledge.Width / 2, ledge.X + ledge.Width / 2) } : foe;
    }

    /// <summary>
    /// Crates on foes' ledges from level 6, kegs beside them from 11, saws high in the corners from 17, mines from 23;
    /// one that would pass under the screen's buttons or panels as the level opens is left out.
    /// </summary>
    private static PropEntry[] Props(Random random, int number, Ledge[] ledges)
    {
        var props = new List<PropEntry>();
        foreach (var (index, ledge) in ledges.Index())
        {
            float end = ledge.X + (ledge.X >= 0 ? 1 : -1) * (ledge.Width / 2 - 0.4f);
            if (number >= 6 && index % 2 == 0)
                props.Add(new CrateEntry($"Crate ({index})", end, ledge.Top + 0.4f, 0.8f, 0.8f, "crate"));
            else if (number >= 11 && index % 3 == 1)
                props.Add(new PowderEntry($"Powder ({index})", end, ledge.Top + 0.4f));
        }
        if (number >= 17 && random.Next(2) == 0)
            props.Add(
                new GearEntry("Gear", ledges[^1].X, ledges[^1].Top + 3.5f, 1.5f, 1, IsUpDown: random.Next(2) == 0)
            );
        if (number >= 23 && random.Next(2) == 0)
        {
            var ledge = ledges[0];
            // It sweeps outwards, away from the middle where the level opens.
            float outwards = ledge.X >= 0 ? 2 : -2;
            props.Add(new BombEntry("Bomb", ledge.X, ledge.Top + 2.5f, true, ledge.X + outwards, 2));
        }
        return [.. props];
    }

    private static BossEntry Boss(int number, Ledge[] ledges) =>
        new("Boss", (number / BossEvery) % 8, BossHealth(number), [.. ledges.Select(ledge => (ledge.X, ledge.Top))]);

    /// <summary>From level 31 every other level, a turret beside its first foe.</summary>
    private static TurretEntry[] Turrets(int number, FoeEntry[] foes, Ledge[] ledges)
    {
        if (number < 31 || number % 2 == 0 || foes.Length == 0)
            return [];
        var gunner = foes[0];
        var ledge = ledges[0];
        float x = gunner.X + (gunner.X > ledge.X ? -0.9f : 0.9f);
        return [new("Turret", x, ledge.Top + 0.5f, gunner.Name, number % 4 == 1 ? ShotKind.Bomb : ShotKind.Missile)];
    }

    /// <summary>Draws ledges over the level, each clear of the start and of each other.</summary>
    private sealed class Layout(Random random, float width, float height, Vector2 opening)
    {
        public List<Ledge> Ledges(int count)
        {
            var ledges = new List<Ledge>();
            for (int tries = 0; ledges.Count < count && tries < Tries; tries++)
            {
                float ledgeWidth = 2.5f + random.NextSingle() * 1.5f;
                float x = (random.NextSingle() - 0.5f) * (width - 2 * EdgeGap - ledgeWidth);
                float top = LowestLedge + random.NextSingle() * (height - LowestLedge - TopGap);
                var ledge = new Ledge(x, top, ledgeWidth);
                if (IsClear(ledge, ledges) && !Framing.IsCovered(opening, ledge, Framing.StandingRoom))
                    ledges.Add(ledge);
            }
            // Rising: the first foes are the nearest.
            return [.. ledges.OrderBy(ledge => ledge.Top)];
        }

        private static bool IsClear(Ledge ledge, List<Ledge> others) =>
            Vector2.Distance(new(ledge.X, ledge.Top), Vector2.Zero) >= ClearOfStart
            && others.All(other =>
                Vector2.Distance(new(ledge.X, ledge.Top), new(other.X, other.Top))
                >= LedgeGap + (ledge.Width + other.Width) / 4
            );
    }
}
