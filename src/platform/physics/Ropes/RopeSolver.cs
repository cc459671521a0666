namespace Krin.Engine.Physics;

/// <summary>Steps the ropes below its object in the physics phase, after the bodies, and reports their contacts.</summary>
public sealed class RopeSolver : Component
{
    internal RopeWorld World { get; }

    public RopeSolver() => World = new RopeWorld(this);

    public RopeSettings Settings
    {
        get => World.Settings;
        set
        {
            if (value.IsUsable)
                World.Settings = value;
            else
                Log.Warning($"RopeSolver of '{Name}' refuses the settings {value}.");
        }
    }

    public IReadOnlyList<Rope> Ropes => World.Ropes;

    /// <summary>The contacts of particles with colliders in the last step.</summary>
    public IReadOnlyList<RopeContact> Contacts => World.Contacts;

    /// <summary>Raised after every step, with that step's contacts, even when there are none.</summary>
    public event Action<RopeSolver, IReadOnlyList<RopeContact>>? ContactsFound;

    internal static RopeSolver? Nearest(Transform transform)
    {
        for (Transform? each = transform; each is not null; each = each.Parent)
        {
            if (each.Owner.GetComponent<RopeSolver>() is { IsRunning: true } solver)
                return solver;
        }
        return null;
    }

    internal void ReportContacts(IReadOnlyList<RopeContact> contacts)
    {
        try
        {
            ContactsFound?.Invoke(this, contacts);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, Owner);
        }
    }

    protected override void OnEnable()
    {
        RopeModule.Instance.Add(World);
        foreach (var rope in Owner.GetComponentsInChildren<Rope>())
            rope.Rejoin();
    }

    protected override void OnDisable()
    {
        RopeModule.Instance.Remove(World);
        foreach (var rope in World.Ropes.ToArray())
            rope.Rejoin();
    }
}
