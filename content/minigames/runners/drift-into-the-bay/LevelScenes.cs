/*
 * Builds the template tree of a scene. Scene picks the look and makes a Level for each plan that
 * belongs to it, Level sets its stages one Tuning.StageGap apart along Z, and Stage fills each
 * with a lot, its surroundings and what the plan asks of Pieces. Places in a plan count from the
 * stage's own origin, with Y laid along Z. Ground and scenery meshes are made once per look and
 * kept in Around, while the templates that show them are made anew for each stage.
 */
using ZuvazIvez;

namespace Krin.Content.DriftIntoTheBay;

/// <summary>The four level scenes: each holds its levels, asleep until the opened one wakes, and the scenery around.</summary>
internal static class LevelScenes
{
    private const float WallHeight = 1.1f;
    private const float WallThickness = 0.8f;
    /// <summary>
    /// The lot runs along Z from here to LevelPlanner.LotFar. With a LotFar of 30 its middle, (far
    /// + LotNear) / 2, would be 12 and its length 36.
    /// </summary>
    private const float LotNear = -6;

    /// <summary>The kit's props are made for figures a unit tall; the cars here are four.</summary>
    private const float PropScale = 3;

    /// <summary>The levels of a scene, from 1.</summary>
    public static IEnumerable<int> LevelsOf(int scene) =>
        Enumerable.Range(1, ZuvazIvezEnter.LevelCount).Where(level => LevelPlanner.All[level - 1].Scene == scene);

    public static Template Scene(int scene)
    {
        var look = Look.Of(scene);
        // Levels count from 1 and the plans from index 0, so level 1 reads All[0].
        return new Template($"l{scene}")
            .With(new ZuvazIvezLoadLevel())
            .WithChildren(LevelsOf(scene).Select(level => Level(LevelPlanner.All[level - 1], look)));
    }

    public static Template Level(LevelPlan plan, Look look)
    {
        // The list matters because the stages are read twice, for levelTrans and as children. A
        // lazy query would build them again, leaving the manager with transforms of stages outside
        // the tree.
        var stages = plan.Stages.Select((stage, index) => Stage(plan, stage, index, look)).ToList();
        var manager = new ZuvazIvezLevelManager
        {
            LevelCars = [.. plan.Stages.Select(stage => stage.Cars)],
            levelTrans = [.. stages.Select(stage => (Transform?)stage.Transform)],
        };
        return new Template(ZuvazIvezLoadLevel.LevelName(plan.Number)).With(manager).WithChildren(stages).Inactive();
    }

    private static Template Stage(LevelPlan level, StagePlan plan, int index, Look look)
    {
        var stage = new Template($"Stage{index + 1}")
            .At(0, 0, index * Tuning.StageGap)
            .WithChildren(Lot(look))
            .WithChildren(Surroundings(look));
        foreach (var (i, bay) in plan.Bays.Index())
            stage.WithChildren(
                Pieces.Bay($"Bay{i}", bay, look, level.Number == LevelPlanner.CourseFiveLevel && i == 0)
            );
        foreach (var (i, truck) in plan.Trucks.Index())
            stage.WithChildren(Pieces.Truck(i, truck, look));
        foreach (var (i, (at, yaw)) in plan.ParkedCars.Index())
            stage.WithChildren(Pieces.ParkedCar(i, at, yaw, look));
        foreach (var (i, at) in plan.Cones.Index())
            stage.WithChildren(Pieces.Cone(i, at, look));
        foreach (var (i, (at, yaw)) in plan.Ramps.Index())
            stage.WithChildren(Pieces.Ramp(i, at, yaw));
        foreach (var (i, (at, yaw, length)) in plan.Hedges.Index())
            stage.WithChildren(Pieces.Hedge(i, at, yaw, length));
        foreach (var (i, traffic) in plan.Traffic.Index())
            stage.WithChildren(Pieces.Traffic(i, index, traffic, look));
        return stage;
    }

