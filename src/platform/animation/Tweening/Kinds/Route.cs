/*
 * Measures a line once, in the constructor, so that At can find a point by distance at an even
 * pace. The table of distances holds the running length at each sample, and At searches it and
 * turns the distance into a fractional sample number. AtSample turns that into a leg and a place
 * on it.
 */
namespace Krin.Engine.Motion;

/// <summary>A line through waypoints, addressed by the distance along it.</summary>
internal sealed class Route
{
    private readonly Vector3[] waypoints;
    private readonly bool isCurved;
    private readonly bool isClosed;
    private readonly int samplesPerLeg;
    private readonly float[] distances;

    /// <param name="waypoints">At least two; a closed route repeats the first at the end.</param>
    public Route(Vector3[] waypoints, PathKind kind, int resolution, bool isClosed)
    {
        (this.waypoints, this.isClosed) = (waypoints, isClosed);
        isCurved = kind == PathKind.CatmullRom;
        samplesPerLeg = isCurved ? Math.Max(1, resolution) : 1;
        // Three waypoints at resolution 10 make 2 * 10 + 1 = 21 entries. AtSample and Legs are
        // used here, so the fields above must be set first.
        distances = new float[Legs * samplesPerLeg + 1];
        for (int i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    public int Legs => waypoints.Length - 1;
    public float Length => distances[^1];

    public float DistanceTo(int waypoint) => distances[waypoint * samplesPerLeg];

    public Vector3 At(float distance)
    {
        if (distance >= Length)
            return waypoints[^1];
        if (distance <= 0)
            return waypoints[0];
        int found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return AtSample(found);
        // With distances 0, 2, 6, a distance of 3 lies after entry 1 and gives sample 1 + (3 - 2)
        // / (6 - 2) = 1.25.
        int before = ~found - 1;
        return AtSample(before + (distance - distances[before]) / (distances[before + 1] - distances[before]));
    }

    private Vector3 AtSample(float sample)
    {
        float place = sample / samplesPerLeg;
        // The last sample would name a leg past the end, so it becomes t = 1 on the last leg.
        int leg = Math.Min((int)place, Legs - 1);
        float t = place - leg;
        Vector3 from = waypoints[leg],
            to = waypoints[leg + 1];
        return isCurved
            ? Hermite.Blend(from.AsVector4(), Tangent(leg), to.AsVector4(), Tangent(leg + 1), t).AsVector3()
            : Vector3.Lerp(from, to, t);
    }

    private Vector4 Tangent(int index)
    {
        bool isEnd = index == 0 || index == Legs;
        // Both ends of a closed route are one point and share a tangent, so the seam is smooth.
        // The neighbour before it is the second to last.
        if (isEnd && isClosed)
            return ((waypoints[1] - waypoints[^2]) / 2).AsVector4();
        Vector3 span = waypoints[Math.Min(index + 1, Legs)] - waypoints[Math.Max(index - 1, 0)];
        // Inside, the span covers two legs and is halved; at an open end it covers one.
        return (isEnd ? span : span / 2).AsVector4();
    }
}
