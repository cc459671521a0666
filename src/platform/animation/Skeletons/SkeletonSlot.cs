using Krin.Engine.Rendering;

namespace Krin.Engine.Motion;

/// <summary>A picture on a bone. Clips may key all three properties.</summary>
public sealed class SkeletonSlot : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Its place in the skeleton's draw order: higher is in front, and equals go in the order of the tree.</summary>
    public int Order { get; set; }

    internal bool IsShown => IsRunning && Sprite != null;
}
