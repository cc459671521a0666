using System.Numerics;

namespace VozaRezi;

/// <summary>How a race ended, if it has.</summary>
public enum RaceResult
{
    Running,
    Won,
    Lost,
}

/// <summary>
/// One race over a course: the player steered from outside, three rivals by their own rules, ball contacts and
/// the finish. A knock-down ends when its clip does, as the clip's end event would report it.
/// </summary>
public sealed class SnowRace
{
    public const float KnockDownClip = 1.2f;
    public const float WanderTurn = 2;
    public const float ReachEntry = 0.4f;
    public const float BallReach = 0.35f;
    public const float DryOnCrossing = 0.05f;

    // Rivals wander in the middle of their ground and turn back to its centre outside it.
    private const float WanderWidthShare = 0.375f;
    private const float WanderDepthShare = 1 / 3f;

    public readonly Course course;
    public readonly GameManagerVozaRezi manager = new();
    public readonly PlayerControl player;
    public readonly EndTriggerGameOver finish = new();
    public RaceResult Result =>
        finish.first switch
        {
            null => RaceResult.Running,
            PlayerControl => RaceResult.Won,
            _ => RaceResult.Lost,
        };

    /// <summary>The runner that crossed the finish first: the player or one of the rivals.</summary>
    public object? Winner => finish.first;

    /// <summary>The tutorial of the first levels, told of the first contact and of running dry on a crossing.</summary>
    public NewPlayerGuild? guild;

    /// <summary>
    /// Whether knock-downs end when the runner's clip reports its end (<see cref="KnockDownEnded(PlayerControl)"/>)
    /// rather than after <see cref="KnockDownClip"/> seconds.
    /// </summary>
    public bool clipEndsKnockDown;

    /// <summary>The ride the player is on, if any.</summary>
    public JiGuan? Riding { get; private set; }

    private bool contactReported;

    private readonly Random random;
    private readonly Dictionary<object, float> downSince = [];
    private readonly Dictionary<EnemyControl, float> turnTimer = [];
    private readonly Dictionary<EnemyControl, Vector3> wander = [];
    private readonly Dictionary<object, int> groundOf = [];

    public SnowRace(Course course, CSVABData? row, int seed, PlayerColor playerColour = PlayerColor.blue)
    {
        this.course = course;
        random = new Random(seed);
        var start = course.grounds[0].center - new Vector3(0, 0, Course.GroundDepth / 2 - 1);
        player = new PlayerControl
        {
            color = playerColour,
            position = start with { X = Course.LaneX(playerColour) },
            emote = new EmoteManager(random),
            manager = this.manager,
        };
        manager.levelPlayer = player;
        foreach (var colour in Enum.GetValues<PlayerColor>().Where(c => c != playerColour))
            manager.levelEnemies.Add(
                new EnemyControl
                {
                    color = colour,
                    position = start with { X = Course.LaneX(colour) },
                    manager = this.manager,
                }
            );
        manager.crossings.AddRange(course.Crossings);
        foreach (var crossing in manager.crossings)
            crossing.Start(manager);
        if (row is not null)
            manager.Apply([row], 1);
        EnterGround(player, 0);
        foreach (var rival in manager.levelEnemies)
            EnterGround(rival, 0);
    }

    public IReadOnlyList<EnemyControl> Rivals => manager.levelEnemies;

    /// <summary>Applies the level's row of the table, which may arrive after the race was set up.</summary>
    public bool ApplyTable(IReadOnlyList<CSVABData> rows, int levelId) => manager.Apply(rows, levelId);

    /// <summary>The player's knock-down clip has ended.</summary>
    public void KnockDownEnded(PlayerControl runner)
    {
        if (runner.state == PlayerState.beHitDown)
            runner.Attack_End(0);
    }

    /// <summary>A rival's knock-down clip has ended.</summary>
    public void KnockDownEnded(EnemyControl runner)
    {
        if (runner.state == EnemyState.beHitDown && !runner.Inert)
            runner.Attack_End(0, random);
    }

