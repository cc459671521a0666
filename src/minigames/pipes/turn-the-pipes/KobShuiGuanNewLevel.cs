using Krin.MiniGames.Pipes;

namespace KobShuiGuanNew;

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
