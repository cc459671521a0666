namespace QdCarPark;

/// <summary>
/// The staged lean of a hit part: each stage eases the part's local angles from where the last stage left them to
/// the stage's lean, and at the end the part is put back as it was.
/// </summary>
public static class Tilt
{
    /// <summary>The lean for a hit in a direction on a piece of that yaw, compared exactly as the yaw is stored.</summary>
    public static (float X, float Z) Rotation(Vector3 direction, float yaw) =>
        (direction.Z * (yaw is 90 or 270 ? 1 : -1), direction.X * (yaw is 180 or 0 ? 1 : -1));

    /// <param name="turn">The yaw the lean is turned by, in degrees.</param>
    /// <param name="localYaw">The part's local yaw that every stage holds.</param>
    public static IEnumerator Run(
        Transform part,
        (float X, float Z) rotation,
        float turn,
        float localYaw,
        IReadOnlyList<CollisionData> stages,
        Action done
    )
    {
        var recorded = part.LocalEulerAngles;
        var v = Quaternion.Euler(0, turn, 0) * new Vector3(rotation.X, 0, rotation.Z);
        var from = recorded;
        foreach (var stage in stages)
        {
            var target = new Vector3(v.X * stage.offset, localYaw, v.Z * stage.offset);
            for (float elapsed = 0; elapsed < stage.duration; elapsed += Time.Delta)
            {
                float t = stage.easeFunction.Evaluate(Math.Clamp(elapsed / stage.duration, 0, 1));
                part.LocalEulerAngles = new Vector3(
                    LerpAngle(from.X, target.X, t),
                    LerpAngle(from.Y, target.Y, t),
                    LerpAngle(from.Z, target.Z, t)
                );
                yield return null;
            }
            from = part.LocalEulerAngles;
        }
        part.LocalEulerAngles = recorded;
        done();
    }

    private static float LerpAngle(float from, float to, float t)
    {
        float delta = ((to - from) % 360 + 540) % 360 - 180;
        return from + delta * t;
    }
}
