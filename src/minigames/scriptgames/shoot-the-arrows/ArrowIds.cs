namespace xqarrowfly;

/// <summary>Numbers one manager's arrow objects, player and enemy ones apart, from 1 after each reset.</summary>
public sealed class ArrowIds
{
    public int Player { get; private set; }

    public int Enemy { get; private set; }

    public void Reset() => (Player, Enemy) = (0, 0);

    public int NextPlayer() => ++Player;

    public int NextEnemy() => ++Enemy;
}
