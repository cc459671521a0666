using Krin.Engine.Physics;
using Krin.MiniGames.PathDraw.Flight;
using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

/// <summary>The late levels of draw-the-flight ask for a drawn way: flying high over everything and dropping loses.</summary>
public sealed class LateLevelTests : PlayTest
{
    private const string Game = "draw-the-flight";

    /// <summary>
    /// Where the high way lets go, as a share of the flag's width from its left end (below zero, short of the flag, for
    /// a rider that still swings on), and how high.
    /// </summary>
    public static TheoryData<int, float, float> HighDrops()
    {
        var drops = new TheoryData<int, float, float>();
        foreach (int level in (int[])[10, 12])
        foreach (float across in (float[])[-1, -0.5f, -0.25f, 0, 0.25f, 0.5f, 0.75f])
        foreach (float height in (float[])[6.2f, 4.6f])
            drops.Add(level, across, height);
        return drops;
    }

    [Theory]
    [MemberData(nameof(HighDrops))]
    public void Flying_high_over_everything_and_dropping_onto_the_flag_loses(int level, float across, float height)
    {
        StartPlaying(Game, level);
        Pointer.Wait(5);
        var start = FlightPlayer.Level.StartPos.AsVector2();
        var goal = Scenes.Find<FlightDestination>()!.Owner.GetComponent<Collider>()!.Bounds;
        float over = goal.Min.X + (goal.Max.X - goal.Min.X) * across;
        new FlightPlayer(Pointer, () => IsDecided).Draw([
            start,
            new Vector2(start.X, height),
            new Vector2(over, height),
        ]);
        Assert.False(AwaitVerdict(20).Won, $"A drop from ({over}, {height}) won level {level}.");
    }

    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    public void A_drawn_way_round_the_pieces_wins_a_late_level(int level)
    {
        StartPlaying(Game, level);
        new FlightPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict(20).Won);
    }
}
