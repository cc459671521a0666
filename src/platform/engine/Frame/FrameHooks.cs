namespace Krin.Engine;

/// <summary>What the modules have asked to run in each phase.</summary>
internal sealed class FrameHooks
{
    private readonly (Action Step, int Order)[][] phases =
    [
        .. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<(Action, int)>()),
    ];

    public void Add(FramePhase phase, Action step, int order) =>
        phases[(int)phase] = [.. phases[(int)phase].Append((Step: step, Order: order)).OrderBy(hook => hook.Order)];

    public void Run(FramePhase phase)
    {
        foreach (var (step, _) in phases[(int)phase])
            Log.Guard(step);
    }
}
