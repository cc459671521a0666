using Krin.Engine.Entities;
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>
/// Places the store's skin-mesh instances: once a frame it reads the world matrix of every transform of its chunk,
/// then gives each instance whose transform is still there that matrix carrying its model's animation vector, for
/// the instanced shader to read.
/// </summary>
public sealed class SkinMeshEcsSystem : EntitySystem
{
    private const int FirstCapacity = 64;
    private const int InstancesPerBatch = 64;

    private readonly Dictionary<(Mesh, Material, int), RenderMesh> renderMeshes = [];
    private EntityQuery query = null!;
    private Matrix4x4[] matrices = [];
    private JobHandle[] handles = [];

    public TransformAccessChunk transformAccessChunk { get; private set; } = null!;

    public Archetype skinMeshArchetype { get; private set; } = null!;

    /// <summary>
    /// The render component that all instances of a mesh, material and layer share, so that they are drawn in one
    /// batch, with a copy of the material that reads each instance's animation from its matrix.
    /// </summary>
    public RenderMesh RenderMeshOf(Mesh mesh, Material material, int layer)
    {
        if (!renderMeshes.TryGetValue((mesh, material, layer), out var shared))
            renderMeshes[(mesh, material, layer)] = shared = new RenderMesh(
                mesh,
                GpuAnimatedShader.PerInstance(material),
                layer
            );
        return shared;
    }

    protected override void OnCreate()
    {
        transformAccessChunk = TransformAccessChunk.Create(FirstCapacity);
        skinMeshArchetype = World.CreateArchetype(
            typeof(LocalToWorld),
            typeof(RenderBounds),
            typeof(RenderMesh),
            typeof(Parent),
            typeof(TransformAccessEntity)
        );
        query = World.CreateQuery(
            ComponentAccess.ReadWrite<LocalToWorld>(),
            ComponentAccess.ReadOnly<TransformAccessEntity>(),
            ComponentAccess.ReadOnly<Parent>()
        );
    }

    protected override void OnUpdate()
    {
        int count = transformAccessChunk.Count;
        if (count == 0)
            return;
        if (matrices.Length < count)
            matrices = new Matrix4x4[count * 2];
        var placed = Jobs.ScheduleTransforms(
            new TransformAccessJob(matrices),
            transformAccessChunk.transformAccessArray!
        );
        int scheduled = 0;
        var tables = query.Tables;
        for (int t = 0; t < tables.Count; t++)
        {
            var table = tables[t];
            if (table.Count == 0)
                continue;
            if (scheduled == handles.Length)
                Array.Resize(ref handles, Math.Max(4, scheduled * 2));
            var job = new Place(
                query.Writable<LocalToWorld>(table),
                query.ReadOnly<TransformAccessEntity>(table),
                query.ReadOnly<Parent>(table),
                matrices,
                transformAccessChunk.GetEntityToArrayIndices(),
                World
            );
            handles[scheduled++] = Jobs.ScheduleParallel(job, table.Count, InstancesPerBatch, placed);
        }
        placed.Complete();
        Jobs.Combine(handles.AsSpan(0, scheduled)).Complete();
    }

    protected override void OnDestroy() => transformAccessChunk.Dispose();

    private readonly struct Place(
        LocalToWorld[] placements,
        ReadOnlyMemory<TransformAccessEntity> transforms,
        ReadOnlyMemory<Parent> parents,
        Matrix4x4[] matrices,
        ReadOnlyMemory<Vector2Int> slots,
        EntityWorld world
    ) : IParallelJob
    {
        public void Execute(int index)
        {
            var transform = transforms.Span[index];
            var table = slots.Span;
            if (transform.Index < 0 || transform.Index >= table.Length || table[transform.Index].Y != transform.Version)
                return;
            world.TryGetComponent<GpuAnimatorShaderParam>(parents.Span[index].Value, out var state);
            placements[index].Value = GpuAnimatedShader.WithState(matrices[table[transform.Index].X], state.value);
        }
    }
}
