namespace ZovoDeruzir;

/// <summary>
/// Opens a flame in front of itself that burns every enemy inside it at each tick, for as long as it has a unit to
/// fight. The trooper itself cannot be hurt, as its kind has always been.
/// </summary>
public sealed class FireTrooperUnit : AlertUnit
{
    /// <summary>The flame volume, a child of the trooper.</summary>
    public FireTrooper? fireTrooperHit;

    /// <summary>The flame's tick length, in tenths that its counter loses at each physics step.</summary>
    public float hitInterval = 1;

    public override bool CanBeHurt => false;

    protected override void OnSet()
    {
        base.OnSet();
        fireTrooperHit?.Init(type);
        fireTrooperHit?.SyncLayer(this);
    }

    /// <summary>The flame opens once and burns on by itself; a further attack while it is open changes nothing.</summary>
    protected override void Attack(IHittable target)
    {
        if (fireTrooperHit is not { isOpenCheck: false } flame)
            return;
        View?.Play(UnitView.Shoot, again: true);
        flame.OpenCheck(attack, hitInterval);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        bool fighting = !isStopped && !isPause && state == UnitState.Attack && target is BaseUnit { Alive: true };
        if (!fighting && fireTrooperHit is { isOpenCheck: true } flame)
            flame.CloseCheck();
    }
}
