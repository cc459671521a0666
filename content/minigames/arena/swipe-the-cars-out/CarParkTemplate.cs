/*
 * Assembles the whole car park as one template tree. The camera, models and display are built
 * first, because the controllers on the root hold references to them; the same objects then become
 * children of that root. The model lists are filled last, on the CarParkModels instance that the
 * root and LevelController already share.
 */
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>The car park: its controllers on the root, the camera and sun, the scenery, the kinds' models and the display.</summary>
internal static class CarParkTemplate
{
    private static readonly Vector3 CameraStart = new(2, 9, -3);
    private const float FieldOfView = 50;

    public static Template Build()
    {
        var camera = Stage.Camera(CameraStart, (2, 0, 2.5f), FieldOfView, Palette.Sky);
        // Both the touch handler and the camera controller get this one component, so swipes are
        // read through the view that is moved.
        var eye = camera.RequireComponent<Camera>();
        var environment = Scenery.Build().Inactive();
        var models = new CarParkModels();
        var car = Pieces.Car().Inactive();
        var barrel = Pieces.Barrel().Inactive();
        // The two barriers differ only in their steps. In obstacleModels they follow the barrel,
        // so that the places 0, 1 and 2 match BarrelKind, ShutFirst and OpenFirst, the numbers
        // Levels writes for each obstacle.
        var shutFirst = Pieces.Barrier("Barrier", BarrierTimetable.ShutFirstSteps).Inactive();
        var openFirst = Pieces.Barrier("Barrier", BarrierTimetable.OpenFirstSteps).Inactive();
        var kinds = new Template("Kinds").WithChildren(car, barrel, shutFirst, openFirst, environment);
        var pool = new Template("[PooledObjects]");
        // The offsets go to 9, back past zero to -4, then to 0, in 0.3 s altogether; the last must
        // be 0 for the swing to end without an offset.
        var configurations = new GameConfigurations
        {
            collisionData =
            [
                new()
                {
                    easeFunction = Ease.OutQuad,
                    duration = 0.08f,
                    offset = 9,
                },
                new()
                {
                    easeFunction = Ease.InOutSine,
                    duration = 0.12f,
                    offset = -4,
                },
                new()
                {
                    easeFunction = Ease.OutSine,
                    duration = 0.1f,
                    offset = 0,
                },
            ],
        };
        var hud = Hud.Build(out var display, out var ui, out var tutorial);
        // Hud.Build makes the tutorial controller and wires its canvas, but leaves the lessons to
        // be set here.
        tutorial.database = Levels.Tutorials;
        var root = new Template("QdCarPark").With(
            new GameController { gameConfigurations = configurations },
            configurations,
            new LevelController { models = models, poolRoot = pool.Transform },
            new LevelObjectsSpawner(),
            new UITouchHandler { gameCamera = eye },
            new CameraController { eye = eye },
            tutorial,
            display,
            ui,
            models
        );
        root.With(Sounds());
        (models.carModels, models.obstacleModels, models.environmentPrefab) = (
            [car],
            [barrel, shutFirst, openFirst],
            environment
        );
        return root.WithChildren(camera, Stage.Sun(), kinds, pool, hud);
    }

    /// <summary>
    /// The clips need their full name because plain Sounds means this method inside the class.
    /// </summary>
    private static GameAudioController Sounds() =>
        new()
        {
            button = Krin.Content.Sounds.Click,
            obstacleHit = Krin.Content.Sounds.Hit,
            horn = Horn.Short,
            longHorn = Horn.Long,
            drivingAway = Krin.Content.Sounds.Whoosh,
            finish = Krin.Content.Sounds.Coin,
            bounceSpawn = Krin.Content.Sounds.Pop,
            bounceHide = Krin.Content.Sounds.Pop,
        };
}
