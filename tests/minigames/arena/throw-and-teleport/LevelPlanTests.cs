using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The levels as laid out: each holds what it needs and nothing overlaps.</summary>
public sealed class LevelPlanTests
{
    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, Levels.Count)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_level_has_foes_on_ledges_of_their_own_within_its_bounds(int number)
    {
        var plan = Levels.Plan(number);
        Assert.True(plan.Foes.Length > 0 || plan.Boss is not null);
        var names = plan.Foes.Select(foe => foe.Name).Concat(plan.Boss is null ? [] : [plan.Boss.Name]);
        Assert.Equal(names.Count(), names.Distinct().Count());
        foreach (var foe in plan.Foes)
        {
            Assert.InRange(foe.X, plan.Left, plan.Right);
            Assert.InRange(foe.Feet, plan.Bottom, plan.Top);
            Assert.Contains(plan.Ledges, ledge => StandsOn(ledge, foe.X, foe.Feet));
        }
        if (plan.Boss is { } boss)
        {
            Assert.True(LevelPlanner.IsBossLevel(number));
            Assert.True(boss.Spots.Length >= boss.Health, "a boss needs a place for each hit");
            Assert.Equal(
                number >= GamePanel.LongBossFrom ? GamePanel.LongBossPips : GamePanel.ShortBossPips,
                boss.Health
            );
        }
        foreach (var turret in plan.Turrets ?? [])
            Assert.Contains(plan.Foes, foe => foe.Name == turret.Gunner);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_level_opens_with_its_ledges_and_foes_clear_of_the_screens_buttons_and_panels(int number)
    {
        var plan = Levels.Plan(number);
        var opening = Framing.Opening(plan.Left, plan.Right, plan.Bottom, plan.Top);
        Assert.DoesNotContain(plan.Ledges, ledge => Framing.IsCovered(opening, ledge));
        var standing = plan
            .Foes.Select(foe => Box(foe.X, foe.Feet, Pieces.FigureWidth, Pieces.FigureHeight, foe.Name))
            .Concat((plan.Props ?? []).Select(prop => (prop.Reach.Least, prop.Reach.Most, prop.Name)))
            .ToList();
        if (plan.Boss is { Spots: [var (x, feet), ..] } boss)
            standing.Add(Box(x, feet, BossWidth, BossHeight, boss.Name));
        Assert.DoesNotContain(standing, box => Framing.IsCovered(opening, box.Least, box.Most));
    }

    private const float BossWidth = Pieces.FigureWidth * EnemyPieces.BossScale;
    private const float BossHeight = Pieces.FigureHeight * EnemyPieces.BossScale;

    private static (Vector2 Least, Vector2 Most, string Name) Box(
        float x,
        float bottom,
        float width,
        float height,
        string name
    ) => (new(x - width / 2, bottom), new(x + width / 2, bottom + height), name);

    public static TheoryData<int> BossNumbers =>
        [.. Enumerable.Range(1, Levels.Count).Where(number => Levels.Plan(number).Boss is not null)];

    public static TheoryData<int> PerchedBossNumbers =>
        [
            .. Enumerable
                .Range(1, Levels.Count)
                .Where(number => Levels.Plan(number).Boss is not null && LevelPlanner.HasPerches(number)),
        ];

    /// <summary>
    /// The boss stands where a person can take it on: in the opening view, too far from the start to see the player
    /// there, with a straight throw from the weapon's start to its middle clear of every ledge, its own among them,
    /// wherever it jumps.
    /// </summary>
    [Theory]
    [MemberData(nameof(BossNumbers))]
    public void Every_boss_place_is_in_view_blind_to_the_start_and_open_to_a_straight_throw_from_it(int number)
    {
        var plan = Levels.Plan(number);
        var opening = Framing.Opening(plan.Left, plan.Right, plan.Bottom, plan.Top);
        // A boss that stood again where it was hit would stand by the weapon, which falls beside it.
        Assert.True(plan.Boss!.Spots.Distinct().Count() >= 2, "the boss jumps between places");
        foreach (var (x, feet) in plan.Boss.Spots)
        {
            Assert.InRange(
                x,
                opening.X - Framing.HalfWidth + BossWidth / 2,
                opening.X + Framing.HalfWidth - BossWidth / 2
            );
            Assert.InRange(feet, opening.Y - Framing.HalfHeight, opening.Y + Framing.HalfHeight - BossHeight);
            Assert.False(IsBlocked(plan, new(x, feet + BossHeight / 2)), $"the boss at ({x}, {feet}) is shielded");
            var eyes = new Vector2(x, feet + EnemyBossBase.DetectUp);
            var hanging = new Vector2(
                GameManager.WeaponStart.X,
                GameManager.WeaponStart.Y + PlayerController.HangBelow
            );
            Assert.True(
                Vector2.Distance(eyes, hanging) > EnemyBossBase.DetectRange,
                $"the boss at ({x}, {feet}) sees the start"
            );
            // The push back of a throw may set the player down anywhere on the start's ledge, his body reaching out.
            var start = LevelPlanner.Start;
            foreach (float end in (float[])[start.X - start.Width / 2, start.X + start.Width / 2])
            {
                var standing = new Vector2(end, start.Top + Pieces.FigureHeight / 2);
                Assert.True(
                    Vector2.Distance(eyes, standing) > EnemyBossBase.DetectRange + Pieces.FigureHeight / 2,
                    $"the boss at ({x}, {feet}) sees the player at {standing} on the start's ledge"
                );
            }
        }
    }

    /// <summary>
    /// With the weapon on the floor the camera is at its lowest, and the boss's places stand highest on the screen:
    /// there too, none of them is under the pause button, the level's line or the boss's hearts.
    /// </summary>
    [Theory]
    [MemberData(nameof(BossNumbers))]
    public void Every_boss_place_stays_clear_of_the_screens_buttons_with_the_camera_at_its_lowest(int number)
    {
        var plan = Levels.Plan(number);
        var lowest = Framing.Lowest(plan.Left, plan.Right, plan.Bottom, plan.Top);
        Assert.All(
            plan.Boss!.Spots,
            spot =>
            {
                var (least, most, _) = Box(spot.X, spot.Feet, BossWidth, BossHeight, "boss");
                Assert.False(Framing.IsCovered(lowest, least, most), $"level {number}: the boss at {spot} is covered");
            }
        );
    }

    /// <summary>
    /// After a hit the weapon falls past the end of the boss's ledge, on the side of the start, while the boss jumps
    /// to its next place and sits out its shield. Wherever it falls there, a ledge above the floor catches it, on which
    /// the player waits out of the sight of the boss and its minions and from which the boss's next place is open to
    /// a straight throw; from the floor the boss's own ledge stands in the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(PerchedBossNumbers))]
    public void After_every_hit_the_weapon_comes_to_rest_where_the_boss_s_next_place_is_open_and_the_player_is_unseen(
        int number
    )
    {
        var plan = Levels.Plan(number);
        var spots = plan.Boss!.Spots;
        float floor = plan.Ledges.Min(ledge => ledge.Top);
        for (int hit = 0; hit + 1 < spots.Length; hit++)
        {
            var (x, feet) = spots[hit];
            var next = spots[hit + 1];
            float inwards = -Math.Sign(x);
            for (float past = 0; past <= GlancesOff; past += 0.25f)
            {
                float falls = x + inwards * (BossWidth / 2 + past);
                var rest = plan
                    .Ledges.Where(ledge => Math.Abs(falls - ledge.X) <= ledge.Width / 2 && ledge.Top < feet)
                    .MaxBy(ledge => ledge.Top);
                Assert.True(rest.Top > floor, $"level {number}: a weapon falling at x {falls} lands on the floor");
                var weapon = new Vector2(falls, rest.Top + 0.2f);
                var middle = new Vector2(next.X, next.Feet + BossHeight / 2);
                Assert.False(IsBlocked(plan, weapon, middle), $"level {number}: from {weapon} the boss is shielded");
                var player = new Vector2(falls, rest.Top + Pieces.FigureHeight / 2);
                var eyes = new Vector2(next.X, next.Feet + EnemyBossBase.DetectUp);
                Assert.True(
                    Vector2.Distance(player, eyes) > EnemyBossBase.DetectRange,
                    $"level {number}: the boss sees {player}"
                );
                Assert.All(
                    plan.Foes,
                    foe =>
                        Assert.True(
                            Vector2.Distance(player, new Vector2(foe.X, foe.Feet + EnemyBase.EyeHeight))
                                > (
                                    foe.Kind is FoeKind.Knife or FoeKind.Rocket
                                        ? EnemyBase.LongRange
                                        : EnemyBase.ShortRange + EnemyBase.ArmsLength
                                )
                                || foe.CanMove,
                            $"level {number}: {foe.Name} reaches {player}"
                        )
                );
            }
        }
    }

    /// <summary>
    /// The camera follows the weapon: once it lies still where it fell after a hit, on a perch or, on the last level,
    /// the floor, the place that the boss has jumped to is wholly on the screen and clear of the buttons and panels, so
    /// a person sees where the next throw goes instead of throwing blind along an arrow at the edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(BossNumbers))]
    public void After_every_hit_the_boss_s_next_place_is_in_view_from_where_the_weapon_comes_to_rest(int number)
    {
        var plan = Levels.Plan(number);
        var spots = plan.Boss!.Spots;
        for (int hit = 0; hit + 1 < spots.Length; hit++)
        {
            var (x, feet) = spots[hit];
            var (least, most, _) = Box(spots[hit + 1].X, spots[hit + 1].Feet, BossWidth, BossHeight, "boss");
            for (float past = 0; past <= GlancesOff; past += 0.25f)
            {
                float falls = x - Math.Sign(x) * (BossWidth / 2 + past);
                var rest = plan
                    .Ledges.Where(ledge => Math.Abs(falls - ledge.X) <= ledge.Width / 2 && ledge.Top < feet)
                    .MaxBy(ledge => ledge.Top);
                var weapon = new Vector2(falls, rest.Top + 0.2f);
                var view = Framing.Following(plan.Left, plan.Right, plan.Bottom, plan.Top, weapon);
                string where = $"level {number}, hit {hit + 1}: with the weapon at {weapon} and the camera at {view}";
                Assert.True(
                    Framing.IsShown(view, least, most),
                    $"{where}, the boss at {spots[hit + 1]} is off the screen"
                );
                Assert.False(Framing.IsCovered(view, least, most), $"{where}, the boss at {spots[hit + 1]} is covered");
            }
        }
    }

    public static TheoryData<int> MiddlePlainNumbers =>
        [.. Enumerable.Range(10, 10).Where(number => !LevelPlanner.IsBossLevel(number))];

    /// <summary>
    /// On the middle plain levels a person throws at what he sees: the first foe is wholly on the screen from the start,
    /// wherever he walks, and each next one, in the order they are numbered, from where the weapon lies after the foe before him. Across a level twice as wide as the view
    /// the camera trailed the weapon, and the next foe stood off the screen behind an arrow at its edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(MiddlePlainNumbers))]
    public void On_a_middle_plain_level_each_next_foe_is_in_view_from_where_the_weapon_lies(int number)
    {
        var plan = Levels.Plan(number);
        Assert.True(plan.Foes.Length >= 2, $"level {number} holds {plan.Foes.Length} foes");
        var weapon = new Vector2(GameManager.WeaponStart.X, GameManager.WeaponStart.Y);
        foreach (var (index, foe) in plan.Foes.Index())
        {
            var view = Framing.Following(plan.Left, plan.Right, plan.Bottom, plan.Top, weapon);
            foreach (float x in index == 0 ? WhereHeGoes(plan, foe) : [foe.X])
            {
                var (least, most, name) = Box(x, foe.Feet, Pieces.FigureWidth, Pieces.FigureHeight, foe.Name);
                Assert.True(
                    Framing.IsShown(view, least, most),
                    $"level {number}: with the weapon at {weapon} and the camera at {view}, {name} at ({x}, {foe.Feet}) is off the screen"
                );
                Assert.False(
                    Framing.IsCovered(view, least, most),
                    $"level {number}: with the weapon at {weapon}, {name} at ({x}, {foe.Feet}) is under a button or panel"
                );
            }
            weapon = new Vector2(foe.X, foe.Feet + 0.2f);
        }
    }

    /// <summary>
    /// Where a foe may be: where he stands, and for one who walks, each end of his walk, short of his ledge's ends by
    /// as far as he turns back. A shielder who walked his ledge out to the screen's side was lost to sight there.
    /// </summary>
    private static float[] WhereHeGoes(LevelPlan plan, FoeEntry foe)
    {
        if (!foe.CanMove)
            return [foe.X];
        var ledge = plan.Ledges.Single(ledge => StandsOn(ledge, foe.X, foe.Feet));
        float reach = ledge.Width / 2 - EnemyBase.PatrolInset;
        return [foe.X, ledge.X - reach, ledge.X + reach];
    }

    /// <summary>
    /// On a middle plain level each foe, in the order they are numbered, is open to a straight throw at his chest from
    /// where the weapon lies: the first from the start, each next from beside the foe before on his ledge, lying there
    /// or lifted for the throw. With the next foe standing in the middle of a ledge above, a throw from below struck
    /// the ledge's underside, and one past its end flew on over him. From there he and his ledge beside him are also
    /// clear of the level's number and the pause button, where the camera has come down to the weapon. A shielder,
    /// whose shield stops a throw at his front, is taken from behind or above as he walks his ledge.
    /// </summary>
    [Theory]
    [MemberData(nameof(MiddlePlainNumbers))]
    public void On_a_middle_plain_level_each_next_foe_is_open_to_a_straight_throw_from_where_the_weapon_lies(int number)
    {
        var plan = Levels.Plan(number);
        Vector2[] from = [GameManager.WeaponStart.XY];
        foreach (var foe in plan.Foes)
        {
            var chest = new Vector2(foe.X, foe.Feet + Pieces.FigureHeight * 0.75f);
            var ledge = plan.Ledges.Single(ledge => StandsOn(ledge, foe.X, foe.Feet));
            foreach (var weapon in from)
            {
                string where = $"level {number}: from {weapon}, {foe.Name} at ({foe.X}, {foe.Feet})";
                Assert.False(
                    foe.Kind != FoeKind.Shielder && IsBlocked(plan, weapon, chest),
                    $"{where} is shielded by a ledge"
                );
                var view = Framing.Following(plan.Left, plan.Right, plan.Bottom, plan.Top, weapon);
                var (least, most, _) = Box(foe.X, foe.Feet, Pieces.FigureWidth, Pieces.FigureHeight, foe.Name);
                Assert.False(Framing.IsCovered(view, least, most), $"{where} is under a button or panel");
                var beside = new Ledge(
                    Math.Clamp(foe.X, ledge.X - ledge.Width / 2 + 1, ledge.X + ledge.Width / 2 - 1),
                    ledge.Top,
                    2
                );
                Assert.False(Framing.IsCovered(view, beside), $"{where} has his ledge under a button or panel");
            }
            from =
            [
                .. ((float[])[-0.6f, 0, 0.6f]).SelectMany(by =>
                    ((float[])[0.2f, 1.2f]).Select(up => new Vector2(
                        Math.Clamp(foe.X + by, ledge.X - ledge.Width / 2, ledge.X + ledge.Width / 2),
                        foe.Feet + up
                    ))
                ),
            ];
        }
    }

    /// <summary>
    /// A foe who walks his ledge starts within his walk, which ends short of the ledge's ends: his first walk goes left
    /// until it reaches the left end of his walk, and one who stood left of it walked on off his ledge, through the air,
    /// until he fell dead with no throw.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_foe_who_walks_starts_within_his_walk(int number)
    {
        var plan = Levels.Plan(number);
        foreach (var foe in plan.Foes.Where(foe => foe.CanMove))
        {
            var ledge = plan.Ledges.Single(ledge => StandsOn(ledge, foe.X, foe.Feet));
            float reach = ledge.Width / 2 - EnemyBase.PatrolInset;
            Assert.InRange(foe.X, ledge.X - reach - 0.01f, ledge.X + reach + 0.01f);
        }
    }

    /// <summary>
    /// On a middle plain level no foe reaches the player where he hangs under the weapon as the level opens, his body
    /// reaching out round him: a knife thrower in view there threw before a person had looked.
    /// </summary>
    [Theory]
    [MemberData(nameof(MiddlePlainNumbers))]
    public void On_a_middle_plain_level_no_foe_reaches_the_player_as_it_opens(int number)
    {
        var plan = Levels.Plan(number);
        var hanging = GameManager.WeaponStart.XY + new Vector2(0, PlayerController.HangBelow);
        foreach (var (foe, reach) in plan.Foes.Zip(LevelPlanner.Reaches(plan.Foes, plan.Turrets ?? [])))
        {
            float apart = reach.Distance(hanging);
            Assert.True(
                apart > reach.Radius + Pieces.FigureHeight / 2,
                $"level {number}: {foe.Name}, a {foe.Kind} foe at ({foe.X}, {foe.Feet}), reaches {reach.Radius} and is {apart:F2} from the player"
            );
        }
    }

    /// <summary>
    /// On a middle plain level no foe reaches the player anywhere the push back of a swipe down at the start, to drop
    /// the weapon at his feet, lifts him, with the room to spare that the opening keeps: three tenths of the throw,
    /// backwards, lifted him as high as 3.8 into a knife thrower's sight, and the level was lost before a person had
    /// looked.
    /// </summary>
    [Theory]
    [MemberData(nameof(MiddlePlainNumbers))]
    public void On_a_middle_plain_level_no_foe_reaches_the_player_where_a_swipe_down_lifts_him(int number)
    {
        var plan = Levels.Plan(number);
        var reaches = LevelPlanner.Reaches(plan.Foes, plan.Turrets ?? []);
        foreach (var (foe, throws) in plan.Foes.Zip(reaches))
        {
            // One who strikes lands his blow in front of him, whichever way he turns; he strikes the air beyond it.
            var reach = foe.Kind is FoeKind.Knife or FoeKind.Rocket
                ? throws
                : LevelPlanner.BlowFrom(foe.Kind, plan.Ledges.Single(ledge => StandsOn(ledge, foe.X, foe.Feet)), foe.X);
            var (nearest, apart) = LiftedByASwipeDown()
                .Select(player => (player, reach.Distance(player)))
                .MinBy(each => each.Item2);
            Assert.True(
                apart >= reach.Radius + OpeningSpare,
                $"level {number}: lifted to {nearest}, the player is {apart:F2} from {foe.Name}, a {foe.Kind} foe at ({foe.X}, {foe.Feet}) who reaches {reach.Radius}"
            );
        }
    }

    /// <summary>
    /// Where the player flies, above where he hung, after a swipe from the start within ten degrees of straight down, at
    /// any strength that a swipe gives (3 to 13 units a second), pushed back by three tenths of it and falling under the
    /// weak gravity.
    /// </summary>
    private static IEnumerable<Vector2> LiftedByASwipeDown()
    {
        var hanging = GameManager.WeaponStart.XY + new Vector2(0, PlayerController.HangBelow);
        var gravity = DeduzoviRodudiEnter.GameGravity;
        const float Tick = 1 / 60f;
        for (float degrees = -10; degrees <= 10; degrees += 0.5f)
        for (float speed = 3; speed <= 13; speed += 0.25f)
        {
            float down = (270 + degrees) * MathF.PI / 180;
            var push = -0.3f * speed * new Vector2(MathF.Cos(down), MathF.Sin(down));
            for (float time = Tick; ; time += Tick)
            {
                var player = hanging + push * time + gravity * (time * time / 2);
                if (player.Y < hanging.Y)
                    break;
                yield return player;
            }
        }
    }

    /// <summary>
    /// On a middle plain level no foe after the first reaches the player where he comes to the weapon beside the foe
    /// before him, just killed, with the room to spare that the opening keeps: the weapon lies beside that foe,
    /// wherever a walker was on his way, and the player hangs under it or stands by it. A knife thrower who saw that
    /// spot threw as the player came, before a person had looked.
    /// </summary>
    [Theory]
    [MemberData(nameof(MiddlePlainNumbers))]
    public void On_a_middle_plain_level_no_next_foe_reaches_the_player_beside_the_foe_before_him(int number)
    {
        var plan = Levels.Plan(number);
        var reaches = LevelPlanner.Reaches(plan.Foes, plan.Turrets ?? []);
        foreach (var (index, killed) in plan.Foes.Index().SkipLast(1))
        {
            var ledge = plan.Ledges.Single(ledge => StandsOn(ledge, killed.X, killed.Feet));
            foreach (var player in BesideTheWeapon(ledge, WhereHeDies(plan, killed)))
            foreach (var (foe, reach) in plan.Foes.Zip(reaches).Skip(index + 1))
            {
                float apart = reach.Distance(player);
                Assert.True(
                    apart >= reach.Radius + OpeningSpare,
                    $"level {number}: after {killed.Name}, at {player} the player is {apart:F2} from {foe.Name}, a {foe.Kind} foe at ({foe.X}, {foe.Feet}) who reaches {reach.Radius}"
                );
            }
        }
    }

    /// <summary>Where a foe may be struck: where he stands, or anywhere on his way for one who walks.</summary>
    private static float[] WhereHeDies(LevelPlan plan, FoeEntry foe)
    {
        var ends = WhereHeGoes(plan, foe);
        var (left, right) = (ends.Min(), ends.Max());
        return [.. Enumerable.Range(0, 9).Select(step => left + (right - left) * step / 8)];
    }

    /// <summary>How far past a foe's reach the player stays as a level opens, his body reaching out round him.</summary>
    private const float OpeningSpare = 0.7f;

    /// <summary>
    /// Where the player is at the weapon that fell beside a foe killed at one of these places: hanging under it, lifted
    /// off the ledge for the throw, or standing on the ledge beside it.
    /// </summary>
    private static IEnumerable<Vector2> BesideTheWeapon(Ledge ledge, float[] killedAt) =>
        killedAt
            .SelectMany(x =>
                ((float[])[-0.6f, 0, 0.6f]).Select(by =>
                    Math.Clamp(x + by, ledge.X - ledge.Width / 2, ledge.X + ledge.Width / 2)
                )
            )
            .SelectMany(x =>
                (Vector2[])
                    [new(x, ledge.Top + 1.2f + PlayerController.HangBelow), new(x, ledge.Top + Pieces.FigureHeight / 2)]
            );

    /// <summary>
    /// On the first middle plain levels a spinning sword thrown at each foe in turn, from the start or from beside the
    /// foe before, meets the side of his body that faces the end of his ledge while it still turns clear of that end:
    /// one aimed at a foe above, past the end of his ledge, struck its corner and bounced off.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void On_the_first_middle_plain_levels_a_spinning_throw_at_each_foe_clears_the_end_of_his_ledge(int number)
    {
        var plan = Levels.Plan(number);
        Vector2[] from = [GameManager.WeaponStart.XY];
        foreach (var foe in plan.Foes)
        {
            var ledge = plan.Ledges.Single(ledge => StandsOn(ledge, foe.X, foe.Feet));
            float outwards = Math.Sign(foe.X - ledge.X);
            var side = new Vector2(foe.X + outwards * Pieces.FigureWidth / 2, foe.Feet + Pieces.FigureHeight * 0.75f);
            var corner = new Vector2(ledge.X + outwards * ledge.Width / 2, ledge.Top);
            foreach (var weapon in from)
                Assert.True(
                    DistanceToSegment(corner, weapon, side) >= SpinningSwordReach,
                    $"level {number}: from {weapon}, a throw at {foe.Name} passes {DistanceToSegment(corner, weapon, side)} from the end of his ledge at {corner}"
                );
            from =
            [
                .. ((float[])[-0.6f, 0, 0.6f]).SelectMany(by =>
                    ((float[])[0.2f, 1.2f]).Select(up => new Vector2(
                        Math.Clamp(foe.X + by, ledge.X - ledge.Width / 2, ledge.X + ledge.Width / 2),
                        foe.Feet + up
                    ))
                ),
            ];
        }
    }

    /// <summary>How far the sword reaches round its middle as it spins in flight.</summary>
    private const float SpinningSwordReach = 0.45f;

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var way = to - from;
        float share = Math.Clamp(Vector2.Dot(point - from, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + way * share);
    }

    /// <summary>
    /// On a middle plain level a miss that falls to the floor brings the camera no lower than the view the level opens
    /// with, so no foe then stands at the screen's top under the level's number or the pause button.
    /// </summary>
    [Theory]
    [MemberData(nameof(MiddlePlainNumbers))]
    public void On_a_middle_plain_level_a_weapon_on_the_floor_leaves_every_foe_clear_of_the_screens_buttons(int number)
    {
        var plan = Levels.Plan(number);
        var opening = Framing.Opening(plan.Left, plan.Right, plan.Bottom, plan.Top);
        var floor = plan.Ledges.MinBy(ledge => ledge.Top);
        for (float x = floor.X - floor.Width / 2; x <= floor.X + floor.Width / 2; x += 0.5f)
        {
            var weapon = new Vector2(x, floor.Top + 0.2f);
            var view = Framing.Following(plan.Left, plan.Right, plan.Bottom, plan.Top, weapon);
            Assert.True(
                view.Y >= opening.Y - 0.01f,
                $"level {number}: with the weapon at {weapon} the camera is at {view}"
            );
            foreach (var foe in plan.Foes)
            {
                var (least, most, name) = Box(foe.X, foe.Feet, Pieces.FigureWidth, Pieces.FigureHeight, foe.Name);
                Assert.False(
                    Framing.IsCovered(view, least, most),
                    $"level {number}: with the weapon at {weapon}, {name} is under a button or panel"
                );
            }
        }
    }

    /// <summary>How far in from the boss's side a weapon that glances off it may fall.</summary>
    private const float GlancesOff = 1.5f;

    private static bool IsBlocked(LevelPlan plan, Vector2 to) =>
        IsBlocked(plan, new Vector2(GameManager.WeaponStart.X, GameManager.WeaponStart.Y), to);

    private static bool IsBlocked(LevelPlan plan, Vector2 from, Vector2 to)
    {
        const int Steps = 400;
        return Enumerable
            .Range(0, Steps + 1)
            .Select(step => Vector2.Lerp(from, to, step / (float)Steps))
            .Any(point =>
                plan.Ledges.Any(ledge =>
                    Math.Abs(point.X - ledge.X) <= ledge.Width / 2
                    && point.Y <= ledge.Top
                    && point.Y >= ledge.Top - Pieces.LedgeDepth
                )
            );
    }

    [Fact]
    public void The_last_level_ends_the_game_with_a_boss_that_takes_the_most_hits()
    {
        var boss = Levels.Plan(Levels.Count).Boss;
        Assert.NotNull(boss);
        Assert.Equal(GamePanel.LongBossPips, boss.Health);
    }

    [Fact]
    public void The_second_level_holds_the_guide_enemy_high_enough_for_the_guide_to_stop_time()
    {
        var guide = Assert.Single(Levels.Plan(2).Foes, foe => foe.Name == EnemyBase.GuideEnemyName);
        Assert.True(guide.Feet >= 18);
    }

    [Fact]
    public void Harder_levels_hold_more_foes_and_more_kinds()
    {
        var early = Enumerable.Range(5, 5).SelectMany(number => Levels.Plan(number).Foes).ToList();
        var late = Enumerable.Range(41, 9).SelectMany(number => Levels.Plan(number).Foes).ToList();
        Assert.True(late.Count > 2 * early.Count);
        Assert.True(late.Select(foe => foe.Kind).Distinct().Count() == Enum.GetValues<FoeKind>().Length);
    }

    /// <summary>
    /// The boss levels grow harder as a person feels it: more hits to land, more throws for each where no perch catches
    /// the weapon after a hit, and more armed minions and guns. Each step of the way is plain, not a draw of the seed.
    /// </summary>
    [Theory]
    [InlineData(10, 25)]
    [InlineData(25, Levels.Count)]
    public void A_later_boss_level_is_plainly_harder_than_an_earlier_one(int earlier, int later)
    {
        var (before, after) = (Threat(Levels.Plan(earlier), earlier), Threat(Levels.Plan(later), later));
        Assert.True(after >= before + PlainlyHarder, $"level {later} at {after} against level {earlier} at {before}");
    }

    /// <summary>Two more throws at the least, or two more armed minions, or one that throws and a gun.</summary>
    private const int PlainlyHarder = 4;

    /// <summary>
    /// What a level sets against the player: each throw that it takes at the least, each foe by how far it strikes,
    /// each gun.
    /// </summary>
    private static int Threat(LevelPlan plan, int number) =>
        2 * LeastThrows(plan, number)
        + plan.Foes.Sum(foe =>
            foe.Kind switch
            {
                FoeKind.Unarmed => 1,
                FoeKind.Knife or FoeKind.Rocket => 3,
                _ => 2,
            }
        )
        + 3 * (plan.Turrets?.Length ?? 0);

    /// <summary>
    /// The throws that the boss takes at the least: one for each hit from the start or from the perch that catches the
    /// weapon; without one, the weapon lies on the floor after a hit, and a throw first takes it back to the start.
    /// </summary>
    private static int LeastThrows(LevelPlan plan, int number) =>
        plan.Boss is not { } boss ? 0
        : LevelPlanner.HasPerches(number) ? boss.Health
        : 2 * boss.Health - 1;

    private static bool StandsOn(Ledge ledge, float x, float feet) =>
        Math.Abs(ledge.Top - feet) < 0.01f && Math.Abs(ledge.X - x) <= ledge.Width / 2;
}
