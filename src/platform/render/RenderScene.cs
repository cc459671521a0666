/*
 * Holds the cameras, lights, draw sources, settings and callbacks that rendering shares, and tells
 * whether a camera sees a given box.
 */
namespace Krin.Engine.Rendering;

/// <summary>Everything that takes part in drawing.</summary>
internal sealed class RenderScene : EngineModule<RenderScene>
{
    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public SourceSet Sources { get; } = new();
    public SourceSet Overlays { get; } = new();
    public QualitySettings Quality { get; set; } = new();

    public Action<Camera>? CameraRendering { get; set; }
    public Action<Camera>? CameraRendered { get; set; }

    /// <summary>
    /// Created on first read, so readers get settings even if none were assigned.
    /// </summary>
    public LightingSettings Lighting
    {
        get => field ??= new LightingSettings();
        set;
    }

    /// <summary>
    /// False without cameras. The cheaper layer test comes first.
    /// </summary>
    public bool AnyCameraSees(int layer, Bounds bounds)
    {
        foreach (var camera in Cameras)
        {
            if (camera.SeesLayer(layer) && camera.Frustum.Intersects(bounds))
                return true;
        }
        return false;
    }
}
