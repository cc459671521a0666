/*
 * Plays levels through the pointer and checks the rules between a drawn stroke and the verdict at
 * the host. A test starts a level, draws, then steps the engine or calls the managers directly to
 * reach a moment that play alone would rarely hit, such as a death after the win. Losses reach
 * onFail only after a delay, so tests that count them step past that delay before asserting. Level
 * numbers count from one while the list of levels counts from zero, so level 5 is entry 4.
 */
using DezeveRera.RuvG;
using Krin.Content.DrawAShield;
using Krin.Engine.Physics;
using Krin.Launching;
using Krin.Testing.Games;
using ZoduZiDezER;

namespace Krin.MiniGames.Contraptions.Tests;

/// <summary>The shield on the real physics, one result an attempt, and what the game gives back.</summary>
public sealed class ShieldRulesTests : PlayTest
{
    private const string Game = "draw-a-shield";

    /// <summary>
    /// Looked up at each use and not kept, so a test sees the manager and hero of the moment; read
    /// them only after StartPlaying.
    /// </summary>
    private static SaveAllMgr Level => RuvGame.GetMgr<SaveAllMgr>()!;
    private static Player Hero => Level.Player!;

    [Fact]
    public void A_drawn_shield_stops_a_falling_stone_above_the_hero()
    {
        StartPlaying(Game, 1);
        Draw(Levels.All[0].Solution);
        var stone = Level.curLevel!.Owner.GetComponentsInChildren<DropItem>().Single();
        float shieldTop = Levels.All[0].Solution.Max(point => point.Y);
        float lowest = float.MaxValue;
        // The condition runs as the game steps, so it doubles as the sampler. Only heights within
        // the shield's reach of the hero count, since a stone that rolls off the side may rightly
        // drop below the shield's top.
        StepUntil(() =>
        {
            var at = stone.Transform.Position;
            if (MathF.Abs(at.X - Hero.Transform.Position.X) < Layout.ShieldReach)
                lowest = MathF.Min(lowest, at.Y);
            return Level.IsSuccess;
        });
        Assert.True(
            lowest > shieldTop,
            $"the stone came down to {lowest} over the hero, below the shield's top {shieldTop}"
        );
        Assert.False(Hero.isDead);
    }

    [Fact]
    public void A_drawn_shield_stops_a_bullet_before_it_reaches_the_hero()
    {
        StartPlaying(Game, 5);
        Draw(Levels.All[4].Solution);
        Bullet? bullet = null;
        // The pattern fails on null as well, so the wait lasts until a bullet exists and its
        // isShoot is false; the assignment keeps that bullet for the measurement below.
        StepUntil(() => (bullet = Level.curLevel!.Owner.GetComponentInChildren<Bullet>()) is { isShoot: false }, 2);
        // The gap is signed: a bullet that ended to the left of the hero would give a negative
        // number and fail the range.
        float gap = bullet!.Transform.Position.X - Hero.Transform.Position.X;
        Assert.InRange(gap, Bullet.KillDistance, Layout.ShieldReach + 0.5f);
        Assert.True(AwaitVerdict().Won);
    }

    [Fact]
    public void A_tap_or_a_stroke_begun_on_the_hero_releases_nothing_and_the_player_may_draw_again()
    {
        StartPlaying(Game, 1);
        // Pixels are worked out from the camera, so the view must stand still before the first one
        // is taken.
        Pointer.Wait(ShieldPlayer.SettleFrames);
        var camera = RuvGame.Instance!.mainCam!;
        Pointer.Tap(Pointer.PixelOf(camera, new Vector3(-2, 3, 0)));
        var fromHero = ShieldPlayer.PixelsOf([Hero.Transform.Position.AsVector2(), new Vector2(2, 2)]);
        Pointer.Down(fromHero[0]);
        foreach (var pixel in fromHero.Skip(1))
            Pointer.Move(pixel);
        Pointer.Up(fromHero[^1]);
        Step(30);
        Assert.True(Level is { IsGaming: true, IsShowing: false });
        // An empty point list shows that the refused stroke left nothing behind to be joined to
        // the next one.
        Assert.Empty(RuvGame.GetMgr<LineMgr>()!.points);
        Draw(Levels.All[0].Solution);
        Assert.True(Level.IsShowing);
        Assert.True(AwaitVerdict().Won);
    }

