/*
 * Sets a scene object's position, rotation or scale from loose numbers or a vector, and draws
 * random floats; it keeps no state.
 */
namespace CardLanes;

/// <summary>Transform and random helpers meant for scripts.</summary>
public static class LuaUtil
{
    public static void SetPosition(SceneObject obj, float x, float y, float z) => obj.Transform.Position = new(x, y, z);

    public static void SetPosition(SceneObject obj, Vector3 position) => obj.Transform.Position = position;

    /// <summary>
    /// The four numbers are the raw parts of a quaternion, not angles: no rotation is 0, 0, 0, 1.
    /// </summary>
    public static void SetRotation(SceneObject obj, float x, float y, float z, float w) =>
        obj.Transform.Rotation = new Quaternion(x, y, z, w);

    /// <summary>
    /// Counted from the parent, so the same numbers give another world place once the parent has
    /// moved.
    /// </summary>
    public static void SetLocalPosition(SceneObject obj, float x, float y, float z) =>
        obj.Transform.LocalPosition = new(x, y, z);

    public static void SetLocalPosition(SceneObject obj, Vector3 position) => obj.Transform.LocalPosition = position;

    public static void SetlocalRotation(SceneObject obj, float x, float y, float z, float w) =>
        obj.Transform.LocalRotation = new Quaternion(x, y, z, w);

    public static void SetLocalScale(SceneObject obj, float x, float y, float z) =>
        obj.Transform.LocalScale = new(x, y, z);

    /// <summary>A random float from the engine's generator, both ends included.</summary>
    public static float RandomChange(float start, float end) => Rng.Range(start, end);
}
