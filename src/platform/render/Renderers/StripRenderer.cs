namespace Krin.Engine.Rendering;

/// <summary>What lines and trails share: a band through points, whose width and colour vary along its length.</summary>
public abstract class StripRenderer : Renderer
{
    private Mesh? mesh;
    private StripGeometry? geometry;

    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;

    /// <summary>When set, the width from start (0) to end (1) in place of the two widths.</summary>
    public Curve? WidthCurve { get; set; }

    public float WidthMultiplier { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>When set, the colour from start (0) to end (1) in place of the two colours.</summary>
    public Gradient? ColorGradient { get; set; }

    /// <summary>Rounds the ends, and the outside of sharp bends.</summary>
    public bool Rounded { get; set; }

    /// <summary>Repeats the texture once a unit, where it is otherwise stretched over the whole length.</summary>
    public bool TileTexture { get; set; }

    /// <summary>Whether the band turns to the camera, or lies in its transform's xy plane.</summary>
    public bool FacesCamera { get; set; } = true;

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Around(WorldPoints());
            var widest = Math.Max(WidthAt(0.5f), Math.Max(WidthAt(0), WidthAt(1)));
            return new Bounds(box.Center, box.Size + new Vector3(widest));
        }
    }

    public void SetWidth(float width) => (StartWidth, EndWidth, WidthCurve) = (width, width, null);

    public void SetColor(Color color) => (StartColor, EndColor, ColorGradient) = (color, color, null);

    internal float WidthAt(float along) =>
        WidthMultiplier * (WidthCurve?.Evaluate(along) ?? float.Lerp(StartWidth, EndWidth, along));

    internal Color ColorAt(float along) => ColorGradient?.Evaluate(along) ?? Color.Lerp(StartColor, EndColor, along);

    /// <summary>The points from start to end, in the world.</summary>
    private protected abstract ReadOnlySpan<Vector3> WorldPoints();

    protected override void Submit(DrawList list)
    {
        (geometry ??= new StripGeometry(this)).Build(WorldPoints(), list.Camera!, mesh ??= new Mesh(Name));
        AddMesh(list, mesh, Matrix4x4.Identity, Color.White);
    }

    protected override void OnDestroy() => mesh?.DestroyNow();
}
