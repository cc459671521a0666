/*
 * Execute reads an entity's state mask and sends it to PlaceObject or PlaceHud, or just clears its
 * Dirty bit when it is not loaded or is excluded. Dirty is the request to place an entity: the
 * movement job sets it, and this job clears it after writing the pose. PlaceHud also runs when the
 * camera has moved, and uses Offset to shift the element from its entity's position.
 */
namespace Krin.World;

/// <summary>
/// Places the scene objects of the entities whose state changed: plain objects at their position and scale, HUD
/// elements facing the camera at a size that stays the same on screen. What is out of range goes far away.
/// </summary>
internal struct LuaEntityUpdateTransformJob : ITransformJob
{
    public const float Away = 999999;

    public LuaSlots positions,
        scales,
        hudOffsetAndScalesTable,
        stateMasks;
    public Vector3 cameraPosition;
    public float canvasHeight,
        hubOrthSize,
        halfTanFov;
    public Quaternion cameraRotation;
    public bool cameraDirty;
    public float aspect;
    public Vector2 pixelSize;
    public float luaViewScaleFactor,
        viewLodLevel;
    public Vector3 cameraup;
    public int Count;

    public readonly void Execute(int index, ref TransformPose pose)
    {
        // The batch can hold more objects than there are entities this frame; the tables were
        // checked only up to Count.
        if (index >= Count)
            return;
        long mask = stateMasks.Long(index);
        if ((mask & EntityMask.Loaded) == 0 || (mask & EntityMask.Excluded) != 0)
        {
            if ((mask & EntityMask.Dirty) != 0)
                stateMasks.Set(index, mask & ~EntityMask.Dirty);
        }
        else if ((mask & EntityMask.Hud) == 0)
            PlaceObject(index, ref pose, mask);
        else
            PlaceHud(index, ref pose, mask);
    }

    private readonly void PlaceObject(int index, ref TransformPose pose, long mask)
    {
        if ((mask & EntityMask.Dirty) == 0)
            return;
        // Away is added on all three axes, so an object at (10, 0, 20) goes to (1000009, 999999,
        // 1000019).
        float offset = (mask & EntityMask.InRange) != 0 ? 0 : Away;
        pose.LocalScale = new Vector3(scales.Float(index));
        pose.LocalPosition = LuaEntityUtil.PositionOf(positions, index) + new Vector3(offset);
        stateMasks.Set(index, mask & ~EntityMask.Dirty);
    }

    private readonly void PlaceHud(int index, ref TransformPose pose, long mask)
    {
        if ((mask & EntityMask.Dirty) == 0 && !cameraDirty)
            return;
        if ((mask & EntityMask.InRange) == 0)
        {
            // Kept dirty, so that it is placed as soon as it comes back in range.
            if (pose.LocalPosition != new Vector3(Away))
                pose.LocalPosition = new Vector3(Away);
            return;
        }
        var word = HudWord.Decode(hudOffsetAndScalesTable.Long(index));
        var position = LuaEntityUtil.PositionOf(positions, index);
        // The height of the camera's view at this distance. It grows in step with the distance,
        // and so does the size below, which keeps the element constant on screen: distance 10 and
        // half tangent 0.5 give 10, and a canvas height of 1000 then gives scale 0.01.
        float height = 2 * Vector3.Distance(cameraPosition, position) * halfTanFov;
        if (viewLodLevel > 1)
            position = Offset(position, word, mask, height);
        float size = height / ((mask & EntityMask.HudCanvasSize) != 0 ? canvasHeight : hubOrthSize);
        if (word.ScalesSize)
            size *= luaViewScaleFactor;
        pose.LocalScale = new Vector3(size * scales.Float(index));
        pose.LocalPosition = position;
        pose.LocalRotation = cameraRotation;
        stateMasks.Set(index, mask & ~EntityMask.Dirty);
    }

    private readonly Vector3 Offset(Vector3 position, HudWord word, long mask, float height)
    {
        bool far = viewLodLevel > word.FarLevel;
        bool useFar = far && (mask & EntityMask.FollowsParent) != 0;
        bool follow = useFar || word.FollowsScale;
        // Multiplying by height, pixel size and, across, the aspect turns pixels into world units
        // at the element's distance: with a view 10.8 high on 1080 pixels, 50 pixels up are 0.5.
        float across = (useFar ? word.R : word.U) * pixelSize.X * height * aspect;
        float up = (useFar ? word.T : word.O) * height * pixelSize.Y;
        if (follow)
            (across, up) = (across * luaViewScaleFactor, up * luaViewScaleFactor);
        if ((word.FarLevel != HudWord.AlwaysFar && !far) || follow)
            return position + new Vector3(across, 0, 0) + up * cameraup;
        // Reached without follow, when the level is far or FarLevel is AlwaysFar: the offset is
        // then added unconverted, along world X and Z.
        return position + new Vector3(word.R, 0, word.T);
    }
}
