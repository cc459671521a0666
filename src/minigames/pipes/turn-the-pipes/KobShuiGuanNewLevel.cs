namespace KobShuiGuanNew.Script.GameCore.Level;

/// <summary>Where a level stands; nothing in the game moves it on from the start.</summary>
public enum LevelState
{
    WaitStart = 0,
    Start = 1,
    End = 2,
}

/// <summary>On the root of every level: its checker, its water look, and its panels.</summary>
public sealed class KobShuiGuanNewLevel : global::Krin.MiniGames.Pipes.Level<KobShuiGuanNewLevel, UIType>
{
    [NotSaved]
    public LevelState levelState;

    /// <summary>A second material of the channels, which the channels do not read.</summary>
    public Material? Shuidao;

    [NotSaved]
    public checker? Checker;

    public UIData? uiData;

    /// <summary>The colours of the sources, by their number.</summary>
    public List<Color> Water = [];

    protected override SceneObject? GetUI(UIType uiType) => uiData?.GetUI(uiType);

    public void GameStart() { }

    public void LevelStart() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIManager.Instance.OpenUI(UIType.UIMain);
    }
}
