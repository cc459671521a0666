namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>
/// Where the room's parts stand, in world units: the camera looks along z at a wall, the lamp shines from the upper
/// right in front, the object floats over a stand near the camera, and the shadow-casting node stands before the
/// wall so that its shadow falls in the middle of the screen on it.
/// </summary>
internal static class Stagecraft
{
    public const float WallZ = 4.5f;
    public const float FloorY = -1.5f;

    /// <summary>
    /// How far before the wall the shadow-casting node stands: far enough that no slab of the largest object reaches the
    /// wall however it is turned, or that part of its shadow would be lost.
    /// </summary>
    public const float CasterToWall = 4.4f;

    /// <summary>How large the object is seen.</summary>
    public const float ObjectScale = 0.8f;

    /// <summary>
    /// How large the shadow-casting node stands: the picture falls about three units across, so that the shadow of the
    /// largest object stays inside the frame however a drag turns it on the way, not only at the start and the answer.
    /// </summary>
    public const float ShadowScale = 1.55f;

    /// <summary>The lamp's turn: it looks down and to the left.</summary>
    public static readonly Vector3 LampAngles = new(12, -14, 0);

    public static readonly Vector3 CameraPosition = new(0, 2.6f, -12);
    public static readonly Vector3 CameraTarget = new(0, 2.8f, WallZ);

    /// <summary>Right of the middle, so that no level's object starts in the strip at the left edge where a drag spins it.</summary>
    public static readonly Vector3 ObjectPosition = new(0.45f, 1.6f, -5);

    /// <summary>The middle of the shadow on the wall.</summary>
    public static readonly Vector3 ShadowCentre = new(0, 5, WallZ);

    /// <summary>
    /// The point over which the level's number stands: on the frame's top edge, just below the top bar, where the
    /// pause band leaves it in view.
    /// </summary>
    public static readonly Vector3 LabelAnchor = new(0, 8.05f, WallZ);

    /// <summary>The way that the lamp's light runs.</summary>
    public static Vector3 Light => Quaternion.Euler(LampAngles) * Vector3.Forward;

    /// <summary>The local depth of the shadow-casting node.</summary>
    public static float CasterZ => WallZ - CasterToWall;

    /// <summary>Where the shadow-casting node stands, so that its shadow falls on <see cref="ShadowCentre"/>.</summary>
    public static Vector3 CasterPosition => ShadowCentre - Light / Light.Z * CasterToWall;
}
