using Krin.Battle;
using Krin.Lua;
using Krin.Script;

namespace Krin.MiniGames.Battle;

/// <summary>
/// The sample battle as the launcher opens it: the battle player's objects, then the scripts' report, loaded and
/// played to its end. The battle is watched, not played: its verdict is the report's. Its skills' slow motion changes
/// the engine's time scale while it plays; the host puts its own back when the battle closes.
/// </summary>
public sealed class WatchTheBattleEnter : MiniGameEntry<WatchTheBattleEnter, BattleOpening>
{
    public const string Folder = "battle";
    public const string PlayerPath = "art/maps/battle/battleplayer.prefab";
    public const int LevelCount = 2;

    /// <summary>The start-up picture lies over every camera; the field is hidden behind it while it shows.</summary>
    public const string StartupPicture = "StartupCanvas";

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime };

    protected override void OnOpen()
    {
        if (Scenes.Find(StartupPicture) is { IsActive: true } picture)
        {
            Now.HiddenPicture = picture;
            picture.SetActive(false);
        }
        Load<Template>(PlayerPath, OnPlayerArrived);
    }

    protected override void OnReset() => Reopen();

    protected override void OnClose()
    {
        CallSample("close");
        TSControllerManeger.Instance.Release();
        Now.HiddenPicture?.SetActive(true);
    }

    private void OnPlayerArrived(Template template)
    {
        SpawnRoot(template);
        if (LuaEnvironment.LuaEnv is not { } lua)
        {
            GiveUp("the scripts are not running");
            return;
        }
        Now.Sample = (LuaTable?)lua.Run("return require('battle.sample')")[0];
        BattleEvent.OnLoadingCompleted += OnLoaded;
        CallSample("play", LevelId, (Action<bool>)OnEnded);
    }

    private void OnLoaded()
    {
        BattleEvent.OnLoadingCompleted -= OnLoaded;
        BeginPlay();
    }

    private void OnEnded(bool won)
    {
        if (won)
            Finish();
        else
            Lose();
    }

    private void CallSample(string function, params object?[] arguments)
    {
        if (Now.Sample?.Get<LuaFunction>(function) is { } call)
            call.Call(arguments);
    }
}

/// <summary>What one opening of the battle holds: the scripts' report, and the start-up picture that it hid.</summary>
public sealed class BattleOpening : Opening
{
    public LuaTable? Sample;
    public SceneObject? HiddenPicture;
}
