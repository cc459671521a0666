namespace ZovoDeruzir;

/// <summary>
/// Counts the hit points of a unit or a road block, never below zero, and runs its owner's death each time damage is
/// settled at zero.
/// </summary>
[Saveable]
public sealed class HPController
{
    public float _currentHp;
    public float totalHp;

    [NotSaved]
    public Action? dieAction;

    public float CurrentHp => _currentHp;

    public bool Alive => _currentHp > 0;

    public void InitHp(float hp) => (_currentHp, totalHp) = (hp, hp);

    public void HpDamage(float inv)
    {
        _currentHp = Math.Max(0, _currentHp - inv);
        HpSettlement();
    }

    /// <summary>Heals only when the whole of it fits under the total; otherwise nothing changes.</summary>
    public void HpIncrease(float add)
    {
        if (_currentHp + add <= totalHp)
            _currentHp += add;
    }

    public bool isFull() => _currentHp >= totalHp;

    public void HpSettlement()
    {
        if (_currentHp <= 0)
            dieAction?.Invoke();
    }

    public void SetDieAction(BaseUnit unit) => dieAction += unit.Die;

    public void SetDieAction(BaseRoadBlock block) => dieAction += block.Die;
}
