/*
 * Decides what each touch with an enemy or a trap does to the warrior. AttackPuanDuan sends an
 * enemy to FightBoss, Strike or LoseFight; a win's level is added by Enemy.Death and not here,
 * while losses are taken here. Both go through the Level setter, which keeps the running speed,
 * body parts and label in line with the level. Death is one-way: its state check lets it run once,
 * and DeathNormal finishes it by reporting the failure and disabling the component.
 */
namespace VazUza;

// Levels against enemies and traps: the weaker fall and give their level, the stronger take ten levels or the life.
public sealed partial class PlayerMove
{
    public const int LevelLoss = 10;
    public const float DoubleHitSeconds = 0.03f;
    public const float KnockBackSeconds = 0.3f;
    public const float FlashSeconds = 0.2f;
    public const float DeathCameraSeconds = 2;
    public const float HammerSeconds = 0.5f;
    public const float HammerKnockBack = 2;
    public const float HammerSideX = 8;
    public const string BackHammer = "BaiChuiZhong";
    private const int LevelsPerSpeedStep = 100;
    private static readonly float[] SpeedShares = [0, 0.2f, 0.4f, 0.6f, 0.8f];

    public int Level
    {
        get => level;
        set
        {
            // A loss larger than the level leaves 1: level 5 less 10 is -5, which becomes 1.
            level = value < 0 ? 1 : value;
            int step = level / LevelsPerSpeedStep;
            // Speed rises by a fifth for each 100 levels. Level 250 is step 2, a share of 0.4, so
            // a range of 10 to 20 gives 14; from level 500 on it is the maximum.
            float share = step < SpeedShares.Length ? SpeedShares[step] : 1;
            onGroundSpeed = startOnGroundSpeed + (maxOnGroundSpeed - startOnGroundSpeed) * share;
            skin.ShowPartsOf(level);
            text?.Text = $"Lv<size=70>{level}</size>";
        }
    }

    /// <summary>The fight with an enemy that the attack area touched.</summary>
    public void AttackPuanDuan(Transform enemy)
    {
        // A fallen enemy is switched off as it flies away; it fights no more.
        if (state == PlayerState.SpecialAttack || enemy.Owner.GetComponent<Enemy>() is not { Enabled: true } e)
            return;
        // The boss is taken out before the levels are compared, because beating it starts a
        // finishing clip and does not fell it at once.
        if (e.enemies == Enemies.enemyBoss)
            FightBoss(e);
        else if (level >= e.Level)
            Strike(e);
        else
            LoseFight(e);
    }

    public void Death(DeathKind deathKind)
    {
        if (state == PlayerState.Death)
            return;
        // Stops jumps and route moves still running on the warrior; a knock meant to be seen after
        // death must therefore start after this call.
        Tweens.Kill(Transform);
        ani?.SetBool("isRunHand", false);
        state = PlayerState.Death;
        MoverSpeed = 0;
        switch (deathKind)
        {
            case DeathKind.EndEnemyDeath:
                AudioManager.Start(Audio?.DeathNormal);
                break;
            case DeathKind.FireDeath:
                AudioManager.Start(Audio?.DeathNormal);
                // The camera follows the body for two seconds and is then released.
                StartRoutine(DeathCinamation());
                WarriorCameras.Show(cinemationDeath, true);
                break;
            case DeathKind.FailDown:
                AudioManager.Start(Audio?.DeathFailDown);
                // Released at once here, so the camera stays above while the warrior drops away.
                LeaveDeathCamera();
                WarriorCameras.Show(cinemationDeath, true);
                break;
            default:
                return;
        }
        DeathNormal();
    }

    /// <summary>A trap that the warrior ran into.</summary>
    public void OnTriggerXianJing(XianJings xianJing, Transform xianJingTra)
    {
        switch (xianJing)
        {
            case XianJings.baiChui when !isBaiChuiDeath:
                isBaiChuiDeath = true;
                Death(DeathKind.FireDeath);
                MoverSpeed = 0;
                // Comes after Death, which kills the warrior's tweens and would end this knock.
                KnockedByHammer(xianJingTra);
                break;
            case XianJings.pengHuoQi:
                Death(DeathKind.FireDeath);
                break;
            // The spikes held in lastJianCi cost nothing more. Others take ten levels, 25 becoming
            // 15, or the life at level 1.
            case XianJings.jianCi when xianJingTra != lastJianCi:
                if (level == 1)
                    Death(DeathKind.FireDeath);
                else
                {
                    Level = level - LevelLoss;
                    LevelDownMatChange();
                }
                break;
        }
    }

