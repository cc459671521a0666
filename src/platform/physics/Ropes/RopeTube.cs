using System.Runtime.InteropServices;
using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>
/// Builds a tube along a rope's smooth curve: a ring of vertices for each point of the curve. Reused, it allocates
/// nothing, and it leaves the mesh alone while the rope, its place and the tube's settings stay as they were.
/// </summary>
public sealed class RopeTube
{
    private const int MostSides = 64;

    /// <summary>A particle that the caller leaves where it hangs, as wide as the tube.</summary>
    private static readonly Vector4 Unmoved = new(0, 0, 0, 1);

    /// <summary>The rope's particles in the tube's space, and the points of the curve through one unbroken piece.</summary>
    private Vector3[] particles = [];
    private Vector3[] centers = [];

    /// <summary>
    /// How far each particle, and each point of the curve, is moved in the tube's space. A ring is moved with its point
    /// but turned as the unmoved curve runs, so a piece moved nearer the eye keeps its outline rather than turning
    /// toward it.
    /// </summary>
    private Vector3[] particleShifts = [];
    private Vector3[] centerShifts = [];
    private float[] particleWidths = [];
    private float[] centerWidths = [];
    private bool shifted;
    private int centerCount;

    /// <summary>The mesh's vertices as they are filled, each ring's after the last.</summary>
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Vector4[] uvs = [];
    private int vertexCount;

    private readonly List<int> triangles = [];
    private readonly BuiltFrom built = new();

    /// <summary>The rings of each unbroken piece of the tube, as sampled now and as the mesh's triangles join them.</summary>
    private readonly List<int> rings = [];
    private readonly List<int> joinedRings = [];
    private int joinedSides;

    /// <summary>
    /// For each side round a ring, the cosine and sine of its angle and its share of the way round; worked out once for
    /// the number of sides.
    /// </summary>
    private Vector3[] around = [];

    /// <summary>
    /// For each point of the curve from one particle toward the next, the weights of the four points that shape it;
    /// worked out once for the smoothing.
    /// </summary>
    private Vector4[] curveWeights = [];

    /// <summary>Sides of the tube's cross-section.</summary>
    public int Sides
    {
        get;
        set => field = Math.Clamp(value, 3, MostSides);
    } = 8;

    /// <summary>Points of the curve between two particles, beside the particles themselves.</summary>
    public int Smoothing
    {
        get;
        set => field = Math.Clamp(value, 0, 16);
    } = 2;

    /// <summary>Multiplies the rope's radius.</summary>
    public float Thickness { get; set; } = 1;

    /// <summary>How many times the texture repeats along each unit of length.</summary>
    public float TextureScale { get; set; } = 1;

    /// <summary>The width of the tube built last, over the rope's radius times <see cref="Thickness"/>.</summary>
    private float widthScale = 1;

    /// <summary>
    /// Fills the mesh with the tube in the space that <paramref name="worldToLocal"/> leads to, its radius times
    /// <paramref name="widthScale"/>: a caller that moves the curve nearer or farther scales its width with it. Each
    /// particle is first moved in the world by its offset in <paramref name="shifts"/>, where there is one.
    /// </summary>
    public void Build(Rope rope, Mesh mesh, Matrix4x4 worldToLocal, float widthScale = 1, Vector4[]? shifts = null)
    {
        this.widthScale = widthScale;
        var offsets = Offsets(rope, shifts);
        if (built.Matches(rope, mesh, worldToLocal, Settings, offsets))
            return;
        Fill(rope, mesh, worldToLocal, offsets);
        built.Remember(rope, mesh, worldToLocal, Settings, offsets);
    }

    private static ReadOnlySpan<Vector4> Offsets(Rope rope, Vector4[]? shifts) =>
        shifts is null ? [] : shifts.AsSpan(0, Math.Min(shifts.Length, rope.ParticleCount));

    private (int Sides, int Smoothing, float Thickness, float TextureScale) Settings =>
        (Sides, Smoothing, Thickness * widthScale, TextureScale);

    private void Fill(Rope rope, Mesh mesh, Matrix4x4 worldToLocal, ReadOnlySpan<Vector4> offsets)
    {
        TakeParticles(rope, worldToLocal, offsets);
        KeepWeights();
        vertexCount = 0;
        rings.Clear();
        var radius = rope.Radius * Thickness * widthScale;
        for (var start = 0; start < rope.ParticleCount; )
        {
            var end = PieceEnd(rope, start);
            Sample(rope, start, end);
            AddPiece(radius);
            start = end + 1;
            if (rope.IsClosed)
                break;
        }
        var sameRings = built.LeftAlone(mesh) && JoinsTheSameRings();
        if (!sameRings)
            mesh.Clear();
        mesh.SetVertices(positions.AsSpan(0, vertexCount));
        mesh.SetNormals(normals.AsSpan(0, vertexCount));
        mesh.SetUvs(0, uvs.AsSpan(0, vertexCount));
        // While the triangles join the same vertices as before, only the vertices moved.
        if (sameRings)
            return;
        JoinRings();
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
    }

