using System.Collections.Immutable;

namespace CrowDrinkWater;

/// <summary>A value that changes in steps along a fraction: the first entry whose bound lies above it, else the last value.</summary>
public sealed class StepTable<T>(IReadOnlyList<(float Below, T Value)> steps, T last)
{
    private readonly ImmutableArray<(float Below, T Value)> steps = [.. steps];
    private readonly T last = last;

    public T this[float fraction]
    {
        get
        {
            foreach (var (below, value) in steps)
            {
                if (fraction < below)
                    return value;
            }
            return last;
        }
    }

    public static StepTable<T> Always(T value) => new([], value);
}
