using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The top bar: the level's label, the two buttons that start the level again, and the marker over the character.</summary>
public sealed class TopUI : RuvMono
{
    public Button? resetUI;
    public Button? restartBtn;
    public LayoutRect? help;
    public Label? level;
    public SceneObject? FailUI;

    /// <summary>Where the marker sits from the character's point on the screen, in the bar's own units.</summary>
    public Vector2 helpOffset = new(70, 371);

    public void SetLevel(int n) => level?.Text = $"Level {n}";

    /// <summary>Shows the marker over the character, or hides it.</summary>
    public void UpdateHelpState(bool show)
    {
        if (help == null)
            return;
        help.Owner.SetActive(show);
        if (show)
            PlaceHelp();
    }

    public void UpdateFailUI(bool state) { }

    // The view opens after the marker is shown, so the marker follows the character on the screen.
    protected override void OnLateFrame()
    {
        if (help != null && help.Owner.IsActive)
            PlaceHelp();
    }

    private void PlaceHelp()
    {
        if (help == null || Game?.Mgr<SaveAllMgr>()?.Player is not { } player)
            return;
        if (Game is not { mainCam: { } cam } game || help.Transform.Parent is not LayoutRect parent)
            return;
        var onScreen = cam.WorldToScreenPoint(player.Transform.Position).AsVector2();
        if (parent.TryScreenToLocal(onScreen, game.uiCam, out var local))
            help.AnchoredPosition = local + helpOffset;
    }

    protected override void OnFirstFrame()
    {
        resetUI?.Clicked.AddListener(ResetLevel);
        restartBtn?.Clicked.AddListener(ResetLevel);
    }

    /// <summary>
    /// Both buttons start the level again in place, which the host's reset does not do; the host is told, so that a
    /// new attempt begins.
    /// </summary>
    private void ResetLevel()
    {
        if (this.Mgr<SaveAllMgr>() is not { } level)
            return;
        Game?.Context?.StartedOver();
        level.ResetGame();
    }
}