    /// <summary>Flashes the body for a moment, as a level is lost.</summary>
    public void LevelDownMatChange() => skin.Flash();

    private void Strike(Enemy e)
    {
        if (e.enemies == Enemies.enemy2)
        {
            // The blow's animation needs the ground, but the enemy falls either way.
            if (isGround)
                ani?.SetTrigger("AttackEnemy3");
            if (AttackBossDian is { } effect && Manager?.instanteParent is { } parent)
                effect.Instantiate(parent).Transform.Position = e.Transform.Position;
            e.Death(false, false, false);
            return;
        }
        // Enemies hit almost together share one swing. The time is renewed on each hit, so touches
        // at 0, 0.02 and 0.04 seconds all belong to the first.
        if (Time.Elapsed - lastAttackTime < DoubleHitSeconds)
        {
            lastAttackTime = Time.Elapsed;
            e.Death(false, true, false);
            return;
        }
        (n, lastAttackTime) = (n + 1, Time.Elapsed);
        ani?.SetTrigger("Attack");
        // Swings alternate: an odd count plays attack 1 and sends the enemy towards positive X, an
        // even one plays attack 0 and sends it towards negative X.
        bool odd = n % 2 == 1;
        ani?.SetInt("AttackInt", odd ? 1 : 0);
        e.Death(false, true, odd);
    }

    private void LoseFight(Enemy e)
    {
        Log.Info("执行");
        // While this is set, touching a stronger enemy costs nothing further, so one collision is
        // not charged several times.
        if (isCd)
            return;
        if (e.isEndEnemies || level == 1)
            Death(DeathKind.EndEnemyDeath);
        else
            LevelDownMatChange();
        if (e.enemies == Enemies.enemy2)
            e.ani?.SetTrigger("Attack");
        Level = level - LevelLoss;
        isCd = true;
        MoverSpeed = 0;
        // The parent carries the run, so it is the parent that is pushed back one unit, with the
        // speed at 0 so the run does not work against the push. Afterwards he runs at the speed of
        // his reduced level.
        if (playerParentMove is { } mover)
            mover
                .Transform.MoveZTo(mover.Transform.Position.Z - 1, KnockBackSeconds)
                .WithEase(Ease.Linear)
                .OnComplete(() => MoverSpeed = onGroundSpeed);
    }

    private void FightBoss(Enemy e)
    {
        if (level < e.Level)
        {
            Death(DeathKind.EndEnemyDeath);
            return;
        }
        ani?.SetTrigger("AttackEndBoss");
        HideLabel();
        // Kept for AttackBossEnd, which fells the boss when the finishing blow lands.
        boss = e;
        MoverSpeed = 0;
        // Slows the final blow to half speed until AniSuccessOpen doubles it back.
        ani?.Speed = ani.Speed / 2;
        cinemationFinalAttackShow?.Transform.SetParent(Manager?.instanteParent);
    }

    private void KnockedByHammer(Transform hammer)
    {
        if (hammer.Owner.Name == BackHammer)
        {
            Transform.MoveZTo(Transform.Position.Z - HammerKnockBack, HammerSeconds);
            return;
        }
        // The hammer's third child gives its side. If that is left of the warrior he is thrown to
        // X 8, otherwise to X -8; a hammer without one counts as right. These are positions on the
        // road, not distances.
        bool hammerLeft = hammer.ChildCount > 2 && hammer.GetChild(2).Position.X < Transform.Position.X;
        Transform.MoveXTo(hammerLeft ? HammerSideX : -HammerSideX, HammerSeconds);
    }

    private void DeathNormal()
    {
        playerParentMove?.Enabled = false;
        ani?.SetTrigger("Death");
        skin.Die();
        HideLabel();
        dao_left?.Owner.SetActive(false);
        dao_right?.Owner.SetActive(false);
        Manager?.GameOverFail();
        Enabled = false;
    }

    private void LeaveDeathCamera() => cinemationDeath?.Transform.SetParent(Manager?.instanteParent);

    /// <summary>After a moment the death camera stays where it is, and no longer follows the fallen body.</summary>
    private IEnumerator DeathCinamation()
    {
        yield return Wait.Seconds(DeathCameraSeconds);
        LeaveDeathCamera();
    }
}
