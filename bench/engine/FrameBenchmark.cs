/*
 * Fills the scene with components of two kinds in turn and builds an array of plain objects that
 * do the same small sums. One engine step, which calls OnFrame on the components, is compared with
 * StepAll, which calls Step on the objects. Afterwards the same frame is run again for its
 * allocations and for the split of its time.
 */
namespace Krin.Benchmarking.Engine;

/// <summary>A frame of 10,000 components against a plain loop of as many virtual calls.</summary>
public static class FrameBenchmark
{
    private const int Count = 10_000;

    [Benchmark("frame")]
    public static Comparison Run()
    {
        for (int i = 0; i < Count; i++)
            new SceneObject().AddComponent(i % 2 == 0 ? typeof(Counting) : typeof(Summing));
        // The lambda states Plain as its return type, so that the array is of the base class and
        // StepAll calls through it.
        var plain = Enumerable
            .Range(0, Count)
            .Select(Plain (i) => i % 2 == 0 ? new PlainCounting() : new PlainSumming())
            .ToArray();

        Action frame = () => EngineRuntime.Current.Step(1f / 60f);
        var result = Measure.Compare(frame, () => StepAll(plain), rounds: 501);
        Console.WriteLine($"A frame allocates {Measure.AllocatedBytes(frame)} bytes.");
        Console.WriteLine($"Where the time of a frame goes: {TimedFrames(frame)}");
        return result;
    }

    /// <summary>Timed apart from the comparison, whose frames the laps would lengthen a little.</summary>
    private static string TimedFrames(Action frame)
    {
        const int frames = 200;
        // On for these 200 frames only, so that the description covers them and not the
        // comparison's.
        FrameTiming.IsOn = true;
        for (int i = 0; i < frames; i++)
            frame();
        FrameTiming.IsOn = false;
        return FrameTiming.Describe();
    }

    private static void StepAll(Plain[] all)
    {
        foreach (var item in all)
            item.Step();
    }

    /// <summary>
    /// Two kinds alternate on both sides, so that neither loop meets one and the same method at
    /// every call.
    /// </summary>
    private sealed class Counting : Component
    {
        public int count;

        protected override void OnFrame() => count++;
    }

    private sealed class Summing : Component
    {
        public float sum;

        protected override void OnFrame() => sum += 0.5f;
    }

    private abstract class Plain
    {
        public abstract void Step();
    }

    private sealed class PlainCounting : Plain
    {
        public int count;

        public override void Step() => count++;
    }

    private sealed class PlainSumming : Plain
    {
        public float sum;

        public override void Step() => sum += 0.5f;
    }
}
