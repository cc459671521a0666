namespace Krin.Engine.Navigation;

/// <summary>Keeps a navigation mesh over all sources for as long as it is enabled, rebuilding it when they change.</summary>
[ExecutionOrder(-100)]
public sealed class NavSurface : Component
{
    private readonly NavMesh mesh = new();
    private Operation? building;

    /// <summary>Settings whose measures are no usable numbers are refused with a line, and the last good ones kept.</summary>
    public NavSettings Settings
    {
        get;
        set
        {
            if (value.Fault() is { } fault)
                Log.Warning($"The navigation surface of '{Name}' keeps its settings: {fault}.");
            else
                field = value;
        }
    } = new();

    /// <summary>Builds at once. Without this call the mesh is there from the first frame, and follows changes a little later.</summary>
    public void Rebuild() => mesh.Build(Settings);

    protected override void OnEnable() => mesh.Register();

    protected override void OnFirstFrame() => Rebuild();

    protected override void OnFrame()
    {
        if (building is not { IsDone: false })
            building = mesh.BuildInBackground(Settings);
    }

    protected override void OnDisable() => mesh.Unregister();
}
