namespace ZovoDeruzir;

/// <summary>What a tutorial step waits for.</summary>
public enum TutType
{
    DropUnit = 0,
    ClickCard = 1,
    ClickRefresh = 2,
}
