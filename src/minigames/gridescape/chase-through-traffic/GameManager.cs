namespace ZaVuvediRidaviz;

/// <summary>Holds the level's win effect and its callbacks, and tells a win from an escape.</summary>
public class GameManager : SingletonMono<GameManager>
{
    public SceneObject? FX_Success;
    public LevelEnter? levelEnter;
    public Canvas? Canvas;

    [NotSaved]
    public Action? failCallBack;

    [NotSaved]
    public Action? successCallBack;

    public void GameOver(bool success)
    {
        if (success)
        {
            MusicManager.Instance?.PlayMusic(TrafficSound.Won);
            successCallBack?.Invoke();
        }
        else
            failCallBack?.Invoke();
    }
}
