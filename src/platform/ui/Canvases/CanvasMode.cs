namespace Krin.Engine.UI;

/// <summary>Where a canvas lives.</summary>
public enum CanvasMode
{
    /// <summary>Over all cameras; its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Filling its camera's view at a distance; an overlay while it has no camera.</summary>
    Camera,

    /// <summary>In the scene, wherever its transform puts it.</summary>
    World,
}
