namespace Krin.Content.ThrowAndTeleport;

/// <summary>The kinds of foe, numbered as the game numbers them.</summary>
internal enum FoeKind
{
    Unarmed,
    Knife,
    Sword,
    Shielder,
    Rocket,
    UnarmedFight,
}

/// <summary>What a foe carries, numbered as the game numbers it.</summary>
internal enum FoeWeapon
{
    Knife,
    Knife2,
    Boomerang,
    Sword,
    Sword2,
    Sword3,
    Sword4,
    Sword5,
    Rocket,
    Shielder,
    Unarmed,
}

/// <summary>What a turret fires.</summary>
internal enum ShotKind
{
    Knife,
    Boomerang,
    Missile,
    Bomb,
}

/// <summary>A ledge by its middle top, and how wide it is.</summary>
internal readonly record struct Ledge(float X, float Top, float Width);

/// <summary>A wall at a side of a level, by its middle, from its foot to its top.</summary>
internal readonly record struct Wall(float X, float Bottom, float Top, float Width);

/// <summary>
/// A foe of a level, standing with its feet at (<see cref="X"/>, <see cref="Feet"/>). <see cref="Name"/> is its object's
/// name ("EnemyA Root (3)"); <see cref="Patrol"/> is the stretch of ground that a moving foe walks, left to right.
/// </summary>
internal sealed record FoeEntry(
    string Name,
    FoeKind Kind,
    FoeWeapon Weapon,
    int Skin,
    float X,
    float Feet,
    bool CanMove = false,
    (float Left, float Right)? Patrol = null
);

/// <summary>
/// The boss of a level: its kind, the hits it takes and the places it jumps to after each hit, the first being where
/// it stands.
/// </summary>
internal sealed record BossEntry(string Name, int BossType, int Health, (float X, float Feet)[] Spots);

/// <summary>A turret at a point, manned by the foe named <see cref="Gunner"/>, firing <see cref="Shot"/>.</summary>
internal sealed record TurretEntry(string Name, float X, float Y, string Gunner, ShotKind Shot);

/// <summary>A prop of a level, by its middle.</summary>
internal abstract record PropEntry(string Name, float X, float Y)
{
    private const float HalfSize = 0.4f;

    /// <summary>The corners of the box that the prop covers wherever it moves.</summary>
    public virtual (Vector2 Least, Vector2 Most) Reach => Around(X, X, Y, Y);

    protected static (Vector2, Vector2) Around(float left, float right, float bottom, float top) =>
        (
            new(Math.Min(left, right) - HalfSize, Math.Min(bottom, top) - HalfSize),
            new(Math.Max(left, right) + HalfSize, Math.Max(bottom, top) + HalfSize)
        );
}

/// <summary>A breakable crate or wall; its pieces fall through the level after a while when <see cref="FallsThrough"/>.</summary>
internal sealed record CrateEntry(
    string Name,
    float X,
    float Y,
    float Width,
    float Height,
    string Sound,
    bool FallsThrough = true
) : PropEntry(Name, X, Y);

/// <summary>A mine; a moving one sweeps between its x and the world x <see cref="SweepToX"/>.</summary>
internal sealed record BombEntry(
    string Name,
    float X,
    float Y,
    bool CanMove = false,
    float SweepToX = 0,
    float Seconds = 2,
    float Range = 2
) : PropEntry(Name, X, Y)
{
    public override (Vector2 Least, Vector2 Most) Reach => CanMove ? Around(X, SweepToX, Y, Y) : base.Reach;
}

/// <summary>A powder keg that blows up the foes around it.</summary>
internal sealed record PowderEntry(string Name, float X, float Y, float Range = 4) : PropEntry(Name, X, Y);

/// <summary>A spinning saw that moves to and fro by <see cref="Length"/>, along y when <see cref="IsUpDown"/>.</summary>
internal sealed record GearEntry(
    string Name,
    float X,
    float Y,
    float Seconds = 1,
    float Length = 0.5f,
    bool StartToLeftOrDown = false,
    bool IsUpDown = false
) : PropEntry(Name, X, Y)
{
    public override (Vector2 Least, Vector2 Most) Reach
    {
        get
        {
            float by = StartToLeftOrDown ? -Length : Length;
            return IsUpDown ? Around(X, X, Y, Y + by) : Around(X, X + by, Y, Y);
        }
    }
}

/// <summary>A box that kills the foes that fall into it.</summary>
internal sealed record AirBoxEntry(string Name, float X, float Y, float Width, float Height) : PropEntry(Name, X, Y);

/// <summary>A level: its bounds, the ledges, and the foes, boss, turrets and props on them.</summary>
internal sealed record LevelPlan(
    float Left,
    float Right,
    float Bottom,
    float Top,
    Ledge[] Ledges,
    FoeEntry[] Foes,
    PropEntry[]? Props = null,
    BossEntry? Boss = null,
    TurretEntry[]? Turrets = null,
    Wall[]? Walls = null
);
