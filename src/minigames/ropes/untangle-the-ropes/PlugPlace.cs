/*
 * Keeps the row of slots that rope plugs stand in, in a dictionary keyed by slot ID. Loaded slots
 * keep the position they are given, while adding or removing one lays the whole row out again from
 * the table for the new count. A slot and the rope of its plug refer to each other, so moving a
 * plug must update both sides before the plug is placed. Clicks on a slot go straight to the game.
 */
namespace VodiveVirovaMiniGame;

/// <summary>A slot of the row, which holds at most one plug and may be the home of one colour.</summary>
public sealed class PlugPlace : Component, IClickable
{
    public Transform? _pluggedPlace;
    public Transform? _unplugPlace;
    public RopePlugger? _curRopePlugger;
    public int colorID;
    public int ID;
    public MeshRenderer? renderer;

    public Transform pluggedPlace => _pluggedPlace!;
    public Transform unplugPlace => _unplugPlace!;

    public RopePlugger? curRopePlugger
    {
        get => _curRopePlugger;
        set => _curRopePlugger = value;
    }

    public void Init(int id, int color)
    {
        (ID, colorID) = (id, color);
        UpdateMaterialColor(color);
    }

    public void UpdateMaterialColor(int color)
    {
        // The renderer is looked up on the slot's own object when none was set, and kept for later
        // calls.
        renderer ??= GetComponent<MeshRenderer>();
        renderer?.Tint = GetComponentInParent<VodiveVirovaGame>()?.ropeManager?.ColorOf(color) ?? Color.White;
    }

    public void SetPlugged() => Log.Info("SetPlugged");

    public void SetUnPlugged() => Log.Info("SetUnPlugged");

    public void OnClicked() => GetComponentInParent<VodiveVirovaGame>()?.OnPlugSlotClicked(this);
}

/// <summary>The row of plug places: at most five, laid out from the table by ascending ID.</summary>
public sealed class PlugPlacesManager : TesskSingleton<PlugPlacesManager>
{
    public List<Template> plugPlacePref = [];
    public SceneObject? plugPlaceParents;

    private readonly Dictionary<int, PlugPlace> _plugPlaces = [];

    public IReadOnlyDictionary<int, PlugPlace> plugPlaces => _plugPlaces;

    public void Init() => RemoveAll();

    public void RemoveAll()
    {
        foreach (var place in _plugPlaces.Values)
            place.Owner.DestroyNow();
        _plugPlaces.Clear();
    }

    /// <summary>A loaded level's place, which keeps its saved position.</summary>
    public PlugPlace InstantiateNewPlugPlace(int id, int colorID, Vector3 pos)
    {
        Log.Info($"InstantiateNewPlugPlaces{id}");
        var place = Make(id, colorID);
        place.Transform.LocalPosition = pos;
        return place;
    }

    public void AddPlugPlace(int colorID)
    {
        // Takes the lowest free ID, so with 0, 1 and 3 in use the new slot gets 2. The default is
        // -1 because 0 is a valid ID; a full row adds nothing.
        var id = Enumerable.Range(0, GameConfig.MostPlugPlaces).FirstOrDefault(id => !_plugPlaces.ContainsKey(id), -1);
        if (id < 0)
            return;
        Make(id, colorID);
        RestPosition();
    }

    private PlugPlace Make(int id, int colorID)
    {
        // An ID names one slot, so an earlier holder is destroyed before its entry is replaced.
        if (_plugPlaces.Remove(id, out var replaced))
            replaced.Owner.DestroyNow();
        var place = plugPlacePref[0].Instantiate(plugPlaceParents!.Transform).GetComponent<PlugPlace>()!;
        _plugPlaces[id] = place;
        place.Owner.SetActive(true);
        place.Init(id, colorID);
        return place;
    }

    public void RemovePlugPlace(int id)
    {
        Log.Info($"删除PlugPlace {id}");
        if (!_plugPlaces.TryGetValue(id, out var place))
            return;
        if (place.curRopePlugger is { } plug)
        {
            // The slot to go still holds its plug, so the search cannot return it. With no other
            // slot empty, the removal is refused and nothing changes.
            if (GetLeftOverPlugPlace() is not { } free)
            {
                Log.Info("不可删除");
                return;
            }
            plug.rodHost.curPlugPlace = free;
            free.curRopePlugger = plug;
            // SetPluggedAbs puts the plug at its rope's current place, so the new place has to be
            // set before this call.
            plug.rodHost.SetPluggedAbs();
        }
        place.curRopePlugger = null;
        place.Owner.DestroyNow();
        _plugPlaces.Remove(id);
        RestPosition();
    }

    /// <summary>
    /// Gives the first empty slot in the dictionary's own order, which need not be the lowest ID,
    /// or null when all are taken.
    /// </summary>
    public PlugPlace? GetLeftOverPlugPlace() =>
        _plugPlaces.Values.FirstOrDefault(place => place.curRopePlugger is null);

    public bool IsHaveSameColor(int colorID) => _plugPlaces.Values.Any(place => place.colorID == colorID);

    public PlugPlace? GetPlugPlaceByID(int id) => _plugPlaces.Values.FirstOrDefault(place => place.ID == id);

    public void RestPosition()
    {
        // Walking the range gives the IDs in ascending order whatever the dictionary's order:
        // slots 0, 2 and 4 take layout entries 0, 1 and 2.
        var present = Enumerable.Range(0, GameConfig.MostPlugPlaces).Where(_plugPlaces.ContainsKey).ToList();
        if (GameConfig.Layout(GameConfig.PlugPlacePosInfo, _plugPlaces.Count) is not { } layout)
            return;
        for (var j = 0; j < present.Count; j++)
            _plugPlaces[present[j]].Transform.LocalPosition = layout[j];
        // Plugs are placed by world position, so each is put back into its moved slot. This also
        // ends a plug move still running and lowers a lifted plug.
        foreach (var id in present)
            _plugPlaces[id].curRopePlugger?.rodHost.SetPluggedAbs();
    }
}
