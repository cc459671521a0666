namespace Krin.Engine;

/// <summary>What the modules have asked to run in each phase.</summary>
/// <remarks>
/// Hooks are plain objects in arrays, not tuples sorted by a query: every module adds some at start-up, and code
/// over such value types would be compiled while the program starts.
/// </remarks>
internal sealed class FrameHooks
{
    private readonly Hook[][] phases = new Hook[Enum.GetNames(typeof(FramePhase)).Length][];

    public FrameHooks() => Array.Fill(phases, []);

    /// <summary>Hooks run by their order, and those of equal order as they were added.</summary>
    public void Add(FramePhase phase, Action step, int order)
    {
        var hooks = phases[(int)phase];
        int place = hooks.Length;
        while (place > 0 && hooks[place - 1].Order > order)
            place--;
        // A new array, so that a hook added while its phase runs waits for the next frame.
        phases[(int)phase] = [.. hooks.AsSpan(0, place), new Hook(step, order), .. hooks.AsSpan(place)];
    }

    public void Run(FramePhase phase)
    {
        foreach (var hook in phases[(int)phase])
            Log.Guard(hook.Step);
    }

    private sealed record Hook(Action Step, int Order);
}
