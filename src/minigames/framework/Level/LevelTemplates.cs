namespace DezeveRera.RuvG;

/// <summary>
/// The base of a game's level manager that keeps its own kind of level: the templates by number, inactive, the one
/// selected and the one made from it, which goes with the manager. How a level is made is the game's.
/// </summary>
public abstract class LevelTemplates<TSelf, TLevel> : RuvMonoSingleton<TSelf>
    where TSelf : LevelTemplates<TSelf, TLevel>
    where TLevel : Component
{
    public UDictionary<int, TLevel> levelParts = [];

    [NotSaved]
    public TLevel? curLevelPrefab;

    [NotSaved]
    public TLevel? curLevel;

    /// <summary>Selects the template of a level number; false, with the error logged and nothing selected, when there is none.</summary>
    public virtual bool LoadLevel(int index)
    {
        Log.Info($"load level : {index}");
        if (!levelParts.TryGetValue(index, out var template) || template == null)
        {
            Log.Error($"not such level : {index}");
            curLevelPrefab = null;
            return false;
        }
        curLevelPrefab = template;
        template.Owner.SetActive(false);
        return true;
    }

    protected override void OnFirstFrame()
    {
        foreach (var template in levelParts.Values)
            template.Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (curLevel != null)
            RuvGame.DestroyRuv(curLevel.Owner);
    }
}
