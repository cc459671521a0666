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

[Saveable]
public sealed class UIData : UIData<UIType>;

[Saveable]
public sealed class UIStruct : UIStruct<UIType>;
