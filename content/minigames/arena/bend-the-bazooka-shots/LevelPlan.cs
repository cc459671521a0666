namespace Krin.Content.BendTheBazookaShots;

/// <summary>What a level holds, in world units: the ground's top is at <see cref="Pieces.GroundTop"/>.</summary>
internal sealed record LevelPlan(int Number)
{
    private const float TowerWidth = 1.3f;
    private const float KegPairSpacing = 0.6f;

    /// <summary>How high a keg between two foes stands: a little under their heads.</summary>
    public const float KegPostHeight = 1.45f;

    public float PlayerX { get; init; } = -3.7f;

    /// <summary>Where the character's feet stand: on the ground, or on top of his tower.</summary>
    public float PlayerFeet { get; private set; } = Pieces.GroundTop;

    /// <summary>
    /// How fast a shot leaves for a given aim. On open ground even the softest shot knocks an enemy down; from a tower
    /// a shot gains speed as it falls, so there it may leave more gently.
    /// </summary>
    public float ShotForce { get; set; } = 9;

    /// <summary>The wooden tower under the character, by its top middle, if he stands on one.</summary>
    public (float X, float Top, float Width, float Height)? Tower { get; private set; }
    public List<(float X, float Feet)> Enemies { get; } = [];

    /// <summary>Wooden ledges by their top middle.</summary>
    public List<(float X, float Top, float Width)> Ledges { get; } = [];

    /// <summary>Steel walls by their middle.</summary>
    public List<(float X, float Y, float Width, float Height)> Walls { get; } = [];

    /// <summary>Narrow wooden posts by their top middle, standing on what is below them.</summary>
    public List<(float X, float Top)> Posts { get; } = [];

    public List<(int Kind, float X, float Bottom)> Stones { get; } = [];
    public List<(float X, float Bottom, float Width)> Planks { get; } = [];
    public List<(float X, float Bottom)> Kegs { get; } = [];
    public List<(float X, float Bottom)> Crates { get; } = [];
    public List<(float X, float HookY, float Rope)> Weights { get; } = [];

    /// <summary>The character stands on a tower this tall: from up there a shot falls over a wall onto who hides behind it.</summary>
    public LevelPlan OnTower(float height)
    {
        PlayerFeet = Pieces.GroundTop + height;
        Tower = (PlayerX, PlayerFeet, TowerWidth, height);
        return this;
    }

    public LevelPlan Enemy(float x, float feet = Pieces.GroundTop)
    {
        Enemies.Add((x, feet));
        return this;
    }

    /// <summary>A ledge with an enemy standing on its middle.</summary>
    public LevelPlan EnemyOnLedge(float x, float top, float width = 1.4f) => Ledge(x, top, width).Enemy(x, top);

    public LevelPlan Ledge(float x, float top, float width)
    {
        Ledges.Add((x, top, width));
        return this;
    }

    public LevelPlan Wall(float x, float y, float width, float height)
    {
        Walls.Add((x, y, width, height));
        return this;
    }

    public LevelPlan Stone(int kind, float x, float bottom)
    {
        Stones.Add((kind, x, bottom));
        return this;
    }

    public LevelPlan Plank(float x, float bottom, float width)
    {
        Planks.Add((x, bottom, width));
        return this;
    }

    /// <summary>
    /// Two enemies with a powder keg between them, on a post that lifts it to their shoulders: its top stands clear of
    /// their heads, so that a shot skimming over the nearer foe meets it, and its blast still reaches both.
    /// </summary>
    public LevelPlan KegPair(float x, float feet = Pieces.GroundTop)
    {
        Posts.Add((x, feet + KegPostHeight));
        Kegs.Add((x, feet + KegPostHeight));
        return Enemy(x - KegPairSpacing, feet).Enemy(x + KegPairSpacing, feet);
    }

    public LevelPlan Crate(float x, float bottom)
    {
        Crates.Add((x, bottom));
        return this;
    }

    /// <summary>An enemy under a weight that hangs from a hook on a rope.</summary>
    public LevelPlan UnderWeight(float x, float hookY, float rope, float feet = Pieces.GroundTop)
    {
        Weights.Add((x, hookY, rope));
        return Enemy(x, feet);
    }
}
