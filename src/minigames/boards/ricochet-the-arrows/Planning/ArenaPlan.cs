namespace RudEroRevAr;

/// <summary>The kinds of piece that a level's layout holds.</summary>
public enum PieceKind
{
    Wall,

    /// <summary>A pillar that stops lines and shows where they end.</summary>
    Pillar,

    /// <summary>A pool that swallows lines without a mark.</summary>
    Pool,
    Archer,
    Enemy,
    BigEnemy,
    Melee,
    MeleeBoss,
    Hostage,
    Box,
    Trap,
}

/// <summary>
/// One piece of a layout in the ground plane: a box (<see cref="Half"/> its half size) or, for characters and
/// pillars, a round one (<see cref="Half"/>.X its radius). Archers carry their index into the level's yaws.
/// </summary>
public sealed record Piece(PieceKind Kind, Vector2 Centre, Vector2 Half, float Yaw = 0, int Index = 0)
{
    public const float CharacterRadius = 0.35f;
    public const float BigRadius = 0.45f;

    /// <summary>How far ahead of an archer its lines start.</summary>
    public const float LineStart = 0.5f;

    /// <summary>How far a big archer's two lines part from its facing, each way.</summary>
    public const float BigSpread = 12;

    public bool IsRound => Kind is not (PieceKind.Wall or PieceKind.Pool or PieceKind.Box or PieceKind.Trap);

    public bool IsArcher => Kind is PieceKind.Archer or PieceKind.Enemy or PieceKind.BigEnemy;

    /// <summary>The turns of an archer's lines from its facing.</summary>
    public float[] LineTurns =>
        Kind == PieceKind.BigEnemy ? [-BigSpread, BigSpread]
        : IsArcher ? [0]
        : [];

    public (string Tag, string Name, int Layer) Identity =>
        Kind switch
        {
            PieceKind.Pillar => (ArenaRules.StopTag, ArenaRules.MarkedStop, ArenaRules.StopLayer),
            PieceKind.Pool => (ArenaRules.StopTag, "pool", ArenaRules.StopLayer),
            PieceKind.Archer => (ArenaRules.ArcherTag, "archer", ArenaRules.ArcherLayer),
            PieceKind.Enemy => (ArenaRules.ArcherTag, "enemy", ArenaRules.ArcherLayer),
            PieceKind.BigEnemy => (ArenaRules.ArcherTag, "bigenemy", ArenaRules.ArcherLayer),
            PieceKind.Melee => (ArenaRules.BlockTag, ArenaRules.MeleeWord, ArenaRules.BlockLayer),
            PieceKind.MeleeBoss => (ArenaRules.BlockTag, ArenaRules.MeleeWord + "boss", ArenaRules.BlockLayer),
            PieceKind.Hostage => (ArenaRules.HostageTag, "hostage", ArenaRules.HostageLayer),
            PieceKind.Box => (ArenaRules.BlockTag, ArenaRules.BoxWord, ArenaRules.BlockLayer),
            PieceKind.Trap => (ArenaRules.BlockTag, ArenaRules.TrapWord, ArenaRules.BlockLayer),
            _ => (SceneObject.NoTag, "wall", 0),
        };

    public ArenaRole Role =>
        Kind switch
        {
            PieceKind.Archer => ArenaRole.Own,
            PieceKind.Enemy or PieceKind.BigEnemy or PieceKind.Melee or PieceKind.MeleeBoss => ArenaRole.Enemy,
            PieceKind.Hostage => ArenaRole.Hostage,
            PieceKind.Box => ArenaRole.Box,
            PieceKind.Trap => ArenaRole.Trap,
            _ => ArenaRole.Other,
        };

    public static Piece Round(PieceKind kind, Vector2 centre, float yaw = 0, int index = 0) =>
        new(
            kind,
            centre,
            new Vector2(kind is PieceKind.BigEnemy or PieceKind.MeleeBoss ? BigRadius : CharacterRadius),
            yaw,
            index
        );
}

/// <summary>A level's layout: the pieces of a closed arena, and the numbers of its row in the level table.</summary>
public sealed record ArenaPlan(int Level, IReadOnlyList<Piece> Pieces)
{
    /// <summary>The inner half size of every arena.</summary>
    public static readonly Vector2 Inner = new(4, 6);
    public const float WallThickness = 0.5f;

    /// <summary>The height at which lines and arrows cross the arena.</summary>
    public const float LineHeight = 0.6f;

    public Levels Row => LevelData.Of(Level)!;

    public IEnumerable<Piece> Of(params PieceKind[] kinds) => Pieces.Where(piece => kinds.Contains(piece.Kind));
}
