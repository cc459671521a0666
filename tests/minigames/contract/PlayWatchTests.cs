/*
 * Drives a PlayWatch with invented piece positions, each a function of simulated time, so neither
 * a game nor a clock runs. The theory looks up a case by name, samples it at even steps into a new
 * watch and stops at the first look that waits. A null expectation demands such a look; a text
 * demands that none comes and that a stray names the cause.
 */
namespace Krin.MiniGames.Contract.Tests;

/// <summary>The watch over a level's pieces tells a level that waits from one that goes on, whatever stands or walks.</summary>
public sealed class PlayWatchTests
{
    private const float LookSeconds = 0.5f;
    /// <summary>
    /// Long enough for four rounds of the 60 s loop, and for the slowest drift, 0.005 a second, to
    /// cover 1.2 units.
    /// </summary>
    private const float MostSeconds = 240;

    /// <summary>
    /// Piece names must differ within one look, since ToDictionary throws on a repeated key. The
    /// bricks share one spot, so only their number tells: none before 2 s, 120 at 240 s.
    /// </summary>
    private static readonly Dictionary<string, Func<float, IEnumerable<(string Piece, Vector3 At)>>> Levels = new()
    {
        ["stands"] = _ => [("crate", new(1, 2, 3))],
        ["walks a loop of 20 s"] = t => [("dog", Round(t, 20, radius: 3))],
        ["flies a loop of a minute"] = t => [("bat", Round(t, 60, radius: 2))],
        ["rocks on the spot"] = t => [("ball", new(0.005f * MathF.Sin(7 * t), 0, 0))],
        ["swings out and settles"] = t => [("cup", new(0, 0.3f * MathF.Exp(-t / 10) * MathF.Sin(2 * t), 0))],
        ["loses a piece"] = t => t < 30 ? [("shard", Vector3.Zero), ("cup", Vector3.One)] : [("cup", Vector3.One)],
        ["drifts away"] = t => [("player", new(0.05f * t, 0, 0))],
        ["creeps"] = t => [("ragdoll", new(0, 0, 0.005f * t))],
        ["falls for ever"] = t => [("ragdoll", new(0, -4.9f * t * t, 0))],
        ["piles up"] = t => Enumerable.Range(0, (int)(t / 2)).Select(brick => ($"brick {brick}", new Vector3(0, 0, 0))),
        ["walks a loop beside a drift"] = t => [("dog", Round(t, 20, radius: 3)), ("player", new(0.05f * t, 0, 0))],
    };

    [Theory]
    [InlineData("stands", null)]
    [InlineData("walks a loop of 20 s", null)]
    [InlineData("flies a loop of a minute", null)]
    [InlineData("rocks on the spot", null)]
    [InlineData("swings out and settles", null)]
    [InlineData("loses a piece", null)]
    [InlineData("drifts away", "player went from")]
    [InlineData("creeps", "ragdoll went from")]
    [InlineData("falls for ever", "ragdoll went from")]
    [InlineData("piles up", "came into play")]
    [InlineData("walks a loop beside a drift", "player went from")]
    public void ALevelWaitsOnlyWhileWhatIsInPlayKeepsToItsGround(string level, string? goesOn)
    {
        var watch = new PlayWatch<string>(piece => piece);
        bool waits = false;
        // Stopping at the first wait means that a moving case fails if the watch takes it for
        // waiting even once.
        for (float time = 0; time <= MostSeconds && !waits; time += LookSeconds)
        {
            watch.Add(time, Levels[level](time).ToDictionary(piece => piece.Piece, piece => piece.At));
            waits = watch.Waits;
        }

        if (goesOn is null)
            Assert.True(waits, $"{level}: {string.Join(", ", watch.Strays())}");
        else
        {
            Assert.False(waits, level);
            Assert.Contains(watch.Strays(), stray => stray.Contains(goesOn, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// A circle in the XZ plane from (radius, 0, 0): with 20 s and radius 3, time 5 gives about (0,
    /// 0, 3).
    /// </summary>
    private static Vector3 Round(float time, float seconds, float radius)
    {
        float angle = 2 * MathF.PI * time / seconds;
        return new(radius * MathF.Cos(angle), 0, radius * MathF.Sin(angle));
    }
}
