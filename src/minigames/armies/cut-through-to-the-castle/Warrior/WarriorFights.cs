/*
 * Decides by level what happens when the warrior meets an enemy, a boss or a trap, and carries out
 * its death. The attack area's touches come in through Fight, which goes on to Strike, LoseFight
 * or FightBoss; traps come in through Trap. Deaths from both go through Die, which sets the Death
 * state before DeathNormal reports the failed game. A lost fight starts a cooldown that
 * StepCooldown, called at the warrior's physics step, runs down.
 */
namespace VazUza;

/// <summary>
/// Levels against enemies and traps: the weaker fall and give their level, the stronger take ten levels or the life,
/// after which the warrior is knocked back and cannot lose again for a while; and the warrior's death.
/// </summary>
public sealed class WarriorFights(PlayerMove warrior)
{
    private float cooldownTimer;
    /// <summary>
    /// Negative infinity makes the time since the last strike infinite, so the first hit can't
    /// count as a double hit.
    /// </summary>
    private float lastAttackTime = float.NegativeInfinity;
    private int strikes;
    private bool isBaiChuiDeath;

    public bool IsCoolingDown { get; private set; }

    private GameManagerVazUza? Manager => warrior.InScope<GameManagerVazUza>();

    private AudioManager? Audio => warrior.InScope<AudioManager>();

    public void StepCooldown()
    {
        if (!IsCoolingDown)
            return;
        cooldownTimer += Time.Delta;
        // Timer and flag are cleared together, so the timer is zero whenever no cooldown runs and
        // LoseFight only has to set the flag.
        if (cooldownTimer > PlayerMove.CooldownSeconds)
            (cooldownTimer, IsCoolingDown) = (0, false);
    }

    /// <summary>The fight with an enemy that the attack area touched.</summary>
    public void Fight(Transform enemy)
    {
        // A fallen enemy is switched off as it flies away; it fights no more.
        if (warrior.state == PlayerState.SpecialAttack || enemy.Owner.GetComponent<Enemy>() is not { Enabled: true } e)
            return;
        // The boss is sorted out before levels are compared, as beating it doesn't make it fall at
        // once. For the others a tie goes to the warrior: level 20 beats level 20.
        if (e.enemies == Enemies.enemyBoss)
            FightBoss(e);
        else if (warrior.Level >= e.Level)
            Strike(e);
        else
            LoseFight(e);
    }

    public void Die(PlayerMove.DeathKind deathKind)
    {
        // The state is set to Death further down, so a second cause of death neither replays the
        // sound nor reports the failure again.
        if (warrior.state == PlayerState.Death)
            return;
        Tweens.Kill(warrior.Transform);
        warrior.ani?.SetBool("isRunHand", false);
        warrior.state = PlayerState.Death;
        warrior.MoverSpeed = 0;
        switch (deathKind)
        {
            case PlayerMove.DeathKind.EndEnemyDeath:
                Audio?.Start(Audio.DeathNormal);
                break;
            case PlayerMove.DeathKind.FireDeath:
                Audio?.Start(Audio.DeathNormal);
                warrior.StartRoutine(DeathCinamation());
                WarriorCameras.Show(warrior.cinemationDeath, true);
                break;
            case PlayerMove.DeathKind.FailDown:
                Audio?.Start(Audio.DeathFailDown);
                LeaveDeathCamera();
                WarriorCameras.Show(warrior.cinemationDeath, true);
                break;
            default:
                return;
        }
        DeathNormal(deathKind);
    }

    /// <summary>A trap that the warrior ran into.</summary>
    public void Trap(XianJings xianJing, Transform xianJingTra)
    {
        switch (xianJing)
        {
            // The flag is never cleared, so only the first hammer hit counts. Die comes before the
            // knock because it kills the tweens on the warrior's transform, which would include
            // the knock's own move.
            case XianJings.baiChui when !isBaiChuiDeath:
                isBaiChuiDeath = true;
                Die(PlayerMove.DeathKind.FireDeath);
                warrior.MoverSpeed = 0;
                KnockedByHammer(xianJingTra);
                break;
            case XianJings.pengHuoQi:
                Die(PlayerMove.DeathKind.FireDeath);
                break;
            // The trap held in lastJianCi costs nothing. The others take levels without checking
            // or starting the cooldown.
            case XianJings.jianCi when xianJingTra != warrior.lastJianCi:
                if (warrior.Level == 1)
                    Die(PlayerMove.DeathKind.FireDeath);
                else
                {
                    warrior.Level -= PlayerMove.LevelLoss;
                    warrior.LevelDownMatChange();
                }
                break;
        }
    }