    public int GroundOf(object runner) => groundOf[runner];

    /// <summary>
    /// The player stands held at the edge of a rival's crossing: pushing on it, or at rest there after letting go,
    /// until it walks away.
    /// </summary>
    public bool PlayerHeld =>
        player.state == PlayerState.stop
        || player.state == PlayerState.idle
            && player is { isStop: true, item: { isPlayerGive: false } crossing }
            && CrossAt(groundOf[player], player.position.X) == crossing
            && player.position.Z >= course.grounds[groundOf[player]].center.Z + Course.GroundDepth / 2 - HeldReach;

    /// <summary>How far short of its ground's edge a player still counts as standing at the crossing beyond.</summary>
    private const float HeldReach = 0.1f;

    /// <summary>Advances the race by <paramref name="step"/> seconds with the player heading along <paramref name="dir"/>.</summary>
    public void Step(Vector3 dir, float step)
    {
        // The clock runs on after the finish, for the end routine to report the result.
        manager.Tick(step);
        if (Result != RaceResult.Running)
            return;
        var was = player.state;
        MovePlayer(dir, step);
        // Whatever the player comes to run from, its feet splash snow again.
        if (Result == RaceResult.Running && player.state == PlayerState.run && was != PlayerState.run)
            player.isSplashing = true;
        foreach (var rival in Rivals)
            MoveRival(rival, step);
        Contacts();
        player.emote?.FixedStep(step);
        foreach (var rival in Rivals)
            rival.emote?.FixedStep(step);
        guild?.FixedStep(step);
        guild?.Update(player.position, manager.GameTime);
        if (Result != RaceResult.Running)
            guild?.RaceOver();
    }

    private void MovePlayer(Vector3 dir, float step)
    {
        player.isRolling = false;
        if (Riding is { } ride)
        {
            Ride(ride, step);
            return;
        }
        if (player.state == PlayerState.beHitDown)
        {
            if (ClipEnded(player))
                player.Attack_End(0);
            return;
        }
        if (
            player.state
            is PlayerState.louti
                or PlayerState.huadao
                or PlayerState.yanJiang
                or PlayerState.gangGan
                or PlayerState.shangPo
        )
        {
            player.WalkCrossing(MathF.Sign(dir.Z), step);
            if (
                player.CollectNum <= DryOnCrossing
                && !player.GuildActive
                && player.state is PlayerState.louti or PlayerState.huadao
            )
            {
                player.GuildActive = true;
                guild?.SetJingTou();
            }
            LeaveCrossing(player, player.item!, player.moveItemLenth);
            return;
        }
        var now =
            dir == Vector3.Zero ? PlayerState.idle
            : player.state == PlayerState.stop ? PlayerState.stop
            : PlayerState.run;
        if (player.state == PlayerState.run && now == PlayerState.idle)
            player.isSplashing = false;
        player.state = now;
        if (dir != Vector3.Zero)
            Run(player, dir, step);
        if (PadUnder(player) is { } pad)
            Board(player, pad);
        else if (dir != Vector3.Zero)
            AtFarEdge(player, course.grounds[groundOf[player]]);
    }

    private void Run(PlayerControl player, Vector3 dir, float step)
    {
        var ground = course.grounds[groundOf[player]];
        var next = player.position + dir * player.Speed * step;
        next.X = Math.Clamp(next.X, ground.center.X - Course.GroundWidth / 2, ground.center.X + Course.GroundWidth / 2);
        next.Z = MathF.Max(next.Z, ground.center.Z - Course.GroundDepth / 2);
        if (ground.Holds(next, Vector3.Zero) && MathF.Abs(next.Z - ground.center.Z) < Course.GroundDepth / 2)
        {
            player.Roll(step);
            player.isRolling = true;
        }
        player.position = next;
    }

