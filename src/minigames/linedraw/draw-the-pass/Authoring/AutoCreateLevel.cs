namespace RuviRuvezidu;

/// <summary>
/// Makes level templates from reference scenes, one step a call: a copy of the posable level, then the next reference's
/// poses onto it. Its count, which numbers the copies, is kept for as long as the program runs.
/// </summary>
[OutlivesClose]
public sealed class AutoCreateLevel : Component
{
    public static int count;

    /// <summary>The builder's next step; each builder keeps its own, so that one never runs another's.</summary>
    [NotSaved]
    public Action? onClickAction;

    public List<LevelDataSet> levelDataSets = [];
    public List<TempModel> tempModels = [];
    public Template? tempPrefab;
    public Material? blueMaterial;
    public Material? redMaterial;
    public TempModel? temp;
    public LevelDataSet? curLevelDataSet;
    public int id;
    public TempModel? target;
    public LevelDataSet? levelDataSetTarget;

    public void AutoSetListData()
    {
        foreach (var set in levelDataSets)
            set.Init(blueMaterial, redMaterial);
        Log.Info("----->设置数据完成！");
    }

    public TempModel? CreateTempMode()
    {
        if (tempPrefab is null)
            return null;
        var made = tempPrefab.Instantiate();
        made.Name = "TempMode" + count++;
        return made.GetComponent<TempModel>();
    }

    public void OnCreateAction()
    {
        onClickAction ??= CreateTemp;
        onClickAction();
    }

    public void CreateTemp()
    {
        temp = CreateTempMode();
        onClickAction = ApplyDataToTemp;
    }

    public void ApplyDataToTemp()
    {
        if (id >= levelDataSets.Count)
            return;
        curLevelDataSet = levelDataSets[id];
        if (temp is not null && curLevelDataSet.levelData is { } data && curLevelDataSet.mainCamera is { } camera)
        {
            temp.Apply(curLevelDataSet.Name + "B", data, camera.Transform);
            Log.Info(id + "--->" + curLevelDataSet + " " + temp);
        }
        id++;
        onClickAction = CreateTemp;
    }

    public void SetTarget()
    {
        if (target is null || levelDataSetTarget is not { levelData: { } data, mainCamera: { } camera })
            return;
        target.Apply(target.Name + "A", data, camera.Transform);
        Log.Info("设置成功！！！");
    }
}
