namespace ZovoDeruzir;

/// <summary>
/// Raises a tower shield while an opponent is in reach. The shield has its own points from the unit table: while it
/// is up it takes every hit whole, and a hit that uses its last points breaks it for good.
/// </summary>
public sealed class ShieldUnit : BaseUnit
{
    public SceneObject? shield;

    [NotSaved]
    public float shieldHp;

    [NotSaved]
    public bool IsShield;

    /// <summary>The shield in the suit's hand, or the one the template names.</summary>
    private SceneObject? TowerShield => _suit?.GetHandleShield() ?? shield;

    protected override void OnSet()
    {
        shieldHp = shieldPoints;
        EndShield();
    }

    /// <summary>In reach of an opponent the bearer does not strike: it raises its shield, if it still has one.</summary>
    protected override void Attack(IHittable target) => BuildShield();

    public void BuildShield()
    {
        if (shieldHp <= 0 || IsShield)
            return;
        IsShield = true;
        TowerShield?.SetActive(true);
        View?.Play(UnitView.Attack, again: true);
    }

    public void BreakShield() => EndShield();

    public void EndShield()
    {
        IsShield = false;
        TowerShield?.SetActive(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (state != UnitState.Attack && IsShield)
            EndShield();
    }

    protected override float Absorb(float damage)
    {
        if (!IsShield || shieldHp <= 0)
            return damage;
        if (type == UnitType.Force)
            Sfx.Play(this, Sfx.ShieldKeep);
        if (shieldHp - damage > 0)
            shieldHp -= damage;
        else
        {
            shieldHp = 0;
            BreakShield();
        }
        return 0;
    }
}
