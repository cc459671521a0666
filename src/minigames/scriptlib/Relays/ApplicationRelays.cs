namespace DezeveRera.lib_Veldrin.MonoFunc;

/// <summary>Focus, pause and quitting of the application.</summary>
public sealed class LuaMonoEvent_Application : LuaMonoEvent
{
    private LuaFunction? onFocus,
        onQuit,
        onPause;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onFocus, onQuit, onPause) = (
            Function("OnApplicationFocus"),
            Function("OnApplicationQuit"),
            Function("OnApplicationPause")
        );
    }

    protected override void OnAppFocus(bool focused) => Call(onFocus, focused);

    protected override void OnAppPause(bool paused) => Call(onPause, paused);

    protected override void OnAppQuit() => Call(onQuit);
}

/// <summary>Gizmos are drawn only by the designer's tools, so these functions are bound and never called.</summary>
public sealed class LuaMonoEvent_DrawGizmo : LuaMonoEvent
{
    public LuaFunction? onDrawGizmos,
        onDrawGizmosSelected;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onDrawGizmos, onDrawGizmosSelected) = (Function("OnDrawGizmos"), Function("OnDrawGizmosSelected"));
    }
}

/// <summary>A root-motion step and a posing step of the object's animator.</summary>
public sealed class LuaMonoEvent_Animator : LuaMonoEvent, IAnimatorListener
{
    // The animator poses all its layers in one step.
    private const int PosedLayer = 0;

    private LuaFunction? onMove,
        onIK;
    private ObjWrap<int>? layer;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onMove, onIK) = (Function("OnAnimatorMove"), Function("OnAnimatorIK"));
        layer = onIK is null ? null : new ObjWrap<int>();
    }

    public void OnAnimatorMoved() => Call(onMove);

    public void OnAnimatorPosed()
    {
        if (onIK is null || layer is null)
            return;
        layer.obj = PosedLayer;
        Call(onIK, layer);
    }
}

/// <summary>A joint of the object that breaks: a 3D one with its break force, a 2D one as itself.</summary>
public sealed class LuaMonoEvent_Joint : LuaMonoEvent, IJointBreak
{
    private LuaFunction? onBreak,
        onBreak2D;
    private ObjWrap<float>? force;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onBreak, onBreak2D) = (Function("OnJointBreak"), Function("OnJointBreak2D"));
        force = onBreak is null ? null : new ObjWrap<float>();
    }

    public void OnJointBreak(JointBase joint)
    {
        if (joint is Joint2D)
            Call(onBreak2D, joint);
        else if (onBreak is not null && force is not null)
        {
            force.obj = joint.BreakForce;
            Call(onBreak, force);
        }
    }
}

/// <summary>When the object's renderer starts or stops being seen by any camera.</summary>
public sealed class LuaMonoEvent_Visibility : LuaMonoEvent, IVisibilityHandler
{
    private LuaFunction? onInvisible,
        onVisible;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        (onInvisible, onVisible) = (Function("OnBecameInvisible"), Function("OnBecameVisible"));
    }

    public void OnBecameVisible() => Call(onVisible);

    public void OnBecameInvisible() => Call(onInvisible);
}
