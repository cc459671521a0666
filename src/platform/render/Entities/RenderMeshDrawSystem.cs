/*
 * Sorts world matrices by render mesh in two passes over the query's tables. The first counts
 * entities, so that each batch can have an array of exactly that length; the second writes the
 * matrices into it. A group holds the count, the next free slot and the batch, which it keeps
 * between updates.
 */
using Krin.Engine.Rendering;

namespace Krin.Engine.Entities;

/// <summary>
/// Draws every enabled entity that has a world matrix and a render mesh: one instanced batch per render mesh,
/// made again when the number of its entities changes and let go when it has none. It updates after the systems
/// that place the entities.
/// </summary>
public sealed class RenderMeshDrawSystem : EntitySystem
{
    public const int LastOrder = 1000;
    /// <summary>
    /// The edge of the box around the origin that every batch gets as its bounds, not a number of
    /// instances.
    /// </summary>
    private const float BatchSize = 20_000;

    private readonly Dictionary<RenderMesh, Group> groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderMesh> emptied = [];
    private EntityQuery query = null!;

    public override int UpdateOrder => LastOrder;

    /// <summary>The batch of each render mesh that has entities.</summary>
    public IEnumerable<InstanceBatch> Batches => groups.Values.Select(group => group.Batch).OfType<InstanceBatch>();

    protected override void OnCreate() =>
        query = World.CreateQuery(ComponentAccess.ReadOnly<LocalToWorld>(), ComponentAccess.ReadOnly<RenderMesh>());

    protected override void OnUpdate()
    {
        // The groups stay while their counts go to 0, so that Prepare still meets a mesh that has
        // lost its last entity.
        foreach (var group in groups.Values)
            group.Count = 0;
        var tables = query.Tables;
        for (int t = 0; t < tables.Count; t++)
            foreach (var mesh in query.ReadOnly<RenderMesh>(tables[t]).Span)
                if (mesh is not null)
                    Count(mesh);
        foreach (var (mesh, group) in groups)
            group.Prepare(mesh, emptied);
        foreach (var mesh in emptied)
            groups.Remove(mesh);
        // A mesh left in here would lose its new group at the next update if its entities came
        // back.
        emptied.Clear();
        for (int t = 0; t < tables.Count; t++)
            Fill(query.ReadOnly<LocalToWorld>(tables[t]).Span, query.ReadOnly<RenderMesh>(tables[t]).Span);
    }

    protected override void OnDestroy()
    {
        foreach (var group in groups.Values)
            group.Batch?.Dispose();
        groups.Clear();
    }

    private void Count(RenderMesh mesh)
    {
        if (!groups.TryGetValue(mesh, out var group))
            groups[mesh] = group = new Group();
        group.Count++;
    }

    private void Fill(ReadOnlySpan<LocalToWorld> matrices, ReadOnlySpan<RenderMesh> meshes)
    {
        // Filled runs on from table to table: 3 entities in one and 2 in the next take slots 0 to
        // 2, then 3 and 4.
        for (int i = 0; i < meshes.Length; i++)
            if (meshes[i] is { } mesh && groups.TryGetValue(mesh, out var group))
                group.Batch!.Matrices[group.Filled++] = matrices[i].Value;
    }

    private sealed class Group
    {
        public InstanceBatch? Batch;
        public int Count,
            Filled;

        public void Prepare(RenderMesh mesh, List<RenderMesh> emptied)
        {
            Filled = 0;
            // Without a batch the right side is null, which no count equals, so a new group goes
            // on to make one.
            if (Count == Batch?.Matrices.Length)
                return;
            Batch?.Dispose();
            Batch = null;
            if (Count == 0)
            {
                emptied.Add(mesh);
                return;
            }
            Batch = new InstanceBatch(mesh.Mesh, mesh.Material, Count)
            {
                SubMesh = mesh.SubMesh,
                Layer = mesh.Layer,
                Bounds = new Bounds(Vector3.Zero, new Vector3(BatchSize)),
            };
        }
    }
}
