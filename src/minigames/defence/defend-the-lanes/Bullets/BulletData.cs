namespace ZovoDeruzir;

/// <summary>
/// What a shot is given: whose it is, its damage, its way, how far it flies, how many it may hit, and where it aims;
/// a bomb also how high its arc rises for its length and how fast it closes on each point of it.
/// </summary>
public readonly record struct BulletData(
    UnitType side,
    float damage,
    Vector3 direction,
    float range,
    int hits,
    Vector3 aim,
    float height = 0,
    float speed = 0
);
