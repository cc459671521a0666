using AzMultiMaze;
using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>
/// Through the launcher, the player leans both twin mazes to the bucket on the first, a middle and the last level,
/// and leans the wrong way at a fork to lose; each recording replays to its result, and the first level forgives a
/// slower hand.
/// </summary>
public sealed class MazePlayTests : PlayTest
{
    [Theory]
    [InlineData("turn-the-maze-to-multiply", 1, true)]
    [InlineData("turn-the-maze-to-multiply", 6, true)]
    [InlineData("turn-the-maze-to-multiply", 12, true)]
    [InlineData("turn-the-maze-to-multiply", 2, false)]
    [InlineData("turn-the-maze-to-escape", 1, true)]
    [InlineData("turn-the-maze-to-escape", 6, true)]
    [InlineData("turn-the-maze-to-escape", 12, true)]
    [InlineData("turn-the-maze-to-escape", 2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(string game, int level, bool wins) =>
        PlayAndReplay(game, level, wins, () => new MazePlayer(Pointer, () => IsDecided));

    [Theory]
    [InlineData("turn-the-maze-to-multiply")]
    [InlineData("turn-the-maze-to-escape")]
    public void The_first_level_forgives_a_slower_hand(string game)
    {
        StartPlaying(game, 1);
        new MazePlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var late = LateGestures.Shift(Pointer.Lines, new Random(7));
        string recording = Recording.Save($"{game}-1-late", $"{game} level 1, each gesture later", late);
        Replay.ShouldEndIn(recording, game, 1, won: true);
    }

    /// <summary>
    /// Rocking the maze back and forth wins the first level, but the last one asks for a lean chosen at its fork:
    /// rocked blind, too many balls take the dividing gate.
    /// </summary>
    [Theory]
    [InlineData("turn-the-maze-to-multiply", 1, true)]
    [InlineData("turn-the-maze-to-multiply", 12, false)]
    [InlineData("turn-the-maze-to-escape", 1, true)]
    [InlineData("turn-the-maze-to-escape", 12, false)]
    public void Rocking_blind_wins_the_first_level_and_loses_the_last(string game, int level, bool wins)
    {
        StartPlaying(game, level);
        new MazePlayer(Pointer, () => IsDecided).RockBlind();
        Assert.Equal(wins, AwaitVerdict().Won);
    }

    /// <summary>
    /// The last level of either maze is won by a slow hand that lets each pile settle before it turns the other way,
    /// whether it turns after three seconds or six: the lean that pours the balls through the middle divider carries
    /// them on to the multiplier.
    /// </summary>
    [Theory]
    [InlineData("turn-the-maze-to-multiply", 180)]
    [InlineData("turn-the-maze-to-multiply", 240)]
    [InlineData("turn-the-maze-to-multiply", 300)]
    [InlineData("turn-the-maze-to-multiply", 360)]
    [InlineData("turn-the-maze-to-escape", 180)]
    [InlineData("turn-the-maze-to-escape", 240)]
    [InlineData("turn-the-maze-to-escape", 300)]
    [InlineData("turn-the-maze-to-escape", 360)]
    public void A_slow_hand_that_lets_each_pile_settle_wins_the_last_level(string game, int settleFrames)
    {
        StartPlaying(game, 12);
        new MazePlayer(Pointer, () => IsDecided).Sway(settleFrames);
        var won = AwaitVerdict().Won;
        Assert.True(won, string.Join(" | ", Scenes.FindAll<Label>().Select(label => label.Text)));
    }

    /// <summary>The maze's own home button leaves the level as a loss, and its panel says that the person gave up.</summary>
    [Theory]
    [InlineData("turn-the-maze-to-multiply")]
    [InlineData("turn-the-maze-to-escape")]
    public void The_home_button_loses_and_the_panel_says_the_level_was_given_up(string game)
    {
        StartPlaying(game, 2);
        Pointer.Tap(Pointer.PixelOf(GameMgr.Instance!.levelView!.backBtn!.LayoutRect));
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(MiniGameEntry.LeftReason, Seat.LossReason);
    }

    /// <summary>The last level's label is the longest, and the launcher's pause button stands in the top left corner.</summary>
    [Theory]
    [InlineData("turn-the-maze-to-multiply")]
    [InlineData("turn-the-maze-to-escape")]
    public void The_level_label_clears_every_button(string game)
    {
        StartPlaying(game, 12);
        var view = GameMgr.Instance!.levelView!;
        var label = view.levelTxt!;
        var box = Extent((LayoutRect)label.Transform);
        Assert.True(label.PreferredWidth <= box.Width, $"\"{label.Text}\" is wider than its box of {box.Width}.");
        var buttons = Scenes
            .FindAll<Button>()
            .Where(button => button == view.backBtn || button == view.restartBtn || button.Owner.Name == "Pause")
            .ToList();
        Assert.Equal(3, buttons.Count);
        Assert.All(
            buttons,
            button => Assert.False(box.Overlaps(Extent((LayoutRect)button.Transform)), $"{button.Owner.Name} overlaps")
        );
    }

    /// <summary>
    /// However far the maze is turned, no gate's or door's figure passes under the ball count: the count stands clear
    /// of all that the turning maze sweeps.
    /// </summary>
    [Theory]
    [InlineData("turn-the-maze-to-multiply")]
    [InlineData("turn-the-maze-to-escape")]
    public void The_ball_count_stands_clear_of_the_figures_of_the_turning_maze(string game)
    {
        const float FigureHalfHeight = 20;
        StartPlaying(game, 12);
        var camera = GameMgr.Instance!.levelCamera!;
        var count = (LayoutRect)GameMgr.Instance.levelView!.numTxt!.Transform.Parent!;
        var parts = count.Owner.GetComponentsInChildren<LayoutRect>().Select(Pointer.PixelBoxOf).ToList();
        var (least, most) = (
            parts.Select(box => box.Min).Aggregate(Vector2.Min) - new Vector2(FigureHalfHeight),
            parts.Select(box => box.Max).Aggregate(Vector2.Max) + new Vector2(FigureHalfHeight)
        );
        var maze = MazeRotateCtrl.Instance!.Transform;
        Pointer.Wait(1);
        var figures = maze.Owner.GetComponentsInChildren<Text3D>().ToList();
        Assert.All(figures, figure => Assert.NotEmpty(figure.Text));
        Assert.True(figures.Count >= 4);
        for (var angle = -180; angle < 180; angle += 5)
        {
            maze.LocalEulerAngles = new Vector3(0, 0, angle);
            foreach (var figure in figures)
            {
                var pixel = Pointer.PixelOf(camera, figure.Transform.Position);
                var under = pixel.X > least.X && pixel.X < most.X && pixel.Y > least.Y && pixel.Y < most.Y;
                Assert.False(under, $"At {angle} degrees \"{figure.Text}\" at {pixel} is under the count.");
            }
        }
    }

    /// <summary>Doors first stand in either maze's third level, the last that shows the tip: it says how one opens.</summary>
    [Theory]
    [InlineData("turn-the-maze-to-multiply")]
    [InlineData("turn-the-maze-to-escape")]
    public void The_tip_on_the_first_level_with_a_door_says_how_a_door_opens(string game)
    {
        StartPlaying(game, 3);
        Assert.NotEmpty(Scenes.FindAll<UnlockDoor>());
        var tip = GameMgr.Instance!.levelView!.tipobj!;
        Assert.True(tip.IsActiveInTree);
        var words = tip.GetComponentsInChildren<Label>().Single();
        Assert.Contains("door", words.Text, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("count", words.Text, StringComparison.OrdinalIgnoreCase);
        var box = Extent((LayoutRect)words.Transform);
        Assert.True(words.PreferredHeight <= box.Height, $"\"{words.Text}\" is taller than its box of {box.Height}.");
    }

    /// <summary>
    /// A drag turns the maze by the angle it sweeps round the centre, so a short stroke near the centre turns it far:
    /// the first tip says to turn it like a dial, round its centre.
    /// </summary>
    [Fact]
    public void The_first_tip_says_the_maze_turns_like_a_dial_round_its_centre()
    {
        StartPlaying("turn-the-maze-to-multiply", 1);
        var tip = GameMgr.Instance!.levelView!.tipobj!;
        Assert.True(tip.IsActiveInTree);
        var words = tip.GetComponentsInChildren<Label>().Single();
        Assert.Contains("dial", words.Text, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("round its centre", words.Text, StringComparison.OrdinalIgnoreCase);
        var box = Extent((LayoutRect)words.Transform);
        Assert.True(words.PreferredHeight <= box.Height, $"\"{words.Text}\" is taller than its box of {box.Height}.");
    }

    private static Rect Extent(LayoutRect element)
    {
        var corners = element.WorldCorners;
        var (least, most) = (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
        return new Rect(least.X, least.Y, most.X - least.X, most.Y - least.Y);
    }
}
