using Krin.Content.RicochetTheArrows;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using RudEroRevAr;
using xq;

namespace Krin.MiniGames.Boards.Tests.RicochetTheArrows;

/// <summary>The game opened in the test's process: taps, judging and the pieces that outlive a hit.</summary>
public sealed class RicochetRulesTests : HostedGameTest<RudEroRevArEnter>
{
    private static readonly Vector2 Panel = new(360, 700);

    protected override EngineObject? Asset(string path) =>
        RicochetTheArrowsContent.Assets().FirstOrDefault(asset => asset.Path == path).Asset;

    private static GameManager Game => GameManager.Getinstance;

    private static Player Own => Game.Playerscr.First(p => p.isplayer);

    private static Player Enemy => Game.Playerscr.First(p => !p.isplayer);

    private void OpenLevel(int level)
    {
        Open(level);
        StepUntil(() => Game.Playerscr.Count > 0 && Eventinterface._instance != null);
    }

    [Fact]
    public void A_sound_follows_a_change_of_the_launchers_effects_volume_while_it_plays()
    {
        OpenLevel(1);
        float before = Entry.EffectVolume;
        try
        {
            Entry.EffectVolume = 0.3f;
            SoundManager.Instance!.PlaySoundByType(SoundType.sheji, loop: true);
            var source = SoundManager.Instance.audioSource!;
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

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(40, 0, true)]
    [InlineData(70, 0, false)]
    [InlineData(1, 2, false)]
    public void AShortStillPressShootsWhateverTheWallClockSecond(int heldFrames, int movedPixels, bool shoots)
    {
        OpenLevel(1);
        var pointer = new Pointer(this);
        int shots = Game.jiannum;
        pointer.Down(Panel);
        if (heldFrames > 1)
            pointer.Wait(heldFrames - 1);
        pointer.Up(Panel + new Vector2(movedPixels, 0));
        Assert.Equal(shots - (shoots ? 1 : 0), Game.jiannum);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(8, 12.3f)]
    public void ADragOfThreePixelsADegreeRightwardsTurnsTheArchersClockwiseTheOthersAtTheirLevelsRate(
        int level,
        float enemyTurn
    )
    {
        OpenLevel(level);
        var enemy = Game.Playerscr.First(p => !p.isplayer && !p.isjinzhan);
        float ownYaw = Own.Yaw;
        float enemyYaw = enemy.Yaw;
        new Pointer(this).Drag(Panel, Panel + new Vector2(30, 0));
        Assert.Equal(10, Delta(ownYaw, Own.Yaw), 2);
        Assert.Equal(enemyTurn, Delta(enemyYaw, enemy.Yaw), 2);
    }

    /// <summary>
    /// The player's line leaves the archer up the screen on 1 and down it on 14 and 48: each time a short drag to the
    /// right moves the line's first leg to the right as the camera shows it, and one to the left to the left.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(48)]
    public void A_drag_swings_the_player_s_line_the_way_the_finger_goes_whichever_way_it_points(int level)
    {
        OpenLevel(level);
        foreach (float drag in new[] { 30f, -30f })
        {
            float before = FirstLegEndX();
            new Pointer(this).Drag(Panel, Panel + new Vector2(drag, 0));
            Step(2);
            Assert.Equal(MathF.Sign(drag), MathF.Sign(FirstLegEndX() - before));
        }
    }

    /// <summary>
    /// On 1 and 48 a drag to the left turns the player's line back onto the archer, whose own figure would hide the
    /// line's end. Held there, the line's last stretch and its end are drawn over the figures in the colour that the key
    /// gives a shot at the player's own side, and that key lies under no other text; at the start none of it shows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(48)]
    public void A_line_turned_back_onto_the_players_archer_shows_its_end_over_the_archer_as_a_hit_on_its_own_side(
        int level
    )
    {
        OpenLevel(level);
        Step(2);
        var line = Own.zhuacrarr[0];
        Assert.Empty(WarningsOver(LineEnd(line)));
        var pointer = new Pointer(this);
        pointer.Down(Panel);
        Assert.True(TurnUntilTheLineEndsOn(pointer, line, Own.Owner), "No drag turned the line back onto the archer.");
        Step(2);
        var end = LineEnd(line);
        var warnings = WarningsOver(end);
        Assert.NotEmpty(warnings);
        var key = Scenes
            .FindAll<Label>()
            .Single(label => label.Text.Contains("your side", StringComparison.OrdinalIgnoreCase));
        var keyColour = key.Transform.Parent!.Find("Own Side Cross")!.Owner.GetComponent<Image>()!.Color;
        Assert.All(warnings, renderer => Assert.Equal(keyColour, renderer.Material.GetColor(Material.ColorProperty)));
        var keyBox = Pointer.PixelBoxOf((LayoutRect)key.Transform.Parent!);
        Assert.DoesNotContain(
            Scenes.FindAll<Label>().Where(label => label.Transform.Parent != key.Transform.Parent),
            label => Overlap(keyBox, Pointer.PixelBoxOf((LayoutRect)label.Transform))
        );
        var stretchFrom = line.vecarr.Count > 1 ? line.vecarr[^2] : line.Transform.Position;
        Assert.NotEmpty(WarningsOver(Vector3.Lerp(stretchFrom, end, 0.5f)));
        pointer.Up(Panel + new Vector2(-40, 0));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(21, true)]
    [InlineData(27, true)]
    public void A_level_with_a_crossbow_says_what_sets_it_off_on_a_key_row_of_its_own(int level, bool crossbow)
    {
        OpenLevel(level);
        Step(2);
        Assert.Equal(crossbow, Scenes.Find<JiguanJian>() != null);
        var labels = Scenes.FindAll<Label>(includeInactive: true);
        var trapKey = labels.SingleOrDefault(label => label.Text.StartsWith("Crossbow", StringComparison.Ordinal));
        Assert.True(trapKey != null, "No key says what the crossbow does.");
        var box = trapKey.Transform.Parent!.Owner;
        Assert.Equal(crossbow, box.IsActiveInTree);
        // The own side's key shows only while a line is turned on the player's side, so it counts here as shown.
        var rows = labels
            .Where(label =>
                label.Text.Contains("hostage", StringComparison.Ordinal)
                || label.Text.Contains("your side", StringComparison.Ordinal)
            )
            .Select(label => label.Transform.Parent!.Owner)
            .Append(box)
            .Where(key => key.IsActiveInTree || key.Name == "Own Side Key")
            .Select(key => Pointer.PixelBoxOf((LayoutRect)key.Transform))
            .ToList();
        for (int i = 0; i < rows.Count; i++)
        for (int j = i + 1; j < rows.Count; j++)
            Assert.False(Overlap(rows[i], rows[j]), $"Two keys share a row on level {level}.");
    }

    // Moves the held finger to the left a pixel at a time until the player's line ends on the thing.
    private bool TurnUntilTheLineEndsOn(Pointer pointer, ZhuScr line, SceneObject thing)
    {
        for (int x = 1; x <= 240; x++)
        {
            pointer.Move(Panel - new Vector2(x, 0));
            line.SheJi();
            if (line.mingzhongd == thing)
                return true;
        }
        return false;
    }

    private static Vector3 LineEnd(ZhuScr line)
    {
        line.SheJi();
        return line.vecarr[^1];
    }

    // What is drawn over every figure, in front of all that is nearer, around a point of the arena's floor plan.
    private static List<MeshRenderer> WarningsOver(Vector3 point) =>
        [
            .. Scenes
                .FindAll<MeshRenderer>()
                .Where(renderer =>
                    renderer.IsRunning
                    && renderer.Material.State.Depth == DepthMode.Ignore
                    && CoversInThePlan(renderer.Bounds, point)
                ),
        ];

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static bool CoversInThePlan(Bounds bounds, Vector3 point)
    {
        var (min, max) = (bounds.Center - bounds.Size / 2, bounds.Center + bounds.Size / 2);
        const float slack = 0.05f;
        return point.X >= min.X - slack
            && point.X <= max.X + slack
            && point.Z >= min.Z - slack
            && point.Z <= max.Z + slack;
    }

    // Where, on the screen, a point a little way along the first leg of the player's shown line lies.
    private static float FirstLegEndX()
    {
        var leg = Own.zhuacrarr[0].Transform;
        var along = leg.Position + Vector3.Normalize(leg.Forward with { Y = 0 });
        return Krin.Engine.Rendering.Camera.Main!.WorldToScreenPoint(along).X;
    }

    [Fact]
    public void AHitTrapShootsOnTheNextFrameAndThenEveryTwoSeconds()
    {
        OpenLevel(21);
        var trap = Scenes.Find<JiguanJian>()!;
        trap.OpengKai();
        Step();
        // It has shot: its clock starts again from nothing.
        Assert.InRange(trap.istime, 0, EngineTest.FrameTime * 1.5f);
        StepSeconds(JiguanJian.Interval - 0.1f);
        Assert.True(trap.istime > JiguanJian.Interval - 0.2f);
        StepSeconds(0.2f);
        Assert.True(trap.istime < 0.2f);
        Assert.True(Game.jiguantishi!.texnode!.IsActive);
    }

    [Fact]
    public void ABigArcherShootsAnArrowAlongEachOfItsTwoLines()
    {
        OpenLevel(21);
        var big = Game.Playerscr.OfType<AIBossScr>().Single();
        Assert.Equal((2, 2), (big.zhuacrarr.Count, big.jiantou.Count));
        big.SheJi();
        Assert.All(big.jiantou, arrow => Assert.True(arrow.Owner.IsActive && arrow.move));
    }

    private static float Delta(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;

    [Fact]
    public void ADeathOnTheOwnSideLosesEvenWhenTheLastEnemyFallsInTheSameVolley()
    {
        OpenLevel(1);
        Enemy.Beattack();
        Own.Beattack();
        StepSeconds(0.3f);
        Assert.False(Verdict);
        Assert.Single(Finishes);
    }

    [Theory]
    [InlineData("own", "Your own arrow hit your archer.")]
    [InlineData("enemy", "An enemy's arrow hit your archer.")]
    [InlineData("trap", "A trap's arrow hit your archer.")]
    public void A_loss_names_whose_arrow_hit_the_players_archer(string shooter, string reason)
    {
        OpenLevel(21);
        var arrow = shooter switch
        {
            "own" => Own.jiantou[0],
            "enemy" => Enemy.jiantou[0],
            _ => Scenes.Find<JiguanJian>()!.jiantou!,
        };
        // An empty path lands at once on its target, as an arrow at the end of its flight does.
        arrow.OnStarMove(Own.Owner, [], shooter == "own");
        StepSeconds(0.3f);
        Assert.False(Verdict);
        Assert.Equal(reason, Entry.LossReason);
    }

    [Fact]
    public void A_loss_by_a_hostage_hit_says_so_and_not_that_the_archer_fell()
    {
        OpenLevel(1);
        var hostage = new SceneObject("hostage").AddComponent<RenZhiScr>();
        Game.Renzhiscr.Add(hostage);
        Own.jiantou[0].OnStarMove(hostage.Owner, [], true);
        Game.JudgeEnd();
        Assert.False(Verdict);
        Assert.Equal("Your own arrow hit a hostage.", Entry.LossReason);
        hostage.Owner.DestroyNow();
    }

    /// <summary>A hostage first stands in level 11; there, and only where one stands, the foot of the screen says what its ring means, on one line in its box.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(11, true)]
    public void The_hostages_ring_is_explained_in_the_levels_that_hold_one(int level, bool shown)
    {
        OpenLevel(level);
        Step(2);
        var key = Scenes
            .FindAll<Label>(includeInactive: true)
            .SingleOrDefault(label => label.Text.Contains("hostage", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(shown, key is { Owner.IsActiveInTree: true });
        Assert.Equal(shown, Game.Renzhiscr.Count > 0);
        var box = ((LayoutRect)key!.Transform).Rect;
        Assert.True(key.PreferredHeight <= box.Height, $"{key.PreferredHeight} px of text in a {box.Height} px box");
    }

    /// <summary>
    /// The first levels open with a line of advice and a sliding hand over the arena, until the first press. Neither
    /// may hide a figure or a pillar, which the first look at the level is for: the hand along the whole of its slide.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_tutorial_over_the_arena_hides_no_figure_nor_pillar(int level)
    {
        OpenLevel(level);
        Step(2);
        var camera = Krin.Engine.Rendering.Camera.Main!;
        var pieces = Scenes
            .FindAll<MeshRenderer>()
            .Where(renderer => renderer.IsRunning && IsFigureOrPillar(renderer.Owner))
            .Select(renderer => (renderer.Owner, Box: Pointer.PixelBoxOf(camera, renderer.Bounds)))
            .ToList();
        Assert.Contains(
            pieces,
            piece => piece.Owner.GetComponentInParent<Krin.Engine.Physics.CapsuleCollider>() is not null
        );
        var tutorial = Scenes.FindAll<TiShiYindao>().Single();
        var advice = Pointer.PixelBoxOf((LayoutRect)tutorial.shangtishi!.Transform);
        var hand = tutorial.Owner.Transform.Find("Hand")!;
        var slide = hand.Owner.GetComponent<HuaDong>()!;
        var (handMin, handMax) = Pointer.PixelBoxOf((LayoutRect)hand);
        float x = hand.LocalPosition.X;
        var handPath = (
            handMin with
            {
                X = handMin.X + slide.nummin - x,
            },
            handMax with
            {
                X = handMax.X + slide.nummax - x,
            }
        );
        var covered =
            from part in new[] { ("advice", advice), ("hand", handPath) }
            from piece in pieces
            where Overlap(part.Item2, piece.Box)
            select $"the {part.Item1} over {piece.Owner.Transform.Parent?.Owner.Name}/{piece.Owner.Name}";
        Assert.Empty(covered);
    }

    // A character's figure, a pillar, a box or a crossbow: not a line, a mark of a line, or the arena's walls and floor.
    private static bool IsFigureOrPillar(SceneObject thing) =>
        !IsPartOfALine(thing)
        && (
            thing.GetComponentInParent<Player>() is not null
            || thing.GetComponentInParent<RenZhiScr>() is not null
            || thing.GetComponentInParent<BaoZhaBox>() is not null
            || thing.GetComponentInParent<JiguanJian>() is not null
            || thing.GetComponentInParent<Krin.Engine.Physics.CapsuleCollider>() is not null
        );

    // An aiming line, or one of the segments that it lays along its path under its archer.
    private static bool IsPartOfALine(SceneObject thing)
    {
        for (Transform? at = thing.Transform; at != null; at = at.Parent)
            if (at.Owner.Name == "Segment" || at.Owner.GetComponent<ZhuScr>() is not null)
                return true;
        return false;
    }

    [Fact]
    public void A_fallen_enemy_loses_the_ring_that_marks_it_in_play_and_the_others_keep_theirs()
    {
        OpenLevel(24);
        var enemies = Game.Playerscr.Where(p => !p.isplayer).ToList();
        Assert.Contains(enemies, p => p.isjinzhan);
        Assert.Contains(enemies, p => !p.isjinzhan);
        SceneObject RingOf(Player p) => p.Transform.Find("Ring")!.Owner;
        Assert.All(Game.Playerscr, p => Assert.True(RingOf(p).IsActive));

        foreach (var enemy in enemies)
        {
            enemy.Beattack();
            Step();
            Assert.False(RingOf(enemy).IsActive);
        }
        Assert.True(RingOf(Own).IsActive);
    }

    [Fact]
    public void TheLastEnemyDownWinsOnceAndTheButtonsThenDoNothing()
    {
        OpenLevel(1);
        Enemy.Beattack();
        StepSeconds(0.3f);
        Assert.Equal([true, 51], FinishValues);
        Game.leveinter!.Chongzhi();
        Game.leveinter.Fanhui();
        Game.JudgeEnd2();
        Assert.Single(Finishes);
        Assert.DoesNotContain(Reports, report => report.Message == "Close");
    }

    [Fact]
    public void WithShotsLeftAJudgingWaitsAndWithNoneTheLevelIsLostAMomentLater()
    {
        OpenLevel(1);
        Game.JudgeEnd();
        StepSeconds(1);
        Assert.Null(Verdict);
        Game.jiannum = 0;
        Game.JudgeEnd();
        StepSeconds(SoundManager.FinalJudgingDelay / 2);
        Assert.Null(Verdict);
        StepSeconds(SoundManager.FinalJudgingDelay);
        Assert.False(Verdict);
    }

    [Fact]
    public void TheLastShotIsJudgedWhenItsArrowLandsHoweverLongItsPath()
    {
        OpenLevel(1);
        var enemy = Enemy.Transform.Position;
        var arrow = Own.jiantou[0];
        arrow.Owner.SetActive(true);
        // A path that takes some three seconds to fly, as a line with many bounces may.
        var far = enemy + new Vector3(22, 0, 0);
        arrow.OnStarMove(Enemy.Owner, [far, enemy], true);
        Game.jiannum = 0;
        Game.JudgeEnd();
        StepSeconds(SoundManager.FinalJudgingDelay * 3);
        Assert.Null(Verdict);
        StepUntil(() => !arrow.move, 6);
        StepSeconds(SoundManager.FinalJudgingDelay * 2);
        Assert.True(Verdict);
    }

    [Fact]
    public void ResetGivesBackEveryShotAndAFreshLayout()
    {
        OpenLevel(1);
        var pointer = new Pointer(this);
        pointer.Tap(Panel);
        Assert.Equal(2, Game.jiannum);
        StepSeconds(1.5f);
        Entry.Reset();
        StepUntil(() => Game.Playerscr.Count > 0);
        Assert.Equal(3, Game.jiannum);
        Assert.All(Game.Playerscr, player => Assert.False(player.isdie));
    }

    [Fact]
    public void SuspendingReportsALoss()
    {
        OpenLevel(2);
        Entry.Suspend();
        Assert.Equal([false, 51], FinishValues);
        Assert.Equal(GAME_STATE.SUSPEND, Entry.State());
    }

    [Fact]
    public void AHitHostageLiesStillAndABoxIsGoneAMomentAfterItBursts()
    {
        OpenLevel(1);
        var hostage = new SceneObject("hostage").AddComponent<RenZhiScr>();
        hostage.Onset([Vector3.Zero, new Vector3(2, 0, 0)]);
        Step(10);
        Assert.True(hostage.Transform.Position.X > 0);
        hostage.Beattack();
        var where = hostage.Transform.Position;
        Step(30);
        Assert.Equal(where, hostage.Transform.Position);

        var box = new SceneObject(ArenaRules.BoxWord).AddComponent<BaoZhaBox>();
        box.BombOver();
        StepSeconds(BaoZhaBox.Lifetime - 0.2f);
        Assert.True(box.Owner.IsAlive);
        StepSeconds(0.4f);
        Assert.False(box.Owner.IsAlive);
        hostage.Owner.DestroyNow();
    }
}
