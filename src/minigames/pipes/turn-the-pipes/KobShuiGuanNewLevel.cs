using Krin.MiniGames.Pipes;

namespace KobShuiGuanNew;

/// <summary>The game's panels; only the main one is opened.</summary>
public enum UIType
{
    UIMain,
    UIStart,
    UIChooseLevel,
    UIFailed,
    UIHeadBar,
    UIInscription,
    UIBlood,
}

public sealed class UIManager : UIManager<UIManager, UIType>;

/// <summary>The level's table of panels: for each kind, the template it is made from.</summary>
[Saveable]
public sealed class UIData
{
    public List<UIStruct> uiList = [];

    public SceneObject? GetUI(UIType uiType) => uiList.FirstOrDefault(entry => entry.uiType == uiType)?.uiGameObject;
}

[Saveable]
public sealed class UIStruct
{
    public UIType uiType;
    public SceneObject? uiGameObject;
}

/// <summary>On the root of every level: its checker, its water look, and its panels.</summary>
public sealed class KobShuiGuanNewLevel : Level<KobShuiGuanNewLevel, UIType>
{
    [NotSaved]
    public checker? Checker;

    public UIData? uiData;

    /// <summary>The colours of the sources, by their number.</summary>
    public List<Color> Water = [];

    protected override SceneObject? GetUI(UIType uiType) => uiData?.GetUI(uiType);

    protected override void OnCreate()
    {
        base.OnCreate();
        UIManager.Instance.OpenUI(UIType.UIMain);
    }
}
