namespace RuviRuvezidu;

/// <summary>The one ball of the match and the goal that the player's team attacks.</summary>
public sealed class GlobalObject : Component
{
    public Football? Football;
    public Goal? Goal;

    public static GlobalObject? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance is null || !Instance.IsAlive)
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
