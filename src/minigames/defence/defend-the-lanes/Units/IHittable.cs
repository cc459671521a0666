namespace ZovoDeruzir;

/// <summary>Whatever an attack can reach: a unit or a road block.</summary>
public interface IHittable
{
    UnitType Side { get; }
    bool Alive { get; }
    Vector3 Position { get; }
    void TakeDamage(float damage);
}
