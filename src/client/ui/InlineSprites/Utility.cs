namespace EmojiText.Elbrin;

/// <summary>Takes points between an object's space and the world.</summary>
[Patchable]
public static class Utility
{
    public static Vector3 TransformPoint2World(Transform transform, Vector3 point) => transform.TransformPoint(point);

    public static Vector3 TransformWorld2Point(Transform transform, Vector3 point) =>
        transform.InverseTransformPoint(point);
}
