namespace RudEroRevAr;

/// <summary>Who loosed an arrow, so that a loss can say whose arrow it was.</summary>
public enum ArrowSource
{
    Player,
    Enemy,
    Trap,
}
