namespace VoVudeRozire;

/// <summary>The level in play: a fresh copy of the level's template on every entry into drawing, and its theme.</summary>
public sealed class ZuriLevelMgr : RuvMonoSingleton<ZuriLevelMgr>
{
    /// <summary>The level's template; the entry supplies it.</summary>
    [NotSaved]
    public Template? curLevelPrefab;

    /// <summary>The theme's template; the entry supplies it.</summary>
    [NotSaved]
    public Template? curBgPrefab;

    [NotSaved]
    public ZuriLevel? curLevel;

    [NotSaved]
    public SceneObject? curBg;

    public List<Vector2> curLevelPrefabGridPointPos => curLevelPrefab?.GetComponent<ZuriLevel>()?.gridPointPos ?? [];

    /// <summary>The template comes from the entry; nothing is loaded here.</summary>
    public void LoadLevel(int index) { }

    public void GenLevel(int index)
    {
        if (curLevel != null)
            curLevel.Owner.DestroyNow();
        curLevel = null;
        if (curBg == null && curBgPrefab != null && Game is { } game)
        {
            curBg = curBgPrefab.Instantiate(game.Transform);
            curBg.SetActive(true);
        }
        if (curLevelPrefab == null)
        {
            Log.Error($"not such level : {index}");
            return;
        }
        var parent = Scenes.Find("SceneRoot/Scene")?.Transform ?? Game?.Transform;
        var made = curLevelPrefab.Instantiate(parent);
        var level = made.GetComponent<ZuriLevel>()!;
        level.Init();
        made.SetActive(true);
        curLevel = level;
        var configs = Game?.Mgr<ConfigMgr>()?.zuriLevelConfigs ?? [];
        if (index >= 1 && index <= configs.Length)
            level.config = configs[index - 1];
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (curLevel != null)
            curLevel.Owner.Destroy();
    }
}
