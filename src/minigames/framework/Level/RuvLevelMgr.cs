/*
 * Changing level takes two steps: LoadLevel selects and hides a template, then the GenLevel
 * routine destroys the level in play and instantiates the selection. GenLevel uses its index only
 * in the error text.
 */
using DezeveRera.ZovoDeruzir.Level;

namespace DezeveRera.RuvG;

/// <summary>Makes the current level from the template of its number; the templates wait, inactive, in the game's tree.</summary>
public class RuvLevelMgr : RuvMonoSingleton<RuvLevelMgr>
{
    public UDictionary<int, RuvLevel> levelParts = [];
    public RuvLevel? curLevelPrefab;
    public RuvLevel? curLevel;

    public void LoadLevel(int index)
    {
        Log.Info($"load level : {index}");
        if (!levelParts.TryGetValue(index, out var template))
        {
            Log.Error($"not such level : {index}");
            return;
        }
        curLevelPrefab = template;
        template.Owner.SetActive(false);
    }

    public IEnumerator GenLevel(int index)
    {
        if (curLevel != null)
            RuvGame.DestroyRuv(curLevel.Owner);
        // Cleared before the template check, so an early exit leaves no reference to the destroyed
        // level.
        curLevel = null;
        if (curLevelPrefab == null)
        {
            Log.Error($"not such level : {index}");
            yield break;
        }
        var made = curLevelPrefab.Owner.Instantiate(Game?.Transform);
        curLevel = made.GetComponent<RuvLevel>();
        // The copy of a hidden template starts inactive too, so it must be switched on.
        made.SetActive(true);
        yield return null;
    }

    public void UpdatePrefab() { }

    public void GetLevels() { }

    protected override void OnFirstFrame()
    {
        if (curLevelPrefab != null)
            curLevelPrefab.Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The level was made under the game's transform, not this manager's, so it is destroyed
        // explicitly.
        if (curLevel != null)
            RuvGame.DestroyRuv(curLevel.Owner);
    }
}
