/*
 * Checks how scene objects follow the entity tables after culling. The constructor defines
 * placed_world, which pins the same position, scale and mask tables into the culling and the
 * transform update and puts one scene object per entity into the batch. Each test overrides
 * entries before RunFrame, then looks at the objects and the mask.
 */
namespace Krin.Client.Tests.World;

public sealed class TransformUpdateTests : WorldTest
{
    /// <summary>
    /// Positions take three numbers per entity, so entity 2 starts at pos[4]. In the mask, 2 means
    /// loaded and 8 dirty; each entity starts with both.
    /// </summary>
    public TransformUpdateTests() =>
        Lua.Run(
            """
            -- Entities that the culling sees as in range and loaded, each shown by a scene object.
            function placed_world(n)
              cull_param, pos, scale, mask, hud = { n, 0, 2, 1 }, filled(3 * n), filled(n, 2), filled(n, 2 + 8), filled(n)
              lod = filled(n, 20)
              objects, batch = {}, Native.Krin.Engine.TransformBatch()
              for i = 1, n do
                objects[i] = Native.Krin.Engine.SceneObject("entity " .. i).Transform
                batch:Add(objects[i])
              end
              local culling = World.World.Instance:GetOrCreateSystem(typeof(World.LuaEntityCulling))
              culling:PinLuaTable(pinned(pos), pinned(scale), pinned(filled(n, 1)), pinned(lod), pinned(mask),
                pinned(filled(n)), pinned(filled(n)), function() end, pinned(filled(n + 1)), pinned(filled(n + 1)),
                pinned(filled(n + 1)), pinned(cull_param))
              update = World.World.Instance:GetOrCreateSystem(typeof(World.LuaEntityTransformUpdate))
              update:PinLuaTable(pinned(pos), pinned(mask), pinned(scale), pinned(hud), pinned(filled(n)),
                pinned(filled(n)), batch)
            end
            """
        );

    private static Vector3 PositionOf(int entity) =>
        ((Transform)Lua.Run($"return objects[{entity}]")[0]!).LocalPosition;

    [Fact]
    public void ObjectsOutOfRangeGoFarAwayAndTheRestTakeTheirPlace()
    {
        Lua.Run("placed_world(2) pos[1], pos[3] = 5, 9 pos[4], pos[6] = 30, 30 lod[2] = 43");
        RunFrame();
        Assert.Equal(new Vector3(5, 0, 9), PositionOf(1));
        // The offset of 999999 is added on each axis to the entity's own position, (30, 0, 30).
        Assert.Equal(new Vector3(30 + 999999, 999999, 30 + 999999), PositionOf(2));
        Assert.Equal(new Vector3(2), ((Transform)Lua.Run("return objects[1]")[0]!).LocalScale);
        // The mask began as 2 + 8: the dirty bit is gone, the loaded bit stays and 64 has been
        // added.
        Assert.Equal(2 + 64, Numbers("mask")[0]);
    }

    [Fact]
    public void AHudElementKeepsItsSizeOnScreen()
    {
        Lua.Run("placed_world(1) mask[1] = 2 + 8 + 16 pos[1], pos[3] = 0, 0 scale[1] = 3");
        RunFrame();
        var hud = (Transform)Lua.Run("return objects[1]")[0]!;
        float distance = Vector3.Distance(Camera.Transform.Position, Vector3.Zero);
        // 2 * distance * tan(30°) is the height seen at that distance with a 60° field of view. At
        // about 424.26 this is 489.9; divided by 12.8 and times the scale of 3 it gives about
        // 114.8.
        float expected = 2 * distance * MathF.Tan(MathF.PI / 6) / (2 * 6.4f) * 3;
        Assert.Equal(expected, hud.LocalScale.X, 3);
        Assert.Equal(Camera.Transform.Rotation, hud.LocalRotation);

        // Twice as far, twice as large: the same size on screen.
        LookFrom(Camera.Transform.Position * 2);
        // The script does not mark the entity again, so a HUD element has to follow the camera
        // without a new dirty bit from it.
        RunFrame();
        Assert.Equal(2 * expected, hud.LocalScale.X, 2);
    }

    [Fact]
    public void AnEntityThatIsNotLoadedOnlyLosesItsDirtyBit()
    {
        Lua.Run("placed_world(1) mask[1] = 8 pos[1] = 50");
        RunFrame();
        // Without the loaded bit the object keeps its place, although pos[1] says 50.
        Assert.Equal(Vector3.Zero, PositionOf(1));
        Assert.Equal(64, Numbers("mask")[0]);
    }
}
