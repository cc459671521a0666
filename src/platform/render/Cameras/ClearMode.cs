namespace Krin.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>Shows the sky, or the background colour when there is no sky.</summary>
    Sky,
    Color,

    /// <summary>Keeps the picture of the cameras before it.</summary>
    Depth,
    Nothing,
}
