namespace Krin.MiniGames.Host.Tests;

/// <summary>
/// A game that does what a careless entry does: it starts at volume 0, changes the time scale, leaves an object in the
/// scene, and never answers "Close".
/// </summary>
public class SilentGame : IFGame, IFTinyNet
{
    public static readonly GameCard Card = GameCard.For<SilentGame>("silent", "Tests", "Silent", "Wait.", levels: 3);

    private GAME_STATE state;

    public static SilentGame Instance => field ??= new SilentGame();

    public HostMessager? Messager { get; private set; }
    public StoreSetter? Setter { get; private set; }
    public StoreGetter? Getter { get; private set; }

    public void Open(int levelId, HostLoader loader, HostMessager messager)
    {
        Messager = messager;
        Time.Scale = 0.5f;
        _ = new SceneObject($"Level {levelId}");
        state = GAME_STATE.PLAYING;
    }

    public GAME_STATE State() => state;

    public void Reset() { }

    public void Pause() => state = GAME_STATE.PAUSE;

    public void Resume() => state = GAME_STATE.PLAYING;

    public void Fail() => Messager?.Invoke("Finish", [false, 51]);

    public void Close() => state = GAME_STATE.NONE;

    public void SetupNetAPI(StoreSetter? setter, StoreGetter? getter) => (Setter, Getter) = (setter, getter);
}
