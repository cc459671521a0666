namespace Krin.Content.BendTheBazookaShots;

/// <summary>
/// The levels: eight kinds of field in turn, each harder in every later round of eight: enemies in the open, on
/// ledges, behind steel walls that the character shoots over from a tower, beside powder kegs, under hanging weights
/// and among loose stones, planks and crates.
/// </summary>
internal static class Levels
{
    public const int Count = 48;
    private const float Ground = Pieces.GroundTop;
    private const int Kinds = 8;

    // Behind a steel wall a foe is shot from a tower, so that the shot falls onto him; it may leave gently, since it
    // gains speed in the fall, and so the finger's height gives less power there.
    private const float TowerForce = 6;

    // The tower stands this much taller than the wall in the way, so that a shot that clears the wall falls on the foe.
    private const float TowerOverWall = 1.1f;
    private const float MixedTowerOverWall = 1.6f;

    private const float KegWallHeight = 1f;

    // In the last round the mixed field holds a foe for every shot once the keg takes its pair: one more stands on a
    // small ledge in mid-air between the tower and the wall, high above the flat shot to the foe behind the wall, and
    // no shot may go astray.
    private const int LastRound = Count / Kinds - 1;
    private const float HighLedgeX = -1.0f;
    private const float HighLedgeTop = 0.3f;

    // Hardly wider than the foe who stands on it, so that its lip does not shield his legs from a climbing shot.
    private const float HighLedgeWidth = 0.7f;
    private const float BounceLedgeX = 4.3f;

    // The mixed field's keg ledge climbs round by round for three rounds. From the fourth it stands low instead, a
    // little above the character's feet: up at its fourth height a shot from the tower rose into the keg's foes or
    // their heads, a lob that met the keg peaked against the line under the power bar, and on the last level the foe
    // on the high ledge stood in front of it too. Low, a shot that passes under the high ledge and skims over the
    // nearer foe's head meets the keg from a spot that a finger can hold, and the flat shot to the foe behind the wall
    // still passes under the keg's ledge. It stands further right, beyond the reach of what falls from the high ledge,
    // so that the high foe's fall does not set off the keg. The last level stays the hardest by the foe on the high
    // ledge, who takes the shot that the keg spares.
    private const float KegLedgeX = 1.6f;
    private const int LowKegRound = 3;
    private const float LowKegLedge = -1.8f;
    private const float LowKegLedgeX = 2.4f;

    public static IReadOnlyList<LevelPlan> All { get; } = [.. Enumerable.Range(1, Count).Select(Make)];

    private static LevelPlan Make(int number)
    {
        var plan = new LevelPlan(number);
        int round = (number - 1) / Kinds;
        float spread = Spread(number);
        switch ((number - 1) % Kinds)
        {
            case 0:
                Open(plan, round, spread);
                break;
            case 1:
                OnLedges(plan, round, spread);
                break;
            case 2:
                OverWall(plan, round, spread);
                plan.ShotForce = TowerForce;
                break;
            case 3:
                Kegs(plan, round, spread);
                break;
            case 4:
                Weights(plan, round, spread);
                break;
            case 5:
                Loose(plan, round, spread);
                break;
            case 6:
                Bounce(plan, round, spread);
                plan.ShotForce = TowerForce;
                break;
            default:
                Mixed(plan, round, spread);
                plan.ShotForce = TowerForce;
                break;
        }
        return plan;
    }

    /// <summary>A number from 0 to 1 that differs from level to level, always the same for one level.</summary>
    private static float Spread(int number) => (number * 7919 + 104729) % 997 / 997f;

    private static void Open(LevelPlan plan, int round, float spread)
    {
        plan.Enemy(1.6f + 1.6f * spread);
        if (round >= 1)
            plan.EnemyOnLedge(3.4f, -3.2f + 0.6f * round);
        if (round >= 3)
            plan.Enemy(0.4f + spread);
    }

