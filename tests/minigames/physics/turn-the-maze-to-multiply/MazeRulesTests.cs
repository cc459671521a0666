using AzMultiMaze;
using Krin.Content.TurnTheMazeToMultiply;
using Krin.Engine.Audio;
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>
/// The multiplying maze opened in the test's process on its content: the gates, the counter door, the bucket's
/// verdicts and a restart, each driven by the balls of a real level.
/// </summary>
public sealed class MazeRulesTests : HostedGameTest<AzMultiMazeEnter>
{
    private const float ReportSeconds = 2.1f;

    // A person's first look at the level: its balls have landed, rolled and stopped.
    private const float SettleSeconds = 20;

    private static readonly Dictionary<string, EngineObject> Assets = MazeContent
        .Assets(MazeOptions.Multiply, MazeIdentity.Multiply)
        .ToDictionary(each => each.Path, each => each.Asset);

    private readonly List<string> asked = [];

    protected override EngineObject? Asset(string path) => Assets.GetValueOrDefault(path);

    private readonly List<Action> held = [];

    /// <summary>The bucket's sparkle comes a while later, as over a network; the rest at once.</summary>
    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        asked.Add(path);
        if (path == MazeOptions.Multiply.EffectPath(FillTrigger.ArrivalFxName))
            held.Add(() => base.Load(path, loaded));
        else
            base.Load(path, loaded);
    }

    private static BallFac Balls => BallFac.Instance!;

    /// <summary>Level 1 with its spawner's ten balls, the maze held still so that none rolls into a gate.</summary>
    private List<BallTrigger> OpenWithBalls()
    {
        Open(1);
        StepUntil(() => Balls.ballList.Count == 10);
        foreach (var gate in MazeRotateCtrl.Instance!.Owner.GetComponentsInChildren<FunctionDoor>())
            gate.Owner.SetActive(false);
        return [.. Balls.ballList];
    }

    private static FunctionDoor Gate(EnumDoorType type, int number)
    {
        var gate = new SceneObject("Gate", MazeRotateCtrl.Instance!.Transform).AddComponent(
            new FunctionDoor { doorType = type, functionNum = number }
        );
        GameMgr.Instance!.Play!.Join(gate.Owner);
        return gate;
    }

    private void Pass(FunctionDoor gate, params IEnumerable<BallTrigger> balls)
    {
        Step();
        foreach (var ball in balls.ToList())
            gate.OnTriggerEnter(ball.GetComponent<Collider>()!);
    }

    [Fact]
    public void The_sounds_follow_a_change_of_the_launchers_effects_volume_while_they_play()
    {
        float before = Entry.EffectVolume;
        try
        {
            Open(1);
            Step();
            Entry.EffectVolume = 0.3f;
            var sounds = Scenes.Find<SoundMgr>()!;
            sounds.PlayAudio(SoundMgr.Win);
            var source = sounds.GetComponent<SoundSource>()!;
            Assert.True(source.IsPlaying);
            Assert.Equal(0.3f, source.Volume * (source.Output?.Gain ?? 1), 4);
            Entry.EffectVolume = 0.6f;
            Assert.Equal(0.6f, source.Volume * (source.Output?.Gain ?? 1), 4);
        }
        finally
        {
            Entry.EffectVolume = before;
        }
    }

    [Fact]
    public void A_multiplying_gate_turns_a_ball_into_N_and_none_of_them_again()
    {
        var balls = OpenWithBalls();
        var gate = Gate(EnumDoorType.kMultiply, 3);
        Pass(gate, balls[0]);
        Assert.Equal(12, Balls.totalBallNum);
        Assert.All(Balls.ballList.Skip(10), copy => Assert.True(copy.IsContainDoor(gate)));

        Pass(gate, Balls.ballList);
        Assert.Equal(12 + 2 * 9, Balls.totalBallNum);
        Assert.Equal(Balls.totalBallNum, Balls.ballList.Count);
        Assert.Equal(Balls.totalBallNum.ToString(), GameMgr.Instance!.levelView!.numTxt!.Text);
    }

    [Theory]
    [InlineData(EnumDoorType.kReduce, 2, 3, new[] { false, false, true }, 0)]
    [InlineData(EnumDoorType.kDivision, 3, 7, new[] { false, false, true, false, false, true, false }, 2)]
    public void Subtracting_and_dividing_gates_let_through_the_balls_they_should(
        EnumDoorType type,
        int number,
        int count,
        bool[] passes,
        int remaining
    )
    {
        var balls = OpenWithBalls().Take(count).ToList();
        var gate = Gate(type, number);
        Pass(gate, balls);
        Assert.Equal(passes, balls.Select(ball => Balls.ballList.Contains(ball)));
        Assert.Equal(10 - passes.Count(passed => !passed), Balls.totalBallNum);
        Assert.Equal(remaining, gate.Remaining);
        if (type == EnumDoorType.kReduce)
            Assert.False(gate.GetComponent<Collider>() is { Enabled: true });
    }

    [Fact]
    public void A_gate_that_eats_the_last_ball_outside_the_bucket_loses_the_level()
    {
        var balls = OpenWithBalls();
        var bucket = FillTrigger.Instance!;
        foreach (var ball in balls.Skip(1))
            bucket.OnTriggerEnter(ball.GetComponent<Collider>()!);
        Assert.Null(Verdict);

        Pass(Gate(EnumDoorType.kReduce, 5), balls[0]);
        Assert.True(bucket.IsOver);
        StepSeconds(ReportSeconds);
        Assert.Equal(false, Verdict);
        Assert.Equal([false, 51], FinishValues);
        int goal = GameMgr.Instance!.curLevelTargetNum;
        Assert.Equal(
            $"Only {balls.Count - 1} of the {goal} balls reached the bucket, and none is left to roll in.",
            Entry.LossReason
        );
    }

    /// <summary>
    /// A ball that falls out of play after the bucket has counted it lies in the bucket no more: the bucket still waits
    /// for the balls that roll in the maze, and loses only once the last of them has come in short of the goal.
    /// </summary>
    [Fact]
    public void A_counted_ball_that_falls_out_of_play_leaves_the_bucket_waiting_for_the_balls_in_the_maze()
    {
        var balls = OpenWithBalls();
        var bucket = FillTrigger.Instance!;
        var inMaze = balls[^1];
        foreach (var ball in balls.SkipLast(1))
            bucket.OnTriggerEnter(ball.GetComponent<Collider>()!);
        var fallen = balls[0];
        fallen.Transform.SetParent(MazeRotateCtrl.Instance!.Transform.Parent, keepWorldPose: true);
        MazeRotateCtrl
            .Instance.Transform.Parent!.Owner.GetComponentInChildren<LostTrigger>()!
            .OnTriggerEnter(fallen.GetComponent<Collider>()!);
        StepSeconds(ReportSeconds);
        Assert.False(bucket.IsOver, "The bucket gave up while a ball still rolled in the maze.");
        Assert.Null(Verdict);

        bucket.OnTriggerEnter(inMaze.GetComponent<Collider>()!);
        StepSeconds(ReportSeconds);
        Assert.Equal(false, Verdict);
        int goal = GameMgr.Instance!.curLevelTargetNum;
        Assert.Equal(
            $"Only {balls.Count} of the {goal} balls reached the bucket, and none is left to roll in.",
            Entry.LossReason
        );
    }

    /// <summary>
    /// Balls poured from the maze's exit into the bucket, fast and in crowds, at a person's uneven frame times: none is
    /// pressed down through the bucket's floor, which took balls that the bucket had counted out of play.
    /// </summary>
    [Fact]
    public void A_crowd_poured_into_the_bucket_is_not_pressed_through_its_floor()
    {
        const int Waves = 12;
        const int EachWave = 6;
        const float FallSpeed = 12;
        const float BelowTheMaze = -4;
        const float WaveSeconds = 0.25f;
        // Half the floor's board and a ball's radius: a ball's centre lower than this under the board's has gone through.
        const float ThroughTheBoard = 0.3f;
        // Frame times under which a floor as thin as it looks let two balls through.
        FrameLengths = FrameTimes.Uneven(2);
        OpenWithBalls();
        var outside = MazeRotateCtrl.Instance!.Transform.Parent!;
        var floor = FillTrigger.Instance!.bucketBody!.Transform.Find("Bottom")!;
        var halfWidth = floor.Owner.GetComponent<BoxCollider>()!.Size.X / 2;
        var through = new List<Vector3>();
        void Watch(float seconds)
        {
            for (float left = seconds; left > FrameTime / 2; )
            {
                left -= StepFrame();
                var underside = floor.Position.Y - ThroughTheBoard;
                through.AddRange(
                    Balls
                        .ballList.Select(ball => ball.Transform.Position)
                        .Where(at => at.Y < underside && MathF.Abs(at.X) < halfWidth)
                );
            }
        }
        for (var wave = 0; wave < Waves; wave++)
        {
            var before = Balls.ballList.ToHashSet();
            Balls.BeginBornBall(new Vector3(-3.5f + wave % 8, BelowTheMaze, 0), EachWave);
            foreach (var ball in Balls.ballList.Where(ball => !before.Contains(ball)))
            {
                ball.Transform.SetParent(outside, keepWorldPose: true);
                ball.GetComponent<Body>()!.Velocity = new Vector3(0, -FallSpeed, 0);
            }
            Watch(WaveSeconds);
        }
        Watch(SettleSeconds / 4);
        Assert.Empty(through);
    }

    /// <summary>
    /// A flick whose last stretch comes with the release turns the maze as far as the same drag made slowly: the
    /// maze stays where the finger let go of it.
    /// </summary>
    [Fact]
    public void A_quick_drag_turns_the_maze_as_far_as_a_slow_one()
    {
        OpenWithBalls();
        var maze = MazeRotateCtrl.Instance!.Transform;
        var hand = new Hand(this);
        var (from, to) = (new Vector2(560, 640), new Vector2(360, 900));
        float before = maze.LocalEulerAngles.Z;
        hand.Drag(from, to);
        float slow = Turn(before, maze.LocalEulerAngles.Z);

        before = maze.LocalEulerAngles.Z;
        hand.Press(from);
        hand.MoveTo(Vector2.Lerp(from, to, 0.3f));
        Input.Feed.MoveMouse(to);
        Input.Feed.Release(Key.MouseLeft);
        Step();

        Assert.Equal(slow, Turn(before, maze.LocalEulerAngles.Z), 1);
    }

    private static float Turn(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;

    /// <summary>Once the level is decided the result panel stands over the maze, and a drag on it turns nothing.</summary>
    [Fact]
    public void A_drag_after_the_verdict_leaves_the_maze_as_it_stands()
    {
        var balls = OpenWithBalls();
        var maze = MazeRotateCtrl.Instance!.Transform;
        var hand = new Hand(this);
        var before = maze.LocalEulerAngles;
        hand.Drag(new Vector2(560, 640), new Vector2(360, 900));
        Assert.NotEqual(before, maze.LocalEulerAngles);

        foreach (var ball in balls)
            FillTrigger.Instance!.OnTriggerEnter(ball.GetComponent<Collider>()!);
        StepUntil(() => Verdict is not null);
        var decided = maze.LocalEulerAngles;
        hand.Drag(new Vector2(560, 640), new Vector2(360, 900));
        Assert.Equal(decided, maze.LocalEulerAngles);
    }

    [Fact]
    public void The_bucket_wins_at_its_goal_sparkles_from_one_load_and_sends_its_oldest_ball_back_past_its_capacity()
    {
        var balls = OpenWithBalls();
        var bucket = FillTrigger.Instance!;
        (bucket.fillNum, GameMgr.Instance!.curLevelTargetNum) = (5, 10);
        foreach (var ball in balls)
            bucket.OnTriggerEnter(ball.GetComponent<Collider>()!);
        foreach (var ball in balls.Take(6))
            bucket.GetComponent<DestroyTrigger>()!.OnTriggerEnter(ball.GetComponent<Collider>()!);
        bucket.OnTriggerEnter(balls[0].GetComponent<Collider>()!);

        Assert.Equal(10, bucket.Count);
        Assert.Equal("10/10", bucket.numTxt!.Text);
        Assert.DoesNotContain(balls[0], Balls.ballList);
        Assert.Equal(10, Balls.totalBallNum);
        Assert.Null(Verdict);
        // The sparkle is asked for once, however many balls arrive while it is on its way.
        Assert.Single(asked, path => path == MazeOptions.Multiply.EffectPath(FillTrigger.ArrivalFxName));
        held.ForEach(arrive => arrive());
        Assert.Single(bucket.bucketBody!.GetComponentsInChildren<ParticleEmitter>());
        StepSeconds(ReportSeconds);
        Assert.Equal([true, 51], FinishValues);
    }

    [Fact]
    public void A_counter_door_opens_its_chain_once_enough_balls_wait()
    {
        var balls = OpenWithBalls();
        var door = new SceneObject("Door", MazeRotateCtrl.Instance!.Transform);
        var chain = new SceneObject("Chain", door.Transform);
        var label = new SceneObject("Counter", door.Transform).AddComponent(new Text3D());
        var counter = door.AddComponent(
            new UnlockDoor
            {
                unlockNum = 3,
                chainTrigger = chain,
                numTxt = label,
            }
        );
        counter.OnTriggerEnter(balls[0].GetComponent<Collider>()!);
        counter.OnTriggerEnter(balls[1].GetComponent<Collider>()!);
        Assert.Equal("2/3", label.Text);
        Assert.True(chain.IsActive);

        counter.OnTriggerEnter(balls[2].GetComponent<Collider>()!);
        counter.OnTriggerExit(balls[2].GetComponent<Collider>()!);
        StepSeconds(0.6f);
        Assert.False(chain.IsActive);
        Assert.Equal("2/3", label.Text);
    }

    /// <summary>
    /// The last level's door, filled and then left by all but one ball: its counter counts that one again, in red,
    /// so the way it leaves open must say so.
    /// </summary>
    [Fact]
    public void A_door_that_has_opened_says_so_while_its_counter_counts_again()
    {
        Open(12);
        StepUntil(() => Balls.ballList.Count == 20);
        var door = MazeRotateCtrl.Instance!.Owner.GetComponentsInChildren<UnlockDoor>().Single();
        var sign = door.Transform.Parent!.Find("Open")?.Owner;
        Assert.NotNull(sign);
        Assert.False(sign.IsActive);

        var waiting = Balls.ballList.Take(door.unlockNum).Select(ball => ball.GetComponent<Collider>()!).ToList();
        waiting.ForEach(door.OnTriggerEnter);
        StepSeconds(0.6f);
        waiting.Skip(1).ToList().ForEach(door.OnTriggerExit);
        Step();

        Assert.Equal($"1/{door.unlockNum}", door.numTxt!.Text);
        Assert.True(door.IsOpen);
        Assert.True(sign.IsActive);
    }

    [Fact]
    public void A_restart_builds_the_kept_level_again_without_loading_and_reports_anew()
    {
        OpenWithBalls();
        var firstMaze = MazeRotateCtrl.Instance;
        var loads = asked.Count;
        Entry.Fail();
        Assert.Equal(false, Verdict);

        Entry.Reset();
        StepUntil(() => MazeRotateCtrl.Instance is { } maze && maze != firstMaze && Balls.ballList.Count == 10);
        Assert.Equal(loads, asked.Count);
        var bucket = FillTrigger.Instance!;
        foreach (var ball in Balls.ballList.ToList())
            bucket.OnTriggerEnter(ball.GetComponent<Collider>()!);
        StepSeconds(ReportSeconds);
        Assert.Equal(2, Finishes.Count());
    }

    /// <summary>The last level's crowd lands in a pile on its first floor, where balls wedged together once spun on.</summary>
    [Fact]
    public void Left_alone_the_balls_of_the_last_level_come_to_rest()
    {
        Open(12);
        StepUntil(() => Balls.ballList.Count > 0);
        StepSeconds(SettleSeconds);
        var moving = Balls.ballList.Where(ball => !ball.GetComponent<Body>()!.IsSleeping);
        Assert.Empty(moving.Select(ball => ball.Transform.Position));
    }

    /// <summary>A crowd that lands on the first floor spreads along it; none of it may reach a gate before the player turns.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(12)]
    public void Left_alone_no_ball_reaches_a_gate(int level)
    {
        Open(level);
        StepUntil(() => Balls.ballList.Count > 0);
        var landed = Balls.totalBallNum;
        StepSeconds(SettleSeconds);
        Assert.Equal(landed, Balls.totalBallNum);
    }

    [Fact]
    public void The_ball_count_shows_a_ball_not_a_coin()
    {
        Open(1);
        StepUntil(() => Balls.ballList.Count > 0);
        var count = GameMgr.Instance!.levelView!.numTxt!.Transform.Parent!;
        var icon = count.Find("Icon")!.Owner.GetComponent<Image>()!;
        Assert.NotEqual(Krin.Content.Icons.Coin.Name, icon.Sprite!.Name);
    }

    [Theory]
    [InlineData(1080, 2340, 10, 12.18f)]
    [InlineData(1536, 2048, 10, 10)]
    [InlineData(750, 1334, 10, 10)]
    public void The_camera_shows_more_height_on_a_taller_screen_only(int width, int height, float size, float fitted)
    {
        var camera = new SceneObject("Camera").AddComponent(
            new Camera { Orthographic = true, OrthographicSize = size }
        );
        camera.Owner.AddComponent(new CamAdjust()).UpdateCameraVision(width, height);
        Assert.Equal(fitted, camera.OrthographicSize, 2);
    }

    [Fact]
    public void The_level_table_fills_its_rows_whatever_the_case_of_its_names()
    {
        var table = "#a,#b,ID,INIT_BALL,Required_Ball,level_prefab,bg_mat\nx\ny\nz\n,,7,10,25,Level07,Dusk\n";
        var row = Assert.Single(LevelTable.Parse(System.Text.Encoding.UTF8.GetBytes(table)));
        Assert.Equal(
            (7, 10, 25, "Level07", "Dusk"),
            (row.Id, row.InitBall, row.RequiredBall, row.LevelPrefab, row.BgMat)
        );
    }
}