    /// <summary>
    /// Each point of the curve is a sum of particles whose weights add up to one, which a move into another space keeps,
    /// so the particles are moved into the tube's space once rather than each point of the curve.
    /// </summary>
    private void TakeParticles(Rope rope, Matrix4x4 worldToLocal, ReadOnlySpan<Vector4> offsets)
    {
        Arrays.Reserve(ref particles, rope.ParticleCount);
        for (var i = 0; i < rope.ParticleCount; i++)
            particles[i] = Vector3.Transform(rope.Positions[i], worldToLocal);
        shifted = offsets.Length > 0;
        if (!shifted)
            return;
        Arrays.Reserve(ref particleShifts, rope.ParticleCount);
        Arrays.Reserve(ref particleWidths, rope.ParticleCount);
        for (var i = 0; i < rope.ParticleCount; i++)
        {
            var offset = i < offsets.Length ? offsets[i] : Unmoved;
            (particleShifts[i], particleWidths[i]) = (
                Vector3.TransformNormal(offset.AsVector3(), worldToLocal),
                offset.W
            );
        }
    }

    private void KeepWeights()
    {
        if (around.Length != Sides + 1)
            around = [.. Enumerable.Range(0, Sides + 1).Select(Around)];
        if (curveWeights.Length != Smoothing + 1)
            curveWeights =
            [
                .. Enumerable.Range(0, Smoothing + 1).Select(step => CatmullRomWeights(step / (Smoothing + 1f))),
            ];
    }

    private bool JoinsTheSameRings() =>
        joinedSides == Sides && CollectionsMarshal.AsSpan(rings).SequenceEqual(CollectionsMarshal.AsSpan(joinedRings));

    private void JoinRings()
    {
        triangles.Clear();
        var firstVertex = 0;
        foreach (var count in rings)
        {
            AddSides(firstVertex, count);
            firstVertex += count * (Sides + 1);
        }
        joinedRings.Clear();
        joinedRings.AddRange(rings);
        joinedSides = Sides;
    }

    /// <summary>The last particle of the unbroken run that starts at a particle.</summary>
    private static int PieceEnd(Rope rope, int start)
    {
        var end = start;
        while (end < rope.ParticleCount - 1 && rope.Joins(end, before: false))
            end++;
        return end;
    }

    private void Sample(Rope rope, int start, int end)
    {
        var links = rope.IsClosed ? rope.ParticleCount : end - start;
        Arrays.Reserve(ref centers, links * curveWeights.Length + 1);
        Arrays.Reserve(ref centerShifts, centers.Length);
        Arrays.Reserve(ref centerWidths, centers.Length);
        centerCount = 0;
        for (var k = 0; k < links; k++)
        {
            var link = (start + k) % rope.ParticleCount;
            var (before, from, to, after) = rope.CurveControls(link, particles);
            var moved = shifted ? rope.CurveControls(link, particleShifts) : default;
            var (fromWidth, toWidth) = shifted ? (particleWidths[link], particleWidths[rope.Next(link)]) : (1f, 1f);
            for (var step = 0; step < curveWeights.Length; step++)
            {
                var weights = curveWeights[step];
                centerShifts[centerCount] = Weighted(weights, moved.Before, moved.From, moved.To, moved.After);
                centerWidths[centerCount] = float.Lerp(fromWidth, toWidth, step / (float)curveWeights.Length);
                centers[centerCount++] = Weighted(weights, before, from, to, after);
            }
        }
        var last = rope.IsClosed ? start : end;
        (centerShifts[centerCount], centerWidths[centerCount]) = shifted
            ? (particleShifts[last], particleWidths[last])
            : (Vector3.Zero, 1f);
        centers[centerCount++] = particles[last];
    }

    /// <summary>Rings round the sampled centres, turned from one to the next as little as possible.</summary>
    private void AddPiece(float radius)
    {
        if (centerCount < 2)
            return;
        Arrays.Reserve(ref positions, vertexCount + centerCount * around.Length);
        Arrays.Reserve(ref normals, positions.Length);
        Arrays.Reserve(ref uvs, positions.Length);
        var tangent = (centers[1] - centers[0]).Normalized;
        var normal = Perpendicular(tangent);
        var along = 0f;
        for (var i = 0; i < centerCount; i++)
        {
            var next = i + 1 < centerCount ? centers[i + 1] - centers[i] : centers[i] - centers[i - 1];
            if (next.Normalized is { } turned && turned != Vector3.Zero)
            {
                normal = (normal - turned * Vector3.Dot(normal, turned)).Normalized;
                if (normal == Vector3.Zero)
                    normal = Perpendicular(turned);
                tangent = turned;
            }
            var binormal = Vector3.Cross(tangent, normal);
            if (i > 0)
                along += Vector3.Distance(centers[i], centers[i - 1]);
            AddRing(centers[i] + centerShifts[i], normal, binormal, radius * centerWidths[i], along * TextureScale);
        }
        rings.Add(centerCount);
    }