    private void Strike(Enemy e)
    {
        var ani = warrior.ani;
        if (e.enemies == Enemies.enemy2)
        {
            if (warrior.Grounded)
                ani?.SetTrigger("AttackEnemy3");
            if (warrior.AttackBossDian is { } effect && Manager?.instanteParent is { } parent)
                effect.Instantiate(parent).Transform.Position = e.Transform.Position;
            e.Death(false, false, false);
            return;
        }
        // Enemies hit almost together fall to one swing. Each hit renews the time, so hits at 0,
        // 0.02 and 0.04 seconds swing once, the last being only 0.02 after the one before.
        if (Time.Elapsed - lastAttackTime < PlayerMove.DoubleHitSeconds)
        {
            lastAttackTime = Time.Elapsed;
            e.Death(false, true, false);
            return;
        }
        (strikes, lastAttackTime) = (strikes + 1, Time.Elapsed);
        ani?.SetTrigger("Attack");
        // Swings alternate: the first, third and fifth set AttackInt to 1, the others to 0. Double
        // hits and enemy2 leave the count alone.
        bool odd = strikes % 2 == 1;
        ani?.SetInt("AttackInt", odd ? 1 : 0);
        e.Death(false, true, odd);
    }

    private void LoseFight(Enemy e)
    {
        Log.Info("执行");
        // Tested before the death check, so during the cooldown even an end enemy does no harm.
        if (IsCoolingDown)
            return;
        if (e.isEndEnemies || warrior.Level == 1)
            Die(PlayerMove.DeathKind.EndEnemyDeath);
        else
            warrior.LevelDownMatChange();
        if (e.enemies == Enemies.enemy2)
            e.ani?.SetTrigger("Attack");
        // The Level setter turns a negative result into 1, so level 5 drops to 1 and level 25 to
        // 15. It also recomputes onGroundSpeed, which the knock-back reads only when it completes,
        // so the run resumes at the new level's speed.
        warrior.Level -= PlayerMove.LevelLoss;
        IsCoolingDown = true;
        warrior.MoverSpeed = 0;
        if (warrior.playerParentMove is { } mover)
            mover
                .Transform.MoveZTo(mover.Transform.Position.Z - 1, PlayerMove.KnockBackSeconds)
                .WithEase(Ease.Linear)
                .OnComplete(() => warrior.MoverSpeed = warrior.onGroundSpeed);
    }

    private void FightBoss(Enemy e)
    {
        if (warrior.Level < e.Level)
        {
            Die(PlayerMove.DeathKind.EndEnemyDeath);
            return;
        }
        var ani = warrior.ani;
        ani?.SetTrigger("AttackEndBoss");
        warrior.HideLabel();
        // The boss is only remembered here; it falls when the finishing clip calls AttackBossEnd.
        warrior.boss = e;
        warrior.MoverSpeed = 0;
        ani?.Speed = ani.Speed / 2;
        warrior.cinemationFinalAttackShow?.Transform.SetParent(Manager?.instanteParent);
    }

    private void KnockedByHammer(Transform hammer)
    {
        var transform = warrior.Transform;
        if (hammer.Owner.Name == PlayerMove.BackHammer)
        {
            transform.MoveZTo(transform.Position.Z - PlayerMove.HammerKnockBack, PlayerMove.HammerSeconds);
            return;
        }
        // The hammer's third child tells its side: at x -1 with the warrior at 0 it is on the
        // left, and the warrior flies to x 8. Without a third child it counts as on the right.
        bool hammerLeft = hammer.ChildCount > 2 && hammer.GetChild(2).Position.X < transform.Position.X;
        transform.MoveXTo(hammerLeft ? PlayerMove.HammerSideX : -PlayerMove.HammerSideX, PlayerMove.HammerSeconds);
    }

    private void DeathNormal(PlayerMove.DeathKind deathKind)
    {
        warrior.playerParentMove?.Enabled = false;
        warrior.ani?.SetTrigger("Death");
        warrior.Skin.Die();
        warrior.HideLabel();
        warrior.dao_left?.Owner.SetActive(false);
        warrior.dao_right?.Owner.SetActive(false);
        Manager?.GameOverFail(deathKind);
        warrior.Enabled = false;
    }

    private void LeaveDeathCamera() => warrior.cinemationDeath?.Transform.SetParent(Manager?.instanteParent);

    /// <summary>After a moment the death camera stays where it is, and no longer follows the fallen body.</summary>
    private IEnumerator DeathCinamation()
    {
        yield return Wait.Seconds(PlayerMove.DeathCameraSeconds);
        LeaveDeathCamera();
    }
}
