/*
 * Gives foot units their rank numbers, rank marks and materials. A subclass supplies the hit point
 * and attack tables and the index of its mark material, and SetNumber reads the tables by dengji.
 * GetMaters has to run before ShowMaters changes a look, since it records the materials that the
 * normal look puts back.
 */
using System.Collections.Immutable;

namespace CardLanes;

/// <summary>What soldiers and shooters share: two rank marks over a body, and the looks of those three nodes.</summary>
public abstract class FootUnit : PlayerScr
{
    public Transform? numobg1;
    public Material? chumater1;
    public Transform? numobg2;
    public Material? chumater2;
    public Transform? myskin;
    public Material? chumatermy;

    private Dictionary<MeshRenderer, Material[]> own = [];

    protected abstract ImmutableArray<int> HpByRank { get; }
    protected abstract ImmutableArray<int> AttackByRank { get; }

    /// <summary>The upgrade material of the rank marks in the upgrade look.</summary>
    protected abstract int UpgradeMark { get; }

    private Transform?[] Nodes => [numobg1, numobg2, myskin];

    public override void SetNumber()
    {
        // Rank 0 shows no mark, rank 1 only the first and rank 2 only the second. A rank outside
        // the tables keeps the old numbers and marks.
        if (dengji is >= 0 and <= 2)
        {
            (hpnum, hpnumzon, attackNum) = (HpByRank[dengji], HpByRank[dengji], AttackByRank[dengji]);
            numobg1?.Owner.SetActive(dengji == 1);
            numobg2?.Owner.SetActive(dengji == 2);
        }
        ShowHp();
    }

    public override void GetMaters()
    {
        own = Looks.Remember(Nodes);
        chumater1 = First(numobg1);
        chumater2 = First(numobg2);
        chumatermy = First(myskin);
    }

    public override void ShowMaters(int num)
    {
        // Once zhuangtai is Dead every look is refused, so a look for the death has to be set
        // before that state.
        if (zhuangtai == Dead || num == ismaternum)
            return;
        ismaternum = num;
        if (num == Looks.Normal)
            Looks.Paint(Nodes, null, own);
        else if (num == Looks.UpgradeCandidate)
        {
            Looks.Paint([numobg1, numobg2], Looks.Upgrade(this.Battle()?.cjcontrol, UpgradeMark), own);
            Looks.Paint([myskin], Looks.Material(this.Battle()?.cjcontrol, 2), own);
        }
        else if (Looks.Whole(this.Battle()?.cjcontrol, num) is { } material)
            Looks.Paint(Nodes, material, own);
    }

    private static Material? First(Transform? node) => Looks.Renderers(node).FirstOrDefault()?.SharedMaterial;
}
