namespace Krin.Engine.Rendering;

/// <summary>For a component beside a collider: what the mouse or first finger does to it. UI does not shield it.</summary>
public interface IColliderPointerHandler
{
    void OnColliderEnter() { }

    void OnColliderExit() { }

    void OnColliderDown() { }

    /// <summary>Every later frame of the press, wherever the pointer is.</summary>
    void OnColliderDrag() { }

    /// <summary>The release of its press, wherever the pointer is.</summary>
    void OnColliderUp() { }

    /// <summary>After <see cref="OnColliderUp"/>, when the release is over the same object.</summary>
    void OnColliderClick() { }
}

/// <summary>A collider's object where a pointer's ray meets it.</summary>
public readonly record struct Pick(SceneObject Target, float Distance, Vector3 Point, Vector3 Normal);

/// <summary>Appends the colliders on some layers that a ray meets within a distance.</summary>
public delegate void Picker(Ray ray, float maxDistance, LayerMask layers, List<Pick> picks);

/// <summary>The nearest solid collider on some layers that a ray meets within a distance; triggers let it through.</summary>
public delegate bool Caster(Ray ray, float maxDistance, LayerMask layers, out Pick nearest);

/// <summary>Whether a collider holds a point; null when the component is no collider of that kind of physics.</summary>
public delegate bool? Container(Component collider, Vector3 point);

/// <summary>Sends pointer events to colliders. It knows no physics: each kind of physics adds a <see cref="Picker"/>.</summary>
public sealed class ColliderPointer : EngineModule<ColliderPointer>
{
    private readonly List<Picker> pickers = [];
    private readonly List<Container> containers = [];
    private readonly List<Caster> casters = [];
    private readonly List<Pick> found = [];
    private SceneObject? hovered;
    private SceneObject? pressed;

    // After the UI, so that a handler can ask whether the pointer is over it.
    public ColliderPointer() => On(FramePhase.Pointer, Step, order: 1);

    public static void AddPicker(Picker picker) => Instance.pickers.Add(picker);

    public static void AddContainer(Container container) => Instance.containers.Add(container);

    public static void AddCaster(Caster caster) => Instance.casters.Add(caster);

    internal IReadOnlyList<Caster> Casters => casters;

    internal IReadOnlyList<Container> Containers => containers;

    /// <summary>Replaces the list's content with what a camera shows at a screen point, nearest first.</summary>
    public static void PickAll(Camera camera, Vector2 screenPoint, LayerMask layers, List<Pick> picks)
    {
        picks.Clear();
        if (!camera.PixelRect.Contains(screenPoint))
            return;
        foreach (var picker in Instance.pickers)
            picker(
                camera.ScreenPointToRay(screenPoint),
                camera.FarClip - camera.NearClip,
                camera.CullingMask & layers,
                picks
            );
        picks.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private void Step()
    {
        // A resting pointer is not picked again, which spares every frame of every game a ray.
        bool acts = Input.PointerHeld || Input.PointerReleased || Input.MouseDelta != Vector2.Zero;
        var under = acts ? FrontObject() : hovered;
        if (under != hovered)
        {
            Send(hovered, static handler => handler.OnColliderExit());
            Send(hovered = under, static handler => handler.OnColliderEnter());
        }
        if (Input.PointerPressed)
            Send(pressed = under, static handler => handler.OnColliderDown());
        else if (Input.PointerHeld)
            Send(pressed, static handler => handler.OnColliderDrag());
        else if (Input.PointerReleased)
            Release(under);
    }

    private void Release(SceneObject? under)
    {
        Send(pressed, static handler => handler.OnColliderUp());
        if (under == pressed)
            Send(pressed, static handler => handler.OnColliderClick());
        pressed = null;
    }

    private SceneObject? FrontObject()
    {
        SceneObject? front = null;
        float depth = float.MinValue;
        foreach (var camera in RenderScene.Instance.Cameras)
        {
            if (camera.Target != null || camera.Depth < depth)
                continue;
            PickAll(camera, Input.MousePosition, ~(1 << Layers.IgnoreRaycast), found);
            if (found.Count > 0)
                (front, depth) = (found[0].Target, camera.Depth);
        }
        return front;
    }

    private static void Send(SceneObject? target, Action<IColliderPointerHandler> call)
    {
        for (int i = 0; target != null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsRunning: true } and IColliderPointerHandler handler))
                continue;
            try
            {
                call(handler);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, target);
            }
        }
    }
}
