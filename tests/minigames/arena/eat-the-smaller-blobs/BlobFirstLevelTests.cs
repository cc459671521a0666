namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// The first arena gives a newcomer time: its rivals do not outgrow a jelly that has not moved yet. Yet it needs the
/// player: a jelly left standing to the end is outgrown or swallowed.
/// </summary>
public sealed class BlobFirstLevelTests : BlobGameTest
{
    private const int Openings = 10;

    /// <summary>
    /// A jelly left standing must lose in the end, so its rivals grow: now and then one passes it early, and then the
    /// jelly, still as big as most, has the whole arena to grow in.
    /// </summary>
    private const int MostOutgrown = 2;
    private const int StillOpenings = 6;
    private const float GraceSeconds = 12;
    private const float Sample = 0.25f;

    [Fact]
    public void A_jelly_left_standing_stays_the_biggest_for_its_first_seconds_in_nearly_every_opening()
    {
        var outgrown = Untouched(Openings, () => FirstOutgrown() is { } seconds ? $"at {seconds:0.00} s" : null);
        Assert.True(
            outgrown.Count <= MostOutgrown,
            $"a rival outgrew the still jelly within {GraceSeconds} s: {string.Join("; ", outgrown)}"
        );
    }

    [Fact]
    public void A_jelly_left_standing_to_the_end_loses()
    {
        var won = Untouched(
            StillOpenings,
            () =>
            {
                StepUntil(() => Verdict is not null, seconds: 130);
                return Verdict == true ? "won" : null;
            }
        );
        Assert.True(won.Count == 0, $"a still jelly won: {string.Join("; ", won)}");
    }

    /// <summary>Opens the first arena so many times and never touches it; what the look finds, by opening.</summary>
    private List<string> Untouched(int openings, Func<string?> look)
    {
        var found = new List<string>();
        for (int opening = 0; opening < openings; opening++)
        {
            Reports.Clear();
            Battle(1);
            if (look() is { } what)
                found.Add($"opening {opening} {what}");
            Entry.Close();
        }
        return found;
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
