namespace VoRevaRodi;

/// <summary>
/// The outline strokes that a wall or a box has drawn. Every new outline first takes the old strokes away, so that a
/// level started again shows one outline, not one more a start.
/// </summary>
public sealed class Strokes
{
    private readonly List<LineRenderer> drawn = [];

    public int Count => drawn.Count(stroke => stroke != null);

    public void Clear()
    {
        foreach (var stroke in drawn.Where(stroke => stroke != null))
            stroke.Owner.Destroy();
        drawn.Clear();
    }

    /// <summary>A stroke from the template under the parent, placed locally, with two points.</summary>
    public LineRenderer Add(LineRenderer template, Transform parent, Vector3 at, float width, Vector3 from, Vector3 to)
    {
        var stroke = template.Instantiate(parent);
        stroke.Transform.LocalPosition = at;
        stroke.UseWorldSpace = false;
        stroke.SetWidth(width);
        stroke.Positions = [from, to];
        stroke.Owner.SetActive(true);
        drawn.Add(stroke);
        return stroke;
    }

    /// <summary>A copy of a stroke drawn already, placed elsewhere under the same parent.</summary>
    public LineRenderer Copy(LineRenderer stroke, Vector3 at)
    {
        var copy = stroke.Instantiate(stroke.Transform.Parent);
        copy.Transform.LocalPosition = at;
        copy.Owner.SetActive(true);
        drawn.Add(copy);
        return copy;
    }
}
