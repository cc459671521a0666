namespace VoVudeRozire;

/// <summary>The stress line of a bar during a run: green when it bears little, red at its break force.</summary>
public sealed class PressureBarView : RuvMono
{
    private const float Lift = 0.05f;

    public LineRenderer? lineRenderer;
    public Color calm = new(0.3f, 0.85f, 0.4f, 1);
    public Color strained = new(0.95f, 0.2f, 0.15f, 1);

    [NotSaved]
    private readonly PropertyBlock matBlock = new();

    public void SetPressure(Vector2 from, Vector2 to, bool isBroken, float load)
    {
        if (lineRenderer != null)
        {
            var z = Transform.Position.Z + Lift;
            lineRenderer.SetPositions([from.WithZ(z), to.WithZ(z)]);
            lineRenderer.SetColor(isBroken ? strained * 0.6f : Color.Lerp(calm, strained, Math.Clamp(load, 0, 1)));
        }
        matBlock.SetFloat("_IsBreak", isBroken ? 1 : 0).SetFloat("_Pressure", load);
        lineRenderer?.SetPropertyBlock(matBlock);
    }
}
