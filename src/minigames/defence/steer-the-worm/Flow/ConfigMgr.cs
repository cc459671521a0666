namespace VoRevaRodi;

/// <summary>The level order, read when the manager is made, and the player's data for the host's scripts.</summary>
public sealed class ConfigMgr : RuvMonoSingleton<ConfigMgr>
{
    public string gameVersion = "1";
    public TextAsset? levelCfgText;

    [NotSaved]
    public PlayerData? playerData = new();

    [NotSaved]
    public ZuriLevelConfig[] zuriLevelConfigs = [];

    public void SavePlayerConfig()
    {
        if (playerData is null)
            return;
        string path = Game?.RuvGamePath?.savePath ?? "";
        string flag = playerData.isCompletedTutorialOne ? "true" : "false";
        Preferences.SetString($"{gameVersion}:{path}:playerData", $"{{\"isCompletedTutorialOne\":{flag}}}");
    }

    protected override void OnCreate() => zuriLevelConfigs = LevelOrder.Parse(levelCfgText?.Text ?? "");
}
