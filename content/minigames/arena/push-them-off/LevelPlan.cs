using DeriRovoz;

namespace Krin.Content.PushThemOff;

/// <summary>
/// Writes a level file. Areas lie one after another along z, each a platform of ten metres' depth, joined by bridges;
/// the man starts at the middle of the first. A boss level is one larger area whose waves come in place.
/// </summary>
internal sealed class LevelPlan
{
    public const float AreaPitch = 18;
    public const float AreaDepth = 10;
    public const float BossSize = 14;

    /// <summary>
    /// The gate stands on a strip of ground of its own behind the last area, so that its cage, solid until the last
    /// wave falls, takes no room where the men of that wave stand and hides none of them under its roof.
    /// </summary>
    private const float ApronDepth = 4.5f;

    /// <summary>
    /// The strip bears only the player's man, so a red man thrown past the far edge falls wherever he goes. Behind the
    /// boss's wide ground, where the man walks to the gate from anywhere along the far edge, two sloping shoulders of
    /// the same ground run from its far corners to the strip's sides, so that the way to the gate stays on ground. It
    /// leaves a man who walks past the pad's side two and a half metres to turn in before he comes to its edge.
    /// </summary>
    private const float ApronWidth = 8;

    /// <summary>How far behind the boss's far edge each shoulder meets the strip's side.</summary>
    private const float ShoulderRise = 2;

    /// <summary>How far a shoulder reaches under the grounds on either side of its sloping edge.</summary>
    private const float ShoulderDepth = 2.5f;
    private const float ShoulderTuck = 1;

    /// <summary>
    /// How much further the strip and the decks beside it reach behind the gate's depth. A man who comes at the gate
    /// from the side in a turn too wide, or who shoves the last men over the far edge and walks on after them, passes
    /// behind its pad; with only a step of ground there he walked off the back before he could turn to it.
    /// </summary>
    private const float BehindGate = 3;

    /// <summary>How far the strip reaches under the area's edge, so that the two grounds meet without a seam.</summary>
    private const float ApronTuck = 0.5f;

    /// <summary>How far a deck beside the strip reaches under it.</summary>
    private const float WayTuck = 0.1f;

    private readonly LvList level = new();
    private readonly int areas;

    private LevelPlan(int areas, bool isBoss, GameStyle style)
    {
        this.areas = areas;
        (level.isBoss, level.mGameStyle) = (isBoss, style);
    }

    /// <param name="gateAside">How far to the right of the areas' middle line the gate stands.</param>
    public static LevelPlan Ordinary(
        int areas,
        float width = 10,
        GameStyle style = GameStyle.Glass,
        float gateAside = 0
    )
    {
        var plan = new LevelPlan(areas, false, style);
        plan.Put("Player", 0, (0, 0, 0));
        for (int area = 0; area < areas; area++)
        {
            plan.Put(Pieces.Plane, 0, AreaCentre(area), scale: (width, 1, AreaDepth));
            if (area > 0)
                plan.Put(Pieces.Link, 0, (0, 0, AreaCentre(area).Z - AreaPitch / 2));
        }
        float farEdge = AreaCentre(areas - 1).Z + AreaDepth / 2;
        return plan.GateBehind(farEdge, ApronWidth, gateAside).WaysBeside(farEdge, width, gateAside);
    }

    public static LevelPlan Boss()
    {
        var plan = new LevelPlan(1, true, GameStyle.Boss);
        plan.Put("Player", 0, (0, 0, 0));
        plan.Put(Pieces.Plane, 0, (0, 0, BossSize / 2 - 5), scale: (BossSize, 1, BossSize));
        return plan.GateBehind(BossSize - 5, ApronWidth).Shoulder(BossSize - 5, -1).Shoulder(BossSize - 5, 1);
    }

    /// <summary>
    /// A platform turned so that its long edge runs from a far corner of the ground at <paramref name="edge"/> to the
    /// side of the gate's strip; the rest of it lies under the two grounds.
    /// </summary>
    private LevelPlan Shoulder(float edge, int side)
    {
        var corner = new Vector2(side * BossSize / 2, edge);
        var meet = new Vector2(side * ApronWidth / 2, edge + ShoulderRise);
        var along = Vector2.Normalize(meet - corner);
        var up = side < 0 ? new Vector2(-along.Y, along.X) : new Vector2(along.Y, -along.X);
        float length = Vector2.Distance(corner, meet) + ShoulderTuck;
        var middle = corner + along * (length / 2) - up * (ShoulderDepth / 2);
        float turn = MathF.Atan2(-along.Y, along.X) * 180 / MathF.PI;
        return Put(Pieces.Strip, 0, (middle.X, 0, middle.Y), turn, (length, 1, ShoulderDepth));
    }

