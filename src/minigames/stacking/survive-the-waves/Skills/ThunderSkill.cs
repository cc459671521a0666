/*
 * Drops one lightning for the skill and steps it until it hits. ApplySkillEffect makes it from the
 * NeedPrefab template under the level's BulletRoot, and LogicUpdate passes it the frame time while
 * it is active. On touching an enemy the lightning deals its damage and switches its own object
 * off, which ends the stepping.
 */
namespace LiveMoreLevel;

/// <summary>A lightning that falls from above and strikes the first enemy it meets, once.</summary>
public sealed class Thunder : Skill
{
    private const float LightningSeconds = 1;

    private Lightning? _lightning;

    [NotSaved]
    public float lightningDelta;

    [NotSaved]
    public float skillDelta;

    public override void ApplySkillEffect(ISkillLevel level)
    {
        // A repeated call keeps the lightning already made; a failed one leaves the field null, so
        // a later call can try again.
        if (_lightning is not null)
            return;
        if (string.IsNullOrEmpty(NeedPrefab))
        {
            Log.Error("缺少天雷技能 prefab 配置");
            return;
        }
        if (level.GetGameObjByName(NeedPrefab) is { } template)
            _lightning = template
                .Instantiate(level.BulletRoot)
                .GetComponentInChildren<Lightning>(includeInactive: true);
    }

    public override void LogicUpdate(float dt, ISkillLevel level)
    {
        if (
            _lightning is { IsAlive: true } lightning
            && lightning.Owner.IsActiveInTree
            && lightningDelta < LightningSeconds
        )
            lightning.LogicUpdate(dt);
    }
}

/// <summary>The falling lightning's own part.</summary>
public sealed class Lightning : Component, IGameUnit, ITriggerEnter2D
{
    public int attack = 20;
    public float _moveSpeed = -1;

    /// <summary>
    /// A speed of -1 moves it against its own up at one unit a second, so an upright part falls.
    /// </summary>
    public void LogicUpdate(float dt) => Transform.Position += _moveSpeed * Transform.Up * dt;

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.Owner.Tag != Tags.Enemy || other.Owner.GetComponentInParent<Enemy>() is not { } enemy)
            return;
        enemy.GetDamaged(null, attack);
        Owner.SetActive(false);
    }
}
