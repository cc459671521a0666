namespace Krin.Engine.Rendering;

/// <summary>
/// Told when the renderer on its object comes into the view of any camera or leaves that of the last. It asks for this with
/// <c>[Requires(typeof(VisibilityWatcher))]</c>, so that no time is spent on renderers that nobody watches.
/// </summary>
public interface IVisibilityHandler
{
    void OnBecameVisible() { }

    void OnBecameInvisible() { }
}

/// <summary>Checks its object's renderer once a frame, with or without a window, and tells the object's handlers of changes.</summary>
[ExecutionOrder(AfterMovers)]
public sealed class VisibilityWatcher : Component
{
    private const int AfterMovers = 31_000;

    private bool visible;

    protected override void OnLateFrame() => Report(Owner.GetComponent<Renderer>() is { IsVisible: true });

    protected override void OnDisable() => Report(false);

    private void Report(bool nowVisible)
    {
        if (nowVisible == visible)
            return;
        visible = nowVisible;
        foreach (var handler in Owner.GetComponents<IVisibilityHandler>())
        {
            if (nowVisible)
                handler.OnBecameVisible();
            else
                handler.OnBecameInvisible();
        }
    }
}
