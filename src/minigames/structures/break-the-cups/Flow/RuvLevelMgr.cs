namespace VoVididOv;

/// <summary>Keeps one level at a time: selects a number's template, and makes a fresh copy of it for each attempt.</summary>
public sealed class RuvLevelMgr : LevelTemplates<RuvLevelMgr, VididOvRuvLevel>
{
    /// <summary>Destroys the level of the last attempt and makes the selected one under the game.</summary>
    public IEnumerator GenLevel(int index)
    {
        if (curLevel != null)
            curLevel.Owner.DestroyNow();
        curLevel = null;
        if (curLevelPrefab == null)
            yield break;
        curLevel = curLevelPrefab.Instantiate(Game?.Transform);
        curLevel.Owner.SetActive(true);
        yield return null;
    }
}
