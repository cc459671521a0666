namespace ZodizIrira;

/// <summary>
/// What is left to win, on the screen: how many rivals still stand, and an arrow at the screen's edge toward each one
/// that the camera does not show. The follow camera keeps to the player, so the last rival is often out of its view.
/// </summary>
public sealed class RivalsLeft : Component, IArenaPart
{
    /// <summary>The line that counts the rivals left.</summary>
    public Label? count;

    /// <summary>The arrow that each marker copies; it points up when it is not turned.</summary>
    public SceneObject? arrow;

    /// <summary>The element, filling the screen, under which the arrows show.</summary>
    public LayoutRect? edges;

    /// <summary>The camera that shows the arena.</summary>
    public Camera? view;

    private BrickArena? arena;
    private readonly Dictionary<SceneObject, OffScreenMarker> markers = [];

    public void Join(BrickArena handed) => arena = handed;

    /// <summary>The line for a number of rivals left.</summary>
    public static string Line(int left) => left == 1 ? "1 rival left" : $"{left} rivals left";

    protected override void OnFrame()
    {
        if (arena?.Manager is not { } manager)
            return;
        var living = manager.activeEnemies;
        count?.Text = Line(living.Count);
        foreach (var rival in living)
            if (!markers.ContainsKey(rival))
                markers[rival] = Mark(rival);
        foreach (var (rival, marker) in markers)
            marker.Enabled = !manager.gameFinished && living.Contains(rival);
    }

    private OffScreenMarker Mark(SceneObject rival) =>
        rival.AddComponent(
            new OffScreenMarker
            {
                Camera = view,
                Screen = edges,
                Arrow = arrow,
            }
        );
}
