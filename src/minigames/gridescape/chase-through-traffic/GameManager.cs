namespace ZaVuvediRidaviz;

/// <summary>Holds the level's win effect and its callbacks, and tells a win from an escape.</summary>
public class GameManager : SingletonMono<GameManager>, ITownPart
{
    public SceneObject? FX_Success;
    public LevelEnter? levelEnter;
    public Canvas? Canvas;

    [NotSaved]
    public Action? failCallBack;

    [NotSaved]
    public Action? successCallBack;

    private MusicManager? music;

    public void Join(TownLevel town) => music = town.Music;

    public void GameOver(bool success)
    {
        if (success)
        {
            music?.PlayMusic(TrafficSound.Won);
            successCallBack?.Invoke();
        }
        else
            failCallBack?.Invoke();
    }
}
