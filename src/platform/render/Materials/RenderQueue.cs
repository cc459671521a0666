namespace Krin.Engine.Rendering;

/// <summary>Landmarks for <see cref="Material.RenderQueue"/>; lower queues are drawn first.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Opaque = 2000;
    public const int Cutout = 2450;

    /// <summary>Queues above this one are drawn after the sky, from far to near, and cast no shadow.</summary>
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
