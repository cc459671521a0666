namespace Krin.Content.CutThroughToTheCastle;

/// <summary>What stands on a level's road.</summary>
internal enum PieceKind
{
    Soldier,
    BigSoldier,
    Spikes,
    Flames,
    Hammer,
    SpringBoard,
    Gap,
    Tube,
    Rail,
    Axe,
    Sword,
}

/// <summary>One thing on the road, at a lane's x and a z; an enemy's level, or a gap's or a ride's length.</summary>
internal readonly record struct Piece(PieceKind Kind, float X, float Z, int Value = 0);

/// <summary>A level: its bounds of the castle's end enemies and its road, which ends at <see cref="RoadEnd"/>.</summary>
internal sealed record LevelPlan(
    int Number,
    int MaxEnemyLevel,
    int MinEnemyLevel,
    IReadOnlyList<Piece> Pieces,
    float RoadEnd
)
{
    public bool IsBossLevel => EnemiesEndCon.IsBossLevel(Number);
}
