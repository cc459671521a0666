using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>
/// The scenery round the lot, as the environment controller stretches it: the lot's floor strips and dashed edge lines
/// of unit size, a road along each side that runs on past the corners, the roads' far ends, grass, trees, signs to tap and
/// the start panel.
/// </summary>
internal static class Scenery
{
    private const float RoadWidth = 3;
    private const float RoadLength = 70;
    private const float GroundSize = 160;
    private static readonly Color Asphalt = Palette.Ink.Lighter(0.15f);
    private static readonly Color Floor = Palette.Stone.Darker(0.1f);
    private const float FloorLift = 0.005f;
    private const float PaintedLift = 0.015f;
    private const float EdgePaintLift = 0.02f;
    private const float EdgeLineWidth = 0.1f;

    // Dashes in a side's line, whatever its length; half of the line is gap, so it reads as paint to drive over.
    private const int EdgeDashes = 7;

    public static Template Build()
    {
        var pattern = ParkingPattern.NewMaterial();
        var painted = new[] { "BottomParking", "MiddleParking", "TopParking" }
            .Select(name => Strip(name, PaintedLift, pattern))
            .ToArray();
        var free = new[] { "BottomFreeParking", "TopFreeParking" }
            .Select(name => Strip(name, FloorLift, null))
            .ToArray();
        var start = StartPanel.Build(out var startPanel);
        var line = BayLine().Inactive();
        var lines = new Template("Parking").WithChildren(line);
        var top = Road("TopRoad", (RoadLength / 2 - RoadWidth, RoadWidth / 2), horizontal: true);
        var right = Road("RightRoad", (RoadWidth / 2, -RoadLength / 2 + RoadWidth), horizontal: false);
        var bottom = Road("BottomRoad", (-RoadLength / 2 + RoadWidth, -RoadWidth / 2), horizontal: true);
        var left = Road("LeftRoad", (-RoadWidth / 2, RoadLength / 2 - RoadWidth), horizontal: false);
        var ends = new[] { "TopEnd", "RightEnd", "BottomEnd", "LeftEnd" }.Select(n => new Template(n)).ToArray();
        var borders = new[] { "TopBorder", "RightBorder", "BottomBorder", "LeftBorder" }
            .Select((name, i) => EdgeLine(name, horizontal: i % 2 == 0))
            .ToArray();
        // Beyond the top road, where the camera sees grass whatever the lot's size.
        var topProps = new Template("TopEnvironment").WithChildren(
            Sign().At(1.5f, 0, 0.5f),
            Arrow().At(4, 0, 1),
            Light().At(6.5f, 0, 0.5f)
        );
        var environment = new EnvironmentController
        {
            bottomParking = painted[0].Transform,
            middleParking = painted[1].Transform,
            topParking = painted[2].Transform,
            bottomFreeParking = free[0].Transform,
            topFreeParking = free[1].Transform,
            parkingPatternMaterial = pattern,
            startPanel = startPanel,
            topEnvironment = topProps.Transform,
            parking = lines.Transform,
            bayLine = line,
            topRoad = top.Transform,
            rightRoad = right.Transform,
            bottomRoad = bottom.Transform,
            leftRoad = left.Transform,
            topRoadEndPoint = ends[0].Transform,
            rightRoadEndPoint = ends[1].Transform,
            bottomRoadEndPoint = ends[2].Transform,
            leftOutRoadEndPoint = ends[3].Transform,
            topBorder = borders[0].Transform,
            rightBorder = borders[1].Transform,
            bottomBorder = borders[2].Transform,
            leftBorder = borders[3].Transform,
        };
        return new Template("Environment1")
            .With(environment)
            .WithChildren(Grass(), lines, top, right, bottom, left, topProps, start)
            .WithChildren(painted)
            .WithChildren(free)
            .WithChildren(ends)
            .WithChildren(borders);
    }

    /// <summary>A floor strip a unit square, its paint above the bay lines and the bare floor below them.</summary>
    private static Template Strip(string name, float lift, Material? material) =>
        new Model().Patch((1, 1), Floor, (0, lift, 0)).ToTemplate(name, material).Shadowless();

    private static Template Grass() =>
        new Template("Town").WithChildren(
            Land.Ground("Grass", new Rect(-GroundSize / 2, -GroundSize / 2, GroundSize, GroundSize), Palette.Grass, 4),
            Land.Scatter(Land.Meadow, new Rect(-30, -30, 70, 80), 3.5f, 7, new Rect(-6, -6, 20, 24))
                .ToTemplate("Meadow")
        );

    /// <summary>A white line a unit long between two bays.</summary>
    private static Template BayLine() =>
        new Model()
            .Box((0.06f, 0.01f, 1), Palette.White.WithAlpha(0.8f), (0, 0.012f, 0))
            .ToTemplate("BayLine")
            .Shadowless();