    /// <summary>Two triangles for each side between each ring and the next.</summary>
    private void AddSides(int firstVertex, int rings)
    {
        const int PerSide = 6;
        var start = triangles.Count;
        CollectionsMarshal.SetCount(triangles, start + (rings - 1) * Sides * PerSide);
        var added = CollectionsMarshal.AsSpan(triangles)[start..];
        var k = 0;
        for (var i = 0; i + 1 < rings; i++)
        {
            var (ring, nextRing) = (firstVertex + i * (Sides + 1), firstVertex + (i + 1) * (Sides + 1));
            for (var j = 0; j < Sides; j++, k += PerSide)
            {
                (added[k], added[k + 1], added[k + 2]) = (ring + j, nextRing + j, ring + j + 1);
                (added[k + 3], added[k + 4], added[k + 5]) = (ring + j + 1, nextRing + j, nextRing + j + 1);
            }
        }
    }

    private void AddRing(Vector3 center, Vector3 normal, Vector3 binormal, float radius, float v)
    {
        var first = vertexCount;
        vertexCount += around.Length;
        for (var j = 0; j < around.Length; j++)
        {
            var outward = normal * around[j].X + binormal * around[j].Y;
            positions[first + j] = center + outward * radius;
            normals[first + j] = outward;
            uvs[first + j] = new Vector4(around[j].Z, v, 0, 0);
        }
    }

    private static Vector3 Weighted(Vector4 weights, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        weights.X * a + weights.Y * b + weights.Z * c + weights.W * d;

    /// <summary>How much each of the four points that shape a piece of the curve counts at a share of the way along it.</summary>
    private static Vector4 CatmullRomWeights(float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return 0.5f * new Vector4(-t + 2 * t2 - t3, 2 - 5 * t2 + 3 * t3, t + 4 * t2 - 3 * t3, t3 - t2);
    }

    private Vector3 Around(int side)
    {
        var angle = 2 * MathF.PI * side / Sides;
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), (float)side / Sides);
    }

    private static Vector3 Perpendicular(Vector3 direction)
    {
        var side = MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Cross(direction, side).Normalized;
    }

    /// <summary>What the mesh was last filled from: the tube is the same while all of it is.</summary>
    private sealed class BuiltFrom
    {
        private Vector3[] positions = [];
        private Vector4[] offsets = [];
        private int offsetCount;
        private bool[] broken = [];
        private int particleCount;
        private int linkCount;
        private Mesh? mesh;
        private int meshVersion;
        private Matrix4x4 worldToLocal;
        private (float Radius, bool IsClosed) shape;
        private (int, int, float, float) settings;

        /// <summary>Whether the mesh is still as the last filling left it.</summary>
        public bool LeftAlone(Mesh mesh) => ReferenceEquals(this.mesh, mesh) && meshVersion == mesh.Version;

        public bool Matches(
            Rope rope,
            Mesh mesh,
            Matrix4x4 worldToLocal,
            (int, int, float, float) settings,
            ReadOnlySpan<Vector4> offsets
        ) =>
            LeftAlone(mesh)
            && offsets.SequenceEqual(this.offsets.AsSpan(0, offsetCount))
            && this.worldToLocal == worldToLocal
            && shape == (rope.Radius, rope.IsClosed)
            && this.settings == settings
            && Particles(rope).SequenceEqual(positions.AsSpan(0, particleCount))
            && Links(rope).SequenceEqual(broken.AsSpan(0, linkCount));

        public void Remember(
            Rope rope,
            Mesh mesh,
            Matrix4x4 worldToLocal,
            (int, int, float, float) settings,
            ReadOnlySpan<Vector4> offsets
        )
        {
            offsetCount = offsets.Length;
            Keep(offsets, ref this.offsets);
            (this.mesh, meshVersion, this.worldToLocal) = (mesh, mesh.Version, worldToLocal);
            (shape, this.settings) = ((rope.Radius, rope.IsClosed), settings);
            (particleCount, linkCount) = (rope.ParticleCount, rope.ElementCount);
            Keep(Particles(rope), ref positions);
            Keep(Links(rope), ref broken);
        }

        /// <summary>Copies into the kept array, which grows only when it is too short.</summary>
        private static void Keep<T>(ReadOnlySpan<T> values, ref T[] kept)
        {
            if (kept.Length < values.Length)
                kept = new T[Math.Max(values.Length, kept.Length * 2)];
            values.CopyTo(kept);
        }

        private static ReadOnlySpan<Vector3> Particles(Rope rope) => rope.Positions.AsSpan(0, rope.ParticleCount);

        private static ReadOnlySpan<bool> Links(Rope rope) => rope.Broken.AsSpan(0, rope.ElementCount);
    }
}
