namespace Krin.Engine.Rendering;

/// <summary>A component beside a camera that reworks its picture. Effects run in component order, and only when a frame is drawn.</summary>
public interface IImageEffect
{
    /// <summary>Whether it runs before see-through things are drawn, and not at the end.</summary>
    bool AfterOpaque => false;

    /// <summary>
    /// Whether it would change the picture in this frame. One that would not is left out, which spares the copies of
    /// the whole picture that running it costs.
    /// </summary>
    bool ChangesPicture => true;

    /// <summary>Fills the destination from the source, usually with <see cref="Graphics.Blit"/>.</summary>
    void Apply(RenderTexture source, RenderTexture destination);
}
