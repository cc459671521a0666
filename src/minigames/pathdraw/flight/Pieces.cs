namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>What the moving pieces share: points in the parent's space, and moving the body so that it pushes.</summary>
internal static class Pieces
{
    public static Vector3 Place(Transform transform, Vector3 point, bool isLocal) =>
        isLocal && transform.Parent is { } parent ? parent.TransformPoint(point) : point;

    public static void MoveBody(Body? body, Transform transform, Vector3 position)
    {
        if (body is null)
            transform.Position = position;
        else
            body.MoveTo(position);
    }

    public static void TurnBody(Body? body, Transform transform, Quaternion rotation)
    {
        if (body is null)
            transform.Rotation = rotation;
        else
            body.TurnTo(rotation);
    }

    /// <summary>The share of a leg done, and whether it is the way back, for a piece that goes to and fro.</summary>
    public static (float Eased, bool Back) Leg(ref float elapsed, float speedRatio, Ease ease)
    {
        elapsed += Time.FixedStep * speedRatio * 0.5f;
        float cycle = elapsed % 2;
        return (Math.Clamp(ease.Evaluate(cycle % 1), 0, 1), cycle >= 1);
    }
}
