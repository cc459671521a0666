/*
 * Turns each LevelPlan into templates, once for each of the three sets. Set walks LevelPlan.All
 * and hands every plan to Shapes, Props or People, which go through its columns and yield pieces
 * by the column's kind. The three work apart but read the same plan, so a piece placed in one has
 * to fit the numbers used in the others: a slab's height, the pillars beneath it and the character
 * between them.
 */
namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>
/// The three layout sets, each a child a level in order, hidden: the meltable shapes, the props (with the pillars
/// and ledges that things rest on) and the characters.
/// </summary>
internal static class Layouts
{
    /// <summary>
    /// A pillar 0.5 wide at 1.3 spans 1.05 to 1.55 from the column's middle, so its outer side is
    /// flush with the slab's end and 2.1 stays free between the two pillars.
    /// </summary>
    public const float PillarOffset = 1.3f;
    /// <summary>
    /// Leaves two bays from 0.1 to 1.05, whose middles at 0.575 are Column.Bay. If this width or
    /// PillarOffset changes, Column.Bay must follow, or characters stand off centre.
    /// </summary>
    public const float MiddlePillarWidth = 0.2f;
    public const float SlabHalfWidth = 1.55f;
    public const float BombAbove = 2;
    public const float LoneBombHeight = 4.2f;
    public const float RiderHeight = 5.6f;

    /// <summary>
    /// As an argument, the name picks the overload that takes a LevelPlan, since Set asks for a
    /// function from a plan to templates.
    /// </summary>
    public static Template Shapes() => Set("levelmelt", Shapes, isMelt: true);

    public static Template Props() => Set("leveldaojumgr", Props, isDaoju: true);

    public static Template People() => Set("levelcharmgr", People);

    /// <summary>
    /// The children follow the order of LevelPlan.All, so index n - 1 is level n in each set, and
    /// one index picks parts that belong together.
    /// </summary>
    private static Template Set(
        string name,
        Func<LevelPlan, IEnumerable<Template>> make,
        bool isMelt = false,
        bool isDaoju = false
    ) =>
        new Template(name)
            .With(new RaruzIvad3ILevelManager { isMelt64 = isMelt, isDaoju = isDaoju })
            .WithChildren(
                LevelPlan.All.Select(plan => new Template($"Level {plan.Number}").WithChildren(make(plan)).Inactive())
            );

    private static int Area(LevelPlan plan) => RaruzIvad3IEnter.AreaOf(plan.Number);

    private static IEnumerable<Template> Shapes(LevelPlan plan)
    {
        foreach (var column in plan.Columns)
        {
            if (column.Kind == Setup.Fort)
            {
                // The wall's middle is at half its height, so it stands on the ground. It covers x
                // - 0.2 to x + 0.4, between the fort and the hostage at x + 1.1, and weighs 0.6 *
                // 2.0 * 6 = 7.2.
                yield return Pieces.Meltable(
                    "Wall",
                    Pieces.Rectangle(0.6f, 2.0f),
                    (column.X + 0.1f, 1.0f),
                    Area(plan),
                    massPerArea: 6
                );
                continue;
            }
            if (column.Kind != Setup.BombAlone)
                yield return Pieces.Slab(column.X - SlabHalfWidth, column.X + SlabHalfWidth, column.Height, Area(plan));
        }
    }

    private static IEnumerable<Template> Props(LevelPlan plan)
    {
        foreach (var column in plan.Columns)
        {
            float x = column.X;
            if (column.Kind is not (Setup.BombAlone or Setup.Fort))
            {
                bool bouncy = plan.BouncyTops && column.Kind == Setup.Drop;
                // The pad's collider is 0.22 high, so the pillar is cut by as much and the slab
                // still rests at column.Height.
                float top = column.Height - (bouncy ? 0.22f : 0);
                yield return Pieces.Pillar(x - PillarOffset, top, bouncy: bouncy);
                yield return Pieces.Pillar(x + PillarOffset, top, bouncy: bouncy);
                if (column.HasThreePillars)
                    yield return Pieces.Pillar(x, top, width: MiddlePillarWidth);
            }
            switch (column.Kind)
            {
                case Setup.SpikeDrop:
                    yield return Pieces.Spikes(x, 2.0f);
                    break;
                case Setup.BombOnSlab:
                    yield return Pieces.Bomb((x, column.Height + BombAbove));
                    break;
                case Setup.BombAlone:
                    yield return Pieces.Bomb((x, LoneBombHeight));
                    break;
                case Setup.Fort:
                    yield return Pieces.Fort(x - 1.15f, x + 2.0f);
                    break;
                case Setup.Conveyor:
                    // The belt fills the gap between the pillars' inner sides, 1.05 either way,
                    // and its top at 0.2 is the height at which People puts the enemy.
                    yield return Pieces.Conveyor(x - 1.05f, x + 1.05f, 0.2f);
                    break;
                case Setup.Fan:
                    // The stream starts 0.3 above the ground, so this reach ends it 0.3 below the
                    // slab: at height 2.3 it runs from 0.3 to 2.0.
                    yield return Pieces.Fan(x - 0.5f, column.Height - 0.6f, up: 3, right: 1);
                    break;
            }
        }
        if (plan.RidingHostage)
            yield return Pieces.Brick(-2.4f, 1.2f, RiderHeight);
    }

    private static IEnumerable<Template> People(LevelPlan plan)
    {
        foreach (var column in plan.Columns)
        {
            float x = column.X;
            switch (column.Kind)
            {
                case Setup.Hostage:
                    yield return Characters.Hostage((x, 0));
                    break;
                case Setup.Fort:
                    yield return Characters.Hostage((x + 1.1f, 0));
                    break;
                case Setup.SpikeDrop:
                    yield return Characters.Enemy((x, column.Height + Pieces.SlabThickness));
                    break;
                case Setup.Conveyor:
                    yield return Characters.Enemy((x, 0.2f));
                    break;
                case Setup.Fan:
                    yield return Characters.Enemy((x + 0.5f, 0));
                    break;
                case Setup.Pair:
                    yield return Characters.Enemy((x - Column.Bay, 0));
                    yield return Characters.Enemy((x + Column.Bay, 0));
                    break;
                case Setup.Guarded:
                    // The hostage gets the opposite sign and so the other bay. On level 23 the
                    // left column gives -0.575: the enemy stands at -2.325 and the hostage at
                    // -1.175.
                    float enemy = column.EnemyBay(plan.Number);
                    yield return Characters.Enemy((x + enemy, 0));
                    yield return Characters.Hostage((x - enemy, 0));
                    break;
                default:
                    yield return Characters.Enemy((x, 0));
                    break;
            }
        }
        if (plan.RidingHostage)
            yield return Characters.Hostage((-2.4f, RiderHeight + 0.15f));
    }
}
