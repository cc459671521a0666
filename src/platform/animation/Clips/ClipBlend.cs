namespace Krin.Engine.Motion;

/// <summary>Clips placed on a line or a plane and mixed, in step with each other, by where a parameter lies among them.</summary>
public sealed class ClipBlend : AnimationSource
{
    public List<BlendPoint> Points { get; set; } = [];

    /// <summary>In an animator: the float parameter that gives x.</summary>
    public string ParameterX { get; set; } = "";

    /// <summary>In an animator: the float parameter that gives y.</summary>
    public string ParameterY { get; set; } = "";

    public bool IsTwoDimensional => Points.Exists(point => point.Position.Y != 0);

    public override IEnumerable<AnimationClip> GetClips() => Points.Select(point => point.Clip);

    // A point's influence fades from 1 to 0 on the way to each other point, and the least counts. On a line this is plain interpolation.
    internal override void Weigh(Vector2 parameter, Span<float> weights)
    {
        float total = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            Vector2 own = Points[i].Position;
            float weight = 1;
            foreach (BlendPoint other in Points)
            {
                Vector2 way = other.Position - own;
                if (way != Vector2.Zero)
                    weight = Math.Min(weight, 1 - Vector2.Dot(parameter - own, way) / way.LengthSquared());
            }
            total += weights[i] = Math.Max(0, weight);
        }
        foreach (ref float weight in weights)
            weight /= total;
    }
}
