namespace Krin.Engine.Rendering;

/// <summary>A component beside a camera that reworks its picture. Effects run in component order, and only when a frame is drawn.</summary>
public interface IImageEffect
{
    /// <summary>Whether it runs before see-through things are drawn, and not at the end.</summary>
    bool AfterOpaque => false;

    /// <summary>Fills the destination from the source, usually with <see cref="Graphics.Blit"/>.</summary>
    void Apply(RenderTexture source, RenderTexture destination);
}