    private void AtFarEdge(PlayerControl runner, Ground ground)
    {
        var edge = ground.center.Z + Course.GroundDepth / 2;
        // The line lies short of the last ground's far edge: a player that steps on it has arrived.
        if (groundOf[runner] == course.grounds.Count - 1 && course.AtFinish(runner.position.Z))
        {
            finish.OnTriggerEnter(runner);
            return;
        }
        if (runner.position.Z < edge)
        {
            if (runner.state == PlayerState.stop)
                CrossingContacts.OnTriggerExit(runner.item!, runner);
            return;
        }
        if (RideAt(groundOf[runner], runner.position.X) is { } ride)
        {
            Board(runner, ride);
            return;
        }
        if (CrossAt(groundOf[runner], runner.position.X) is not { } crossing)
        {
            runner.position.Z = MathF.Min(runner.position.Z, edge);
            return;
        }
        if (runner.item != crossing || runner.state != PlayerState.stop)
            CrossingContacts.OnTriggerEnter(crossing, runner);
        // A crossing of the player's own that is already built is walked like any other, only without spending.
        if (crossing.isPlayerGive && runner.state == PlayerState.run)
            runner.state = CrossingKinds.PlayerState(crossing.kind);
        runner.moveItemLenth = runner.position.Z - edge;
        if (runner.state == PlayerState.stop || runner.state == PlayerState.run)
            runner.position.Z = edge - 0.01f;
    }

    /// <summary>The ride whose pad the runner's body is on: a ride takes whoever touches it, standing or running.</summary>
    private JiGuan? PadUnder(PlayerControl runner) =>
        groundOf[runner] < course.rides.Count
        && course.rides[groundOf[runner]] is { enabled: true } ride
        && Vector2.Distance(
            new(runner.position.X, runner.position.Z),
            new(ride.pathPointsTra[0].X, ride.pathPointsTra[0].Z)
        )
            <= Course.PadRadius + Course.BodyRadius
            ? ride
            : null;

    private JiGuan? RideAt(int ground, float x) =>
        ground < course.rides.Count
        && course.rides[ground] is { enabled: true } ride
        && Course.LaneAt(x) == Course.LaneAt(ride.pathPointsTra[0].X)
            ? ride
            : null;

    /// <summary>The player steps onto a ride; the crossing it skips counts as built.</summary>
    private void Board(PlayerControl runner, JiGuan ride)
    {
        runner.item = course.lanes[groundOf[runner]][(int)runner.color];
        ride.OnTriggerEnter(runner);
        Riding = ride;
    }

    private void Ride(JiGuan ride, float step)
    {
        ride.Step(step);
        if (player.IsInJiGuan)
            return;
        Riding = null;
        EnterGround(player, groundOf[player] + 1);
        player.state = PlayerState.run;
    }

    private GiveItem? CrossAt(int ground, float x) =>
        ground < course.lanes.Count && Course.LaneAt(x) is { } lane ? course.lanes[ground][(int)lane] : null;

    private void LeaveCrossing(PlayerControl runner, GiveItem crossing, float walked)
    {
        if (walked >= crossing.thisItemLenth)
            EnterGround(runner, groundOf[runner] + 1);
        else if (walked < 0)
            CrossingContacts.OnTriggerExit(crossing, runner);
        else
            return;
        runner.state = PlayerState.run;
        runner.isShangPoDown = false;
    }

    private void EnterGround(PlayerControl runner, int index)
    {
        if (runner.item is { } used)
            used.CurrentRemainNum = 0;
        groundOf[runner] = index;
        runner.CurrentGround = course.grounds[index];
        runner.moveItemLenth = 0;
    }

    private void EnterGround(EnemyControl runner, int index)
    {
        if (runner.item is { } used)
            used.CurrentRemainNum = 0;
        groundOf[runner] = index;
        runner.moveItemLenth = 0;
        runner.item = null;
        runner.EnterGround(course.grounds[index], random);
    }

