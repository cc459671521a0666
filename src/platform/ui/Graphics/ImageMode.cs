namespace Krin.Engine.UI;

/// <summary>How an image covers its rectangle with its sprite.</summary>
public enum ImageMode
{
    Simple,

    /// <summary>The sprite's borders keep their size and its middle stretches.</summary>
    Sliced,
    Tiled,

    /// <summary>Only a fraction shows, as in a progress bar or a cool-down clock.</summary>
    Filled,
}
