namespace xqhorde;

/// <summary>
/// Transform, navigation, physics, text and renderer calls in plain numbers, so that a script driving hundreds
/// of units a frame makes no vector, colour or rotation on its side.
/// </summary>
public static class LuaApiHelper
{
    private const float DriftEnd = 10f;
    private const float DriftSeconds = 10f;

    /// <summary>Scratch for the calls that move by a vector.</summary>
    public static Vector3 param;

    public static void GetTransformForwardXYZ(Transform transform, out float x, out float y, out float z) =>
        (x, y, z) = Split(transform.Forward);

    public static void GetTransformPositionXYZ(Transform transform, out float x, out float y, out float z) =>
        (x, y, z) = Split(transform.Position);

    public static void SetTransformPositionXYZ(Transform transform, float x, float y, float z) =>
        transform.Position = new(x, y, z);

    public static void SetTransformByTransform(Transform transform, Transform target)
    {
        transform.Position = target.Position;
        transform.Rotation = target.Rotation;
    }

    public static void SetTransformPositionByTransform(Transform transform, Transform target) =>
        transform.Position = target.Position;

    /// <summary>Every call also starts a further ten-second drift of the local z position towards 10.</summary>
    public static void TransletTransformXYZ(Transform transform, float x, float y, float z)
    {
        transform.MoveLocalZTo(DriftEnd, DriftSeconds);
        transform.Translate(Scratch(x, y, z), Space.Local);
    }

    public static void TransletTransformXYZSpace(Transform transform, float x, float y, float z, Space space)
    {
        transform.Translate(Scratch(x, y, z), space);
    }

    /// <summary>Fills the caller's array without allocating; at most its length are written.</summary>
    public static void SetOverlapSphereNonAlloc(
        float x,
        float y,
        float z,
        float radius,
        Collider[] results,
        int layerMask,
        out int count
    ) => count = World3D.OverlapSphere(new Vector3(x, y, z), radius, results, layerMask);

    public static void SetDestinationXYZ(NavAgent agent, float x, float y, float z) =>
        agent.SetDestination(new Vector3(x, y, z));

    public static void ClosestPointXYZ(Collider collider, Transform transform, out float x, out float y, out float z) =>
        (x, y, z) = Split(collider.ClosestPoint(transform.Position));

    public static void MulLocalScale(Transform transform, float factor) => transform.LocalScale *= factor;

    public static bool IsActiveNavAgent(NavAgent? agent) =>
        agent is { IsAlive: true, IsOnMesh: true, Enabled: true } && agent.Owner.IsActiveInTree;

    public static void SetTextColorRGB(Label text, float r, float g, float b) => text.Color = new Color(r, g, b, 1);

    public static void GetRenderProertyBlock(out PropertyBlock block) => block = new PropertyBlock();

    public static void SetRenderPropertiesFloat(Renderer renderer, PropertyBlock block, string name, float value)
    {
        block.SetFloat(name, value);
        renderer.SetPropertyBlock(block);
    }

    public static void SetRenderPropertiesColor(
        Renderer renderer,
        PropertyBlock block,
        string name,
        float r,
        float g,
        float b,
        float a
    )
    {
        block.SetColor(name, new Color(r, g, b, a));
        renderer.SetPropertyBlock(block);
    }

    public static void SetTransformLocalScale(Transform transform, float x, float y, float z)
    {
        transform.LocalScale = Scratch(x, y, z);
    }

    public static void GetTransformLocalScale(Transform transform, out float x, out float y, out float z) =>
        (x, y, z) = Split(transform.LocalScale);

    public static void SetParent(Transform transform, Transform parent) =>
        transform.SetParent(parent, keepWorldPose: true);

    private static (float, float, float) Split(Vector3 value) => (value.X, value.Y, value.Z);

    /// <summary>Fills the scratch vector, as the calls that move by a vector do before they use it.</summary>
    private static Vector3 Scratch(float x, float y, float z) => param = new Vector3(x, y, z);
}
