namespace VazUza;

// The weapons on the road: the big sword sweeps, the axe is held and then thrown.
public sealed partial class PlayerMove
{
    public const float SweepRadius = 10;
    public const float SweepLength = 3;
    private static readonly Vector3 AxeInHand = new(-218, -28, -96);

    public void OnTriggerItems(Items item, Transform itemTra)
    {
        state = PlayerState.SpecialAttack;
        AudioManager.Start(Audio?.skillStart);
        if (item == Items.daJian)
        {
            ani?.SetTrigger("DaJianTrigger");
            return;
        }
        if (isFeiFuDoing)
        {
            FeiTimeStart();
            FeiFuThrow();
            ani?.Play("BS_Finish", 0, 0);
        }
        else
            ani?.SetTrigger("FeiFuTrigger");
        HoldAxe(itemTra);
    }

    /// <summary>The axe throw begins: the slowdown of holding it ends.</summary>
    public void FeiTimeStart()
    {
        if (isGround)
        {
            MoverSpeed = onGroundSpeed;
            ani?.Speed = startAniSpeed;
        }
        else if (isFeiFuSpeedDid)
            ani?.Speed = startAniSpeed;
    }

    public void FeiFuThrow()
    {
        isFeiFuDoing = false;
        Log.Info("执行一次");
        feiFuAttackArea?.SetActive(false);
        feiFu?.Owner.GetComponent<Item>()?.Attack();
        WarriorCameras.Show(cinemationStart, true);
        WarriorCameras.Show(cinemationPaoQiang, false);
        if (isGround)
            state = PlayerState.Run;
    }

    private void HoldAxe(Transform axe)
    {
        isFeiFuDoing = true;
        feiFuAttackArea?.SetActive(true);
        feiFu = axe;
        axe.LocalScale = Vector3.One;
        Tweens.Pause(axe);
        if (axe.ChildCount > 0)
            axe.GetChild(0).Owner.SetActive(false);
        WarriorCameras.Show(cinemationPaoQiang, true);
        WarriorCameras.Show(cinemationStart, false);
        startAniSpeed = ani?.Speed ?? 1;
        if (isGround)
        {
            Log.Info("在地上");
            playerParentMove?.speed /= 2;
            ani?.Speed = ani.Speed / 2;
            isFeiFuSpeedDid = true;
        }
        axe.SetParent(bodyHandRight, keepWorldPose: false);
        axe.LocalPosition = Vector3.Zero;
        axe.LocalEulerAngles = AxeInHand;
    }

    /// <summary>
    /// The sword's strike: every enemy within the sweep of a sphere along a short way forward falls, those that the
    /// sphere holds where it starts among them; that is the capsule that the sweep passes through.
    /// </summary>
    private void SweepWithSword()
    {
        var from = Transform.Position;
        int enemies = 1 << Layers.Number(AllTarget.LevelLayer);
        var swept = World3D.OverlapCapsule(
            from,
            from + Transform.Forward * SweepLength,
            SweepRadius,
            enemies,
            triggers: true
        );
        foreach (var collider in swept)
            if (collider.Owner.GetComponentInParent<Enemy>() is { Enabled: true } enemy)
                enemy.Death(true, false, false);
    }
}
