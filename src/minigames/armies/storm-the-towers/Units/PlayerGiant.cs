/*
 * Runs the giant's attack as a two-step countdown and gives it the body, cap and size of its rank.
 * OnAttack starts the wait for the strike; OnLateFrame counts it down and calls Gong, which hits
 * the stored target and starts the rest, and the end of the rest calls OnStarMove. Both steps
 * share gong1time, while gongtai and gongtai2 tell which one is running. GetMaters has to record
 * the materials before ShowMaters changes them.
 */
using System.Collections.Immutable;

namespace CardLanes;

/// <summary>The giant: slow and heavy; its attack strikes on its own timer, 0.8 s in, then rests 1.6 s.</summary>
public sealed class PlayerGiant : PlayerScr
{
    private const float Block = 10;
    private const int TowerDamage = 10;
    /// <summary>
    /// Divided by speeani to give seconds: at 0.5, this 0.4 becomes 0.8 s to the strike, and Rest's
    /// 0.8 becomes 1.6 s.
    /// </summary>
    private const float ToStrike = 0.4f;
    private const float Rest = 0.8f;
    private static readonly ImmutableArray<float> ScaleByRank = [1.8f, 2.3f, 2.8f];
    private const float Growing = 0.4f;

    public Transform? numobg1;
    public Transform? numobg2;
    public Transform? numobg3;
    public Transform? numobg11;
    public Transform? numobg22;
    public Transform? numobg33;
    public Material? shenzi;
    public Material? maozi;
    public PlayerScr? mubiaoa;
    public float speeani;
    public float gong1time;
    public bool gongtai;
    public bool gongtai2;

    private Dictionary<MeshRenderer, Material[]> own = [];

    private Transform?[] Bodies => [numobg1, numobg2, numobg3];
    private Transform?[] Caps => [numobg11, numobg22, numobg33];

    /// <summary>
    /// Lowering both flags drops a strike or rest still pending, so it can't go off after the
    /// reset.
    /// </summary>
    protected override void ResetKind()
    {
        ResetTo(Giant, Block, TowerDamage);
        (gongtai, gongtai2) = (false, false);
        speeani = LevelData.getAttackTime[Giant];
    }

    public override void SetNumber()
    {
        if (dengji is >= 0 and <= 2)
        {
            int hp = LevelData.getgaintHp[dengji];
            (hpnum, hpnumzon, attackNum) = (hp, hp, LevelData.getgaintAttack[dengji]);
            for (int rank = 0; rank < 3; rank++)
            {
                Bodies[rank]?.Owner.SetActive(rank == dengji);
                Caps[rank]?.Owner.SetActive(rank == dengji);
            }
            float scale = ScaleByRank[dengji];
            // Rank 0 takes its size at once; a higher rank grows to its own over 0.4 s from
            // whatever size it has now.
            if (dengji == 0)
                Transform.LocalScale = new Vector3(scale);
            else
                Tweens.To(
                    () => Transform.LocalScale,
                    value => Transform.LocalScale = value,
                    new Vector3(scale),
                    Growing
                );
        }
        ShowHp();
    }

    public override void OnAttack(PlayerScr target)
    {
        // When BeginAttack refuses, the stored target and the countdown stay as they were.
        if (!BeginAttack(target))
            return;
        (mubiaoa, gongtai, gong1time) = (target, true, ToStrike / speeani);
    }

    /// <summary>Strikes now, then rests; for an animation event to call.</summary>
    public void Gong()
    {
        OnAttackNum(mubiaoa);
        (gongtai2, gong1time) = (true, Rest / speeani);
    }

    public void GongOver() => OnStarMove();

    protected override void OnLateFrame()
    {
        if (gongtai && (gong1time -= Time.Delta) < 0)
        {
            gongtai = false;
            Gong();
        }
        // Gong has just raised gongtai2 and refilled gong1time, so the frame of the strike already
        // takes one Time.Delta off the rest.
        if (gongtai2 && (gong1time -= Time.Delta) < 0)
        {
            gongtai2 = false;
            OnStarMove();
        }
    }

    public override void GetMaters()
    {
        own = Looks.Remember([.. Bodies, .. Caps]);
        shenzi = Looks.Renderers(numobg1).FirstOrDefault()?.SharedMaterial;
        maozi = Looks.Renderers(numobg11).FirstOrDefault()?.SharedMaterial;
    }

    public override void ShowMaters(int num)
    {
        if (zhuangtai == Dead || num == ismaternum)
            return;
        ismaternum = num;
        if (num == Looks.Normal)
            Looks.Paint([.. Bodies, .. Caps], null, own);
        else if (num == Looks.UpgradeCandidate)
        {
            Looks.Paint(Bodies, Looks.Material(this.Battle()?.cjcontrol, 2), own);
            Looks.Paint(Caps, Looks.Upgrade(this.Battle()?.cjcontrol, 1), own);
        }
        else if (Looks.Whole(this.Battle()?.cjcontrol, num) is { } material)
            Looks.Paint([.. Bodies, .. Caps], material, own);
    }
}
