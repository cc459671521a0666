namespace QdCarPark;

/// <summary>
/// The current car look and environment look: the model of each car kind, by its length, of each obstacle kind, and
/// the scenery. The models are inactive children of the game root, copied by the pools and the level controller.
/// </summary>
public sealed class CarParkModels : Component
{
    public List<SceneObject> carModels = [];
    public List<SceneObject> obstacleModels = [];
    public SceneObject? environmentPrefab;

    /// <summary>The model of a car kind; kinds past the look's list take its last model.</summary>
    public SceneObject MovablePrefab(MovableObject kind) => carModels[Math.Clamp(kind.index, 0, carModels.Count - 1)];

    public SceneObject ObstaclePrefab(int kind) => obstacleModels[Math.Clamp(kind, 0, obstacleModels.Count - 1)];
}
