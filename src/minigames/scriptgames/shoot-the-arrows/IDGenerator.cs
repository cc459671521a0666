namespace xqarrowfly;

/// <summary>Numbers the arrow objects, player and enemy ones apart, from 1 after each reset.</summary>
public static class IDGenerator
{
    public static int id;
    public static int id2;

    public static void ResetStartID() => (id, id2) = (0, 0);

    public static int GetPlayerArrowID() => ++id;

    public static int GetEnemyArrowID() => ++id2;
}
