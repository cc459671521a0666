namespace ZovoDeruzir;

/// <summary>From which side a spawn point sends its waves.</summary>
public enum SpawnType
{
    Up = 0,
    Right = 1,
    Left = 2,
}

/// <summary>Marks a spawn point of a level.</summary>
public sealed class SpawnHelp : Component
{
    public SpawnType Type;
}

/// <summary>A level's ground: where the enemies come from and where they walk to.</summary>
public sealed class ZovoDeruzirLevel : RuvLevel
{
    public int levelIndex;
    public Transform? EndPosTrans;
    public List<Transform> GenPosList = [];
    public RuvLevel? ruvLevel;
    public bool isRunning;

    /// <summary>The level's identity, which the level it refers to holds; none without one.</summary>
    public new string? levelGuid => ruvLevel?.levelGuid;

    public void SetLevel() => LevelShape.SetLevel(Owner);

    public void SetLayer() => LevelShape.SetLayer(Owner);

    /// <summary>A solid copy of each of the level's boxes, on a child that the battle's layers do not touch.</summary>
    public void CreateExtraCollider()
    {
        var extra = new SceneObject("Extra", Transform) { Layer = LevelShape.DefaultLayer };
        foreach (var box in Owner.GetComponents<BoxCollider>())
            extra.AddComponent(
                new BoxCollider
                {
                    Size = box.Size,
                    Center = box.Center,
                    IsTrigger = false,
                }
            );
    }

    /// <summary>Only one path-finding grid may stand: a level that brings another leaves the first.</summary>
    protected override void OnFirstFrame()
    {
        foreach (var extra in NavGrid.All.Skip(1).ToList())
            extra.Owner.Destroy();
    }
}
