namespace Krin.Engine;

/// <summary>The stretches of a frame that <see cref="FrameTiming"/> tells apart, in the order in which they run.</summary>
public enum FramePart
{
    /// <summary>The window's events, scene loads, posted work, input and pointer events.</summary>
    Input,

    /// <summary>First-frame steps.</summary>
    FirstFrame,

    /// <summary>The components' physics steps.</summary>
    PhysicsSteps,

    /// <summary>Both physics worlds stepping.</summary>
    Simulation,

    /// <summary>Joints giving way and touches being told, after both simulations.</summary>
    Contacts,

    /// <summary>Frame steps.</summary>
    FrameSteps,

    Tweens,

    /// <summary>Routines, those of physics steps too, and delayed calls.</summary>
    Routines,

    /// <summary>Animation and timelines.</summary>
    Animation,

    /// <summary>Late steps and what follows them.</summary>
    Late,

    /// <summary>Deferred destruction.</summary>
    Destruction,

    /// <summary>Layout, meshes and visibility.</summary>
    BeforeDraw,

    Draw,

    /// <summary>End-of-frame routines and hooks.</summary>
    End,
}
