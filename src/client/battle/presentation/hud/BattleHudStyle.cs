/*
 * Plain settings without logic: BattleHudManager holds the style and BattleHudBoss reads it
 * through the manager, both using fixed values when it is null.
 */
namespace Krin.Battle;

/// <summary>What every actor HUD of a battle reads: its speeds, its templates and its low-hp limit.</summary>
public sealed class BattleHudStyle : Asset
{
    public enum Direction
    {
        Default = 0,
        Horizontal = 1,
        Vertical = 2,
        Fill = 3,
    }

    public BattleAssetIdentifyCollection? buffIcons;
    public float animatHPSpeed = 0.5f;
    public float animatSpeed = 0.5f;
    /// <summary>
    /// Alpha gained per second: 0.5 fades the HUDs in over two seconds.
    /// </summary>
    public float fadeSpeed = 0.5f;
    public float bossHpAnimSpeed = 0.5f;
    /// <summary>
    /// Longest lag in seconds; larger losses run faster than bossHpAnimSpeed to meet it.
    /// </summary>
    public float bossHpAnimMaxTime = 1;
    public float bossMpAnimSpeed = 0.5f;
    public float bossMpAnimMaxTime = 1;
    public SceneObject? buffTemplate;
    public SceneObject? mpEffect;
    public Vector3 mpEffectOffset;
    public SceneObject? hpWarningEffect;
    public float hpWarningMinLimit = 0.3f;
    public Vector3 hpWarningEffectOffset;
    public bool enableHpWarningBlink;
    public float spAnimateMaxLimit = 2;
    public Direction direction = Direction.Fill;
}
