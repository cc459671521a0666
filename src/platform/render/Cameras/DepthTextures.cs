namespace Krin.Engine.Rendering;

/// <summary>What image effects want to know of a camera's scene. All are served by the one depth texture.</summary>
[Flags]
public enum DepthTextures
{
    None = 0,
    Depth = 1,
    DepthAndNormals = 2,
    MotionVectors = 4,
}
