namespace Krin.Engine.Motion;

/// <summary>What a kind of clip allows.</summary>
[Flags]
public enum ClipCapabilities
{
    None = 0,

    /// <summary>Where it overlaps a neighbour, the weight passes from one to the other.</summary>
    Blending = 16,
}
