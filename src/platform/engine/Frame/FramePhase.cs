namespace Krin.Engine;

/// <summary>The places in a frame at which modules run, in order.</summary>
public enum FramePhase
{
    /// <summary>After scene loads and work posted from other threads.</summary>
    Start,

    /// <summary>After the input has been read: pointer events.</summary>
    Pointer,

    /// <summary>In each physics step, after the components' steps.</summary>
    Simulation,

    /// <summary>In each physics step, once every world has stepped: what the simulations found is told.</summary>
    Contacts,

    /// <summary>After the frame steps.</summary>
    Tweens,

    /// <summary>After routines and delayed calls: animation and timelines.</summary>
    Animation,

    /// <summary>After the late steps: whatever follows the final poses, such as cameras and particles.</summary>
    Late,

    /// <summary>After deferred destruction: layout, meshes and visibility. Runs without a window too.</summary>
    BeforeDraw,

    /// <summary>After drawing and the end-of-frame routines.</summary>
    End,
}
