namespace ZodizIrira;

/// <summary>
/// Says, when the first rival is knocked out, that its tower now belongs to the player: the ring turns the player's
/// colour without a word otherwise, and a tower to build on and archers that shoot for you are easily missed.
/// </summary>
public sealed class TowerTakenNote : Component, IArenaPart
{
    public const string Line =
        "A knocked-out rival's tower is yours now: bring it bricks, and its archers shoot for you";

    /// <summary>The line on the screen, hidden until a tower is taken.</summary>
    public SceneObject? note;

    /// <summary>How long the line stays.</summary>
    public float seconds = 6;

    private BrickArena? arena;
    private int mostRivals;
    private float shown = -1;

    public void Join(BrickArena handed) => arena = handed;

    protected override void OnFrame()
    {
        if (arena?.Manager is not { } manager || note is null)
            return;
        int living = manager.activeEnemies.Count;
        mostRivals = Math.Max(mostRivals, living);
        if (shown < 0 && living < mostRivals && !manager.gameFinished)
            shown = 0;
        if (shown < 0)
            return;
        shown += Time.Delta;
        note.SetActive(shown < seconds && !manager.gameFinished);
    }
}
