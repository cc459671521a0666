namespace Krin.Content.FitTheJellies;

/// <summary>
/// The falling jellies, one a shape: a rigid body on the jelly layer whose first collider is the trigger through
/// which it notices the jelly before it, and whose second is its solid cells.
/// </summary>
internal static class JellyTemplates
{
    private const int JellyOrder = 10;
    private const float MassPerCell = 1f;

    /// <summary>A set jelly lands square and stays so: it turns as if through thick syrup.</summary>
    private const float AngularDrag = 5f;

    /// <summary>Keeps the trigger just inside the cells, so that resting neighbours do not count as meeting.</summary>
    private const float TriggerInset = 0.05f;

    /// <summary>
    /// Leaves a gap between the solid cells of neighbours, so that a jelly falls past another's corner: wide enough that
    /// one let go a few pixels beside a gap of its own width still drops into it rather than landing on the corner.
    /// </summary>
    private const float SolidInset = 0.08f;

    /// <summary>
    /// Cuts the corners of the solid cells: a jelly let go a little beside a gap that lands a corner on the corner
    /// beside the gap slides off it and down, where a square corner would catch and leave it wedged askew.
    /// </summary>
    private const float SolidBevel = 0.1f;

    private static readonly Surface Jelly = new(Friction: 0.6f);

    public static IReadOnlyList<Template> All => field ??= [.. Shapes.All.Select(Make)];

    private static Template Make(Shape shape) =>
        new Template($"Jelly {shape.Name}")
            .OnLayer(RarovArorManager.JellyLayer)
            .With(
                new PolygonCollider2D { IsTrigger = true, Paths = LevelTemplate.CellPaths(shape, TriggerInset) },
                new PolygonCollider2D
                {
                    Paths = LevelTemplate.CellPaths(shape, SolidInset, SolidBevel),
                    Surface = Jelly,
                },
                new Body2D
                {
                    Mass = MassPerCell * shape.Cells.Length,
                    AngularDrag = AngularDrag,
                    Continuous = true,
                },
                new SpriteRenderer { Sprite = Looks.Jelly(shape), SortingOrder = JellyOrder },
                new JellyAudio()
            );
}
