/*
 * Names the bits that the culling job tests and flips in an entity's mask.
 */
namespace Krin.World;

/// <summary>The bits of a script entity's state mask.</summary>
public static class EntityMask
{
    /// <summary>
    /// Covers bits 0 to 2, so waiting means these three together equal exactly 1.
    /// </summary>
    public const long LoadState = 7;
    public const long WaitingToLoad = 1;
    public const long Loaded = 1 << 1;
    public const long Dirty = 1 << 3;
    public const long Hud = 1 << 4;
    public const long HudCanvasSize = 1 << 5;
    public const long InRange = 1 << 6;
    public const long InnerShown = 1 << 7;
    public const long FollowsParent = 1 << 10;
    public const long Excluded = 1 << 20;
    public const long Frozen = 1 << 21;
}
