using Krin.Content.SwipeTheCarsOut;
using Krin.Testing.Games;
using QdCarPark;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>The parking game opened in the test's process on its content.</summary>
public abstract class SwipeGameTest : HostedGameTest<QdCarParkEnter>
{
    private static readonly ContentAssets Assets = new(SwipeTheCarsOutContent.AssetAt);

    protected static LevelObjectsSpawner Spawner => LevelObjectsSpawner.Instance!;

    protected override EngineObject? Asset(string path) => Assets[path];

    /// <summary>Opens the level and steps until its cars have popped in and take touches.</summary>
    protected void OpenLevel(int level)
    {
        Open(level);
        StepUntil(() => UITouchHandler.Enabled);
    }

    protected static MovableController Car(int index) =>
        Spawner.movables.First(car => car.Data == LevelController.CurrentLevel!.movableObjects[index]);
}
