namespace DezeveRera.RuvG;

/// <summary>A transition of an authored machine, between the guids of two states.</summary>
[Saveable]
public record struct RuvFsmTransition(string condition, string from, string to);

/// <summary>A state of an authored machine. The state named "any" is the machine's any-state.</summary>
[Saveable]
public sealed class RuvFsmState
{
    public const string AnyName = "any";

    public string name = "";
    public string guid = Guid.NewGuid().ToString();
    public Vector2 postion;
    public List<RuvFsmTransition> transitionList = [];

    /// <summary>Adds the transition to <paramref name="next"/>, or replaces the one there is: one for each pair.</summary>
    public bool AddTransition(RuvFsmState next, string condition)
    {
        var added = new RuvFsmTransition(condition, guid, next.guid);
        int known = transitionList.FindIndex(transition => transition.from == guid && transition.to == next.guid);
        if (known >= 0)
            transitionList[known] = added;
        else
            transitionList.Add(added);
        return true;
    }

    public bool RemoveTransition(RuvFsmState next, string condition) =>
        transitionList.Remove(new RuvFsmTransition(condition, guid, next.guid));

    public override string ToString() => name;
}

/// <summary>A machine over authored states and string triggers.</summary>
public sealed class RuvFsm(RuvFsmState anyState, RuvFsmState initialState, FiringMode firingMode)
    : RuvAnyStateFsm<RuvFsmState, string>(anyState, initialState, firingMode);
