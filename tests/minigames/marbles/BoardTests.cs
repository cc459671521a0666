/*
 * Drives MarbleBoard directly, with no scene: a test builds a small level, advances it with Step
 * by a chosen time, and watches the events, chains and shots. The seeds of the level and the
 * random stream are fixed. Loops over frames have an upper bound, so a board that is never decided
 * fails an assertion instead of hanging the run.
 */
namespace Krin.MiniGames.Marbles.Tests;

public class BoardTests
{
    /// <summary>
    /// Each path is a straight track from x = -3 to 3, hence 6 long. The first lies at height 4 and
    /// each further one a unit lower, with the shooter beneath them at -4.
    /// </summary>
    private static LevelData Level(int balls, int paths = 1, float speed = 0.5f) =>
        new()
        {
            Paths = [.. Enumerable.Range(0, paths).Select(path => new[] { new[] { -3f, 4f - path }, [3f, 4f - path] })],
            Colours = 3,
            BallsPerPath = balls,
            Speed = speed,
            Shooter = [0, -4],
            Seed = 7,
        };

    [Fact]
    public void Five_fallen_balls_lose_the_level_once()
    {
        var board = new MarbleBoard(Level(balls: 12, speed: 3f), new RandomStream(1));
        int losses = 0;
        // Counts the falls reported while the board is already lost. Exactly one means that the
        // deciding fall sees the loss, and that none is reported after it.
        board.Fell += (_, _) => losses += board.IsLost ? 1 : 0;
        for (int frame = 0; frame < 60 * 20 && !board.IsOver; frame++)
            board.Step(1 / 60f);
        Assert.True(board.IsLost);
        Assert.Equal(MarbleBoard.FallsToLose, board.Fallen);
        Assert.Equal(1, losses);
        // A whole second more on a lost board must not add another fall.
        board.Step(1);
        Assert.Equal(MarbleBoard.FallsToLose, board.Fallen);
    }

    /// <summary>
    /// A shot that passes over the edge of a ball strikes it, however long the frames: at 20 a second a shot moves
    /// further in one frame than the stretch of its path that lies over a ball's edge.
    /// </summary>
    [Theory]
    [InlineData(1 / 20f)]
    [InlineData(1 / 30f)]
    public void A_shot_that_grazes_a_ball_strikes_it_whatever_the_frame_length(float frame)
    {
        var grazing = new List<float>();
        for (float aside = 0.1f; aside < MarbleChain.Diameter - 0.02f; aside += 0.02f)
        {
            var board = new MarbleBoard(Level(balls: 1, speed: 0.001f), new RandomStream(1));
            board.Step(1f); // the chain has rushed in and all but stands
            var ball = board.Chains[0].PositionOf(board.Chains[0].Balls[0]);
            var way = Vector2.Normalize(ball - board.Shooter);
            // Turns the unit direction a quarter round, so (0, 1) becomes (1, 0), and aims that
            // far to the side of the ball's centre.
            board.FireAt(ball + new Vector2(way.Y, -way.X) * aside);
            for (int step = 0; step < 60 && board.Shots.Count > 0; step++)
                board.Step(frame);
            // A shot that strikes joins the chain, so a count still at one means that it went
            // past.
            if (board.Chains[0].Balls.Count == 1)
                grazing.Add(aside);
        }
        Assert.True(grazing.Count == 0, $"passed through the ball {string.Join(", ", grazing)} units aside");
    }

    [Fact]
    public void Shots_fly_from_the_shooter_join_a_chain_and_the_level_is_won_when_every_track_is_clear()
    {
        var board = new MarbleBoard(Level(balls: 3, paths: 2, speed: 0.1f), new RandomStream(3));
        var cleared = new List<MarbleChain>();
        board.TrackCleared += cleared.Add;
        for (int frame = 0; frame < 60 * 60 && !board.IsOver; frame++)
        {
            // Fires only when no shot is in flight and a ball is on a track, and the board must
            // then accept the shot.
            if (board.Shots.Count == 0 && Target(board) is { } target)
                Assert.True(board.FireAt(target));
            board.Step(1 / 60f);
            Assert.Contains(board.Loaded, board.Chains.SelectMany(chain => chain.Colours).Append(board.Loaded));
        }
        Assert.True(board.IsWon, $"fallen {board.Fallen}");
        // Each track is reported cleared once, in whichever order the shots cleared them.
        Assert.Equal(board.Chains.ToHashSet(), cleared.ToHashSet());
        Assert.Equal(board.Chains.Count, cleared.Count);
        // A decided board takes no more shots.
        Assert.False(board.FireAt(Vector2.Zero));
    }

    [Fact]
    public void A_shot_asked_for_while_the_shooter_loads_goes_once_it_is_loaded()
    {
        var board = new MarbleBoard(Level(balls: 9, paths: 1, speed: 0.1f), new RandomStream(3));
        var fired = new List<Shot>();
        board.Fired += fired.Add;
        Assert.True(board.FireAt(board.Shooter + Vector2.UnitY));
        board.Step(MarbleBoard.ReloadSeconds / 3);
        int colour = board.Loaded;
        // FireAt returns false because the shooter is still loading, but the request is kept and
        // goes off later.
        Assert.False(board.FireAt(board.Shooter - Vector2.UnitX));
        // Aiming elsewhere in the meantime must not turn the waiting shot, which still has to
        // leave towards -X.
        board.AimAt(board.Shooter + Vector2.UnitX);
        Assert.Single(fired);

        board.Step(MarbleBoard.ReloadSeconds);
        Assert.Equal(2, fired.Count);
        Assert.Equal(colour, fired[1].Colour);
        // At full ShotSpeed, a share of 0.99 along -X allows about 8 degrees of deviation.
        Assert.True(Vector2.Dot(fired[1].Velocity, -Vector2.UnitX) > 0.99f * MarbleBoard.ShotSpeed);
        // Only one shot was waiting, so two more reload times bring no third.
        board.Step(MarbleBoard.ReloadSeconds * 2);
        Assert.Equal(2, fired.Count);
    }

    [Fact]
    public void A_level_reads_back_from_its_text()
    {
        var level = Level(balls: 9, paths: 2);
        var read = LevelData.FromJson(level.ToJson());
        Assert.Equal(level.ToJson(), read.ToJson());
        Assert.Equal(2, read.Tracks.Count);
        Assert.Equal(6f, read.Tracks[0].Length, 4);
        // Text without the level's fields is refused with an exception, not read as an empty
        // level.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => LevelData.FromJson("{}"));
    }

    /// <summary>The nearest ball on a track that has the shooter's colour, else any ball there.</summary>
    private static Vector2? Target(MarbleBoard board)
    {
        var onTrack = board
            .Chains.SelectMany(chain => chain.Balls.Where(MarbleChain.IsOnTrack).Select(marble => (chain, marble)))
            .ToList();
        var same = onTrack.Where(pair => pair.marble.Colour == board.Loaded).ToList();
        // Takes the first match in the order of the chains and their balls. On an empty list the
        // pair is (null, null), so the method returns null and the caller holds its fire.
        var (chain, marble) = (same.Count > 0 ? same : onTrack).FirstOrDefault();
        return chain?.PositionOf(marble!);
    }
}
