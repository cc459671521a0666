namespace ZeviVezeza;

/// <summary>How the walker moves: each mode is a fixed set of speeds per physics step.</summary>
public enum PlayerStatus
{
    Forward = 0,
    Up = 1,
    Down = 2,
    SpecialDown = 3,
    UpEdge = 4,
    DownEdge = 5,
}