    /// <summary>
    /// The gate on its strip, <paramref name="width"/> wide, behind the far edge of the last ground at
    /// <paramref name="edge"/> and <paramref name="aside"/> to the right of the middle line.
    /// </summary>
    private LevelPlan GateBehind(float edge, float width, float aside = 0)
    {
        Put(Pieces.Strip, 0, (aside, 0, StripMiddle(edge)), scale: (width, 1, StripDepth));
        return Put(Pieces.End, 0, (aside, 0, edge + ApronDepth / 2));
    }

    /// <summary>
    /// Between the strip's sides and the last area's side edges, the decks that rise when the gate opens, so that the
    /// way to it from anywhere on the area stays on ground once no red man is left to be thrown past the strip.
    /// </summary>
    private LevelPlan WaysBeside(float edge, float areaWidth, float aside)
    {
        float middle = StripMiddle(edge);
        var (low, high) = (aside - ApronWidth / 2 + WayTuck, aside + ApronWidth / 2 - WayTuck);
        foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(-areaWidth / 2, low), (high, areaWidth / 2)])
            if (to - from > 2 * WayTuck)
                Put(Pieces.Way, 0, ((from + to) / 2, 0, middle), scale: (to - from, 1, StripDepth));
        return this;
    }

    /// <summary>From under the last ground's edge to behind the gate.</summary>
    private const float StripDepth = ApronTuck + ApronDepth + BehindGate;

    private static float StripMiddle(float edge) => edge - ApronTuck + StripDepth / 2;

    public static Vector3 AreaCentre(int area) => new(0, 0, area * AreaPitch);

    /// <summary>
    /// A breaking tile set into an ordinary area's ground, flush with its left (<paramref name="side"/> −1) or right
    /// (+1) edge, <paramref name="z"/> from its middle. The ground is laid round the tile's square and not under it:
    /// a tile laid on the ground left it standing when the tile broke, and one set out past the edge stood over the
    /// water like a crate, off the ground that a man walks on.
    /// </summary>
    public LevelPlan BreakingTile(int area, int side, float z)
    {
        var centre = AreaCentre(area);
        int at = level.mLvInfo.FindIndex(entry => entry.mName == Pieces.Plane && entry.mPosition.z == centre.Z);
        var ground = level.mLvInfo[at];
        level.mLvInfo.RemoveAt(at);
        float half = ground.mSacle.x / 2;
        const float Tile = Pieces.TileSize;
        float column = side * (half - Tile / 2);
        float rest = -side * Tile / 2;
        var (near, far) = (z - Tile / 2 + AreaDepth / 2, AreaDepth / 2 - z - Tile / 2);
        var round = new List<lvInfo>
        {
            Ground(centre + new Vector3(rest, 0, 0), (2 * half - Tile, AreaDepth)),
            Ground(centre + new Vector3(column, 0, -AreaDepth / 2 + near / 2), (Tile, near)),
            Ground(centre + new Vector3(column, 0, AreaDepth / 2 - far / 2), (Tile, far)),
        };
        level.mLvInfo.InsertRange(at, round.Where(piece => piece.mSacle.z > 0));
        return Put(Pieces.FallDown, 0, centre + new Vector3(column, 0, z));
    }

    private static lvInfo Ground(Vector3 middle, (float Width, float Depth) size) =>
        new(Pieces.Plane, 0, middle, Vector3.Zero, new Vector3(size.Width, 1, size.Depth), 0);

    /// <summary>A wave of men in an area, at offsets from its middle.</summary>
    public LevelPlan Wave(int wave, int area, params (float X, float Z)[] at) => Men(wave, area, 1, at);

    /// <summary>A wave whose men are bigger than most.</summary>
    public LevelPlan BigMen(int wave, int area, float scale, params (float X, float Z)[] at) =>
        Men(wave, area, scale, at);

    /// <summary>Any piece in an area, at an offset from its middle.</summary>
    public LevelPlan Add(string name, int area, (float X, float Z) at, float turn = 0, Xyz? scale = null, int wave = 0)
    {
        var centre = areas > 0 && !level.isBoss ? AreaCentre(area) : Vector3.Zero;
        return Put(name, wave, centre + new Vector3(at.X, 0, at.Z), turn, scale);
    }

    /// <summary>The hint zone and arrow before the first bridge.</summary>
    public LevelPlan Hints() =>
        Put(Pieces.Tip, 0, (0, 0, AreaDepth / 2 - 1)).Put(Pieces.Arrow, 0, (0, 0, AreaDepth / 2 - 2.2f));

    public LvList Build() => level;

    private LevelPlan Men(int wave, int area, float scale, (float X, float Z)[] at)
    {
        foreach (var (x, z) in at)
            Add(LevelEnter.AIName, area, (x, z), 180, (scale, scale, scale), wave);
        return this;
    }

    private LevelPlan Put(string name, int wave, Xyz at, float turn = 0, Xyz? scale = null)
    {
        level.mLvInfo.Add(new lvInfo(name, wave, at, new Vector3(0, turn, 0), scale?.Value ?? Vector3.One, 0));
        return this;
    }
}
