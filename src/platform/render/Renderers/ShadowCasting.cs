namespace Krin.Engine.Rendering;

/// <summary>Whether a renderer casts a shadow.</summary>
public enum ShadowCasting
{
    Off,
    On,
    ShadowsOnly,
}
