namespace Krin.Engine.Rendering;

/// <summary>Draws that were asked for by hand and last for the one frame.</summary>
internal sealed class FrameDraws : EngineModule<FrameDraws>, IDrawSource
{
    private readonly List<(Draw Draw, int Layer, Camera? Camera)> draws = [];

    public FrameDraws()
    {
        Graphics.AddSource(this);
        On(FramePhase.Start, draws.Clear);
    }

    /// <param name="camera">The one camera that draws it, or null for every camera.</param>
    public void Add(in Draw draw, int layer, Camera? camera = null) => draws.Add((draw, layer, camera));

    public void Submit(DrawList list)
    {
        foreach (var (draw, layer, camera) in draws)
        {
            if (!list.Sees(layer) || (camera is not null && list.Camera != camera))
                continue;
            var bounds = draw.Mesh.Bounds.Transformed(draw.Matrix);
            list.Begin(new Placement(bounds, 0, 0, long.MaxValue), list.Sees(bounds));
            list.Add(draw);
        }
    }
}
