namespace Krin.Engine.Rendering;

/// <summary>How a draw meets what is already on the target. The default is an opaque, one-sided surface.</summary>
[Saveable]
public record struct RenderState
{
    public BlendMode Blend;
    public CullMode Cull;
    public DepthMode Depth;

    /// <summary>Touches only depth and stencil, as a mask does.</summary>
    public bool HidesColor;

    public StencilState Stencil;

    /// <summary>
    /// Pushes the depth that the draw leaves back by this many times its slope across a pixel, and as far again: a
    /// shadow caster's, so that a surface does not shade itself where the shadow map's depth runs steeply.
    /// </summary>
    public float SlopeBias;

    /// <summary>A see-through surface: blended, and leaving no depth behind.</summary>
    public static RenderState Transparent => new() { Blend = BlendMode.Alpha, Depth = DepthMode.Test };

    /// <summary>Like <see cref="Transparent"/>, but seen from both sides.</summary>
    public static RenderState Flat => Transparent with { Cull = CullMode.None };
}

public enum BlendMode
{
    Opaque,
    Alpha,
    Premultiplied,
    Additive,
    Multiply,
}

/// <summary>Which side of a triangle is left out.</summary>
public enum CullMode
{
    Back,
    Front,
    None,
}

public enum DepthMode
{
    /// <summary>Hidden by what is nearer, and hides what is farther.</summary>
    TestAndWrite,

    /// <summary>Hidden by what is nearer, and hides nothing.</summary>
    Test,

    /// <summary>Drawn over everything before it.</summary>
    Ignore,

    /// <summary>Drawn only where something nearer covers it.</summary>
    Behind,
}
