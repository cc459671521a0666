/*
 * Opens every level and measures, in screen pixels, what the camera shows. Scenery, train and
 * cells are projected through the level's camera, interface elements give their own corners, and
 * all become min and max boxes that Overlap can compare. A second test works in world space and
 * checks that the cars' numbers stay upright. Both gather every misfit before asserting, so one
 * failure lists them all.
 */
using Krin.Content.LayTheRails;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>
/// The trees, firs, rocks and houses round a board, as the camera shows them, leave free what a person reads and the
/// train that the cars must reach.
/// </summary>
public sealed class RailSceneryTests : RailGameTest
{
    /// <summary>Pixels that a figure's box may reach into a cell or a counter: its corners are thin air.</summary>
    private const float Leeway = 6;

    /// <summary>
    /// Matched as prefixes of the names of the level's direct children, so a new kind of scenery
    /// goes unchecked until its name is added here.
    /// </summary>
    private static readonly string[] SceneryNames = ["Tree", "Fir", "Rock", "House"];

    /// <summary>
    /// Levels run from 1 to the number of plans, so an added plan is tested without a change here.
    /// </summary>
    public static TheoryData<int> AllLevels => [.. Enumerable.Range(1, LayTheRailsContent.Plans.Count)];

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void No_scenery_stands_over_a_cell_the_train_the_counter_or_the_levels_name(int level)
    {
        OpenLevel(level);
        var camera = Level.mCamera!;
        var plan = LayTheRailsContent.Plans[level - 1];
        var read = new[]
        {
            ("the rail counter", View.TileNum!.Transform.Parent!),
            ("the level's name", View.Text_Level!.Transform),
        }
            .Select(part => (part.Item1, Box((LayoutRect)part.Item2)))
            .ToList();
        // Takes the plan's cells rather than the laid tiles, so cells still empty at the start
        // must be clear too.
        var cells = plan.Cells().Select(cell => ($"cell {cell}", CellBox(camera, plan.World(cell)))).ToList();
        // Measures only the engine figure inside the locomotive's tile, not the whole tile.
        var train = Level
            .Transform.Children.Where(child => child.Owner.Name.StartsWith(Names.Locomotive))
            .Select(tile =>
                ("the train", FigureBox(camera, tile.Find(Names.AnimationParent)!.Find(Names.Engine)!.Find("Engine")!))
            )
            .ToList();
        // Without this, a changed object name would leave the train out of the comparison
        // unnoticed.
        Assert.NotEmpty(train);
        // Compares each figure with each part. Boxes sharing 3 pixels across and 20 down overlap
        // by 3, which the leeway of 6 allows; boxes that lie apart give a negative number.
        var overlaps =
            from figure in Level.Transform.Children.Where(child => SceneryNames.Any(child.Owner.Name.StartsWith))
            let box = FigureBox(camera, figure)
            from part in read.Concat(cells).Concat(train)
            where Overlap(box, part.Item2) > Leeway
            select $"{figure.Owner.Name} at {figure.Position} over {part.Item1}";
        var found = overlaps.ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_cars_number_reads_upright_whichever_way_the_car_faces(int level)
    {
        OpenLevel(level);
        // The number's top must point along world Z and its right side along X. A dot product of
        // 0.99 allows a tilt of about 8 degrees. Testing both axes also catches a mirrored number,
        // whose top alone would look right. Inactive badges are skipped.
        var tilted =
            from car in Level.Transform.GetComponentsInChildren<Car>()
            from badge in car.Transform.Find(Car.Badges)!.Children
            where badge.Owner.IsActiveInTree
            let sign = badge.Find("Number")!
            let top = Vector3.Transform(Vector3.UnitY, sign.Rotation)
            let right = Vector3.Transform(Vector3.UnitX, sign.Rotation)
            where Vector3.Dot(top, Vector3.UnitZ) < 0.99f || Vector3.Dot(right, Vector3.UnitX) < 0.99f
            select $"car {car.ConnectIndex} facing {car.Transform.EulerAngles.Y:0}: its number's top points {top}";
        var found = tilted.ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>How far two boxes reach into each other, along the axis where they overlap least.</summary>
    private static float Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        MathF.Min(
            MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X),
            MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y)
        );

    /// <summary>
    /// Joins the bounds of all the figure's renderers. The extreme starting values give way to the
    /// first real bounds.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) FigureBox(Camera camera, Transform figure)
    {
        var bounds = figure.Owner.GetComponentsInChildren<Renderer>().Select(renderer => renderer.Bounds).ToList();
        var (low, high) = (
            bounds.Aggregate(new Vector3(float.MaxValue), (at, b) => Vector3.Min(at, b.Min)),
            bounds.Aggregate(new Vector3(float.MinValue), (at, b) => Vector3.Max(at, b.Max))
        );
        // All eight corners are projected, since under a tilted or perspective camera any of them
        // may form the edge on screen.
        return Screen(
            camera,
            from x in new[] { low.X, high.X }
            from y in new[] { low.Y, high.Y }
            from z in new[] { low.Z, high.Z }
            select new Vector3(x, y, z)
        );
    }

    /// <summary>
    /// A cell is a flat square of side 1 on the ground: a centre at (2, 0, 3) spans x 1.5 to 2.5
    /// and z 2.5 to 3.5.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CellBox(Camera camera, Vector3 centre) =>
        Screen(
            camera,
            from x in new[] { -0.5f, 0.5f }
            from z in new[] { -0.5f, 0.5f }
            select centre + new Vector3(x, 0, z)
        );

    /// <summary>
    /// Needs at least one point, because Aggregate without a seed throws on an empty list.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Screen(Camera camera, IEnumerable<Vector3> points)
    {
        var pixels = points.Select(point => camera.WorldToScreenPoint(point).AsVector2()).ToList();
        return (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }

    private static (Vector2 Min, Vector2 Max) Box(LayoutRect element)
    {
        // Interface corners are taken as pixels as they stand, with no camera projection, and
        // compared directly with the projected boxes.
        var corners = element.WorldCorners.Select(corner => corner.AsVector2()).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
