using ChaseBoard;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.Plays;

/// <summary>
/// The chase games through the real program: the player wins the first, a middle and the last level, and loses
/// one; each recording replays to its result.
/// </summary>
public sealed class ChasePlayTests : PlayTest
{
    [Theory]
    [InlineData("corner-the-thief", 1, true)]
    [InlineData("corner-the-thief", 5, true)]
    [InlineData("corner-the-thief", 10, true)]
    [InlineData("corner-the-thief", 1, false)]
    [InlineData("corner-the-goblin", 1, true)]
    [InlineData("corner-the-goblin", 6, true)]
    [InlineData("corner-the-goblin", 10, true)]
    [InlineData("corner-the-goblin", 2, false)]
    [InlineData("chase-through-traffic", 1, true)]
    [InlineData("chase-through-traffic", 5, true)]
    [InlineData("chase-through-traffic", 10, true)]
    [InlineData("chase-through-traffic", 2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(string game, int level, bool wins) =>
        PlayAndReplay(
            game,
            level,
            wins,
            () =>
            {
                ChaseBoardView view = game == "chase-through-traffic" ? new TownBoardView() : new ThiefBoardView();
                var player = new ChasePlayer(Pointer, view);
                Pointer.Wait(2);
                if (wins)
                    player.PlayToWin(() => IsDecided);
                else
                    player.PlayToLose(() => IsDecided);
            }
        );
}
