using Krin.MiniGames.Pipes;

namespace AirportSecurity;

/// <summary>The checkpoint's panels, in the order of the level's table.</summary>
public enum UIType
{
    UIHands,
    UISaoMiao,
    UISouShen,
    UIPanJue,
    UIMessage,
    UIMain,
}

public sealed class UIManager : UIManager<UIManager, UIType>;

[Saveable]
public sealed class UIData : UIData<UIType>;

[Saveable]
public sealed class UIStruct : UIStruct<UIType>;
