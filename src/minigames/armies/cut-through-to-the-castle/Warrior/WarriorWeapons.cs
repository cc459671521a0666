namespace VazUza;

/// <summary>
/// The weapons on the road: the big sword sweeps every enemy in front; the axe is held, which slows a warrior on the
/// ground to half speed, and then thrown.
/// </summary>
public sealed class WarriorWeapons(PlayerMove warrior)
{
    public const float SweepRadius = 10;
    public const float SweepLength = 3;
    private static readonly Vector3 AxeInHand = new(-218, -28, -96);

    private float startAniSpeed = 1;
    private bool isFeiFuSpeedDid;

    public bool HoldsAxe { get; private set; }

    private AudioManager? Audio => warrior.InScope<AudioManager>();

    public void PickUp(Items item, Transform itemTra)
    {
        warrior.state = PlayerState.SpecialAttack;
        Audio?.Start(Audio.skillStart);
        if (item == Items.daJian)
        {
            warrior.ani?.SetTrigger("DaJianTrigger");
            return;
        }
        if (HoldsAxe)
        {
            ThrowStarts();
            Throw();
            warrior.ani?.Play("BS_Finish", 0, 0);
        }
        else
            warrior.ani?.SetTrigger("FeiFuTrigger");
        HoldAxe(itemTra);
    }

    /// <summary>The axe throw begins: the slowdown of holding it ends.</summary>
    public void ThrowStarts()
    {
        if (warrior.Grounded)
        {
            warrior.MoverSpeed = warrior.onGroundSpeed;
            warrior.ani?.Speed = startAniSpeed;
        }
        else if (isFeiFuSpeedDid)
            warrior.ani?.Speed = startAniSpeed;
    }

    public void Throw()
    {
        HoldsAxe = false;
        Log.Info("执行一次");
        warrior.feiFuAttackArea?.SetActive(false);
        warrior.feiFu?.Owner.GetComponent<Item>()?.Attack();
        WarriorCameras.Show(warrior.cinemationStart, true);
        WarriorCameras.Show(warrior.cinemationPaoQiang, false);
        if (warrior.Grounded)
            warrior.state = PlayerState.Run;
    }

    private void HoldAxe(Transform axe)
    {
        HoldsAxe = true;
        warrior.feiFuAttackArea?.SetActive(true);
        warrior.feiFu = axe;
        axe.LocalScale = Vector3.One;
        Tweens.Pause(axe);
        if (axe.ChildCount > 0)
            axe.GetChild(0).Owner.SetActive(false);
        WarriorCameras.Show(warrior.cinemationPaoQiang, true);
        WarriorCameras.Show(warrior.cinemationStart, false);
        var ani = warrior.ani;
        startAniSpeed = ani?.Speed ?? 1;
        if (warrior.Grounded)
        {
            Log.Info("在地上");
            warrior.playerParentMove?.speed /= 2;
            ani?.Speed = ani.Speed / 2;
            isFeiFuSpeedDid = true;
        }
        axe.SetParent(warrior.bodyHandRight, keepWorldPose: false);
        axe.LocalPosition = Vector3.Zero;
        axe.LocalEulerAngles = AxeInHand;
    }

    /// <summary>
    /// The sword's strike: every enemy within the sweep of a sphere along a short way forward falls, those that the
    /// sphere holds where it starts among them; that is the capsule that the sweep passes through.
    /// </summary>
    public void Sweep()
    {
        var transform = warrior.Transform;
        var from = transform.Position;
        int enemies = 1 << Layers.Number(AllTarget.LevelLayer);
        var swept = World3D.OverlapCapsule(
            from,
            from + transform.Forward * SweepLength,
            SweepRadius,
            enemies,
            triggers: true
        );
        foreach (var collider in swept)
            if (collider.Owner.GetComponentInParent<Enemy>() is { Enabled: true } enemy)
                enemy.Death(true, false, false);
    }
}
