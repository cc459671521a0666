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

public static class Static
{
    public const string GameName = "AirportSecurity";
}

public static class LayerName
{
    /// <summary>Items lie on this layer until they are found, so that only the scanner's cameras see them.</summary>
    public const string SaoMiao = "L16";
}

/// <summary>Events the checkpoint sends through the template's bus.</summary>
public static class Events
{
    public const string ResetSouShen = "ResetSouShen";
    public const string ShowMessage = "ShowMessage";
}