    /// <summary>The lot's asphalt, its start mark and the walls round three sides.</summary>
    private static Template Lot(Look look)
    {
        float width = 2 * LevelPlanner.LotHalfWidth,
            far = LevelPlanner.LotFar;
        // The ground around lies at -0.01 and the asphalt at 0.005, so the two never share a
        // plane. The start mark is open towards the bays: a line behind at -2.6 and two sides
        // reaching from -2.7 to 2.7.
        var ground = new Model()
            .Patch((width + 2, far - LotNear + 1), look.Asphalt, (0, 0.005f, (far + LotNear) / 2))
            .Box((3.4f, 0.02f, 0.2f), look.Lines, (0, 0.012f, -2.6f))
            .Box((0.2f, 0.02f, 5.4f), look.Lines, (-1.6f, 0.012f, 0))
            .Box((0.2f, 0.02f, 5.4f), look.Lines, (1.6f, 0.012f, 0));
        var wall = new Model().Box((1, 1, 1), Palette.Stone.Lighter(0.2f), (0, 0.5f, 0), bevel: 0.05f);
        // The side walls stand half a thickness beyond LotHalfWidth, so their inner faces lie on
        // that edge. The far wall is two thicknesses wider than the lot, which closes both
        // corners.
        return new Template("Lot").WithChildren(
            ground.ToTemplate("Asphalt").Shadowless(),
            Wall(
                "WallLeft",
                wall,
                (-LevelPlanner.LotHalfWidth - WallThickness / 2, (far + LotNear) / 2),
                (WallThickness, far - LotNear)
            ),
            Wall(
                "WallRight",
                wall,
                (LevelPlanner.LotHalfWidth + WallThickness / 2, (far + LotNear) / 2),
                (WallThickness, far - LotNear)
            ),
            Wall("WallFar", wall, (0, far + WallThickness / 2), (width + 2 * WallThickness, WallThickness))
        );
    }

    /// <summary>
    /// The model and its solid box are both one unit large with their foot at zero, so the one
    /// Scaled call sizes both.
    /// </summary>
    private static Template Wall(string name, Model model, (float X, float Z) at, (float X, float Z) size) =>
        model
            .ToTemplate(name)
            .At(at.X, 0, at.Z)
            .Scaled(size.X, WallHeight, size.Z)
            .WithSolidBox((1, 1, 1), (0, 0.5f, 0));

    /// <summary>What lies round a lot: grass or sand or snow with props, and the water of the harbour.</summary>
    private static IEnumerable<Template> Surroundings(Look look)
    {
        if (!Around.TryGetValue(look, out var made))
            Around[look] = made = Surround(look);
        var (ground, props) = made;
        yield return Flat("Ground", ground);
        yield return props.ToTemplate("Props").Scaled(PropScale);
        if (look.HasWater)
            yield return Land.Water("Bay", new Rect(LevelPlanner.LotHalfWidth + 8, -30, 40, Tuning.StageGap + 30));
    }

    // Every stage of a scene shares these meshes.
    private static readonly Dictionary<Look, (Model Ground, Model Props)> Around = [];

    private static (Model, Model) Surround(Look look)
    {
        var area = new Rect(-45, -30, 90, Tuning.StageGap + 30);
        var lot = new Rect(
            -LevelPlanner.LotHalfWidth - 2,
            LotNear - 2,
            2 * LevelPlanner.LotHalfWidth + 4,
            LevelPlanner.LotFar - LotNear + 4
        );
        // Starts one unit nearer the lot than the water itself, to keep props off the shore.
        // Without water it is an empty rectangle that still joins the clear areas.
        var water = look.HasWater ? new Rect(LevelPlanner.LotHalfWidth + 7, -30, 40, Tuning.StageGap + 30) : default;
        var ground = new Model().Patch(area.Size, look.Around, (area.Center.X, -0.01f, area.Center.Y));
        // The surroundings reach into the next stage's lot and the last one's, which stand a stage gap away.
        var lots = new[] { -1, 0, 1 }.Select(stage => Shrunk(lot with { Y = lot.Y + stage * Tuning.StageGap }));
        var clear = lots.Append(Shrunk(water)).ToArray();
        return (ground, Land.Scatter(look.Scenery, Shrunk(area), 1.6f, look.Name.Length, clear));
    }

    /// <summary>
    /// Props are scattered in a space PropScale times smaller because Surroundings enlarges the
    /// result: an x of -45 is -15 here and -45 again after scaling by 3.
    /// </summary>
    private static Rect Shrunk(Rect area) => new(area.Min / PropScale, area.Size / PropScale);

    private static Template Flat(string name, Model model) => model.ToTemplate(name).Shadowless();
}