    [Fact]
    public void A_hazard_that_reaches_the_hero_after_the_win_reports_nothing()
    {
        StartPlaying(Game, 1);
        Draw(Levels.All[0].Solution);
        StepUntil(() => Level.IsSuccess);
        int losses = 0;
        RuvGame.Instance!.onFail += () => losses++;
        // Called directly, because a shield that has won may never let a real hazard through. The
        // death must be ignored outright: isDead stays false, and no loss follows even after twice
        // the reporting delay.
        Hero.Death(DeathType.Fall, ShieldLoss.Stone);
        StepSeconds(SaveAllMgr.LossReportSeconds * 2);
        Assert.Equal(0, losses);
        Assert.False(Hero.isDead);
        Assert.True(AwaitVerdict().Won);
    }

    /// <summary>
    /// On the step level the middle level's shield, with its roof drawn just over the hero's head, stands on its
    /// legs and is pressed onto him by the stone; the loss asks for the roof to stand higher, not only the legs.
    /// </summary>
    [Fact]
    public void A_roof_pressed_onto_the_hero_says_to_raise_it()
    {
        // Inside this method the name Step means the level number and hides the inherited method
        // that advances frames.
        const int Step = 6;
        StartPlaying(Game, Step);
        var plan = Levels.All[Step - 1];
        // The roof leaves only 0.2 above the hero's head, so a slight sinking brings it down on
        // him.
        float lowRoof = plan.HeroFloor + Layout.HeroHeight + 0.2f;
        Draw(Levels.LongLeg(new(plan.HeroX - 1.15f, plan.HeroFloor + 0.2f), lowRoof, plan.Solution[^1].X));
        Assert.False(AwaitVerdict().Won);
        Assert.Contains("roof", Seat.LossReason);
    }

