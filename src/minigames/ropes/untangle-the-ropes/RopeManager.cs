namespace VodiveVirovaMiniGame;

/// <summary>The ropes of the board by ID: it makes them on the hanger, lays them out, locks them and removes them.</summary>
public sealed class RopeManager : TesskSingleton<RopeManager>
{
    public List<Template> ropePref = [];
    public Color[] _materialRopeColors = [];

    private readonly SortedDictionary<int, Rope> _ropes = [];

    public IReadOnlyDictionary<int, Rope> ropes => _ropes;

    public VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    public Color ColorOf(int colorID) =>
        colorID >= 0 && colorID < _materialRopeColors.Length ? _materialRopeColors[colorID] : Color.White;

    public void Init() => RemoveAll();

    public void RemoveAll()
    {
        foreach (var rope in _ropes.Values)
            rope.Owner.DestroyNow();
        _ropes.Clear();
    }

    public Rope? GetRope(int id) => _ropes.GetValueOrDefault(id);

    public int GetRopeColorID(int id) => GetRope(id)?.colorID ?? 0;

    public int GetRopeCount() => _ropes.Count;

    /// <summary>Makes a rope from a level's record, in its place on the current hanger.</summary>
    public Rope? InstantiateNewRope(
        int id,
        ActorState? state,
        int colorID,
        RopeLock ropeLock,
        int countdown,
        PlugPlace place,
        Vector3 localPosition
    )
    {
        if (Game?.hangerManager?._curHanger is not { } hanger)
        {
            Log.Info("没有杆子 无位置可放");
            return null;
        }
        Log.Info($"IDIDIDIDID{id}");
        var rope = ropePref[0].Instantiate(hanger.solver!.Transform).GetComponent<Rope>()!;
        rope.ropeLengthController?.speed = Game.Variant.ReelSpeed;
        _ropes[id] = rope;
        rope.ResetState();
        rope.Owner.SetActive(true);
        rope.Init(id, state, colorID, ropeLock, countdown, place, localPosition);
        RestPosition();
        Game.OnRopeMade(rope);
        return rope;
    }

    /// <summary>The editor's rope: the lowest free ID, in the first free place.</summary>
    public Rope? AddRope(int colorID, RopeLock ropeLock, int countdown)
    {
        var id = Enumerable.Range(0, int.MaxValue).First(id => !_ropes.ContainsKey(id));
        if (Game?.plugPlacesManager?.GetLeftOverPlugPlace() is not { } place)
        {
            Log.Info("不可添加 无位置可放");
            return null;
        }
        if (Game.hangerManager?._curHanger is null)
        {
            Log.Info("没有杆子 无位置可放");
            return null;
        }
        var rope = InstantiateNewRope(id, null, colorID, ropeLock, countdown, place, new(0.4f * id - 0.75f, 0, 2.11f));
        rope?.SetPluggedAbs();
        if (rope is not null && Game.IsDollBoard && Game.Variant.DollHangerId is { } dolls)
        {
            // The doll board is made anew, so that its dolls take the new rope with the others.
            Game.hangerManager.InstantiateNewHanger(dolls, Game.hangerManager.Hight);
            return GetRope(id);
        }
        return rope;
    }

    /// <summary>Puts the ropes at the layout for their count, by ascending ID, with their plugs in their places.</summary>
    public void RestPosition()
    {
        var layout = GameConfig.Layout(Game?.RopeLayout ?? GameConfig.RopePosInfo, _ropes.Count);
        var present = _ropes.Keys.Where(id => id is >= 0 and < GameConfig.MostRopes).ToList();
        if (layout is not null)
        {
            for (var j = 0; j < present.Count && j < layout.Count; j++)
                _ropes[present[j]].Transform.LocalPosition = layout[j];
        }
        foreach (var rope in _ropes.Values)
            rope.SetPluggedAbs();
    }

    public void SetLocks(IEnumerable<int> locked, int keyHolder)
    {
        var list = locked.ToList();
        foreach (var id in list)
            GetRope(id)?.SetLocked(null);
        GetRope(keyHolder)?.SetLocked(list);
    }

    public void ClearLocks()
    {
        foreach (var rope in _ropes.Values)
        {
            rope.SetUnLocked();
            rope.Key?.SetActive(false);
        }
        Game?.lockManager?.Init();
    }

    public void RemoveRope(int id)
    {
        if (!_ropes.Remove(id, out var rope))
            return;
        if (rope.curPlugPlace is { } place && place.curRopePlugger == rope.ropePlugger)
            place.curRopePlugger = null;
        rope.Owner.DestroyNow();
    }

    /// <summary>The editor's delete mode: ropes take taps.</summary>
    public void DeleteRopeStatus()
    {
        foreach (var rope in _ropes.Values)
            rope.ropeChecker.Tappable = true;
    }

    public void RestDeleteRopeStatus()
    {
        foreach (var rope in _ropes.Values)
            rope.ropeChecker.Tappable = false;
    }
}
