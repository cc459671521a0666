namespace Krin.BattleAI;

/// <summary>
/// The object a behaviour tree runs on. A tree calls the agent's public operations by name; each agent holds its
/// own copy of every tree it loaded, so that a running node is remembered per agent.
/// </summary>
public abstract class Agent
{
    private readonly Dictionary<string, (Node Root, Dictionary<string, Node> Events)> loaded = [];
    private readonly Workspace? workspace;
    private (Node Root, Dictionary<string, Node> Events)? current;
    private object? eventParameter;

    protected Agent()
    {
        workspace = Workspace.Current;
        workspace?.Add(this);
    }

    /// <summary>Loads a tree by name; false when it cannot be read or calls what the meta file does not list.</summary>
    public bool btload(string name)
    {
        if (loaded.ContainsKey(name))
            return true;
        if (workspace?.Tree(name) is not { } tree)
            return false;
        try
        {
            var operations = workspace.OperationsOf(GetType());
            var root = TreeParser.Build(tree.Root, GetType(), operations);
            var events = tree.Events.ToDictionary(
                handler => handler.Key,
                handler => TreeParser.Build(handler.Value, GetType(), operations)
            );
            loaded[name] = (root, events);
            return true;
        }
        catch (Exception exception)
            when (exception is FormatException or KeyNotFoundException or InvalidOperationException or OverflowException
            )
        {
            workspace.Log(2, $"LoadTree: '{name}' is not a tree of {GetType().Name}: {exception.Message}");
            return false;
        }
    }

    /// <summary>Makes a loaded tree the one that runs, in place of the running one.</summary>
    public void btsetcurrent(string name)
    {
        if (loaded.TryGetValue(name, out var tree))
            current = tree;
    }

    public bool HasCurrentTree => current is not null;

    public void btresetcurrrent() => current?.Root.Reset();

    public BehaviorStatus btexec() => current?.Root.Tick(this) ?? BehaviorStatus.Invalid;

    public void FireEvent(string name) => FireEvent<object?>(name, null);

    /// <summary>Runs the current tree's handler of the event, if it has one, with the parameter.</summary>
    public void FireEvent<T>(string name, T parameter)
    {
        if (current?.Events.TryGetValue(name, out var handler) != true)
            return;
        (var outer, eventParameter) = (eventParameter, parameter);
        handler!.Reset();
        handler.Tick(this);
        eventParameter = outer;
    }

    public virtual void Destroy()
    {
        workspace?.Remove(this);
        (current, eventParameter) = (null, null);
        loaded.Clear();
    }

    internal object? EventParameter => eventParameter;
}
