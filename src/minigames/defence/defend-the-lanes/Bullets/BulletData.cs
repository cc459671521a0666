namespace ZovoDeruzir;

/// <summary>What a shot is given: whose it is, its damage, its way, how far it flies, how many it may hit, and where it aims.</summary>
public readonly record struct BulletData(
    UnitType side,
    float damage,
    Vector3 direction,
    float range,
    int hits,
    Vector3 aim
);
