namespace VazuzezeDedeza;

/// <summary>Places the level's template and the hint pictures under the root.</summary>
public sealed class LevelController : SingletonMono<LevelController>
{
    public int CurrentLevelNum;
    public int TotleLevelNum;
    public int EditorLevelNum;
    public List<Template> levelPrefabs = [];
    public Template? tipManager;

    // Made with the controller, so that the hint panel finds the pictures in its first frame.
    protected override void OnCreate()
    {
        base.OnCreate();
        tipManager?.Instantiate(Transform.Parent);
    }

    /// <summary>Null for a level number that has no template.</summary>
    public SceneObject? InstantiateTargetLevel(int levelNum)
    {
        if (levelNum < 1 || levelNum > levelPrefabs.Count)
            return null;
        var level = levelPrefabs[levelNum - 1].Instantiate();
        level.Transform.SetParent(Transform, keepWorldPose: true);
        level.Transform.Position = Vector3.Zero;
        return level;
    }
}

/// <summary>The hint pictures, one a level in level order.</summary>
public sealed class TipManager : SceneSingleton<TipManager>
{
    public List<Sprite> levelImage = [];
}
