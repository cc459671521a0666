/*
 * Replays wins from several path-drawing games while the frame length varies, to show that the
 * outcome does not hang on a steady frame rate. Each row of the data names a game and a level; the
 * name picks a test player, and the base class runs that player's win under uneven frames.
 */
using Krin.MiniGames.PathDraw.Tests.CutTheAnimalsLoose;
using Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;
using Krin.MiniGames.PathDraw.Tests.FillTheGrid;
using Krin.MiniGames.PathDraw.Tests.Flight;
using Krin.MiniGames.PathDraw.Tests.WallOffTheCouple;
using Krin.MiniGames.PathDraw.Tests.WallOffTheTarget;
using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests;

/// <summary>
/// Each game's test player wins the levels that its own tests win, now with every frame between 16 and 50 ms long, as
/// a person's machine gives them: no rule may depend on the frame rate.
/// </summary>
public sealed class UnevenFrameTests : PlayTest
{
    /// <summary>
    /// Rows listed as known failures for uneven frames are taken out before the theory sees them. A
    /// game added here also needs a case in Player, or its rows throw.
    /// </summary>
    public static TheoryData<string, int> Plays =>
        KnownFailures.Without(
            KnownFailures.UnevenFrames,
            new()
            {
                { "cut-the-animals-loose", 1 },
                { "cut-the-animals-loose", 6 },
                { "cut-the-animals-loose", 12 },
                { "draw-the-flight", 1 },
                { "draw-the-flight", 6 },
                { "draw-the-flight", 12 },
                { "draw-the-missing-part", 1 },
                { "draw-the-missing-part", 6 },
                { "draw-the-missing-part", 12 },
                { "fill-the-grid", 1 },
                { "fill-the-grid", 6 },
                { "fill-the-grid", 12 },
                { "fly-the-passenger", 1 },
                { "fly-the-passenger", 7 },
                { "fly-the-passenger", 13 },
                { "wall-off-the-couple", 1 },
                { "wall-off-the-couple", 48 },
                { "wall-off-the-couple", 96 },
                { "wall-off-the-target", 1 },
                { "wall-off-the-target", 24 },
                { "wall-off-the-target", 48 },
            }
        );

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_test_player_wins_with_uneven_frames(string game, int level) =>
        WinsWithUnevenFrames(game, level, Player(game, level));

    /// <summary>
    /// Hands back an action rather than a finished player, so the player is built only when the
    /// base class runs it. The verdict goes in as a function because it must be asked again while
    /// the play goes on; a plain value would stay as it was at the start. Both flight games share
    /// one player, and the two wall games also need the level number. An unknown name throws here,
    /// before any play begins.
    /// </summary>
    private Action Player(string game, int level) =>
        game switch
        {
            "cut-the-animals-loose" => () => new CutTheAnimalsLoosePlayer(Pointer, () => IsDecided).Win(),
            "draw-the-flight" => () => new FlightPlayer(Pointer, () => IsDecided).Win(),
            "draw-the-missing-part" => () => new MissingPartPlayer(Pointer).Win(),
            "fill-the-grid" => () => new GridPlayer(Pointer).Win(),
            "fly-the-passenger" => () => new FlightPlayer(Pointer, () => IsDecided).Win(),
            "wall-off-the-couple" => () => new WallPlayer(Pointer, level, () => IsDecided).Win(),
            "wall-off-the-target" => () => new TargetPlayer(Pointer, level, () => IsDecided).Win(),
            _ => throw new ArgumentException($"No player for {game}."),
        };
}
