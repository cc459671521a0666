using Krin.Engine;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The last level asks more of the aim than the middle one of its kind, whose field it shares.</summary>
public sealed class BazookaCurveTests : BazookaGameTest
{
    private const int Middle = 24;
    private const int Last = 48;
    private const int SettleFrames = 40;

    /// <summary>The middle level's winning shots, fired in turn at the last level, leave a foe standing.</summary>
    [Fact]
    public void The_middle_levels_winning_shots_lose_the_last_level()
    {
        OpenLevel(Middle);
        new BazookaPlayer(Finger, () => Entry.IsDecided).Win();
        Assert.True(Verdict, $"level {Middle} is not won");
        var aims = Finger.Lines.Where(line => line.Action == InputAction.Down).Select(line => line.Pixel).ToList();
        Entry.Close();
        Reports.Clear();

        OpenLevel(Last);
        foreach (var aim in aims)
        {
            StepUntil(() => Hero.canDrag || Entry.IsDecided);
            Shoot(aim, hold: 8);
            StepUntil(() => Level.BulletsInFlight == 0);
            Finger.Wait(SettleFrames);
        }
        // A middle level won with shots to spare leaves them to fly off here.
        while (!Entry.IsDecided && Level.BulletNum > 0)
        {
            StepUntil(() => Hero.canDrag || Entry.IsDecided);
            Shoot(ShotPlanner.Miss(), hold: 8);
            StepUntil(() => Level.BulletsInFlight == 0);
        }
        StepUntil(() => Entry.IsDecided);
        Assert.False(Verdict, $"level {Last} is won by the shots at {string.Join(" ", aims)} that won level {Middle}");
    }
}
