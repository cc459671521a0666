using Krin.Content.BendTheBazookaShots;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Every level can be won by aiming alone: the test player, which acts only through the pointer, wins each.</summary>
public sealed class BazookaLevelTests : BazookaGameTest
{
    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, Levels.Count)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_player_wins_the_level(int level)
    {
        OpenLevel(level);
        new BazookaPlayer(Finger, () => Entry.IsDecided).Win();
        Assert.True(
            Verdict,
            $"Level {level} was not won: enemies stand at {string.Join(" ", Enemies.Where(enemy => !enemy.isDie).Select(enemy => enemy.Transform.Position.XY))}, after {string.Join(" ", Finger.Lines.Where(line => line.Action == Krin.Engine.InputAction.Down).Select(line => line.Pixel))}"
        );
    }
}
