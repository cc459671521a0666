using Krin.Lua;
using Krin.Script;

namespace Krin.MiniGames.World;

/// <summary>
/// The world map as the launcher opens it: the map's scene, then the map's script, which fills its tables with
/// the land's entities and moves the camera under the player's drags. The map is explored, not won or lost.
/// </summary>
public sealed class ExploreTheMapEnter : MiniGameEntry<ExploreTheMapEnter, MapOpening>
{
    public const string Folder = "world";
    public const string ScenePath = "world/map";
    public const string ScriptModule = "world.map";
    public const int LevelCount = 1;

    /// <summary>The start-up picture lies over every camera; the map is hidden behind it while it shows.</summary>
    public const string StartupPicture = "StartupCanvas";

    protected override void OnOpen()
    {
        if (Scenes.Find(StartupPicture) is { IsActive: true } picture)
        {
            Now.HiddenPicture = picture;
            picture.SetActive(false);
        }
        Load<Template>(ScenePath, OnSceneArrived);
    }

    protected override void OnReset() => Reopen();

    protected override void OnClose()
    {
        Call("Close");
        Now.HiddenPicture?.SetActive(true);
    }

    private void OnSceneArrived(Template template)
    {
        var root = SpawnRoot(template);
        if (LuaEnvironment.LuaEnv is not { } lua)
        {
            GiveUp("the scripts are not running");
            return;
        }
        var map = Now.Map = (LuaTable?)lua.Run($"return require('{ScriptModule}')")[0];
        Call("Open", root);
        if (map?.Get<LuaFunction>("Update") is { } update)
            root.AddComponent(new MapTicker { Update = update });
        BeginPlay();
    }

    private void Call(string function, params object?[] arguments)
    {
        if (Now.Map?.Get<LuaFunction>(function) is { } call)
            call.Call(arguments);
    }
}

/// <summary>What one opening of the map holds: the map's script, and the start-up picture that it hid.</summary>
public sealed class MapOpening : Opening
{
    public LuaTable? Map;
    public SceneObject? HiddenPicture;
}

/// <summary>Hands the map's script each frame, after the world's synchronisation point has run.</summary>
internal sealed class MapTicker : Component
{
    public LuaFunction? Update;

    protected override void OnFrame() => Update?.Invoke(Time.Delta);

    protected override void OnDestroy() => Update?.Dispose();
}
