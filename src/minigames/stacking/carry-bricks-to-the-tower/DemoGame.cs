/*
 * Runs a small state holder around a loaded test panel. Open asks the host's loader for the
 * template, and Loaded creates the panel and gives its buttons a table of operations. Those
 * operations only log their name and set the state; Fail and Close also tell the host through the
 * messager kept by Open, and send nothing before that.
 */
namespace ZodizIrira;

/// <summary>
/// The template entry kept beside the game: it opens the shared level test panel, whose buttons call the contract's
/// operations by name. It destroys nothing at a close.
/// </summary>
public sealed class DemoGame : Singleton<DemoGame>, IFGame
{
    public const string TemplatePath = "dezeverera/demo/prefab/levelcomponents/minigame.prefab";

    private HostMessager? messager;
    private GAME_STATE state;
    private SceneObject? gameObj;

    public void Open(int levelId, HostLoader loader, HostMessager messager)
    {
        this.messager = messager;
        state = GAME_STATE.LOADING;
        // The state becomes PLAYING only in the callback, once the template has been instantiated.
        loader(TemplatePath, loaded => Loaded(levelId, loader, messager, loaded));
    }

    public GAME_STATE State() => state;

    public void Reset() => Set(nameof(Reset), GAME_STATE.PLAYING);

    public void Pause() => Set(nameof(Pause), GAME_STATE.PAUSE);

    public void Resume() => Set(nameof(Resume), GAME_STATE.PLAYING);

    public void Fail()
    {
        Set(nameof(Fail), GAME_STATE.FINISH);
        messager?.Invoke("Finish", [false, 51]);
    }

    public void Suspend() => Set(nameof(Suspend), GAME_STATE.SUSPEND);

    public void Close()
    {
        Set(nameof(Close), GAME_STATE.NONE);
        messager?.Invoke("Close", null);
    }

    private void Set(string operation, GAME_STATE next)
    {
        Log.Info(operation);
        state = next;
    }

    private void Loaded(int levelId, HostLoader loader, HostMessager messager, EngineObject? loaded)
    {
        if (loaded is not Template template)
            return;
        // The panel's own Open button leads here again, so the previous panel is removed first and
        // two never stand together.
        gameObj?.DestroyNow();
        gameObj = template.Instantiate();
        // The keys come from the method names, so renaming a method also renames its entry. Open
        // captures this call's arguments and therefore reopens the same level.
        var actions = new Dictionary<string, Action>
        {
            [nameof(Open)] = () => Open(levelId, loader, messager),
            [nameof(State)] = () => Log.Info(state),
            [nameof(Reset)] = Reset,
            [nameof(Pause)] = Pause,
            [nameof(Fail)] = Fail,
            [nameof(Suspend)] = Suspend,
            [nameof(Close)] = Close,
        };
        gameObj.GetComponentInChildren<LevelEnter>()?.Init(levelId, actions);
        state = GAME_STATE.PLAYING;
    }
}