    /// <summary>A road whose pivot is at the lot's corner; its length runs on along the side and beyond.</summary>
    private static Template Road(string name, (float X, float Z) middle, bool horizontal)
    {
        var size = horizontal ? (RoadLength, 0.02f, RoadWidth) : (RoadWidth, 0.02f, RoadLength);
        var model = new Model().Box(size, Asphalt, (middle.X, 0.01f, middle.Z));
        for (float along = -RoadLength / 2 + 1; along < RoadLength / 2; along += 2)
        {
            var at = horizontal ? (middle.X + along, 0.025f, middle.Z) : (middle.X, 0.025f, middle.Z + along);
            model.Box(horizontal ? (1, 0.01f, 0.12f) : (0.12f, 0.01f, 1), Palette.White.WithAlpha(0.8f), at);
        }
        return model.ToTemplate(name).Shadowless();
    }

    /// <summary>
    /// A dashed line painted on the floor along a side, a unit long and stretched to the side's length less the
    /// corners: the lot's edge, which cars drive over on their way out.
    /// </summary>
    private static Template EdgeLine(string name, bool horizontal)
    {
        var model = new Model();
        const float pitch = 1f / EdgeDashes;
        for (int i = 0; i < EdgeDashes; i++)
        {
            float along = -0.5f + pitch * (i + 0.5f);
            var at = horizontal ? (along, EdgePaintLift, 0f) : (0f, EdgePaintLift, along);
            model.Patch(horizontal ? (pitch / 2, EdgeLineWidth) : (EdgeLineWidth, pitch / 2), Palette.White, at);
        }
        return model.ToTemplate(name).Shadowless();
    }

    /// <summary>An arrow sign on a post, pointing along the road.</summary>
    private static Template Arrow()
    {
        var model = new Template("Model").WithChildren(
            new Model()
                .Box((0.12f, 1.4f, 0.12f), Palette.Steel, (0, 0.7f, 0))
                .Box((1.2f, 0.5f, 0.1f), Palette.Green, (0, 1.6f, 0))
                .Box((0.6f, 0.16f, 0.11f), Palette.White, (0, 1.6f, 0))
                .ToTemplate("Arrow")
        );
        return new Template("ArrowSign")
            .OnLayer(UITouchHandler.EnvironmentLayer)
            .With(new ArrowSign { model = model.Transform })
            .WithSolidBox((1.2f, 2, 0.5f), (0, 1, 0))
            .WithChildren(model);
    }

    /// <summary>A traffic light with three lamps, each with a grey twin that shows while it flickers.</summary>
    private static Template Light()
    {
        Color[] lamps = [Palette.Red, Palette.Yellow, Palette.Green];
        var lit = lamps.Select((color, i) => Lamp($"Lit{i}", color, i)).ToList();
        var grey = lamps.Select((_, i) => Lamp($"Grey{i}", Palette.Steel, i).Inactive()).ToList();
        var model = new Template("Model")
            .WithChildren(
                new Model()
                    .Box((0.14f, 1.6f, 0.14f), Palette.Ink, (0, 0.8f, 0))
                    .Box((0.5f, 1.3f, 0.4f), Palette.Ink.Lighter(0.1f), (0, 2.2f, 0))
                    .ToTemplate("Post")
            )
            .WithChildren(lit)
            .WithChildren(grey);
        var light = new TrafficLight
        {
            model = model.Transform,
            colouredLights = [.. lit],
            greyLights = [.. grey],
        };
        return new Template("TrafficLight")
            .OnLayer(UITouchHandler.EnvironmentLayer)
            .With(light)
            .WithSolidBox((0.6f, 2.9f, 0.6f), (0, 1.45f, 0))
            .WithChildren(model);
    }

    private static Template Lamp(string name, Color color, int index) =>
        new Model().Ball((0.3f, 0.3f, 0.3f), color, (0, 2.6f - index * 0.4f, -0.2f)).ToTemplate(name).Shadowless();

    /// <summary>A sign on a post by the lot's corner that a tap knocks over.</summary>
    private static Template Sign()
    {
        var board = new Template("Board").WithChildren(
            new Model()
                .Box((0.12f, 1.6f, 0.12f), Palette.Steel, (0, 0.8f, 0))
                .Box((1.4f, 0.8f, 0.1f), Palette.Blue, (0, 1.8f, 0))
                .Box((0.5f, 0.4f, 0.11f), Palette.White, (0, 1.8f, 0))
                .ToTemplate("Model")
        );
        return new Template("BuildingSign")
            .OnLayer(UITouchHandler.EnvironmentLayer)
            .With(new BuildingSign { model = board.Transform })
            .WithSolidBox((1.4f, 2.4f, 0.5f), (0, 1.2f, 0))
            .WithChildren(board);
    }
}
