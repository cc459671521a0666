namespace xq;

/// <summary>Where a hosted game stands.</summary>
public enum GAME_STATE
{
    NONE,
    LOADING,
    PLAYING,
    PAUSE,
    FINISH,
    SUSPEND,
}
