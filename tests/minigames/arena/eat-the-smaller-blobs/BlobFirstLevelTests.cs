namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>The first arena gives a newcomer time: its rivals do not outgrow a jelly that has not moved yet.</summary>
public sealed class BlobFirstLevelTests : BlobGameTest
{
    private const int Openings = 10;
    private const float GraceSeconds = 12;
    private const float Sample = 0.25f;

    [Fact]
    public void A_jelly_left_standing_stays_the_biggest_for_its_first_seconds_in_nearly_every_opening()
    {
        var outgrown = new List<string>();
        for (int opening = 0; opening < Openings; opening++)
        {
            Reports.Clear();
            Battle(1);
            if (FirstOutgrown() is { } seconds)
                outgrown.Add($"opening {opening} at {seconds:0.00} s");
            Entry.Close();
        }
        Assert.True(
            outgrown.Count <= 1,
            $"a rival outgrew the still jelly within {GraceSeconds} s: {string.Join("; ", outgrown)}"
        );
    }

    /// <summary>When a rival first counts more than the untouched jelly, or null if none does in the grace time.</summary>
    private float? FirstOutgrown()
    {
        for (float t = 0; t < GraceSeconds; t += Sample)
        {
            if (World.Player is not { } me || World.Enemies.Any(rival => rival.TotalScore > me.TotalScore))
                return t;
            StepSeconds(Sample);
        }
        return null;
    }
}
