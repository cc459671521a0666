namespace ZovoDeruzir;

/// <summary>Keeps hit points between zero and the maximum.</summary>
[Saveable]
public sealed class HPController
{
    public float maxHp;
    public float hp;

    public bool Alive => hp > 0;

    public float Share => maxHp <= 0 ? 0 : Math.Clamp(hp / maxHp, 0, 1);

    public void Init(float max) => (maxHp, hp) = (max, max);

    public void Damage(float value) => hp = Math.Max(0, hp - value);
}
