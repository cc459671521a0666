using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>
/// The draws of one view, in order: opaque before see-through; then by sorting layer, sorting order and queue; then
/// opaque draws by likeness, backdrops last, and see-through ones from far to near.
/// </summary>
public sealed class DrawList
{
    /// <summary>
    /// An opaque draw whose box is this large beside its distance fills much of the view, as a floor or a wall does.
    /// Drawn after the others, it fills only the pixels that they leave, where before it they would paint over it.
    /// </summary>
    private const float BackdropSize = 0.5f;

    private readonly List<Draw> draws = [];
    private readonly List<SortKey> keys = [];
    private readonly List<(int Index, Bounds Bounds)> casters = [];
    private Placement placement;
    private bool placementInView;
    private float distance;
    private Vector3 eye;
    private Vector3 forward;
    private Frustum frustum;
    private Bounds? receivers;

    /// <summary>Null for the overlay, where world units are screen pixels from the bottom left.</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public int Count => keys.Count;

    /// <summary>How many draws, from the first, are opaque.</summary>
    public int OpaqueCount { get; private set; }

    /// <summary>The box around the visible draws that shadows can fall on.</summary>
    internal Bounds? ShadowReceivers => receivers;

    /// <summary>The draws that cast shadows, in view or not, by their places in <see cref="Unsorted"/>.</summary>
    internal List<(int Index, Bounds Bounds)> ShadowCasters => casters;

    internal Span<Draw> Unsorted => CollectionsMarshal.AsSpan(draws);

    public ref readonly Draw this[int index] => ref Unsorted[keys[index].Index];

    /// <summary>Whether the view shows an object layer.</summary>
    public bool Sees(int layer) => Camera is null || Camera.SeesLayer(layer);

    public bool Sees(Bounds bounds) => frustum.Intersects(bounds);

    /// <summary>Starts a run of draws. One that is not in view is kept only for its shadow.</summary>
    public void Begin(in Placement run, bool inView = true)
    {
        (placement, placementInView) = (run, inView);
        var offset = run.Bounds.Center - eye;
        distance = Camera is { Orthographic: false } ? offset.Length() : Vector3.Dot(offset, forward);
    }

    public void Add(in Draw draw)
    {
        if (draw.Mesh == null || draw.SubMesh >= draw.Mesh.SubMeshCount || draw.Mesh.TriangleSpan(draw.SubMesh).IsEmpty)
            return;
        var queue = placement.Queue ?? (draw.Material != null ? draw.Material.RenderQueue : RenderQueue.Opaque);
        var opaque = queue <= RenderQueue.LastOpaque;
        if (draw.CastsShadows && opaque)
            casters.Add((draws.Count, placement.Bounds));
        if (placementInView)
            AddKey(draw, queue, opaque);
        draws.Add(draw);
        if (draw.Instances.IsEmpty && IsMirroring(draw.Matrix))
            Unsorted[^1].InvertCulling ^= true;
    }

    /// <summary>The value for <see cref="Draw.Clip"/> that encloses a rectangle in the xy plane of some object.</summary>
    public Rect ClipTo(Rect rect, Matrix4x4 toWorld)
    {
        var toClip = toWorld * ViewProjection;
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var corner = 0; corner < 4; corner++)
        {
            var clip = Vector4.Transform(rect.Min + rect.Size * new Vector2(corner % 2, corner / 2), toClip);
            if (clip.W <= 0)
                return new Rect(0, 0, 1, 1);
            var place = (clip.AsVector2() / clip.W + Vector2.One) / 2;
            (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Fills the list with what a camera shows, or with the overlay when there is none. Needs no window.</summary>
    public DrawList Collect(Camera? camera)
    {
        Reset(camera);
        var sources = camera is null ? RenderScene.Instance.Overlays : RenderScene.Instance.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            try
            {
                sources[i].Submit(this);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        CollectionsMarshal.AsSpan(keys).Sort();
        return this;
    }

    private static bool IsMirroring(in Matrix4x4 m) =>
        Vector3.Dot(Vector3.Cross(m.X.AsVector3(), m.Y.AsVector3()), m.Z.AsVector3()) < 0;

    private void Reset(Camera? camera)
    {
        draws.Clear();
        keys.Clear();
        casters.Clear();
        (Camera, OpaqueCount, receivers) = (camera, 0, null);
        (eye, forward) = camera is null ? default : (camera.Transform.Position, camera.Transform.Forward);
        ViewProjection = camera is null
            ? ViewProperties.OverlayProjection
            : camera.ViewMatrix * camera.ProjectionMatrix;
        frustum = new Frustum(ViewProjection);
    }

    private void AddKey(in Draw draw, int queue, bool opaque)
    {
        var groups = opaque && placement.Queue is null;
        keys.Add(
            new SortKey
            {
                Rank = SortKey.RankOf(opaque, placement.SortingLayerId, placement.SortingOrder, queue),
                IsBackdrop = groups && placement.Bounds.Extents.Length() > BackdropSize * Math.Abs(distance),
                Likeness = groups ? ((long)(draw.Material?.Id ?? 0) << 32) + draw.Mesh.Id : 0,
                Distance = opaque ? distance : -distance,
                Id = placement.Id,
                Index = draws.Count,
            }
        );
        if (opaque)
            OpaqueCount++;
        if (draw.ReceivesShadows)
            receivers = receivers is { } known ? known.Including(placement.Bounds) : placement.Bounds;
    }

    private struct SortKey : IComparable<SortKey>
    {
        public long Rank;
        public bool IsBackdrop;
        public long Likeness;
        public float Distance;
        public long Id;
        public int Index;

        public static long RankOf(bool opaque, int layer, int order, int queue) =>
            (opaque ? 0 : 1L << 60) + ((long)layer << 50) + ((long)order << 16) + Math.Clamp(queue, 0, ushort.MaxValue);

        public readonly int CompareTo(SortKey other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : IsBackdrop != other.IsBackdrop ? IsBackdrop.CompareTo(other.IsBackdrop)
            : Likeness != other.Likeness ? Likeness.CompareTo(other.Likeness)
            : Distance != other.Distance ? Distance.CompareTo(other.Distance)
            : Id != other.Id ? Id.CompareTo(other.Id)
            : Index.CompareTo(other.Index);
    }
}
