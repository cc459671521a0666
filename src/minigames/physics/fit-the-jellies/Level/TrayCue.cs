namespace RarovAror;

/// <summary>
/// Tells that the tray slides: its one child shows while pieces lie beyond the screen's right edge, that is while the
/// tray may still slide left, and hides once the tray has come to its end or can no longer slide.
/// </summary>
public sealed class TrayCue : Component, IJellyPart
{
    /// <summary>How far short of its left limit the tray counts as there.</summary>
    private const float AtEnd = 0.05f;

    public SceneObject? cue;

    private InteractionObjDrag? tray;

    public void Join(JellyLevel level) => tray = level.Tray;

    public static bool HasHiddenPieces(InteractionObjDrag? tray) =>
        tray is { isCanDrag: true } && tray.Transform.Position.X > tray.endPosX + AtEnd;

    protected override void OnFrame()
    {
        bool shown = HasHiddenPieces(tray);
        if (cue is not null && cue.IsActive != shown)
            cue.SetActive(shown);
    }
}
