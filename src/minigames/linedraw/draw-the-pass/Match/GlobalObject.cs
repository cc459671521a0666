namespace RuviRuvezidu;

/// <summary>The one ball of the match and the goal that the player's team attacks; the first made keeps the place.</summary>
public sealed class GlobalObject : SoleComponent<GlobalObject>
{
    public Football? Football;
    public Goal? Goal;

    protected override SingletonOptions Options => SingletonOptions.First;
}
