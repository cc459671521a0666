namespace ZoduZiDezER;

/// <summary>Keeps its object on a square grid: whenever it moves, each coordinate goes to the nearest multiple of the width, halves to the even one.</summary>
public sealed class GridPoint : Component
{
    public float gridWidth = 0.6f;

    [NotSaved]
    private Vector3? snapped;

    protected override void OnFrame()
    {
        var at = Transform.Position;
        if (snapped == at)
            return;
        Transform.Position = new Vector3(Snap(at.X), Snap(at.Y), Snap(at.Z));
        snapped = Transform.Position;
    }

    private float Snap(float coordinate) => MathF.Round(coordinate / gridWidth, MidpointRounding.ToEven) * gridWidth;
}
