namespace Krin.Engine.Rendering;

/// <summary>The stretches of drawing a frame that <see cref="DrawTiming"/> tells apart, in the order in which they run.</summary>
public enum DrawPart
{
    /// <summary>Asking every source for its draws, and sorting them.</summary>
    Lists,

    /// <summary>Fitting the sun's shadow map and drawing the casters into it.</summary>
    ShadowMap,

    /// <summary>Wiping the picture and drawing what is opaque.</summary>
    Opaque,

    Sky,

    /// <summary>The filter that softens edges where a pixel has one sample.</summary>
    Smoothing,

    /// <summary>Copying depth for the image effects that read it.</summary>
    DepthCopy,

    /// <summary>Image effects, before and after see-through draws.</summary>
    Effects,

    /// <summary>What can be seen through: sprites, text, particles.</summary>
    Transparent,

    /// <summary>Draws in screen pixels, over every camera.</summary>
    Overlay,

    /// <summary>Putting the picture in the window and showing it.</summary>
    Present,
}
