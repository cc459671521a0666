namespace DuZuziraDoveviz;

/// <summary>A piece of a level that states a condition of the win.</summary>
public interface IWin
{
    bool isWin { get; }
}

/// <summary>The root of a level template; its number comes with the template.</summary>
public class RuvLevel : RuvMono
{
    public string levelPrefix = "";
    public int levelIndex;
}

/// <summary>
/// The level's root, which also judges the win: once every condition of the level has held for a second together,
/// with the time running back three times as fast while one fails, the level is won.
/// </summary>
public sealed class SampleRuvLevel : RuvLevel
{
    private const float WinSeconds = 1;
    private const float Decay = 3;

    public bool autoDisable = true;

    [NotSaved]
    public List<IWin> winList = [];

    [NotSaved]
    public bool isWin;

    [NotSaved]
    public float winTimer;

    public IEnumerator InitLevel()
    {
        yield return null;
    }

    public void OnEnd() { }

    public void ToData() { }

    public void FromData() { }

    public void FromDataRuntime() { }

    protected override void OnCreate()
    {
        if (autoDisable)
            Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        foreach (var piece in Owner.GetComponentsInChildren<RuvMono>())
            if (piece is IWin condition)
                winList.Add(condition);
    }

    protected override void OnLateFrame()
    {
        if (isWin || winList.Count == 0)
            return;
        if (winList.All(condition => condition.isWin))
            winTimer += Time.Delta;
        else
            winTimer = Math.Clamp(winTimer - Decay * Time.Delta, 0, WinSeconds);
        if (winTimer < WinSeconds)
            return;
        isWin = true;
        Game?.Mgr<ProgressMgr>()?.FireWinRun();
    }
}

/// <summary>Chooses the level's template by its number and builds it afresh for every attempt.</summary>
public sealed class RuvLevelMgr : LevelTemplates<RuvLevelMgr, SampleRuvLevel>
{
    public IEnumerator GenLevel(int index)
    {
        if (curLevel != null)
            curLevel.Owner.DestroyNow();
        curLevel = null;
        if (curLevelPrefab == null)
        {
            Log.Error($"not such level : {index}");
            yield break;
        }
        bool testing = Game?.Mgr<ProgressMgr>() is { isTesting: true };
        var made = curLevelPrefab.Owner.Instantiate(testing ? null : Game?.Transform);
        curLevel = made.GetComponent<SampleRuvLevel>()!;
        curLevel.autoDisable = false;
        made.SetActive(true);
        Game?.Mgr<BgColorMgr>()?.RandomCore(curLevel.levelIndex);
        yield return null;
    }
}
