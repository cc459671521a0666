namespace Krin.Engine.UI;

/// <summary>The extra vertex data that a canvas passes on to shaders.</summary>
[Flags]
public enum VertexChannels
{
    None = 0,
    Uv1 = 1,
    Uv2 = 2,
    Uv3 = 4,
}
