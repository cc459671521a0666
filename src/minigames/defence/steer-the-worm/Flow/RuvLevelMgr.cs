namespace VoRevaRodi;

/// <summary>
/// Picks the level through the level order and builds it once; a start after that reverts the built level to its
/// first state rather than building it again.
/// </summary>
public sealed class RuvLevelMgr : LevelTemplates<RuvLevelMgr, RevaRodiRuvLevel>
{
    /// <summary>Chooses the template of a level number counted from 1; false, with the error logged, when there is none.</summary>
    public override bool LoadLevel(int levelNumber)
    {
        var order = this.Mgr<ConfigMgr>()?.zuriLevelConfigs ?? [];
        Log.Info(string.Format("load level : {0}", levelNumber));
        Log.Info(order.Length);
        int row = Math.Max(0, levelNumber - 1);
        if (row >= order.Length || !levelParts.TryGetValue(order[row].trueLevelIndex, out var template))
        {
            Log.Error(string.Format("not such level : {0}", levelNumber));
            return false;
        }
        curLevelPrefab = template;
        template.Owner.SetActive(false);
        return true;
    }

    public IEnumerator GenLevel(int levelNumber)
    {
        if (curLevel != null)
        {
            this.Mgr<GridMgr>()?.RevertSnapshotToIndex0();
            yield break;
        }
        if (curLevelPrefab == null)
            yield break;
        curLevel = curLevelPrefab.Instantiate(Game?.Transform);
        curLevel.Owner.SetActive(true);
        yield return null;
    }
}
