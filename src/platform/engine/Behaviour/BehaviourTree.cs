namespace Krin.Engine;

/// <summary>Ticks a tree once a frame while enabled; a finished tree starts again from ready when it is to repeat.</summary>
public sealed class BehaviourTree : Component
{
    public BehaviourTask? Root { get; set; }

    public bool Repeat { get; set; } = true;

    protected override void OnFrame()
    {
        if (Root is null)
            return;
        if (Root.Status is TaskState.Succeeded or TaskState.Failed)
        {
            if (!Repeat)
                return;
            Root.Reset();
        }
        Root.Tick();
    }
}
