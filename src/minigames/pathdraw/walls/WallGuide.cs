namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>The hand of the first three levels: it shows a moment after the start and goes when the threats run.</summary>
public class WallGuideHand<TGame> : Component
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The flags of the level this part stands in.</summary>
    private WallPlay Play => this.PlayOf(ref play);

    private const int GuidedLevels = 3;
    private const float ShowDelay = 0.01f;

    public float targetScale = 1;

    [NotSaved]
    public float ftemp;

    [NotSaved]
    public bool bguide;

    /// <summary>The level being played, which the level root hands over.</summary>
    [NotSaved]
    public int Level;

    protected override void OnFirstFrame()
    {
        bguide = Level <= GuidedLevels;
        ftemp = Level;
        StartRoutine(Routine.After(ShowDelay, DelaySet));
    }

    public void DelaySet()
    {
        if (bguide)
            Transform.LocalScale = Vector3.One * targetScale;
    }

    protected override void OnFrame()
    {
        if (Level > GuidedLevels || Play.canMove)
            Transform.LocalScale = Vector3.Zero;
    }
}

/// <summary>
/// The guide panel of the first levels: drawing waits while it springs up, and the first press after that closes it
/// and lets drawing begin.
/// </summary>
public class WallGuidePanel<TGame> : Component
    where TGame : IWallGame
{
    private const float ScaleInSeconds = 1;

    public Label? clickClose;

    [NotSaved]
    public bool isClickClose;

    [NotSaved]
    public WallDrawing<TGame>? _drawLines;

    protected override void OnFirstFrame()
    {
        foreach (var child in Transform.Children)
            child.Owner.SetActive(true);
        _drawLines = Transform.Root.Owner.GetComponentInChildren<WallDrawing<TGame>>();
        _drawLines?.Enabled = false;
        Tweens.Kill(Transform);
        Transform.ScaleTo(Vector3.One, ScaleInSeconds).OnComplete(ShowGuide);
    }

    public void ShowGuide()
    {
        clickClose?.Enabled = true;
        isClickClose = true;
    }

    protected override void OnFrame()
    {
        if (!Input.PointerPressed || !isClickClose)
            return;
        _drawLines?.Enabled = true;
        Owner.SetActive(false);
    }
}
