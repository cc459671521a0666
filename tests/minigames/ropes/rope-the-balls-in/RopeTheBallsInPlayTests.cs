using Krin.Engine.Physics;
using Krin.Launching;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class RopeTheBallsInPlayTests : PlayTest
{
    private const string Game = "rope-the-balls-in";

    /// <summary>Half a stage's height: a ball higher than this over the last stage's middle is on an earlier one.</summary>
    private const float StageHalf = 5.2f;

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new RopeTheBallsInPlayer(Pointer, level, () => IsDecided));

    /// <summary>A level lost because too few balls got in says how many did, of how many.</summary>
    [Fact]
    public void A_loss_says_how_few_balls_were_caught()
    {
        StartPlaying(Game, 2);
        new RopeTheBallsInPlayer(Pointer, 2, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        var level = DaruRarEreva.LevelCtrl.Instance!;
        Assert.Equal(DaruRarEreva.BallLoss.TooFew(level.inContainerNum, 6), Seat.LossReason);
    }

    /// <summary>The last stage's loss counts the balls that the cup shows, not the boxes' count, which the cup never adds to.</summary>
    [Fact]
    public void A_loss_counts_the_balls_that_the_cup_shows()
    {
        const int alreadyCaught = 3;
        StartPlaying(Game, 2);
        var cup = Scenes.Find<DaruRarEreva.FillTrigger>()!;
        cup.m_count = alreadyCaught;
        new RopeTheBallsInPlayer(Pointer, 2, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.True(cup.m_count >= alreadyCaught);
        Assert.Equal(DaruRarEreva.BallLoss.TooFew(cup.m_count, 6), Seat.LossReason);
    }

    /// <summary>
    /// A stage that ends in a box shows the number that its loss names before any ball falls: on the box, in the cup's
    /// form, and in the hint. Where a multiply gate lies in a later stage, a single ball is enough to go on.
    /// </summary>
    [Theory]
    [InlineData(7, 8)]
    [InlineData(12, 1)]
    public void A_box_stage_shows_the_number_that_its_loss_names(int level, int needed)
    {
        StartPlaying(Game, level);
        Pointer.Wait(2);
        var camera = DaruRarEreva.GameMgr.Instance!.mainCamera!;
        var shown = Scenes
            .FindAll<Text3D>()
            .Where(text => text.Enabled && text.Owner.IsActiveInTree)
            .Where(text => Pointer.PixelOf(camera, text.Transform.Position) is { Y: > 0 and < 1280 });
        Assert.Contains($"0/{needed}", shown.Select(text => text.Text));
        Assert.Contains(needed == 1 ? "a ball" : $"{needed} balls", Scenes.Find<DaruRarEreva.RopeHint>()!.label!.Text);

        new RopeTheBallsInPlayer(Pointer, level, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        int caught = DaruRarEreva.LevelCtrl.Instance!.inContainerNum;
        string why = needed == 1 ? DaruRarEreva.BallLoss.BoxEmpty : DaruRarEreva.BallLoss.BoxShort(caught, needed);
        Assert.Equal(why, Seat.LossReason);
        Assert.Contains($"{caught}/{needed}", shown.Select(text => text.Text));
    }

    public static TheoryData<int> Hands => [.. Enumerable.Range(0, 10)];

    /// <summary>
    /// The last level is won by a person's ropes, ends off their pegs and middles bowed, and no ball is left
    /// stranded on a stage that the camera has left.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hands))]
    public void The_last_level_is_won_by_an_unsteady_hand(int hand)
    {
        StartPlaying(Game, 12);
        new RopeTheBallsInPlayer(Pointer, 12, () => IsDecided, new Random(hand)).Win();
        bool won = AwaitVerdict().Won;
        var lastTop = DaruRarEreva.LevelCtrl.Instance!.m_ropeGroupCtrlList[^1].Transform.Position.Y;
        var stranded = Scenes
            .FindAll<DaruRarEreva.BallTrigger>()
            .Select(ball => ball.Transform.Position)
            .Where(ball => ball.Y > lastTop + StageHalf)
            .Select(ball => $"({ball.X:0.0}, {ball.Y - lastTop:0.0})");
        Assert.True(won && !stranded.Any(), $"won {won}; stranded above the last stage: {string.Join(' ', stranded)}");
    }

    /// <summary>The first level's rope, straight from peg to peg, is not enough for the last level's stages.</summary>
    [Fact]
    public void The_last_level_is_not_won_by_straight_ropes()
    {
        StartPlaying(Game, 12);
        new RopeTheBallsInPlayer(Pointer, 12, () => IsDecided).Straight();
        Assert.False(IsDecided, "The last level was decided by straight ropes from peg to peg.");
    }

    /// <summary>Each gesture of the first level's winning play comes up to six frames later than it would.</summary>
    [Fact]
    public void The_first_level_forgives_a_slower_hand()
    {
        StartPlaying(Game, 1);
        new RopeTheBallsInPlayer(Pointer, 1, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var slower = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{Game}-1-slower", $"{Game} level 1, each gesture later", slower);
        Replay.ShouldEndIn(recording, Game, 1, won: true);
    }

    /// <summary>Every level is won by drawing its plan's ropes.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_is_won_by_its_plan(int level)
    {
        StartPlaying(Game, level);
        new RopeTheBallsInPlayer(Pointer, level, () => IsDecided).Win();
        bool won = AwaitVerdict().Won;
        Recording.Save($"{Game}-{level}-plan", $"{Game} level {level}, its plan's ropes", Pointer.Lines);
        Assert.True(won, $"Level {level} was not won.");
    }

    /// <summary>
    /// The balls fall hard and pass through those of the other colour while the game is open, at every opening, and
    /// the launcher's physics come back at each close.
    /// </summary>
    [Fact]
    public void The_games_physics_hold_at_every_opening_and_go_at_each_close()
    {
        StartProgram();
        var host = World2D.Settings;
        var card = Catalog.Find(Game)!;
        for (int opening = 1; opening <= 2; opening++)
        {
            Seat.Open(card, opening);
            StepUntil(() => Seat.HasStarted);
            Assert.Equal(new Vector2(0, -30), World2D.Gravity);
            Assert.True(World2D.IgnoresLayers(Layers.Number("L12"), Layers.Number("L13")));

            Seat.Leave();
            StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, "the close");
            Assert.Equal(host, World2D.Settings);
        }
    }

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, Krin.Content.RopeTheBallsIn.Plans.All.Length)];
}
