/*
 * Runs a ranged unit on top of the walking, targeting and damage code of PlayerScr. ResetKind
 * starts it at rank 0, and each later rank change comes back through SetNumber, which refills its
 * hit points and swaps between two models, each with its own animator for ani. OnAttack launches a
 * ball that carries the damage, and ShowMaters repaints the nodes, using the materials that
 * GetMaters remembered.
 */
namespace CardLanes;

/// <summary>The long unit: ranged, fires balls, and changes its model at its first rank up.</summary>
public sealed class PlayerLong : PlayerScr
{
    private const int TowerDamage = 15;
    private const float BallHeight = 0.8f;
    private const float Growing = 0.4f;

    public Transform? numobg1;
    public Transform? numobg2;
    public Transform? mao2;
    public Transform? mao3;
    public Transform? numobg11;
    public Transform? numobg22;
    public Transform? numobg222;
    public Transform? numobg33;
    public Transform? numobg333;
    public Material? shenzi;

    private Dictionary<MeshRenderer, Material[]> own = [];

    private Transform?[] Nodes => [numobg11, numobg22, numobg222, numobg33, numobg333];

    /// <summary>
    /// Half the attack distance becomes the block distance: with a reach of 8, the unit walks on
    /// until an enemy unit is within 4 ahead, though OnStarMove strikes again at anything nearer
    /// than 8.
    /// </summary>
    protected override void ResetKind() => ResetTo(Long, LevelData.getAttackDistance[Long] / 2, TowerDamage);

    public override void SetNumber()
    {
        if (dengji is >= 0 and <= 2)
        {
            int hp = LevelData.getlongHp[dengji];
            (hpnum, hpnumzon, attackNum) = (hp, hp, LevelData.getlongAttack[dengji]);
            if (dengji == 0)
                Dress(numobg1, numobg2, 0.8f);
            else
                Grow();
        }
        ShowHp();
    }

    private void Dress(Transform? shown, Transform? hidden, float scale)
    {
        shown?.Owner.SetActive(true);
        hidden?.Owner.SetActive(false);
        ani = shown?.GetComponent<PlayerAniScr>();
        Transform.LocalScale = new Vector3(scale);
    }

    private void Grow()
    {
        numobg1?.Owner.SetActive(false);
        numobg2?.Owner.SetActive(true);
        mao2?.Owner.SetActive(dengji == 1);
        mao3?.Owner.SetActive(dengji == 2);
        ani?.Enabled = false;
        ani = numobg2?.GetComponent<PlayerAniScr>();
        if (ani != null)
            (ani.Enabled, ani.play) = (true, this);
        // Ends an attack under way, since the animator that played it was just switched off. It
        // must come after the swap: ani and attackNum are already the new ones if the next strike
        // starts at once.
        OnStarMove();
        if (dengji == 1)
            Transform.LocalScale = new Vector3(0.6f);
        // Rank 1 grows from 0.6 to 0.8; rank 2 grows from its present scale to 1.0.
        float scale = dengji == 1 ? 0.8f : 1.0f;
        Tweens.To(() => Transform.LocalScale, value => Transform.LocalScale = value, new Vector3(scale), Growing);
    }

    public override void OnAttack(PlayerScr target)
    {
        if (!BeginAttack(target))
            return;
        this.Sounds()?.PlaySoundByType(SoundType.longgong, false, Transform, 0.11f);
        if (this.Battle()?.effkongzhi?.GetBall() is not { } ball)
            return;
        ball.Transform.Position = Transform.Position with { Y = BallHeight };
        ball.OnStarMove(target, attackNum);
    }

    public override void GetMaters()
    {
        own = Looks.Remember(Nodes);
        shenzi = Looks.Renderers(numobg11).FirstOrDefault()?.SharedMaterial;
    }

    public override void ShowMaters(int num)
    {
        // OnDie paints before it sets Dead, so that last repaint still gets through here.
        if (zhuangtai == Dead || num == ismaternum)
            return;
        ismaternum = num;
        if (num == Looks.Normal)
            Looks.Paint(Nodes, null, own);
        else if (num == Looks.UpgradeCandidate)
        {
            Looks.Paint([numobg11, numobg22, numobg33], Looks.Material(this.Battle()?.cjcontrol, 2), own);
            Looks.Paint([numobg222, numobg333], Looks.Upgrade(this.Battle()?.cjcontrol, 3), own);
        }
        else if (Looks.Whole(this.Battle()?.cjcontrol, num) is { } material)
            Looks.Paint(Nodes, material, own);
    }
}
