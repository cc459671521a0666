/*
 * Keeps hub transforms at a steady screen size by rescaling them with their distance from the
 * camera. Callers add a transform, get a code and pass it to the setters, which write the chunk's
 * arrays and mark the slot dirty. `OnLateFrame` schedules `UpdateHubChunkTransformsJob` over those
 * same arrays, and the job clears the flags. Because the arrays are shared, a caller's change
 * first waits in `Settle`. The indexer maps a code's entity to its present slot, which can shift
 * when another is removed.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.World;

/// <summary>
/// Places hub transforms (HUD pieces in the world) in a job once a frame, facing the camera at a constant size on
/// screen. Callers name a transform by a code, version × 10000 + index, which is why it holds at most 10000.
/// </summary>
[ExecutionOrder(LateOrder)]
public sealed class TransformaccessMgr : Component
{
    public const int MostTransforms = CodeBase;
    private const int CodeBase = 10000;
    private const int LateOrder = 1000;
    private const int FirstCapacity = 64;
    private const float DegreesToRadians = 0.017453292f;

    private EntityIndexer transEntityIndexer = new();
    private TransEntityChunk hubEntityChunk = new();
    private JobHandle hubHandle;
    private bool jobCompleted = true;
    private Vector3 lastCameraPosition;
    private Quaternion lastCameraRotation;

    public float hubOrthSize = 6.4f;
    public float canvasHeight = 1440;

    public static TransformaccessMgr? Instance { get; private set; }

    public int Count => hubEntityChunk.count;

    /// <summary>The code of the new hub transform, or 0 when the codes would no longer name it.</summary>
    public uint AddTransform(Transform? transform, object? chunk = null)
    {
        Settle();
        int slot = hubEntityChunk.count;
        // Index 10000 at version 1 would give the code 20000, which decodes as index 0 at version
        // 2, so no new index is opened past the limit. A freed index can still be reused.
        if (transEntityIndexer.Length >= MostTransforms && transEntityIndexer.GetFreeCount() == 0)
        {
            Log.Error(
                $"{nameof(TransformaccessMgr)}: at most {MostTransforms} hub transforms can be named; this one is refused"
            );
            return 0;
        }
        var entity = transEntityIndexer.CreateEntity(slot, 0, 0);
        // Room must exist before the writes below. Capacity goes from 0 to 64, then doubles to
        // 128, 256 and so on.
        if (slot == hubEntityChunk.capacity)
            hubEntityChunk.SetCapacity(Math.Max(FirstCapacity, slot * 2));
        hubEntityChunk.Push();
        hubEntityChunk.transEntities![slot] = entity;
        hubEntityChunk.transformAccessArray!.Add(transform);
        (hubEntityChunk.positions![slot], hubEntityChunk.scales![slot]) = (Vector3.Zero, Vector3.One);
        (hubEntityChunk.screenOffset![slot], hubEntityChunk.canvas![slot]) = (
            Vector2.Zero,
            transform?.GetType() == typeof(LayoutRect)
        );
        // Without the flag, a transform added while the camera stands still would not be placed.
        hubEntityChunk.dirtys![slot] = true;
        return (uint)(entity.version * CodeBase + entity.index);
    }

    public bool Removed(uint entityCode, object? chunk = null)
    {
        Settle();
        if (Decode(entityCode) is not { } entity)
            return false;
        int slot = transEntityIndexer.GetItem(entity).arrayIndex;
        transEntityIndexer.DestroyEntity(entity);
        // The last entity is about to move into the freed slot and must be re-pointed while it can
        // still be read at the end: with 5 held, removing slot 1 sends slot 4 to slot 1.
        if (slot != hubEntityChunk.count - 1)
            transEntityIndexer.UpdateIndex(hubEntityChunk.transEntities![hubEntityChunk.count - 1], slot);
        hubEntityChunk.RemoveAtSwapBack(slot);
        return true;
    }

    public void SetPosition(long entityCode, float x, float y, float z, object? chunk = null) =>
        Change(entityCode, slot => hubEntityChunk.positions![slot] = new Vector3(x, y, z));

    public void SetPositionAddScreenOffset(
        long entityCode,
        float x,
        float y,
        float z,
        float xoffset,
        float yoffset,
        object? chunk = null
    ) =>
        Change(
            entityCode,
            slot =>
                (hubEntityChunk.positions![slot], hubEntityChunk.screenOffset![slot]) = (
                    new Vector3(x, y, z),
                    new Vector2(xoffset, yoffset)
                )
        );

    public void SetScale(long entityCode, float x, float y, float z, object? chunk = null) =>
        Change(entityCode, slot => hubEntityChunk.scales![slot] = new Vector3(x, y, z));

    protected override void OnEnable()
    {
        (hubEntityChunk, transEntityIndexer, jobCompleted) = (new TransEntityChunk(), new EntityIndexer(), true);
        Instance = this;
    }

    protected override void OnDisable()
    {
        // The job may still be using the arrays that are dropped next.
        hubHandle.Complete();
        hubEntityChunk.Dispose();
        transEntityIndexer.Dispose();
        if (Instance == this)
            Instance = null;
    }

    protected override void OnLateFrame()
    {
        // Skipped frames leave the dirty flags set, so pending changes are placed once a
        // perspective camera is back.
        if (Camera.Main is not { Orthographic: false } camera || hubEntityChunk.count == 0)
            return;
        var pose = camera.Transform;
        // The job works on the chunk's own arrays. For the camera test, the absolute dot product
        // of two unit rotations is 1 when they match, even with opposite signs, and falls below 1
        // once the camera turns.
        var job = new UpdateHubChunkTransformsJob
        {
            positions = hubEntityChunk.positions!,
            scales = hubEntityChunk.scales!,
            screenOffset = hubEntityChunk.screenOffset!,
            canvas = hubEntityChunk.canvas!,
            dirtys = hubEntityChunk.dirtys!,
            cameraPosition = pose.Position,
            canvasHeight = canvasHeight,
            hubOrthSize = 2 * hubOrthSize,
            halfTanFov = MathF.Tan(camera.FieldOfView * 0.5f * DegreesToRadians),
            cameraRotation = pose.Rotation,
            cameraDirty =
                Vector3.DistanceSquared(pose.Position, lastCameraPosition) > 0
                || MathF.Abs(Quaternion.Dot(pose.Rotation, lastCameraRotation)) < 1,
            aspect = camera.Aspect,
            pixelSize = new Vector2(1f / camera.PixelWidth, 1f / camera.PixelHeight),
        };
        // Passing the previous handle chains this placement after the last one, since both write
        // the same arrays.
        hubHandle = Jobs.ScheduleTransforms(job, hubEntityChunk.transformAccessArray!, hubHandle);
        LuaBarrierSystem.Instance?.AddJobHandle(hubHandle);
        (lastCameraPosition, lastCameraRotation, jobCompleted) = (pose.Position, pose.Rotation, false);
    }

    /// <summary>No caller's change may overlap a running placement.</summary>
    private void Settle()
    {
        // The first change after a schedule waits; later ones find the flag set and go straight
        // on.
        if (!jobCompleted)
            hubHandle.Complete();
        jobCompleted = true;
    }

    private Entity? Decode(long code)
    {
        // 30007 gives index 7 and version 3. A code of 0 or less, or one the indexer does not
        // accept, gives null, and the callers then change nothing.
        var entity = new Entity((int)(code % CodeBase), (int)(code / CodeBase));
        return code > 0 && transEntityIndexer.IsValid(entity) ? entity : null;
    }

    private void Change(long code, Action<int> change)
    {
        Settle();
        if (Decode(code) is not { } entity)
            return;
        int slot = transEntityIndexer.GetItem(entity).arrayIndex;
        change(slot);
        hubEntityChunk.dirtys![slot] = true;
    }
}

/// <summary>Places each hub transform facing the camera, sized so that it keeps its size on screen.</summary>
internal struct UpdateHubChunkTransformsJob : ITransformJob
{
    public Vector3[] positions,
        scales;
    public Vector2[] screenOffset;
    public bool[] canvas,
        dirtys;
    public Vector3 cameraPosition;
    public float canvasHeight,
        hubOrthSize,
        halfTanFov;
    public Quaternion cameraRotation;
    public bool cameraDirty;
    public float aspect;
    public Vector2 pixelSize;

    public readonly void Execute(int index, ref TransformPose pose)
    {
        if (!cameraDirty && !dirtys[index])
            return;
        var at = positions[index];
        // The height of the view at this distance: 10 units away with a 60° field of view, 2 × 10
        // × 0.577 ≈ 11.5.
        float h = 2 * Vector3.Distance(cameraPosition, at) * halfTanFov;
        // `hubOrthSize` arrives doubled, as a full height: 11.5 / 12.8 ≈ 0.9, so one unit of scale
        // covers 1/12.8 of the view height at any distance. Canvas pieces are measured in canvas
        // pixels instead.
        float size = h / (canvas[index] ? canvasHeight : hubOrthSize);
        pose.LocalScale = size * scales[index];
        var offset = screenOffset[index];
        // Pixels become a share of the view: an X offset of 96 on a 1920-wide screen is 0.05 of
        // the width `h` × `aspect`.
        pose.LocalPosition = new Vector3(
            at.X + offset.X * pixelSize.X * h * aspect,
            at.Y + h * offset.Y * pixelSize.Y,
            at.Z
        );
        pose.LocalRotation = cameraRotation;
        dirtys[index] = false;
    }
}
