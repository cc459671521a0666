using Dadoveridoz;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// The first arena gives a newcomer time: no rival comes near a jelly that has not moved yet. Yet it needs the player:
/// a jelly left standing to the end is outgrown or swallowed, and never wins.
/// </summary>
public sealed class BlobFirstLevelTests : BlobGameTest
{
    private const int Openings = 10;

    /// <summary>Now and then a rival wanders down early; a newcomer still has the near half to grow in.</summary>
    private const int MostReached = 2;
    private const int StillOpenings = 8;
    private const float GraceSeconds = 12;
    private const float Sample = 0.25f;

    /// <summary>How near a rival may come, in the world, before a person must mind it: a keen rival's warning distance.</summary>
    private const float Near = 8;

    [Fact]
    public void No_rival_comes_near_a_jelly_left_standing_for_its_first_seconds_in_nearly_every_opening()
    {
        var reached = Untouched(Openings, () => FirstReached() is { } seconds ? $"at {seconds:0.00} s" : null);
        Assert.True(
            reached.Count <= MostReached,
            $"a rival came within {Near} of the still jelly within {GraceSeconds} s: {string.Join("; ", reached)}"
        );
    }

    [Fact]
    public void A_jelly_left_standing_to_the_end_loses()
    {
        var won = Untouched(
            StillOpenings,
            () =>
            {
                StepUntil(() => Verdict is not null, seconds: 160);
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

    /// <summary>When a rival's body first comes near the untouched jelly's head, or null if none does in the grace time.</summary>
    private float? FirstReached()
    {
        for (float t = 0; t < GraceSeconds; t += Sample)
        {
            if (World.Player is not { } me || World.Enemies.Any(rival => Reaches(rival, me.HeadPosition)))
                return t;
            StepSeconds(Sample);
        }
        return null;
    }

    private static bool Reaches(RoleBehaviour rival, Vector3 head) =>
        rival
            .CellList.Select(cell => cell.Transform.Position)
            .Append(rival.HeadPosition)
            .Any(at => Vector3.Distance(at, head) < Near);
}
