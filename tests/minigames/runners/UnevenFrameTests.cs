/*
 * Runs the runner games' test players through WinsWithUnevenFrames at a few levels each. The first
 * class serves several games and picks the player by the game's name; the others derive from one
 * game's base class and pass the test itself to the player. Players are handed over as lambdas, so
 * none is built until the helper calls for it.
 */
using Krin.MiniGames.Runners.Tests.ShiftYourShape;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Each game's test player wins the levels that its own tests win, now with every frame between 16 and 50 ms long, as
/// a person's machine gives them: no rule may depend on the frame rate.
/// </summary>
public sealed class UnevenFrameTests : PlayTest
{
    /// <summary>
    /// KnownFailures.Without has the last word on which rows run. A game added here also needs an
    /// arm in Player, or its rows end in an ArgumentException.
    /// </summary>
    public static TheoryData<string, int> Plays =>
        KnownFailures.Without(
            KnownFailures.UnevenFrames,
            new()
            {
                { "drift-into-the-bay", 1 },
                { "drift-into-the-bay", 32 },
                { "drift-into-the-bay", 64 },
                { "jetpack-long-jump", 1 },
                { "shift-your-shape", 1 },
                { "shift-your-shape", 6 },
                { "shift-your-shape", 12 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game));

    /// <summary>
    /// The name is looked up before WinsWithUnevenFrames is entered, so an unknown game throws
    /// before any play. ShapePlayer is given the check for a decided game in Play, the other two
    /// when they are built.
    /// </summary>
    private Action Player(string game) =>
        game switch
        {
            "drift-into-the-bay" => () => new DriftPlayer(Pointer, () => IsDecided).Win(),
            "jetpack-long-jump" => () => new JetpackJumpPlayer(Pointer, () => IsDecided).Win(),
            "shift-your-shape" => () => new ShapePlayer(Pointer, toWin: true).Play(() => IsDecided),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}

/// <summary>
/// These levels are written inline and so do not pass through KnownFailures: a level that is lost
/// fails the run.
/// </summary>
public sealed class OutrankUnevenFrameTests : OutrankGame
{
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(80)]
    public void The_test_player_wins_with_uneven_frames(int level) =>
        WinsWithUnevenFrames(level, () => new OutrankPlayer(this, toWin: true));
}

public sealed class SnowballUnevenFrameTests : SnowballGame
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(12)]
    public void The_test_player_wins_with_uneven_frames(int level) =>
        WinsWithUnevenFrames(level, () => new SnowPlayer(this, toWin: true));
}

public sealed class BalloonUnevenFrameTests : BalloonGame
{
    public static TheoryData<int> Levels =>
        KnownFailures.Levels(KnownFailures.UnevenFrames, "shield-the-balloon", 1, 6, 12);

    /// <summary>
    /// The last argument describes the player's run by the balloon's position and the number of
    /// moves; the null checks leave the position blank when there is no balloon to ask.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_test_player_wins_with_uneven_frames(int level) =>
        WinsWithUnevenFrames(
            level,
            () => new BalloonPlayer(this, toWin: true),
            player => $"ended at {Game._balloonMoveComponent?.balloonGo?.Position} after {player.Lines.Count} moves"
        );
}

/// <summary>
/// StretchPlayer is steered by a style, where the other players built from their test take toWin.
/// </summary>
public sealed class StretchUnevenFrameTests : StretchGame
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    public void The_test_player_wins_with_uneven_frames(int level) =>
        WinsWithUnevenFrames(level, () => new StretchPlayer(this, StretchPlayer.Style.Keen));
}

public sealed class BallCourseUnevenFrameTests : BallCourseGame
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void The_test_player_wins_with_uneven_frames(int level) =>
        WinsWithUnevenFrames(level, () => new CoursePlayer(this, toWin: true));
}
