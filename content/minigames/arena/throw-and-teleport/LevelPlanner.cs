using DeduzoviRodudi;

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
    private const int MinionEvery = 13;
    public const int BarePerchesFrom = 50;

    /// <summary>
    /// The first plain level laid out wide again, its foes no longer kept in view in turn. Walls at the farthest the view
    /// shows hold every laid-out plain level in: under the weak gravity a full swipe crosses a wide level in two seconds,
    /// and a miss, or the swipe that fetched the weapon back from past one side, flew on out of the other.
    /// </summary>
    public const int WideFrom = 20;

    /// <summary>
    /// The plain levels from the tenth until the sides open are laid out narrower, with the first foe in view from the
    /// start and each next foe from the ledge of the one before, each open there to a straight throw: across a level
    /// twice as wide as the view, the camera trailed the weapon and the next foe stood off the screen, so a person threw
    /// blind over or under him.
    /// </summary>
    public const int InViewFrom = 10;
    private const float InViewWidth = 12;

    /// <summary>
    /// How far in from the level's sides a ledge of such a level keeps: none, the walls standing beyond them at the
    /// farthest the view shows. Kept farther in, no ledge reached far enough out for its foe, at the end that faces the
    /// start, to stand clear of the level's number and out of a knife's throw of the player as the level opens.
    /// </summary>
    private const float InViewEdgeGap = 0;

    /// <summary>Whether a plain level keeps its foes in view in turn, the first from the start and each next from the last.</summary>
    public static bool KeepsFoesInView(int number) => !IsBossLevel(number) && number >= InViewFrom && number < WideFrom;

    /// <summary>How many foes and boss places a level grows for: as many as the last boss level holds.</summary>
    private const int MostPieces = 9;
    private const int SeedBase = 7100;
    private const int RedrawStride = 1000;

    /// <summary>
    /// How many times a level is laid out again from the next seed before it makes do: the middle plain levels, whose
    /// foes must each be in view in turn and out of reach of the start, find a layout only now and then.
    /// </summary>
    private const int Redraws = 100;
    private const float EdgeGap = 2;
    private const float ClearOfStart = 4.5f;
    private const float LedgeGap = 4.2f;
    private const float LowestLedge = -5;
    private const float TopGap = 3;
    private const float FloorTop = -7.5f;

    /// <summary>
    /// The floor of a boss level stands higher, so that the camera, which follows the weapon no lower than the floor
    /// lets it, keeps the boss's places clear of the screen's buttons and panels while the weapon lies on it.
    /// </summary>
    private const float BossFloorTop = -4;

    /// <summary>
    /// The floor of a level that keeps its foes in view stands so high that the camera, which follows the weapon no
    /// lower than the floor lets it, comes no lower than the view the level opens with. Lower, a miss that fell to the
    /// floor brought the camera down, and the foes above stood at the screen's top under the level's number.
    /// </summary>
    private const float InViewFloorTop = -3.4f;

    /// <summary>How far above the floor the lowest foe's ledge stands.</summary>
    private const float FloorClearance = 2.5f;
    private const int Tries = 400;
    private const int Skins = 5;
    private const float BossHalfWidth = Pieces.FigureWidth * EnemyPieces.BossScale / 2;
    private const float BossHeight = Pieces.FigureHeight * EnemyPieces.BossScale;
    private const float WeaponHalfSize = 0.1f;

    /// <summary>How far a spinning weapon reaches round its middle: a perch keeps this clear of the start's throws.</summary>
    private const float SpinningReach = 0.45f;
    private const float PassingRoom = 1;

    /// <summary>
    /// How far in from the boss's middle his ledge reaches: no farther than holds him up, so that a throw from below, on
    /// the side of the start, passes its end to his body.
    /// </summary>
    private const float BossFooting = 0.15f;

    /// <summary>
    /// How wide a boss level is: no wider than the camera's margins take up, so that the camera stays in the middle
    /// wherever the weapon lies, and the view always takes in both of the boss's places. Across a wide level it followed
    /// the weapon to the perch under one of them and left the other off the screen, and the next throw went blind
    /// along an arrow at the edge.
    /// </summary>
    private static float BossLevelWidth => 2 * (Framing.HalfWidth - CamFollow.SideMargin);

    /// <summary>
    /// How far from the middle the inner faces of a boss level's walls stand: at the view's sides. A throw that misses
    /// the boss strikes a wall and falls back where the camera shows it; in a level as narrow as the view it flew out
    /// past the side, and a swipe that fetched it brought the player back beside the boss, within reach of its sword.
    /// </summary>
    private static float BossWallFace => Framing.HalfWidth;

    /// <summary>How far the boss's shield keeps off the wall beside him.</summary>
    private const float WallGap = 0.05f;
    private const float WallWidth = 1;

    /// <summary>A boss level's floor reaches from wall to wall.</summary>
    private static float BossFloorWidth => 2 * BossWallFace;

    private static Wall[] BossWalls(float bottom, float top) => SideWalls(BossWallFace, bottom, top);

    /// <summary>A wall on either side whose inner face stands so far from the middle, its floor reaching from wall to wall.</summary>
    private static Wall[] SideWalls(float face, float bottom, float top) =>
        [
            .. ((int[])[-1, 1]).Select(side => new Wall(
                side * (face + WallWidth / 2),
                bottom,
                top + Pieces.OpenSky,
                WallWidth
            )),
        ];

    private const float FeetStep = 0.1f;

    /// <summary>How far apart along the floor the places are where a miss may lie.</summary>
    private const float FloorStep = 0.25f;

    /// <summary>How far in from a ledge's ends its foe stands.</summary>
    private const float FoeRoom = 0.6f;

    /// <summary>
    /// How far in from the end of his ledge that faces the throw a foe stands in a level that keeps foes in view: at the
    /// very brink, his body reaching a little past it, so that a spinning blade thrown up past that end meets him before
    /// the stone. With his side flush over the end, a blade that passed close struck the ledge's corner first and
    /// bounced off nearly straight up.
    /// </summary>
    private const float NearEndRoom = 0.1f;

    /// <summary>How much of a foe's ledge beside him stays in sight with him.</summary>
    private const float LedgeInSight = 1;

    /// <summary>How high on a foe a throw aimed at him strikes: his chest, above the corner of his ledge.</summary>
    private const float AimHeight = Pieces.FigureHeight * 0.75f;

    /// <summary>How far from a foe the weapon that struck him comes to lie on his ledge.</summary>
    private const float LiesBeside = 0.6f;
    private const float SightRoom = 0.7f;

    /// <summary>How wide a perch is: wide enough to catch the weapon that drops from the boss, narrower where room is short.</summary>
    private static readonly float[] PerchWidths = [3.05f, 2.45f];

    /// <summary>How far a perch stands from the start's ledge: a weapon that falls between them lies across both.</summary>
    private const float PerchGap = 0.3f;
    private const float PerchStep = 0.1f;
    private const float PerchAboveFloor = 3;

    /// <summary>How high above a ledge's top the weapon lies on it, and where it stands once lifted for a throw.</summary>
    private static readonly float[] WeaponHeights = [0.2f, 1.2f];

    /// <summary>Where the player starts: a ledge just under him, at the origin.</summary>
    public static readonly Ledge Start = new(0, -0.6f, 3);

    /// <summary>Every fifth level from the tenth holds a boss; the last ends the game with one.</summary>
    public static bool IsBossLevel(int number) => number >= FirstBossLevel && number % BossEvery == 0;

    /// <summary>
    /// A level's plan from its seed. A boss level whose minions leave no safe perch under one of the boss's ledges, or a
    /// level that keeps its foes in view and found no room for all of them, is laid out again from the next seed. Such a
    /// level looks first for a layout in which the spinning weapon, thrown at each foe in turn, clears the end of his
    /// ledge by all that it reaches round its middle, and only failing that for one in which a thrown weapon as thin as
    /// it lies does: a spinning sword struck the corner that the thin one passed.
    /// </summary>
    public static LevelPlan Plan(int number)
    {
        float[] clearings = KeepsFoesInView(number) ? [SpinningReach, WeaponHalfSize] : [WeaponHalfSize];
        LevelPlan plan = null!;
        foreach (float clearing in clearings)
            for (int draw = 0; draw <= Redraws; draw++)
                if (Draw(number, new Random(SeedBase + number + RedrawStride * draw), clearing, out plan))
                {
                    if (!KeepsFoesInView(number))
                        return plan;
                    if (IsStillInViewInTurn(number, RaisedOutOfSight(plan), clearing) is { } raised)
                        return raised;
                }
        return plan;
    }

    /// <summary>
    /// The plan, when its foes are still each in view and open in turn once their ledges have risen out of sight of the
    /// kills before them: one raised far could come up under the level's number.
    /// </summary>
    private static LevelPlan? IsStillInViewInTurn(int number, LevelPlan plan, float clearing)
    {
        var bounds = new Bounds(
            plan.Left,
            plan.Right,
            plan.Bottom,
            plan.Top,
            plan.Ledges[1],
            clearing,
            KindsInTurn(number, plan.Foes.Length)
        );
        return bounds.Climb([.. plan.Ledges.Skip(2)]) is not null ? plan : null;
    }

    /// <summary>How far at a time, and how often at most, a foe's ledge moves out of reach of where a swipe down lifts the player.</summary>
    private const float LiftMoveStep = 0.1f;
    private const int MostLiftMoves = 20;

    /// <summary>How far at a time, and how often at most, a foe's ledge rises out of sight of the foe before him.</summary>
    private const float RaiseStep = 0.1f;
    private const int MostRaises = 60;

    /// <summary>
    /// The plan with each foe's ledge, after the first, raised with all that stands on it until the foe no longer
    /// reaches the player where he comes to the weapon beside a foe before him, just killed: a knife thrower a little
    /// above and across from that spot threw as the player came, before a person had looked. Raised, he stays in view
    /// from there, where sliding him along his ledge or sliding the ledge took him off the screen. Nothing else of the
    /// layout moves.
    /// </summary>
    private static LevelPlan RaisedOutOfSight(LevelPlan plan)
    {
        for (int next = 1; next < plan.Foes.Length; next++)
        for (int raise = 0; raise < MostRaises && ReachesAKillBefore(plan, next); raise++)
            plan = Raised(plan, plan.Foes[next], RaiseStep);
        return plan;
    }

    private static bool ReachesAKillBefore(LevelPlan plan, int next)
    {
        var reach = Reaches([plan.Foes[next]], plan.Turrets ?? [])[0];
        return plan
            .Foes.Take(next)
            .SelectMany(killed => BesideTheKill(plan, killed))
            .Any(player => reach.Distance(player) < reach.Radius + SightRoom);
    }

    /// <summary>
    /// Where the player comes to the weapon that fell beside a foe killed anywhere on his way: hanging under it, lifted
    /// off the ledge for the throw, or standing beside it.
    /// </summary>
    private static IEnumerable<Vector2> BesideTheKill(LevelPlan plan, FoeEntry killed)
    {
        var ledge = LedgeOf(plan, killed);
        var (left, right) = killed.CanMove
            ? (ledge.X - ledge.Width / 2 + EnemyBase.PatrolInset, ledge.X + ledge.Width / 2 - EnemyBase.PatrolInset)
            : (killed.X, killed.X);
        (left, right) = (Math.Min(left, killed.X), Math.Max(right, killed.X));
        return Enumerable
            .Range(0, 9)
            .Select(step => left + (right - left) * step / 8)
            .SelectMany(x =>
                ((float[])[-LiesBeside, 0, LiesBeside]).Select(by =>
                    Math.Clamp(x + by, ledge.X - ledge.Width / 2, ledge.X + ledge.Width / 2)
                )
            )
            .SelectMany(x =>
                (Vector2[])
                    [
                        new(x, ledge.Top + WeaponHeights[1] + PlayerController.HangBelow),
                        new(x, ledge.Top + Pieces.FigureHeight / 2),
                    ]
            );
    }

    private static Ledge LedgeOf(LevelPlan plan, FoeEntry foe) =>
        plan.Ledges.First(ledge =>
            Math.Abs(ledge.Top - foe.Feet) < 0.01f && Math.Abs(ledge.X - foe.X) <= ledge.Width / 2
        );

    /// <summary>The plan with a foe's ledge raised, the foe and the props that stand on it going with it.</summary>
    private static LevelPlan Raised(LevelPlan plan, FoeEntry foe, float by)
    {
        var ledge = LedgeOf(plan, foe);
        bool OnIt(PropEntry prop) =>
            Math.Abs(prop.X - ledge.X) <= ledge.Width / 2
            && prop.Y > ledge.Top
            && prop.Y <= ledge.Top + Framing.StandingRoom;
        return plan with
        {
            Ledges = [.. plan.Ledges.Select(each => each == ledge ? each with { Top = each.Top + by } : each)],
            Foes = [.. plan.Foes.Select(each => each == foe ? each with { Feet = each.Feet + by } : each)],
            Props = plan.Props?.Select(prop => OnIt(prop) ? prop with { Y = prop.Y + by } : prop).ToArray(),
        };
    }

    private static bool Draw(int number, Random random, float clearing, out LevelPlan made)
    {
        bool boss = IsBossLevel(number);
        int foes = boss ? Minions(number) : FoeCount(number);
        int spots = boss ? BossHealth(number) : 0;
        bool inView = KeepsFoesInView(number);
        float width =
            boss ? BossLevelWidth
            : inView ? InViewWidth
            : 16 + 2 * Math.Min(foes + spots, MostPieces);
        float height = 18 + 2.5f * Math.Min(foes + spots, MostPieces);
        var floor = boss
            ? new Ledge(0, BossFloorTop, BossFloorWidth)
            : new Ledge(0, inView ? InViewFloorTop : FloorTop, width + 2 * CamFollow.SideMargin);
        float bottom = floor.Top - 1;
        var opening = Framing.Opening(-width / 2, width / 2, bottom, height);
        var lowest = Framing.Lowest(-width / 2, width / 2, bottom, height);
        // Who the foes of a level that keeps them in view are does not hang on how often it was laid out again.
        var who = new Random(SeedBase + number);
        var bounds = inView
            ? new Bounds(-width / 2, width / 2, bottom, height, floor, clearing, KindsInTurn(number, foes))
            : null;
        var plan = new Layout(
            random,
            width,
            height,
            opening,
            Math.Max(LowestLedge, floor.Top + FloorClearance),
            bounds
        );
        // A boss level draws only its foes' ledges: the boss has two of its own, at the sides of the opening view.
        var drawn = plan.Ledges(boss ? foes : foes + spots);
        bool clearOfTheLift = bounds?.MovedOutOfTheLift(drawn, opening) ?? true;
        var bossLedges = boss ? BossLedges(drawn, floor, opening, lowest) : [];
        var ledges = drawn.Where(ledge => !bossLedges.Contains(ledge)).ToList();
        float[]? stands = bounds?.Climb([.. ledges.Take(foes)]) is { } climb
            ? [.. climb.Select(stand => stand.X)]
            : null;
        var entries = ledges
            .Take(foes)
            .Select(
                (ledge, index) =>
                    Foe(bounds is null ? random : who, number, index + 1, ledge, stands?[index], bounds?.Kinds[index])
            )
            .ToArray();
        var props = Props(random, number, ledges.Take(foes).ToArray(), stands)
            .Where(prop => !Framing.IsCovered(opening, prop.Reach.Least, prop.Reach.Most))
            .ToArray();
        var bossEntry = boss ? Boss(number, bossLedges) : null;
        var turrets = Turrets(number, entries, [.. ledges]);
        bool perched = boss && HasPerches(number);
        List<Ledge> perches = perched ? Perches(bossLedges, drawn, Reaches(entries, turrets), floor, opening) : [];
        Ledge[] all = [Start, floor, .. drawn, .. perches];
        var walls = boss ? BossWalls(bottom, height) : SideWalls(width / 2 + CamFollow.SideMargin, bottom, height);
        made = new LevelPlan(-width / 2, width / 2, bottom, height, all, entries, props, bossEntry, turrets, walls);
        return (!perched || perches.Count == bossLedges.Count) && (!inView || entries.Length == foes && clearOfTheLift);
    }

    /// <summary>
    /// The kinds of a level's foes in the order that they are taken in, as <see cref="Foe"/> draws them for a level
    /// that keeps its foes in view: they do not hang on where the ledges fall.
    /// </summary>
    private static FoeKind[] KindsInTurn(int number, int foes)
    {
        var who = new Random(SeedBase + number);
        var kinds = Enumerable.Range(1, foes).Select(index => Foe(who, number, index, Start, 0).Kind).ToList();
        // The first is one who stands and strikes: the push back of a swipe down lifts the player into sight of a
        // thrower, or onto a walker's way, wherever in the opening view he stands. Where none was drawn, a swordsman
        // takes the first walker's place, or the first thrower's.
        bool Stands(FoeKind kind) => !ThrowsFar(kind) && kind != FoeKind.Shielder;
        if (!kinds.Any(Stands))
            kinds[Math.Max(0, kinds.IndexOf(FoeKind.Shielder))] = FoeKind.Sword;
        int first = kinds.FindIndex(Stands);
        if (first > 0)
        {
            kinds.Insert(0, kinds[first]);
            kinds.RemoveAt(first + 1);
        }
        return [.. kinds];
    }

    private static bool ThrowsFar(FoeKind kind) => kind is FoeKind.Knife or FoeKind.Rocket;

    /// <summary>
    /// Whether a foe's reach stops short of the player where he hangs under the weapon as the level opens, with room to
    /// spare: a knife thrower in view and within sight of him there threw before a person had looked.
    /// </summary>
    private static bool IsOutOfReachOfTheStart(Reach reach) => reach.Distance(Hanging) >= reach.Radius + SightRoom;

    private static Vector2 Hanging =>
        new(GameManager.WeaponStart.X, GameManager.WeaponStart.Y + PlayerController.HangBelow);

    /// <summary>
    /// How far from straight down a swipe that drops the weapon at the player's feet may go. Its push back lifts him
    /// straight up, as high as 3.8 above where he hung after the strongest; a slanting one carries him aside as well,
    /// and with the first foe in view from the start there is no ledge out of reach of all of those.
    /// </summary>
    private const float StraightDownSlack = 10;

    /// <summary>How often along its way the flight of the lifted player is looked at, in seconds.</summary>
    private const float LiftTick = 1 / 30f;

    /// <summary>
    /// Where the push back of a swipe straight down from the start, of any strength, carries the player above where he
    /// hung, before he falls back below it.
    /// </summary>
    private static readonly Vector2[] Lifted = LiftedByASwipeDown();

    private static Vector2[] LiftedByASwipeDown()
    {
        var points = new Dictionary<(int, int), Vector2>();
        float slowest = TouchRotateUI.minDis * TouchRotateUI.ThrowShare;
        float fastest = TouchRotateUI.maxDis * TouchRotateUI.ThrowShare;
        for (float slant = -StraightDownSlack; slant <= StraightDownSlack; slant += 1)
        for (float speed = slowest; speed <= fastest; speed += 0.5f)
        {
            float angle = float.DegreesToRadians(slant);
            var push = PlayerController.RecoilShare * speed * new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            for (float time = LiftTick; ; time += LiftTick)
            {
                var player = Hanging + push * time + DeduzoviRodudiEnter.GameGravity * (time * time / 2);
                if (player.Y < Hanging.Y)
                    break;
                points.TryAdd(((int)MathF.Round(player.X * 50), (int)MathF.Round(player.Y * 50)), player);
            }
        }
        return [.. points.Values];
    }

    /// <summary>
    /// Whether a foe stops short of the player, with room to spare, wherever a swipe down lifts him: one who throws
    /// anywhere within his reach, one who strikes only within his blow, which lands in front of him whichever way he
    /// turns. A striker who sees the lifted player strikes the air.
    /// </summary>
    private static bool IsOutOfReachOfTheLift(FoeKind kind, Ledge ledge, float x)
    {
        var reach = ThrowsFar(kind) ? Bounds.ReachFrom(kind, ledge, x) : BlowFrom(kind, ledge, x);
        return Lifted.All(player => reach.Distance(player) >= reach.Radius + SightRoom);
    }

    /// <summary>
    /// Where a foe who strikes lands his blow: in front of him either way, and for one who walks his ledge anywhere on
    /// his walk, which turns back short of its ends.
    /// </summary>
    public static Reach BlowFrom(FoeKind kind, Ledge ledge, float x)
    {
        float walk = ledge.Width / 2 - EnemyBase.PatrolInset;
        var (left, right) =
            kind == FoeKind.Shielder ? (Math.Min(x, ledge.X - walk), Math.Max(x, ledge.X + walk)) : (x, x);
        float height = ledge.Top + EnemyBase.MeleeUp;
        return new Reach(
            new Vector2(left - EnemyBase.MeleeForward, height),
            new Vector2(right + EnemyBase.MeleeForward, height),
            EnemyBase.MeleeRadius
        );
    }

    /// <summary>How far a foe of a kind reaches from where he stands: those that throw far, the others at arm's length.</summary>
    private static float ReachOf(FoeKind kind) =>
        ThrowsFar(kind) ? EnemyBase.LongRange : EnemyBase.ShortRange + EnemyBase.ArmsLength;

    /// <summary>Where the player is at the start: hanging under the weapon, or standing anywhere on the start's ledge.</summary>
    private static IEnumerable<Vector2> AtTheStart() => Standing(Start).Append(Hanging);

    /// <summary>
    /// Whether a boss level has a perch under each of the boss's ledges that catches the weapon after a hit. The last
    /// boss has none: the weapon falls to the floor, and the player climbs back to the start's ledge, a throw at a
    /// time, before each hit.
    /// </summary>
    public static bool HasPerches(int number) => number < BarePerchesFrom;

    /// <summary>Two foes at first, one more every tenth level, six at most.</summary>
    private static int FoeCount(int number) => Math.Min(2 + (number - 5) / 9, 6);

    /// <summary>
    /// One minion beside the first bosses, one more every thirteenth level, so that the last boss has four: they are
    /// what a person must keep clear of while waiting out the boss's shield, and the boss's hits stop growing at
    /// <see cref="LongBossFrom"/>.
    /// </summary>
    private static int Minions(int number) => 1 + (number - FirstBossLevel) / MinionEvery;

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

    /// <summary>
    /// A foe on a ledge: anywhere on it, or where <paramref name="stands"/> puts him; of a kind drawn, or of
    /// <paramref name="given"/>, the draw being made all the same so that what is drawn after it stays as it was.
    /// </summary>
    private static FoeEntry Foe(Random random, int number, int index, Ledge ledge, float? stands, FoeKind? given = null)
    {
        var kinds = Kinds(number);
        var kind = kinds[random.Next(kinds.Length)];
        kind = given ?? kind;
        bool walks = kind == FoeKind.Shielder;
        float side = walks ? 0 : (random.NextSingle() - 0.5f) * (ledge.Width - 2 * FoeRoom);
        float x = stands ?? ledge.X + side;
        var foe = Levels.Foe(index, kind, x, ledge.Top, random.Next(Skins), walks);
        return walks ? foe with { Patrol = (ledge.X - ledge.Width / 2, ledge.X + ledge.Width / 2) } : foe;
    }

    /// <summary>
    /// Crates on foes' ledges from level 6, kegs beside them from 11, saws high in the corners from 17, mines from 23;
    /// one that would pass under the screen's buttons or panels as the level opens is left out.
    /// </summary>
    private static PropEntry[] Props(Random random, int number, Ledge[] ledges, float[]? stands)
    {
        var props = new List<PropEntry>();
        foreach (var (index, ledge) in ledges.Index())
        {
            // At the end away from the middle, or from the foe where he stands at an end.
            float outwards = stands is null ? (ledge.X >= 0 ? 1 : -1) : (stands[index] <= ledge.X ? 1 : -1);
            float end = ledge.X + outwards * (ledge.Width / 2 - 0.4f);
            if (number >= 6 && index % 2 == 0)
                props.Add(new CrateEntry($"Crate ({index})", end, ledge.Top + 0.4f, 0.8f, 0.8f, "crate"));
            else if (number >= 11 && index % 3 == 1)
                props.Add(new PowderEntry($"Powder ({index})", end, ledge.Top + 0.4f));
        }
        if (number >= 17 && random.Next(2) == 0 && ledges.Length > 0)
            props.Add(
                new GearEntry("Gear", ledges[^1].X, ledges[^1].Top + 3.5f, 1.5f, 1, IsUpDown: random.Next(2) == 0)
            );
        if (number >= 23 && random.Next(2) == 0 && ledges.Length > 0)
        {
            var ledge = ledges[0];
            // It sweeps outwards, away from the middle where the level opens.
            float outwards = ledge.X >= 0 ? 2 : -2;
            props.Add(new BombEntry("Bomb", ledge.X, ledge.Top + 2.5f, true, ledge.X + outwards, 2));
        }
        return [.. props];
    }

    /// <summary>
    /// The boss stands at the end of each of its ledges that faces the level's middle, where a throw from beside or
    /// below reaches it past the ledge, and after each hit jumps to the next of them in turn.
    /// </summary>
    private static BossEntry Boss(int number, List<Ledge> ledges) =>
        new(
            "Boss",
            (number / BossEvery) % 8,
            BossHealth(number),
            [.. Enumerable.Range(0, BossHealth(number)).Select(hit => NearEnd(ledges[hit % ledges.Count]))]
        );

    /// <summary>
    /// The two ledges that the boss jumps between, one at each side of the opening view, high enough that the boss
    /// does not see the player at the start, low enough for a straight throw from there to pass its ledge's end. Up on
    /// a ledge above the start, or out of the view, the boss would be shielded from every throw and shoot at the
    /// player from the first moment; here a person sees it at once and can hit it first, and then throw at it across
    /// the view from the ledge where it stood before.
    /// </summary>
    private static List<Ledge> BossLedges(List<Ledge> drawn, Ledge floor, Vector2 opening, Vector2 lowest)
    {
        var chosen = new List<Ledge>();
        foreach (int side in (int[])[1, -1])
            if (SideLedge(side, drawn, chosen, floor, opening, lowest) is { } ledge)
            {
                drawn.Insert(0, ledge);
                chosen.Add(ledge);
            }
        return chosen.Count > 0
            ? chosen
            : throw new InvalidOperationException("No ledge at the sides of the opening view suits the boss.");
    }

    /// <summary>
    /// A perch under each of the boss's ledges, reaching in towards the start, where the weapon comes to rest after it
    /// strikes the boss there. While the boss, hurt, jumps to its other ledge and sits out its shield, the player waits
    /// on it, out of the boss's sight and out of its minions' reach, and from it the boss's next place is open to a
    /// straight throw. Without it the weapon falls to the floor, from where the boss's own ledge shields it.
    /// </summary>
    private static List<Ledge> Perches(
        List<Ledge> bossLedges,
        List<Ledge> drawn,
        Reach[] foes,
        Ledge floor,
        Vector2 opening
    )
    {
        var perches = new List<Ledge>();
        foreach (var (index, under) in bossLedges.Index())
        {
            var next = NearEnd(bossLedges[(index + 1) % bossLedges.Count]);
            var spots = bossLedges.Select(NearEnd).ToArray();
            if (Perch(under, next, spots, [.. drawn, .. perches], foes, floor, opening) is { } perch)
                perches.Add(perch);
        }
        return perches;
    }

    /// <summary>
    /// The highest perch under a boss's ledge from which its next place is open and that is safe to wait on, and that
    /// leaves the throws from the start's ledge to every place of the boss open.
    /// </summary>
    private static Ledge? Perch(
        Ledge under,
        (float X, float Feet) next,
        (float X, float Feet)[] spots,
        List<Ledge> others,
        Reach[] foes,
        Ledge floor,
        Vector2 opening
    )
    {
        float side = Math.Sign(under.X);
        float highest = under.Top - Framing.StandingRoom - Pieces.LedgeDepth - PassingRoom;
        float inner = Start.X + side * (Start.Width / 2 + PerchGap);
        foreach (float perchWidth in PerchWidths)
            for (float top = highest; top >= floor.Top + PerchAboveFloor; top -= PerchStep)
            {
                var perch = new Ledge(inner + side * perchWidth / 2, top, perchWidth);
                Ledge[] around = [Start, floor, perch, .. others];
                if (
                    others.All(other => other == under || IsApart(perch, other))
                    && !Framing.IsCovered(opening, perch, Framing.StandingRoom)
                    && IsSafeToWaitOn(perch, next, foes)
                    && IsOpenFrom(perch, next, around)
                    && spots.All(spot => IsOpenFrom(Start, spot, [perch], SpinningReach))
                )
                    return perch;
            }
        return null;
    }

    /// <summary>Whether the player, standing anywhere on a perch, is out of sight of the boss and of every foe's reach.</summary>
    public static bool IsSafeToWaitOn(Ledge perch, (float X, float Feet) boss, IEnumerable<Reach> foes)
    {
        var eyes = new Vector2(boss.X, boss.Feet + EnemyBossBase.DetectUp);
        return Standing(perch)
            .All(player =>
                Vector2.Distance(player, eyes) >= EnemyBossBase.DetectRange + SightRoom
                && foes.All(foe => foe.Distance(player) >= foe.Radius + SightRoom)
            );
    }

    /// <summary>
    /// How far each foe reaches the player: those that throw or man a turret far, the others at arm's length, a
    /// walker from anywhere on its way.
    /// </summary>
    public static Reach[] Reaches(IEnumerable<FoeEntry> foes, IEnumerable<TurretEntry> turrets) =>
        [
            .. foes.Select(foe =>
            {
                bool gunner = turrets.Any(turret => turret.Gunner == foe.Name);
                var (left, right) = foe.Patrol ?? (foe.X, foe.X);
                float eyes = foe.Feet + EnemyBase.EyeHeight;
                return new Reach(
                    new Vector2(left, eyes),
                    new Vector2(right, eyes),
                    gunner ? EnemyBase.LongRange : ReachOf(foe.Kind)
                );
            }),
        ];

    /// <summary>The stretch a foe sees from, and how far from it it reaches.</summary>
    public readonly record struct Reach(Vector2 From, Vector2 To, float Radius)
    {
        public float Distance(Vector2 point)
        {
            var way = To - From;
            float share =
                way.LengthSquared() < 1e-6f
                    ? 0
                    : Math.Clamp(Vector2.Dot(point - From, way) / way.LengthSquared(), 0, 1);
            return Vector2.Distance(point, From + way * share);
        }
    }

    /// <summary>Whether a straight throw from the weapon anywhere on a perch reaches the boss's middle at a place.</summary>
    public static bool IsOpenFrom(
        Ledge perch,
        (float X, float Feet) boss,
        IEnumerable<Ledge> ledges,
        float reach = WeaponHalfSize
    )
    {
        var to = new Vector2(boss.X, boss.Feet + BossHeight / 2);
        return Along(perch)
            .SelectMany(x => WeaponHeights.Select(height => new Vector2(x, perch.Top + height)))
            .All(from => ledges.All(ledge => ledge == perch || !Crosses(from, to, ledge, reach)));
    }

    /// <summary>Where the player stands on a perch, from one end to the other.</summary>
    private static IEnumerable<Vector2> Standing(Ledge perch) =>
        Along(perch).Select(x => new Vector2(x, perch.Top + Pieces.FigureHeight / 2));

    private static IEnumerable<float> Along(Ledge ledge) =>
        Enumerable.Range(0, 5).Select(step => ledge.X - ledge.Width / 2 + ledge.Width * step / 4);

    /// <summary>
    /// The lowest ledge at one side of the view on which the boss is open to the start and blind to it, and clear of the
    /// screen's buttons and panels in the opening view and in the lowest that the camera goes.
    /// </summary>
    private static Ledge? SideLedge(
        int side,
        List<Ledge> drawn,
        List<Ledge> chosen,
        Ledge floor,
        Vector2 opening,
        Vector2 lowest
    )
    {
        float bossX = side * (BossWallFace - EnemyPieces.BossShieldWidth / 2 - WallGap);
        float ledgeWidth = BossWallFace - Math.Abs(bossX) + BossFooting;
        float ledgeX = side * (BossWallFace - ledgeWidth / 2);
        for (float feet = opening.Y - Framing.HalfHeight; feet < opening.Y + Framing.HalfHeight; feet += FeetStep)
        {
            var ledge = new Ledge(ledgeX, feet, ledgeWidth);
            Ledge[] around = [Start, floor, ledge, .. drawn];
            if (
                drawn.All(other => IsApart(ledge, other))
                && !Framing.IsCovered(opening, ledge, Framing.StandingRoom)
                && IsBlindToTheStart(NearEnd(ledge))
                && !IsBossCovered(NearEnd(ledge), lowest)
                && IsOpenToTheStart(NearEnd(ledge), opening, around)
                && chosen.All(each => IsOpenToTheStart(NearEnd(each), opening, around))
            )
                return ledge;
        }
        return null;
    }

    /// <summary>
    /// Whether the boss at a spot is too far from the player at the start to see him, with room to spare: where he
    /// hangs under the weapon, and wherever on the start's ledge the push back of a throw sets him down.
    /// </summary>
    private static bool IsBlindToTheStart((float X, float Feet) spot)
    {
        var eyes = new Vector2(spot.X, spot.Feet + EnemyBossBase.DetectUp);
        return AtTheStart().All(player => Vector2.Distance(player, eyes) >= EnemyBossBase.DetectRange + SightRoom);
    }

    /// <summary>Whether two ledges leave room to stand on each and to pass between them.</summary>
    private static bool IsApart(Ledge ledge, Ledge other) =>
        Math.Abs(ledge.X - other.X) >= (ledge.Width + other.Width) / 2 + PassingRoom
        || Math.Abs(ledge.Top - other.Top) >= Framing.StandingRoom + Pieces.LedgeDepth + PassingRoom;

    /// <summary>Where the boss stands on one of his ledges: over its end on the side of the level's middle.</summary>
    private static (float X, float Feet) NearEnd(Ledge ledge) =>
        (ledge.X - Math.Sign(ledge.X) * (ledge.Width / 2 - BossFooting), ledge.Top);

    private static bool IsBossCovered((float X, float Feet) spot, Vector2 view) =>
        Framing.IsCovered(
            view,
            new Vector2(spot.X - BossHalfWidth, spot.Feet),
            new Vector2(spot.X + BossHalfWidth, spot.Feet + BossHeight)
        );

    private static bool IsOpenToTheStart((float X, float Feet) spot, Vector2 opening, Ledge[] ledges)
    {
        var least = new Vector2(spot.X - BossHalfWidth, spot.Feet);
        var most = new Vector2(spot.X + BossHalfWidth, spot.Feet + BossHeight);
        if (!Framing.IsShown(opening, least, most) || Framing.IsCovered(opening, least, most))
            return false;
        var from = new Vector2(GameManager.WeaponStart.X, GameManager.WeaponStart.Y);
        var to = new Vector2(spot.X, spot.Feet + BossHeight / 2);
        return ledges.All(ledge => !Crosses(from, to, ledge));
    }

    /// <summary>Whether a throw along a straight line, as wide as the weapon, meets a ledge.</summary>
    private static bool Crosses(Vector2 from, Vector2 to, Ledge ledge, float reach = WeaponHalfSize)
    {
        var least = new Vector2(ledge.X - ledge.Width / 2 - reach, ledge.Top - Pieces.LedgeDepth - reach);
        var most = new Vector2(ledge.X + ledge.Width / 2 + reach, ledge.Top + reach);
        // The part of the line between the box's sides, then the part of that between its top and bottom.
        float enter = 0,
            leave = 1;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = from[axis],
                way = to[axis] - from[axis];
            if (MathF.Abs(way) < 1e-6f)
            {
                if (start < least[axis] || start > most[axis])
                    return false;
                continue;
            }
            float a = (least[axis] - start) / way,
                b = (most[axis] - start) / way;
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
        }
        return enter <= leave;
    }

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

    /// <summary>
    /// A level's bounds, which the camera keeps within, its floor, and how far a throw at a foe keeps off the end of his
    /// ledge.
    /// </summary>
    private sealed record Bounds(
        float Left,
        float Right,
        float Bottom,
        float Top,
        Ledge Floor,
        float Clearing,
        FoeKind[] Kinds
    )
    {
        /// <summary>Where the camera comes to stand with the weapon at a point.</summary>
        public Vector2 View(Vector2 weapon) => Framing.Following(Left, Right, Bottom, Top, weapon);

        /// <summary>
        /// Moves each foe's ledge, in the order they are taken, that lets him reach the player where a swipe down at the
        /// start lifts him: aside, away from the start, or up, by as little as takes him out of reach while every foe
        /// stays in view and open in turn. False when some ledge found no such place.
        /// </summary>
        public bool MovedOutOfTheLift(List<Ledge> ledges, Vector2 opening)
        {
            if (Climb(ledges) is not { } climb)
                return false;
            for (int turn = 0; turn < climb.Length; turn++)
            {
                if (IsOutOfReachOfTheLift(Kinds[turn], climb[turn].Ledge, climb[turn].X))
                    continue;
                var moved = Moves(climb[turn].Ledge)
                    .Select(ledge =>
                        (
                            Ledge: ledge,
                            Climb: Climb([.. ledges.Select(each => each == climb[turn].Ledge ? ledge : each)])
                        )
                    )
                    .FirstOrDefault(each =>
                        each.Climb is { } after
                        && !Framing.IsCovered(opening, each.Ledge, Framing.StandingRoom)
                        && Layout.IsClear(each.Ledge, [.. ledges.Where(other => other != climb[turn].Ledge)])
                        && after
                            .Index()
                            .All(stand =>
                                IsOutOfReachOfTheLift(Kinds[stand.Index], stand.Item.Ledge, stand.Item.X)
                                || stand.Index > turn
                            )
                    );
                if (moved.Climb is null)
                    return false;
                ledges[ledges.IndexOf(climb[turn].Ledge)] = moved.Ledge;
                climb = moved.Climb;
            }
            ledges.Clear();
            ledges.AddRange(climb.Select(stand => stand.Ledge));
            return true;
        }

        /// <summary>A ledge moved a step at a time, aside away from the start or up, the smaller moves first.</summary>
        private static IEnumerable<Ledge> Moves(Ledge ledge)
        {
            float outwards = ledge.X >= Start.X ? 1 : -1;
            for (int step = 1; step <= MostLiftMoves; step++)
            {
                yield return ledge with
                {
                    X = ledge.X + outwards * step * LiftMoveStep,
                };
                yield return ledge with
                {
                    Top = ledge.Top + step * LiftMoveStep,
                };
            }
        }

        /// <summary>
        /// Whether a foe standing on a ledge at <paramref name="x"/>, with the end of his ledge beside him, is wholly on
        /// the screen and clear of its buttons and panels with the weapon lying where it may be thrown from. Under the
        /// level's number or the pause button he is as good as out of view.
        /// </summary>
        private bool Sees((Ledge Ledge, float X)? from, Ledge foe, float x)
        {
            var least = new Vector2(x - Pieces.FigureWidth / 2, foe.Top - Pieces.LedgeDepth);
            var most = new Vector2(x + Pieces.FigureWidth / 2, foe.Top + Framing.StandingRoom);
            var (ledgeLeast, ledgeMost) = (
                new Vector2(Math.Max(foe.X - foe.Width / 2, x - LedgeInSight), least.Y),
                new Vector2(Math.Min(foe.X + foe.Width / 2, x + LedgeInSight), most.Y)
            );
            return ThrowPoints(from)
                .Select(View)
                .All(view =>
                    Framing.IsShown(view, least, most)
                    && !Framing.IsCovered(view, least, most)
                    && !Framing.IsCovered(view, ledgeLeast, ledgeMost)
                );
        }

        /// <summary>
        /// An order in which to take the foes on these ledges, with where each stands: the first in view from the start
        /// and open to a straight throw from there, and each next in view and open from where the weapon lies beside
        /// the one before. None when no order serves. Each foe stands at the end of his ledge that faces the place the
        /// weapon is thrown from, where a throw from below passes that end to his body: with him in the middle of his
        /// ledge it struck the ledge's underside, and a throw past its end flew on over him.
        /// </summary>
        public (Ledge Ledge, float X)[]? Climb(IReadOnlyList<Ledge> ledges)
        {
            Ledge[] around = [Start, Floor, .. ledges];
            return Orders([.. ledges.OrderBy(ledge => ledge.Top)])
                .Select(order => Stands(order).ToArray())
                .FirstOrDefault(climb => IsOpenInTurn(climb, around));
        }

        private bool IsOpenInTurn((Ledge Ledge, float X)[] climb, Ledge[] around)
        {
            (Ledge Ledge, float X)? from = null;
            foreach (var (turn, (ledge, x)) in climb.Index())
            {
                if (!IsOutOfReachOfTheStart(ReachFrom(Kinds[turn], ledge, x)))
                    return false;
                // The side of his body that faces the end of his ledge, which the weapon meets first.
                var body = new Vector2(x - Math.Sign(ledge.X - x) * Pieces.FigureWidth / 2, ledge.Top + AimHeight);
                if (
                    !(from is null ? WhereHeGoes(Kinds[turn], ledge, x) : [x]).All(at => Sees(from, ledge, at))
                    || !IsClearWithTheWeaponOnTheFloor(ledge, x)
                    // A shielder's shield stops a throw at his front: he is taken from behind or above as he walks.
                    || Kinds[turn] != FoeKind.Shielder
                        && !ThrowPoints(from)
                            .All(point =>
                                around.All(other =>
                                    other == from?.Ledge
                                    || !Crosses(point, body, other, other == ledge ? Clearing : WeaponHalfSize)
                                )
                            )
                )
                    return false;
                from = (ledge, x);
            }
            return true;
        }

        /// <summary>
        /// Whether a foe is clear of the screen's buttons and panels wherever a miss comes to lie on the floor, the
        /// camera following it along the floor at the height of the opening view.
        /// </summary>
        private bool IsClearWithTheWeaponOnTheFloor(Ledge foe, float x)
        {
            var least = new Vector2(x - Pieces.FigureWidth / 2, foe.Top);
            var most = new Vector2(x + Pieces.FigureWidth / 2, foe.Top + Pieces.FigureHeight);
            float ends = Floor.Width / 2;
            return Enumerable
                .Range(0, (int)(2 * ends / FloorStep) + 1)
                .Select(step => View(new Vector2(Floor.X - ends + step * FloorStep, Floor.Top + WeaponHeights[0])))
                .All(view => !Framing.IsCovered(view, least, most));
        }

        /// <summary>
        /// Where a foe of a kind may be: where he stands, and for one who walks his ledge, each end of his walk as well,
        /// where he turns back short of the ledge's ends. The first foe is kept in the opening view wherever he goes: seen
        /// only where he stood, a shielder walked off the screen's side before a person had found him. The camera follows
        /// the weapon to each next one.
        /// </summary>
        private static float[] WhereHeGoes(FoeKind kind, Ledge ledge, float x)
        {
            if (kind != FoeKind.Shielder)
                return [x];
            float reach = ledge.Width / 2 - EnemyBase.PatrolInset;
            return [x, ledge.X - reach, ledge.X + reach];
        }

        /// <summary>Where a foe of a kind reaches from: where he stands, or anywhere on his ledge for one who walks it.</summary>
        public static Reach ReachFrom(FoeKind kind, Ledge ledge, float x)
        {
            float eyes = ledge.Top + EnemyBase.EyeHeight;
            var (left, right) =
                kind == FoeKind.Shielder ? (ledge.X - ledge.Width / 2, ledge.X + ledge.Width / 2) : (x, x);
            return new Reach(new Vector2(left, eyes), new Vector2(right, eyes), ReachOf(kind));
        }

        /// <summary>Every order of the ledges, the rising one first.</summary>
        private static IEnumerable<Ledge[]> Orders(Ledge[] ledges) =>
            ledges.Length <= 1
                ? [ledges]
                : ledges.SelectMany(
                    (first, index) =>
                        Orders([.. ledges.Where((_, other) => other != index)])
                            .Select(rest => (Ledge[])[first, .. rest])
                );

        /// <summary>
        /// Where each foe stands: at the end of his ledge that faces the place the weapon is thrown from, and one who
        /// walks his ledge at that end of his walk. His first walk goes left and ends only at the left end of his walk,
        /// so one who stood nearer the ledge's end walked on off it, through the air, until he fell dead.
        /// </summary>
        private IEnumerable<(Ledge Ledge, float X)> Stands(IEnumerable<Ledge> order)
        {
            float from = GameManager.WeaponStart.X;
            foreach (var (turn, ledge) in order.Index())
            {
                float towards = from < ledge.X ? -1 : 1;
                float room = Kinds[turn] == FoeKind.Shielder ? EnemyBase.PatrolInset : NearEndRoom;
                float x = ledge.X + towards * (ledge.Width / 2 - room);
                yield return (ledge, x);
                from = x;
            }
        }

        /// <summary>
        /// Where the weapon may lie and be thrown from: at the start, or on a foe's ledge where it falls beside him,
        /// lying or lifted for the throw.
        /// </summary>
        private static IEnumerable<Vector2> ThrowPoints((Ledge Ledge, float X)? stood) =>
            stood is var (on, x)
                ? ((float[])[-LiesBeside, 0, LiesBeside])
                    .Select(by => Math.Clamp(x + by, on.X - on.Width / 2, on.X + on.Width / 2))
                    .SelectMany(at => WeaponHeights.Select(height => new Vector2(at, on.Top + height)))
                : [GameManager.WeaponStart.XY];
    }

    /// <summary>
    /// Draws ledges over the level, each clear of the start and of each other; within <paramref name="inView"/>, their
    /// foes also in view and open to a straight throw in turn: the first from the start, and each next from the ledge
    /// of the one before.
    /// </summary>
    private sealed class Layout(
        Random random,
        float width,
        float height,
        Vector2 opening,
        float lowestLedge,
        Bounds? inView = null
    )
    {
        public List<Ledge> Ledges(int count)
        {
            var ledges = new List<Ledge>();
            for (int tries = 0; ledges.Count < count && tries < Tries; tries++)
            {
                float ledgeWidth = 2.5f + random.NextSingle() * 1.5f;
                float x =
                    (random.NextSingle() - 0.5f)
                    * (width - 2 * (inView is null ? EdgeGap : InViewEdgeGap) - ledgeWidth);
                float top = lowestLedge + random.NextSingle() * (height - lowestLedge - TopGap);
                var ledge = new Ledge(x, top, ledgeWidth);
                if (
                    IsClear(ledge, ledges)
                    && !Framing.IsCovered(opening, ledge, Framing.StandingRoom)
                    && IsInView(ledge, ledges)
                )
                    ledges.Add(ledge);
            }
            // Rising, or in the order that the foes are taken in: the first foes are the nearest.
            return inView?.Climb(ledges) is { } climb
                ? [.. climb.Select(stand => stand.Ledge)]
                : [.. ledges.OrderBy(ledge => ledge.Top)];
        }

        private bool IsInView(Ledge ledge, List<Ledge> others) =>
            inView is null || inView.Climb([.. others, ledge]) is not null;

        public static bool IsClear(Ledge ledge, List<Ledge> others) =>
            Vector2.Distance(new(ledge.X, ledge.Top), Vector2.Zero) >= ClearOfStart
            && others.All(other =>
                Vector2.Distance(new(ledge.X, ledge.Top), new(other.X, other.Top))
                >= LedgeGap + (ledge.Width + other.Width) / 4
            );
    }
}
