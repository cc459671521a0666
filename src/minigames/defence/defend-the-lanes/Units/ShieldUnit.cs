namespace ZovoDeruzir;

/// <summary>Raises a tower shield that takes hits while an opponent is in reach, and pushes with it.</summary>
public sealed class ShieldUnit : BaseUnit
{
    public float shieldShare = 0.25f;
    public SceneObject? shield;

    /// <summary>The shield in the suit's hand, or the one the template names.</summary>
    private SceneObject? Held => _suit?.GetHandleShield() ?? shield;

    protected override void Attack(IHittable target)
    {
        Held?.SetActive(true);
        View?.Play(UnitView.Attack, again: true);
        target.TakeDamage(attack);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (state != UnitState.Attack)
            Held?.SetActive(false);
    }

    /// <summary>A raised shield lets only a share of a hit through.</summary>
    protected override float Absorb(float damage) => Held is { IsActive: true } ? damage * shieldShare : damage;
}
