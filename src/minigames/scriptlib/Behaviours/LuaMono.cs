/*
 * Ties a scene object to a script table. OnCreate runs Awake, which queues a request that waits
 * for the game to start and then hands the object to CreateLuaComponent; luaComp is null until a
 * table is stored there. The lookups search this object, those below or those above it for other
 * LuaMono components with an equal luaName and return their tables. OnValidate finds the
 * neighbouring components and copies the update flags to the script component.
 */
using DezeveRera.RuvG;
using LibraryGame = DezeveRera.lib_Veldrin.RuvG.RuvGame;

namespace DezeveRera.lib_Veldrin;

/// <summary>
/// Gives its object behaviour written in the scripts. Once the game has started, its object goes to the scripts'
/// creator, which stores the object's table in <see cref="luaComp"/>; the lookups find other objects' tables by the
/// name of their script.
/// </summary>
[ExecutionOrder(-10)]
[Requires(typeof(GameLuaBehaviour))]
public class LuaMono : RuvMono
{
    public bool forceValidate;
    public bool debug;
    public string luaName = "";
    public string fullPath = "";
    public string luaName2 = "";
    public bool isStaticType;
    public bool isLuaHaveLifeCycle = true;
    public bool isUpdate;
    public bool isFixedUpdate;
    public bool isLateUpdate;
    public GameLuaBehaviour? luaBehaviour;
    public LuaData? luaData;
    public RuvReferCollection? referCol;
    public bool hasLuaMonoEvent;

    [NotSaved]
    public LuaTable? luaComp;

    public LuaTable? GetLuaComp(string name) => First(Owner.GetComponents<LuaMono>(), name);

    public List<LuaTable?> GetLuaComps(string name) => All(Owner.GetComponents<LuaMono>(), name);

    public LuaTable? GetLuaCompInChildren(string name) => First(LuaMonoExt.Below(Owner), name);

    public List<LuaTable?> GetLuaCompsInChildren(string name) => All(LuaMonoExt.Below(Owner), name);

    public LuaTable? GetLuaCompInParent(string name) => First(LuaMonoExt.Above(Owner), name);

    public List<LuaTable?> GetLuaCompsInParent(string name) => All(LuaMonoExt.Above(Owner), name);

    /// <summary>Takes the object's other components and sets its script component up, which stays disabled.</summary>
    public virtual void OnValidate()
    {
        // luaName2 wins when set, which also changes the name that lookups find this component by.
        if (luaName2.Length > 0)
            luaName = luaName2;
        // References already set are kept; GetComponent fills in the missing ones.
        luaData ??= GetComponent<LuaData>();
        luaBehaviour ??= GetComponent<GameLuaBehaviour>();
        referCol ??= GetComponent<RuvReferCollection>();
        if (luaBehaviour == null)
            return;
        luaBehaviour.Enabled = false;
        (luaBehaviour.isLuaHaveLifeCycle, luaBehaviour.isUpdate) = (isLuaHaveLifeCycle, isUpdate);
        (luaBehaviour.isFixedUpdate, luaBehaviour.isLateUpdate) = (isFixedUpdate, isLateUpdate);
    }

    public virtual void Awake()
    {
        // Unless this is set, Awake neither applies luaName2 nor passes the update flags on.
        if (forceValidate)
            OnValidate();
        if (debug)
            Log.Info($"{luaName} : {Owner.Name} Awake");
        QueueCreation(inited: false);
    }

    public virtual void Init()
    {
        if (forceValidate)
            OnValidate();
        // Queues a creation of its own, besides the one that OnCreate queued through Awake.
        QueueCreation(inited: true);
    }

    protected override void OnCreate() => Awake();

    private void QueueCreation(bool inited) =>
        this.WhenGameStarted(() =>
        {
            (this.GameOf() as LibraryGame)?.CreateLuaComponent(Owner);
            if (debug)
                Log.Info($"{luaName} : {Owner.Name} CreateLuaComponent");
            if (inited)
                Log.Info($"LuaMono : Inited : {Owner.Name} : {luaName} ");
        });

    /// <summary>
    /// Skips this component itself and takes the first name match even when its table is not there
    /// yet, so null means either no match or no table so far.
    /// </summary>
    private LuaTable? First(IEnumerable<LuaMono> candidates, string name) =>
        candidates.FirstOrDefault(other => other != this && other.luaName == name)?.luaComp;

    /// <summary>
    /// Keeps a null for each match without a table, so the list's length is the number of matches.
    /// </summary>
    private List<LuaTable?> All(IEnumerable<LuaMono> candidates, string name) =>
        [.. candidates.Where(other => other != this && other.luaName == name).Select(other => other.luaComp)];
}
