namespace VazUza;

// The weapons on the road: the big sword sweeps, the axe is held and then thrown.
public sealed partial class PlayerMove
{
    public const float SweepRadius = WarriorWeapons.SweepRadius;
    public const float SweepLength = WarriorWeapons.SweepLength;

    public bool HoldsAxe => weapons.HoldsAxe;

    public void OnTriggerItems(Items item, Transform itemTra) => weapons.PickUp(item, itemTra);

    /// <summary>The axe throw begins: the slowdown of holding it ends.</summary>
    public void FeiTimeStart() => weapons.ThrowStarts();

    public void FeiFuThrow() => weapons.Throw();
}
