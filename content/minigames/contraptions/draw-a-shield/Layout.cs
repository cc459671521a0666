namespace Krin.Content.DrawAShield;

/// <summary>Where things are: the camera looks along z at the plane of play, whose ground runs across the lower third.</summary>
internal static class Layout
{
    public const float GroundTop = -3.5f;
    public const float GroundDepth = 4;
    public const float Left = -6;
    public const float Right = 6;
    public const float CameraDistance = 18;
    public const float CameraHeight = 0.8f;
    public const float FieldOfView = 45;

    /// <summary>The character's size: its middle is its position, half its height above the ground.</summary>
    public const float HeroWidth = 0.6f;
    public const float HeroHeight = 1.2f;

    /// <summary>How far the legs of the usual shield stand from the character, and how high its top is above the ground.</summary>
    public const float ShieldReach = 1.35f;
    public const float ShieldHeight = 2.3f;

    public static float HeroY(float floor = GroundTop) => floor + HeroHeight / 2;
}