    /// <summary>The loss panel names what reached the hero first: a hazard, or the player's own line.</summary>
    [Theory]
    [InlineData(1, false, ShieldLoss.Stone)]
    [InlineData(3, false, ShieldLoss.Dog)]
    [InlineData(3, true, ShieldLoss.Line)]
    public void A_loss_says_what_reached_the_hero(int level, bool lineOnTheHead, string reason)
    {
        StartPlaying(Game, level);
        if (lineOnTheHead)
        {
            // A flat stroke one unit wide, centred 1.2 above the hero's position, has nothing
            // under it but him and falls onto his head.
            var head = Hero.Transform.Position.AsVector2() + new Vector2(0, 1.2f);
            Draw([head - new Vector2(0.5f, 0), head + new Vector2(0.5f, 0)]);
        }
        else
            new ShieldPlayer(Pointer, level, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(reason, Seat.LossReason);
    }

    [Fact]
    public void A_second_death_starts_no_second_loss()
    {
        StartPlaying(Game, 1);
        int losses = 0;
        RuvGame.Instance!.onFail += () => losses++;
        Draw(Levels.All[0].Solution);
        // Both deaths come with no frame between them, so the first must close the way at once;
        // the reason asserted below is the first one's, the dog.
        Hero.Death(DeathType.Fall, ShieldLoss.Dog);
        Hero.Death(DeathType.Bomb, ShieldLoss.Cannonball);
        StepSeconds(SaveAllMgr.LossReportSeconds * 2);
        Assert.Equal(1, losses);
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(ShieldLoss.Dog, Seat.LossReason);
    }

    [Fact]
    public void A_reset_before_the_loss_is_reported_takes_the_loss_back()
    {
        StartPlaying(Game, 1);
        int losses = 0;
        RuvGame.Instance!.onFail += () => losses++;
        Draw(Levels.All[0].Solution);
        Hero.Death(DeathType.Cry, ShieldLoss.Line);
        // Ten frames keep the reset inside the reporting delay; if the loss had already gone out,
        // there would be nothing left to take back.
        Step(10);
        Level.ResetGame();
        StepSeconds(SaveAllMgr.LossReportSeconds * 2);
        Assert.Equal(0, losses);
        Assert.True(Level is { IsGaming: true, IsShowing: false, IsSuccess: false });
        Assert.Equal(ProgressMgr.GamePre, RuvGame.GetMgr<ProgressMgr>()!.state);
    }

    /// <summary>
    /// The top bar's restart, pressed while the win is on its way, starts the level again in place and begins a new
    /// attempt at the host: a verdict of the attempt before decides nothing, and the new attempt's win is reported.
    /// </summary>
    [Fact]
    public void The_top_bars_restart_under_the_win_is_a_new_attempt_at_the_host()
    {
        StartPlaying(Game, 1);
        var entry = ZoduZiDezEREnter.Instance;
        Draw(Levels.All[0].Solution);
        StepUntil(() => Level.IsShowing);
        // Held from before the tap, since the entry's context hands out a different attempt
        // afterwards. Calling Win on the old one stands for a verdict that arrives late.
        var first = entry.Context.Attempt;
        Pointer.Tap(Pointer.PixelOf(Scenes.Find<TopUI>()!.restartBtn!.LayoutRect));
        Assert.NotSame(first, entry.Context.Attempt);
        first.Win();
        // Longer than the survival time, so a win still being counted for the first shield would
        // also have shown up by now.
        StepSeconds(SaveAllMgr.SurviveSeconds + 1);
        Assert.Null(Seat.Verdict);

        Draw(Levels.All[0].Solution);
        Assert.True(AwaitVerdict().Won);
    }

    [Fact]
    public void The_first_screen_says_that_the_line_falls_and_must_not_land_on_the_hero()
    {
        StartPlaying(Game, 1);
        // Both phrases must stand in the same drawn text, not in two separate ones.
        Assert.Contains(DrawnTexts.All(), text => text.Contains("falls") && text.Contains("not land on the hero"));
    }

    [Fact]
    public void A_level_number_without_a_level_is_logged_and_lost()
    {
        StartPlaying(Game, 1);
        // The first number past the end; it is passed to the manager directly once a valid level
        // is running.
        Level.StartGame(Levels.All.Count + 1);
        Assert.Contains(Logged, entry => entry.Message == $"not such level : {Levels.All.Count + 1}");
        Assert.False(AwaitVerdict().Won);
    }

    [Fact]
    public void A_shake_puts_the_camera_back_where_it_was()
    {
        StartPlaying(Game, 1);
        var camera = RuvGame.GetMgr<CameraMgr>()!;
        var rig = camera.mainCam!.Transform.Parent!;
        var rest = rig.LocalPosition;
        camera.Shake(0.5f, 0.4f, 1);
        Step(3);
        Assert.NotEqual(rest, rig.LocalPosition);
        // The second shake begins while the first still has the rig displaced. If it took that
        // displaced place as its rest, the rig would end there and the last assertion would fail.
        camera.Shake(0.3f, 0.4f, 1);
        StepSeconds(0.6f);
        Assert.Equal(rest, rig.LocalPosition);
    }

    [Fact]
    public void Leaving_the_game_gives_back_the_collision_flags_of_the_game_layers()
    {
        // The flags belong to the shared 2D world, not to the game, so they outlive it. ToList
        // reads them now; a lazy query would read them only at the comparison, after the game had
        // changed them.
        var before = CollisionRules.Pairs().Select(pair => World2D.IgnoresLayers(pair.Layer, pair.Other)).ToList();
        StartPlaying(Game, 1);
        Assert.True(World2D.IgnoresLayers(LayerUtily.LineLayer, LayerUtily.LineLayer));
        Assert.False(World2D.IgnoresLayers(LayerUtily.PlayerLayer, LayerUtily.MapObjectLayer));
        Seat.Leave();
        StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, "the close");
        Step();
        var after = CollisionRules.Pairs().Select(pair => World2D.IgnoresLayers(pair.Layer, pair.Other)).ToList();
        Assert.Equal(before, after);
    }

    /// <summary>
    /// Waits for the view to settle on each call, a second stroke included, and returns at the
    /// release without awaiting a verdict.
    /// </summary>
    private void Draw(IReadOnlyList<Vector2> stroke) => ShieldPlayer.Draw(Pointer, stroke);
}
