namespace VodiveVirovaMiniGame;

/// <summary>The bar from which the ropes hang; its solver child steps them.</summary>
public sealed class Hanger : Component, IClickable
{
    public const string SolverName = "Solver";

    public int ID;
    public SceneObject? solver;

    public void Init(int id, Vector3 pos)
    {
        solver ??= Transform.Find(SolverName)?.Owner;
        ID = id;
        Transform.LocalPosition = pos;
    }

    public void OnClicked() { }
}

/// <summary>Makes the level's one hanger from its templates, and carries the ropes over when it is replaced.</summary>
public sealed class HangerManager : TesskSingleton<HangerManager>
{
    public List<Template> _hangerPref = [];
    public SceneObject? hangerParents;

    /// <summary>Where the last hanger was put.</summary>
    public Vector3 Hight;

    public Hanger? _curHanger { get; private set; }

    public VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    public void Init() => RemoveAll();

    public void RemoveAll()
    {
        _curHanger?.Owner.DestroyNow();
        _curHanger = null;
    }

    /// <summary>Makes hanger ID in place of the current one; the ropes come along, in their shapes and places.</summary>
    public Hanger? InstantiateNewHanger(int id, Vector3 pos)
    {
        if (id < 0 || id >= _hangerPref.Count)
        {
            Log.Error($"There is no hanger {id}; the board keeps its own.");
            return null;
        }
        var carried = Game?.levelsManager?.CarryRopes();
        Hight = pos;
        Game?.ropeManager?.RemoveAll();
        RemoveAll();
        Log.Info($"InstantiateNewHanger{id}");
        var hanger = _hangerPref[id].Instantiate(hangerParents!.Transform).GetComponent<Hanger>()!;
        _curHanger = hanger;
        hanger.Owner.SetActive(true);
        hanger.Init(id, pos);
        if (carried is { _numberOfRope: > 0 })
            Game!.levelsManager!.LoadRopes(carried);
        return hanger;
    }
}
