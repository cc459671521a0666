namespace Krin.Engine.Rendering;

/// <summary>Draws that were asked for by hand and last for the one frame.</summary>
internal sealed class FrameDraws : EngineModule<FrameDraws>, IDrawSource
{
    private readonly List<(Draw Draw, int Layer)> draws = [];

    public FrameDraws()
    {
        Graphics.AddSource(this);
        On(FramePhase.Start, draws.Clear);
    }

    public void Add(in Draw draw, int layer) => draws.Add((draw, layer));

    public void Submit(DrawList list)
    {
        foreach (var (draw, layer) in draws)
        {
            if (!list.Sees(layer))
                continue;
            var bounds = draw.Mesh.Bounds.Transformed(draw.Matrix);
            list.Begin(new Placement(bounds, 0, 0, long.MaxValue), list.Sees(bounds));
            list.Add(draw);
        }
    }
}
