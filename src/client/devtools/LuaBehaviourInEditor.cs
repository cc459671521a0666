using System.Text;
using System.Text.RegularExpressions;

namespace Krin.Script;

/// <summary>
/// Runs a script asset in a Lua environment of its own, apart from the game's, with named objects handed to it;
/// the protocol generator and other project tools drive it.
/// </summary>
public partial class LuaBehaviourInEditor : Component
{
    public enum UseType
    {
        NETGENERATOR = 0,
        OTHER = 1,
    }

    [Serializable]
    public sealed class Injection
    {
        public string name = "";
        public SceneObject? value;
    }

    public const float GCInterval = 1.0f;
    private const string ProtoFolder = "/../../../Src/Proto/Message";
    private const string ProtoFile = "lua.proto";

    // Runs code in a given environment table; the state is LuaJIT's, so this is setfenv.
    private const string RunInEnvironment =
        "local code, name, env = ...\n"
        + "local f, problem = loadstring(code, name)\n"
        + "if not f then error(problem, 0) end\n"
        + "setfenv(f, env)\n"
        + "return f()";
    private const string NewEnvironment = "return setmetatable({}, { __index = _G })";

    public UseType useType = UseType.OTHER;
    public string rootPath = "协议所在路径";
    public string microServiceType = "None";
    public bool startWhenPlay;
    public TextAsset? luaScript;
    public string? Script;
    public Injection[] injections = [];
    public string[] loaders = ["Assets/Lua"];

    public static ScriptEnvironment? luaEnv;
    public static float lastGCTime;

    public LuaFunction? luaStart,
        luaUpdate,
        luaOnDestroy;
    public LuaTable? scriptEnv;
    public string chunk = "LuaBehaviour";

    /// <summary>The project's asset folder, which the protocol paths start from.</summary>
    public static string AssetFolder { get; set; } = LuaPackageLoader.AssetFolder;

    public object?[] ExeScript(string? text)
    {
        Log.Info(text);
        Init();
        if (luaEnv is null || scriptEnv is null || string.IsNullOrEmpty(text))
            return [];
        return RunIn(luaEnv, text, chunk, scriptEnv);
    }

    public object?[] Exe() => ExeScript(Script);

    protected override void OnEnable() => Init();

    protected override void OnFirstFrame()
    {
        luaStart?.Invoke();
        if (startWhenPlay)
            ExeScript(Script);
    }

    protected override void OnFrame()
    {
        luaUpdate?.Invoke();
        if (luaEnv is null || Time.Elapsed - lastGCTime <= GCInterval)
            return;
        luaEnv.Tick();
        lastGCTime = Time.Elapsed;
    }

    protected override void OnDestroy()
    {
        luaOnDestroy?.Invoke();
        foreach (var function in (LuaFunction?[])[luaStart, luaUpdate, luaOnDestroy])
            function?.Dispose();
        (luaStart, luaUpdate, luaOnDestroy) = (null, null, null);
        scriptEnv?.Dispose();
        scriptEnv = null;
        injections = [];
    }

    /// <summary>A fresh environment and script table, with the script asset run in it and its awake called.</summary>
    private void Init()
    {
        if (luaScript is null)
            return;
        // Environments made earlier stay alive for the instances that still use them.
        var environment = luaEnv = new ScriptEnvironment();
        scriptEnv = (LuaTable)environment.Run(NewEnvironment)[0]!;
        chunk = luaScript.Name;
        scriptEnv.Set("self", this);
        if (useType == UseType.NETGENERATOR)
        {
            scriptEnv.Set("clientPath", AssetFolder + "/../");
            scriptEnv.Set("rootPath", rootPath);
            scriptEnv.Set("microServiceType", microServiceType);
        }
        foreach (var injection in injections)
            scriptEnv.Set(injection.name, injection.value);
        environment.AddLoader(FindModule);
        RunIn(environment, luaScript.Text, chunk, scriptEnv);
        (luaStart, luaUpdate, luaOnDestroy) = (
            scriptEnv.Get<LuaFunction>("start"),
            scriptEnv.Get<LuaFunction>("update"),
            scriptEnv.Get<LuaFunction>("ondestroy")
        );
        using var awake = scriptEnv.Get<LuaFunction>("awake");
        awake?.Invoke();
    }

    /// <summary>The first file named after the module in a loader folder, at any depth; none lets other loaders try.</summary>
    private byte[]? FindModule(ref string name)
    {
        string file = name + ".txt";
        foreach (var folder in loaders)
        {
            if (!Directory.Exists(folder))
                continue;
            var found = Directory.EnumerateFiles(folder, file, SearchOption.AllDirectories).FirstOrDefault();
            if (found is not null)
                return Encoding.UTF8.GetBytes(File.ReadAllText(found, Encoding.UTF8));
        }
        return null;
    }

    private static object?[] RunIn(ScriptEnvironment environment, string code, string name, LuaTable table)
    {
        using var run = environment.Compile(RunInEnvironment, "run in environment");
        return run.Call(code, name, table);
    }

    public static List<string> GET_PROTO_PATH() =>
        [.. Directory.GetFiles(AssetFolder + ProtoFolder, "*.proto", SearchOption.AllDirectories)];

    public static List<string> GET_MicroServiceType()
    {
        string text = File.ReadAllText(AssetFolder + ProtoFolder + "/" + ProtoFile, Encoding.UTF8);
        var names = ServiceName().Matches(text).Select(match => match.Groups[1].Value).ToList();
        names.Add("None");
        return names;
    }

    [GeneratedRegex(@"(MicroService_\S+).*=")]
    private static partial Regex ServiceName();
}
