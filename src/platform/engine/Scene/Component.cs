namespace Krin.Engine;

/// <summary>A piece of behaviour or data on a <see cref="SceneObject"/>. A step that throws is logged, and the frame goes on.</summary>
public abstract partial class Component : EngineObject
{
    [Saved]
    private bool enabled = true;
    private bool isDying;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public sealed override string Name
    {
        get => Owner?.Name ?? "";
        set => Owner.Name = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Owner is not null)
                FollowActivity();
        }
    }

    /// <summary>Whether it is enabled on an active object: true from its enable step to its disable step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether its creation step has run. Never true in a template.</summary>
    public bool IsCreated { get; private set; }

    internal ComponentClass Class
    {
        get => field ??= ComponentClass.Of(GetType());
        set;
    }
    internal bool HasStarted { get; set; }

    /// <summary>The step lists that hold it. A list drops a stopped component only when it next meets it.</summary>
    internal Steps Listed { get; set; }

    public override void DestroyNow()
    {
        if (!IsAlive || isDying)
            return;
        RunLastSteps();
        Owner?.Detach(this);
        MarkDestroyed();
    }

    /// <summary>Once, when its object is first active, even while the component is disabled. Saved fields are in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, at the start of the first frame that finds it running.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Its object, or one above it, has a new parent. Only for a component that was created.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Its object gained or lost a child, or their order changed. Only for a component that was created.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void CallFirstFrame() => OnFirstFrame();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallFrame() => OnFrame();

    internal void CallLateFrame() => OnLateFrame();

    internal void ReportPause(bool paused) => Guard(component => component.OnAppPause(paused));

    internal void ReportFocus(bool focused) => Guard(component => component.OnAppFocus(focused));

    internal void ReportQuit() => Guard(static component => component.OnAppQuit());

    internal void ReportParentChanged() => Guard(static component => component.OnParentChanged());

    internal void ReportChildrenChanged() => Guard(static component => component.OnChildrenChanged());

    /// <summary>Runs whichever of the creation, enable and disable steps is due. Each may change what is due.</summary>
    internal void FollowActivity()
    {
        if (!IsCreated && !isDying && Owner.IsActiveInTree)
        {
            IsCreated = true;
            Guard(static component => component.OnCreate());
        }
        if (!Owner.IsActiveInTree)
            StopAllRoutines();

        bool shouldRun = enabled && !isDying && Owner.IsActiveInTree;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            EngineRuntime.Current.Components.Enlist(this);
            Guard(static component => component.OnEnable());
        }
        else
            Guard(static component => component.OnDisable());
    }

    internal void RunLastSteps()
    {
        if (isDying)
            return;
        isDying = true;
        if (!IsCreated)
            return;
        FollowActivity();
        Guard(static component => component.OnDestroy());
        StopAllRoutines();
    }

    internal void MarkDestroyed() => IsAlive = false;

    private void Guard(Action<Component> step)
    {
        if (!IsCreated)
            return;
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