    private static void OnLedges(LevelPlan plan, int round, float spread)
    {
        plan.EnemyOnLedge(2.6f + spread, -3f + 0.5f * round);
        if (round >= 2)
            plan.EnemyOnLedge(0.6f, -1.2f + 0.4f * round, 1.2f);
        if (round >= 4)
            plan.Stone(2, 0.2f, -1.2f + 0.4f * round);
    }

    private static void OverWall(LevelPlan plan, int round, float spread)
    {
        float height = 2.4f + 0.2f * round;
        plan.OnTower(height + TowerOverWall);
        plan.Wall(0.6f + 0.4f * spread, Ground + height / 2, 0.4f, height).Enemy(3.0f + 0.8f * spread);
        if (round >= 2)
            plan.EnemyOnLedge(4f, -1.5f + 0.3f * round, 1.1f);
    }

    private static void Kegs(LevelPlan plan, int round, float spread)
    {
        plan.KegPair(2.2f + spread);
        if (round >= 1)
            plan.EnemyOnLedge(3.6f, -2f + 0.5f * round, 1.2f);
        // A low wall in the way, as tall as a foe's chest: a shot over it still comes down hard onto the kegs and the
        // foes, where a taller one left almost no shot that cleared it and met them.
        if (round >= 3)
            plan.Wall(0.6f, Ground + KegWallHeight / 2, 0.4f, KegWallHeight);
    }

    private static void Weights(LevelPlan plan, int round, float spread)
    {
        float x = 2.4f + spread;
        // Steel on the near side: a low shot glances off, and the weight overhead is the sure way.
        plan.UnderWeight(x, 5.4f, 1.2f).Wall(x - 1.1f, Ground + 1.4f, 0.3f, 2.8f);
        // The near ledge climbs no higher than this, so that a lob onto the rope passes over it.
        if (round >= 2)
            plan.EnemyOnLedge(0.3f, -0.5f + 0.3f * Math.Min(round, 3), 1.2f);
    }

    private static void Loose(LevelPlan plan, int round, float spread)
    {
        float top = -2.4f + 0.4f * round;
        plan.EnemyOnLedge(2.8f + 0.6f * spread, top, 2.4f)
            .Stone(5, 2.0f + 0.6f * spread, top)
            .Plank(3.6f + 0.6f * spread, top, 0.9f);
        plan.Crate(1.2f, Ground).Stone(6, 1.2f, Ground + 0.7f);
        if (round >= 1)
            plan.Enemy(0.2f + spread);
    }

    private static void Bounce(LevelPlan plan, int round, float spread)
    {
        // A tall steel wall at the far side and one in the way: shots may glance off either.
        float height = 2.4f + 0.2f * round;
        plan.OnTower(height + TowerOverWall);
        plan.Wall(4.85f, 0, 0.3f, 12).Wall(0f, Ground + height / 2, 0.4f, height);
        plan.Enemy(2.8f + 0.6f * spread);
        // The ledge stands beyond the foe on the ground, so that it does not roof him against a shot falling on him.
        if (round >= 2)
            plan.EnemyOnLedge(BounceLedgeX, -0.8f + 0.3f * round, 1f);
    }

    private static void Mixed(LevelPlan plan, int round, float spread)
    {
        // A shot from the tower to the foe behind the wall passes under the high ledge with the powder keg.
        const float WallHeight = 2;
        const float WallX = 0.4f;
        bool low = round >= LowKegRound;
        float top = low ? LowKegLedge : 0.4f + 0.3f * round;
        float x = low ? LowKegLedgeX : KegLedgeX;
        plan.Ledge(x, top, 1.8f).KegPair(x, top);
        plan.OnTower(WallHeight + MixedTowerOverWall);
        plan.Wall(WallX, Ground + WallHeight / 2, 0.4f, WallHeight).Enemy(3.6f + 0.6f * spread);
        if (round >= 3)
            plan.Stone(2, WallX, Ground + WallHeight);
        if (round == LastRound)
            plan.EnemyOnLedge(HighLedgeX, HighLedgeTop, HighLedgeWidth);
    }
}
