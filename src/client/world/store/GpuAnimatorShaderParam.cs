namespace Krin.World;

/// <summary>The vector by which a store-hosted model's shader picks its baked frames this frame.</summary>
public struct GpuAnimatorShaderParam
{
    public Vector4 value;
}