    private void MoveRival(EnemyControl rival, float step)
    {
        if (rival.Inert)
            return;
        rival.Update(manager.GameTime, random);
        switch (rival.state)
        {
            case EnemyState.beHitDown:
                if (ClipEnded(rival))
                    rival.Attack_End(0, random);
                return;
            case EnemyState.run:
                Roam(rival, step);
                return;
            case EnemyState.louti
            or EnemyState.huadao
            or EnemyState.yanJiang
            or EnemyState.gangGan
            or EnemyState.shangPo:
                rival.WalkCrossing(step);
                if (rival.moveItemLenth >= rival.item!.thisItemLenth)
                    EnterGround(rival, groundOf[rival] + 1);
                else if (rival.moveItemLenth < 0)
                {
                    rival.position.Z = rival.item.enemyToPoint.Z - ReachEntry * 2;
                    rival.EnterRun(random);
                }
                return;
        }
    }

    private void Roam(EnemyControl rival, float step)
    {
        var ground = course.grounds[groundOf[rival]];
        Vector3 dir;
        if (rival.CollectNum > rival.thisTimeCollectNum)
        {
            dir = rival.HeadingToBuild();
            if (
                rival.NextEntry is { } entry
                && Vector2.Distance(new(rival.position.X, rival.position.Z), new(entry.X, entry.Z)) < ReachEntry
            )
            {
                CrossingContacts.OnTriggerEnter(
                    course.lanes[groundOf[rival]][(int)rival.color],
                    rival,
                    manager.GameTime
                );
                return;
            }
        }
        else
            dir = Wander(rival, ground, step);
        rival.position += dir * rival.Speed * step;
        if (dir != Vector3.Zero)
            rival.snow.Grow(step);
        if (rival.NextEntry is null && course.AtFinish(rival.position.Z))
            finish.OnTriggerEnter(rival);
    }

    private Vector3 Wander(EnemyControl rival, Ground ground, float step)
    {
        var p = rival.position;
        if (
            MathF.Abs(p.X - ground.center.X) > WanderWidthShare * ground.size.X
            || MathF.Abs(p.Z - ground.center.Z) > ground.size.Z * WanderDepthShare
        )
            return wander[rival] = Vector3.Normalize(new Vector3(ground.center.X - p.X, 0, ground.center.Z - p.Z));
        turnTimer[rival] = turnTimer.GetValueOrDefault(rival) + step;
        if (!wander.ContainsKey(rival) || turnTimer[rival] > WanderTurn)
        {
            turnTimer[rival] = 0;
            var d = new Vector3(random.NextSingle() * 2 - 1, 0, random.NextSingle() * 2 - 1);
            wander[rival] = d == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(d);
        }
        return wander[rival];
    }

    private bool ClipEnded(object runner)
    {
        if (clipEndsKnockDown)
            return false;
        if (!downSince.TryGetValue(runner, out var since))
            downSince[runner] = since = manager.GameTime;
        if (manager.GameTime - since < KnockDownClip)
            return false;
        downSince.Remove(runner);
        return true;
    }

    private void Contacts()
    {
        foreach (var rival in Rivals)
        {
            if (
                groundOf[rival] == groundOf[player]
                && Touching(player.position, player.BallScale, rival.position, rival.BallScale)
            )
                MeetPlayer(rival);
            foreach (var other in Rivals)
                if (
                    other != rival
                    && groundOf[rival] == groundOf[other]
                    && Touching(rival.position, rival.BallScale, other.position, other.BallScale)
                )
                    SnowBall.Meet(rival, other);
        }
    }

    private void MeetPlayer(EnemyControl rival)
    {
        if (!contactReported)
            guild?.seting(manager.GameTime);
        contactReported = true;
        SnowBall.Meet(player, rival, manager.GameTime);
    }

    private static bool Touching(Vector3 a, float sa, Vector3 b, float sb) =>
        sa > 0 && sb > 0 && Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z)) < (sa + sb) * BallReach;
}
