namespace Krin.Engine.Physics;

/// <summary>Laying the rope along a path, and going back to that first shape.</summary>
public sealed partial class Rope
{
    private Vector3[] firstShape = [];
    private bool firstShapeClosed;

    /// <summary>Lays the rope along a path of points in its object's space, a particle every <see cref="Spacing"/>.</summary>
    /// <param name="closed">Joins the end back to the start, making a loop.</param>
    public void Build(IReadOnlyList<Vector3> path, bool closed = false)
    {
        var world = new Vector3[path.Count];
        for (var i = 0; i < path.Count; i++)
            world[i] = Transform.TransformPoint(path[i]);
        if (!Array.TrueForAll(world, Sane.Is))
        {
            Log.Warning($"Rope '{Name}' refuses a path with a point that is not a usable number.");
            return;
        }
        try
        {
            (firstShape, firstShapeClosed) = (RopePath.Resample(world, Spacing, closed), closed);
        }
        catch (ArgumentException refusal)
        {
            Log.Warning($"Rope '{Name}' refuses its path: {refusal.Message}");
            return;
        }
        Lay(firstShape, closed);
    }

    /// <summary>A straight rope between two points in its object's space.</summary>
    public void Build(Vector3 from, Vector3 to) => Build([from, to]);

    /// <summary>Lays the particles back as the last <see cref="Build(IReadOnlyList{Vector3}, bool)"/> did, keeping attachments.</summary>
    public void ResetParticles()
    {
        var kept = attachments.ToArray();
        Lay(firstShape, firstShapeClosed);
        foreach (var attachment in kept)
        {
            if (attachment.Particle >= ParticleCount)
                continue;
            attachment.IsGone = false;
            attachments.Add(attachment);
        }
    }
}
