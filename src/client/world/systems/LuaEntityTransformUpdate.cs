/*
 * Gathers camera, canvas and table data on the main thread and schedules
 * LuaEntityUpdateTransformJob over the scene objects. ScheduleUpdate first lets FitCanvas bring
 * canvasHeight up to date, then takes the entity count and view values from LuaEntityCulling,
 * checks the table sizes and starts the job. HudCanvasToWorldSpace supplies the canvas and the HUD
 * camera size, and PinLuaTable the tables and the object batch. The camera pose of the last
 * scheduled job is remembered, so that HUD elements can be placed again when the camera moves.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.World;

/// <summary>Once a frame, places the scene objects that show the script entities, from the script arrays.</summary>
[RunAfter(typeof(LuaEntityCulling))]
public sealed class LuaEntityTransformUpdate : SystemBase
{
    private const float DegreesToRadians = 0.017453292f;

    private LuaArrAccess? positionsTable,
        scalesTable,
        stateMasksTable,
        hudOffsetAndScalesTable;
    /// <summary>
    /// Object i of the batch belongs to element i of the script tables, so the two have to keep the
    /// same order.
    /// </summary>
    private TransformBatch? transformAccessArray;
    private LayoutRect? hudCanvasRect;
    private Canvas? canvas;
    private float prevScaleFactor;
    private JobHandle jobHandle;
    private Vector3 lastCameraPosition;
    private Quaternion lastCameraRotation;

    public LuaEntityTransformUpdate() => Instance = this;

    public static LuaEntityTransformUpdate? Instance { get; private set; }

    public float hudOrthSize = 6.4f;
    public float canvasHeight = 1440;
    public Vector2 referenceResolution = new(720, 1280);

    public void PinLuaTable(
        LuaArrAccess positionsTable,
        LuaArrAccess stateMasks,
        LuaArrAccess scalesTable,
        LuaArrAccess pixelOffsetsTable,
        LuaArrAccess parentEntitiesTable,
        LuaArrAccess entitiesIndexerTable,
        TransformBatch transformAccessArray
    )
    {
        // The parents and the indexer are the scripts' to keep; this system reads the rest.
        (this.positionsTable, stateMasksTable, this.scalesTable, hudOffsetAndScalesTable) = (
            positionsTable,
            stateMasks,
            scalesTable,
            pixelOffsetsTable
        );
        this.transformAccessArray = transformAccessArray;
    }

    /// <summary>
    /// ScheduleUpdate schedules nothing without the positions table, so dropping this one reference
    /// is enough; the canvas is still fitted.
    /// </summary>
    public void Clear() => positionsTable = null;

    /// <summary>
    /// The canvas is looked up on the parent of the given rectangle, and it is the parent that
    /// FitCanvas resizes later. The orthographic size is taken over even when no canvas is found
    /// there.
    /// </summary>
    public void HudCanvasToWorldSpace(Camera hudcam, LayoutRect canvasRect)
    {
        hudOrthSize = hudcam.OrthographicSize;
        if (canvasRect.Parent is not LayoutRect parent || parent.Owner.GetComponent<Canvas>() is not { } found)
            return;
        canvas = found;
        canvas.Mode = CanvasMode.World;
        parent.LocalScale = Vector3.One;
        parent.LocalPosition = Vector3.Zero;
        hudCanvasRect = parent;
    }

    public override JobHandle ScheduleUpdate(JobHandle dependOn)
    {
        if (Camera.Main is not { } camera)
            return dependOn;
        // Comes before the early returns, so the canvas follows the screen even with no entities,
        // and before the job, which copies canvasHeight.
        FitCanvas(camera);
        // Without a culling system the count is 0 and the method returns below, which is why
        // Instance can be used without a null test further down.
        int count = LuaEntityCulling.Instance?.entityCount ?? 0;
        if (!ScriptTables.IsPinned(positionsTable) || ScriptTables.Capacity(positionsTable) <= 0 || count <= 0)
            return dependOn;
        if (transformAccessArray is null || !TablesHold(Math.Min(count, transformAccessArray.Count)))
            return dependOn;

        var pose = camera.Transform;
        // The orthographic size is half the view height, so the job gets it doubled: 6.4 becomes
        // 12.8. The camera counts as moved when its position differs or the rotations' dot product
        // is below 1 in magnitude; the absolute value is needed because q and -q are the same
        // rotation.
        var job = new LuaEntityUpdateTransformJob
        {
            positions = ScriptTables.Slots(positionsTable),
            scales = ScriptTables.Slots(scalesTable),
            hudOffsetAndScalesTable = ScriptTables.Slots(hudOffsetAndScalesTable),
            stateMasks = ScriptTables.Slots(stateMasksTable),
            cameraPosition = pose.Position,
            canvasHeight = canvasHeight,
            hubOrthSize = 2 * hudOrthSize,
            halfTanFov = MathF.Tan(camera.FieldOfView * 0.5f * DegreesToRadians),
            cameraRotation = pose.Rotation,
            cameraDirty =
                Vector3.DistanceSquared(pose.Position, lastCameraPosition) > 0
                || MathF.Abs(Quaternion.Dot(pose.Rotation, lastCameraRotation)) < 1,
            aspect = camera.Aspect,
            pixelSize = new Vector2(1f / camera.PixelWidth, 1f / camera.PixelHeight),
            luaViewScaleFactor = LuaEntityCulling.Instance!.luaViewScaleFactor,
            viewLodLevel = LuaEntityCulling.Instance.viewLodLevel,
            cameraup = pose.Up,
            Count = Math.Min(count, transformAccessArray.Count),
        };
        jobHandle = Jobs.ScheduleTransforms(job, transformAccessArray, dependOn);
        // The pose is stored only here, after scheduling, so a camera move during skipped frames
        // still shows up as a difference at the next job.
        LuaBarrierSystem.Instance?.AddJobHandle(jobHandle);
        (lastCameraPosition, lastCameraRotation) = (pose.Position, pose.Rotation);
        return jobHandle;
    }

    public override void OnDisable() => LuaBarrierSystem.Instance?.SyncPointCall();

    public override void OnDestroy()
    {
        jobHandle.Complete();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The job goes over the objects; every table it reads for them must have as many slots.</summary>
    private bool TablesHold(int objects)
    {
        const string System = nameof(LuaEntityTransformUpdate);
        // The single & runs all four checks even when an early one fails. A position takes three
        // elements, and 3L keeps that product from overflowing an int.
        return ScriptTables.Holds(ScriptTables.Slots(positionsTable), 3L * objects, "positions", System)
            & ScriptTables.Holds(ScriptTables.Slots(scalesTable), objects, "scales", System)
            & ScriptTables.Holds(ScriptTables.Slots(stateMasksTable), objects, "state masks", System)
            & ScriptTables.Holds(ScriptTables.Slots(hudOffsetAndScalesTable), objects, "hud offsets", System);
    }

    private void FitCanvas(Camera camera)
    {
        if (canvas is null)
            return;
        if (canvas.WorldCamera != camera)
            canvas.WorldCamera = camera;
        // The smaller ratio makes the whole reference area fit. A 1080 × 2400 screen against 720 ×
        // 1280 gives min(1.5, 1.875) = 1.5, hence a canvas of 720 × 1600.
        float scale = Math.Min(Screen.Width / referenceResolution.X, Screen.Height / referenceResolution.Y);
        // Exact comparison works here, because an unchanged screen and reference give the very
        // same float again.
        if (scale == prevScaleFactor)
            return;
        prevScaleFactor = scale;
        canvasHeight = Screen.Height / scale;
        if (hudCanvasRect is not null)
            hudCanvasRect.SizeDelta = new Vector2(Screen.Width / scale, Screen.Height / scale);
    }
}
