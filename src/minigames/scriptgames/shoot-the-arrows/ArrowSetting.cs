namespace xqarrowfly;

/// <summary>
/// Draws every mipmapped texture one level below full size while the arrow game's scene exists, and puts the
/// engine's setting back when it goes.
/// </summary>
public sealed class ArrowSetting : Component
{
    private const int BattleTextureLimit = 1;

    public int masterTextureLimit = 1;

    /// <summary>
    /// Contact notices are views of the physics engine's own touch records, read while being told and never
    /// copied, so the reuse that the game asks for is always on; this keeps what the game reads.
    /// </summary>
    public bool isOpenReuseCollisionCallbacks = true;

    protected override void OnCreate()
    {
        masterTextureLimit = Graphics.Quality.TextureLimit;
        Graphics.Quality.TextureLimit = BattleTextureLimit;
    }

    protected override void OnDestroy() => Graphics.Quality.TextureLimit = masterTextureLimit;
}
