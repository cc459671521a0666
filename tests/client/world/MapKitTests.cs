/*
 * Covers the map scene's helpers: item effects and touches, path finding over the grid, the camera
 * glide and the lookups of ground points. The effects and the glide advance with Step, so those
 * tests sample values between steps. The walk test joins several parts: GameManager holds the
 * maze, MapGrid cells are found by names such as "2_0" and carry the events, and PathFindingPlayer
 * reports the route through pathHandle.
 */
using Krin.Engine.Rendering;
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class MapKitTests : EngineTest
{
    [Fact]
    public void APulseRisesToItsPeakAndRestoresTheScale()
    {
        var target = new SceneObject("building").Transform;
        target.LocalScale = new Vector3(2);
        var item = new SceneObject("item").AddComponent(new GameItem { m_ScaleTransform = target });
        item.StartScaleEffect(0.25f, 1.5f, 0.1f);
        var seen = new List<float>();
        // Records a value only when it changes, so the test fixes the order of the scales and not
        // their timing. The first entry is read before any step, so the pulse starts at once: 2 *
        // 1.25 = 2.5, then 2 * 1.5 = 3.
        for (int frame = 0; frame < 40; frame++, Step())
            if (seen.Count == 0 || seen[^1] != target.LocalScale.X)
                seen.Add(target.LocalScale.X);
        Assert.Equal([2.5f, 3f, 2.5f, 2f], seen);
    }

    [Fact]
    public void ABlinkFadesTheUpperBitsOfTheAlpha()
    {
        var sprite = new SceneObject("building");
        var renderer = sprite.AddComponent<SpriteRenderer>();
        var item = new SceneObject("item").AddComponent(new GameItem { m_ScaleTransform = sprite.Transform });
        item.SetSelected(true, 0.5f, 0, 0.1f);
        var alphas = new List<int>();
        // Takes the starting value and then every sixth frame, up to eight samples.
        for (int frame = 0; frame < 60 && alphas.Count < 8; frame++, Step())
            if (alphas.Count == 0 || frame % 6 == 0)
                alphas.Add((int)MathF.Round(renderer.Color.A * 255));
        // The low four bits stay set while the upper four fade: FF, 7F, 0F. Each end of the fade
        // is held for two samples.
        Assert.Equal([127, 15, 15, 127, 255, 255, 127, 15], alphas);

        item.SetSelected(false, 0.5f, 0, 0.1f);
        Step(10);
        Assert.Equal(Color.White, renderer.Color);
    }

    [Fact]
    public void TouchesReachTheirHandlersOrNothing()
    {
        var item = new SceneObject("item").AddComponent(new GameItem { mType = ItemType.Dungeon });
        // No handler is set yet, so this touch must pass without an exception.
        item.OnTouched();
        int touched = 0;
        item.onTouchItem = type => touched = type;
        item.OnTouched();
        Assert.Equal(16, touched);
    }

    [Fact]
    public void AnOpenGridIsCrossedInOrthogonalSteps()
    {
        var end = new Maze(new int[3, 3]).FindPath(new Point(0, 0), new Point(2, 2), true)!;
        // Four steps add up to 56, or 14 each. The path is returned as its end node, and following
        // ParentPoint leads back to the start.
        Assert.Equal(56, end.G);
        var route = new List<Point>();
        for (var node = end; node is not null; node = node.ParentPoint)
            route.Add(node);
        Assert.Equal(5, route.Count);
        Assert.All(
            route.Zip(route.Skip(1)),
            step => Assert.Equal(1, Math.Abs(step.First.X - step.Second.X) + Math.Abs(step.First.Y - step.Second.Y))
        );
    }

    [Fact]
    public void ADiagonalGapIsNoWay()
    {
        // The two walls leave only the diagonal out of the corner (0, 0), and cutting between them
        // is not allowed. A path from a cell to itself is null as well.
        var walls = new int[3, 3];
        (walls[1, 0], walls[0, 1]) = (1, 1);
        Assert.Null(new Maze(walls).FindPath(new Point(0, 0), new Point(2, 2), true));
        Assert.Null(new Maze(new int[2, 2]).FindPath(new Point(1, 1), new Point(1, 1), true));
    }

    [Theory]
    [InlineData(2, 0, 0, 2)] // an event on the third cell stops the walk before it
    [InlineData(0, 1, 1, 2)] // an event on entering the second cell stops the walk on it
    public void TheWalkStopsAtEvents(int eventCell, int autoCell, int auto, int walked)
    {
        var game = new SceneObject("game").AddComponent(new GameManager { gridWidth = 4, gridHeight = 1 });
        game.InitMazeArray();
        for (int x = 0; x < 4; x++)
            new SceneObject($"{x}_0") { Transform = { Position = new Vector3(x * 2, 0, 0) } }.AddComponent<MapGrid>();
        // In the second case this writes 0, no event, so only the automatic event counts; in the
        // first case the line below writes 0 instead.
        Scenes.Find($"{eventCell}_0")!.GetComponent<MapGrid>()!.eventSid = eventCell == 0 ? 0 : 7;
        Scenes.Find($"{autoCell}_0")!.GetComponent<MapGrid>()!.autoEventSid[3] = auto;
        var player = new SceneObject("piece").AddComponent(new PathFindingPlayer { Game = game });
        (List<Vector3> Positions, List<Vector2> Walked)? result = null;
        player.pathHandle = (_, positions, route) => result = (positions, route);

        player.GetPathRoute(new Vector2(0.4f, 0), new Vector2(2.5f, 0)); // 2.5 rounds to the even 2
        // Cells lie 2 units apart. The positions always cover the whole path of three cells; only
        // the walked part is cut short, to the first two.
        Assert.Equal([new(0, 0, 0), new(2, 0, 0), new(4, 0, 0)], result!.Value.Positions);
        Assert.Equal(walked, result.Value.Walked.Count);
    }

    [Fact]
    public void AGlideFollowsRealTimeAndASecondOneCancelsTheFirst()
    {
        var camera = new SceneObject("camera").AddComponent<CameraController>();
        camera.SetPosition(5, 7, -10);
        // A z of 0 keeps the current depth of -10.
        camera.SetPosition(1, 1, 0);
        Assert.Equal(new Vector3(1, 1, -10), camera.Transform.Position);

        bool firstDone = false,
            secondDone = false;
        camera.MoveTo(100, 100, 1, () => firstDone = true);
        // Stopping game time proves the glide runs on real time.
        Time.Scale = 0;
        camera.MoveTo(11, 1, 0.5f, () => secondDone = true);
        StepSeconds(0.25f);
        // Halfway through 0.5 s, x is about 6 on its way from 1 to 11.
        Assert.InRange(camera.GetPosition().X, 5, 7);
        StepSeconds(0.5f);
        // A cancelled glide never calls its callback.
        Assert.Equal((false, true), (firstDone, secondDone));
        Assert.Equal(new Vector3(11, 1, -10), camera.Transform.Position);

        // A duration of 0 arrives within one step, and the callback may be null.
        camera.MoveTo(0, 0, 0, null);
        Step();
        Assert.Equal(new Vector3(0, 0, -10), camera.Transform.Position);
    }

    [Fact]
    public void TheSkyHasNoGroundPoint()
    {
        // Vector3.Zero stands for no point: here there is no camera yet, and below the ray misses
        // the ground.
        Assert.Equal(Vector3.Zero, PhysicsUtility.ScreenPosToWorldPos(360, 640, -1));
        new SceneObject("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        Assert.Equal(Vector3.Zero, PhysicsUtility.ScreenPosToWorldPos(360, 1200, 0));
        Assert.Equal(-1, PhysicsUtility.RaycastDist(Vector3.Zero, Vector3.Up, 100, ~0));
    }
}
