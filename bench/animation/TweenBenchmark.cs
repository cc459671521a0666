/*
 * Starts one engine tween on each transform and keeps a plain record of the same move beside it.
 * The comparison then sets one engine step against StepAll, which walks the records. Both sides
 * share the transforms, so each overwrites the positions the other has just set.
 */
using Krin.Engine.Motion;

namespace Krin.Benchmarking.Motion;

/// <summary>A frame of 10,000 position tweens against a plain loop that eases and sets the same transforms.</summary>
public static class TweenBenchmark
{
    private const int Count = 10_000;
    private const float FrameTime = 1f / 60f;

    /// <summary>Long enough for every tween to be running still when the measuring ends.</summary>
    private const float Duration = 100_000;

    [Benchmark("tweens")]
    public static Comparison Run()
    {
        var moves = new PlainMove[Count];
        for (int i = 0; i < Count; i++)
        {
            moves[i] = new PlainMove
            {
                Mover = new SceneObject().Transform,
                End = new Vector3(i, 1, 2),
                Duration = Duration,
            };
            moves[i].Mover.MoveTo(moves[i].End, Duration).WithEase(Ease.OutQuad);
        }

        Action frame = () => EngineRuntime.Current.Step(FrameTime);
        var result = Measure.Compare(frame, () => StepAll(moves), rounds: 501);
        Console.WriteLine($"A frame allocates {Measure.AllocatedBytes(frame)} bytes.");
        return result;
    }

    private static void StepAll(PlainMove[] moves)
    {
        // By reference, because PlainMove is a struct and the elapsed time must stay in the array
        // for the next frame.
        foreach (ref PlainMove move in moves.AsSpan())
        {
            move.Elapsed += FrameTime;
            // Capped at 1, so a finished move rests at End. Halfway, t = 0.5 eases to 0.5 * 1.5 =
            // 0.75 of the way.
            float t = Math.Min(1, move.Elapsed / move.Duration);
            move.Mover.Position = move.Start + (move.End - move.Start) * (t * (2 - t));
        }
    }

    private record struct PlainMove(Transform Mover, Vector3 Start, Vector3 End, float Duration, float Elapsed);
}
