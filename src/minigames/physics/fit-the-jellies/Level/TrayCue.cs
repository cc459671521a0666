namespace RarovAror;

/// <summary>
/// Tells that the tray slides: its one child shows while a piece of the tray, or its turn button, reaches past the
/// screen's right edge and the tray may still slide, and hides once every piece is in view or the tray can no longer
/// slide.
/// </summary>
/// <remarks>
/// The tray's left limit leaves its last slot well inside the screen, so that the tray may still slide a little
/// when every piece already shows; the line must not say then that more pieces lie off the screen.
/// </remarks>
public sealed class TrayCue : Component, IJellyPart
{
    /// <summary>How far past the screen's right edge, as a share of its width, a piece must reach to count as off it.</summary>
    private const float PastEdge = 0.01f;

    public SceneObject? cue;

    private InteractionObjDrag? tray;

    public void Join(JellyLevel level) => tray = level.Tray;

    public static bool HasHiddenPieces(InteractionObjDrag? tray) =>
        tray is { isCanDrag: true, jellyGameCamera: { } camera }
        && tray.Transform.Position.X > tray.endPosX
        && tray.Owner.GetComponentsInChildren<Renderer>()
            .Any(renderer => camera.WorldToViewportPoint(renderer.Bounds.Max).X > 1 + PastEdge);

    protected override void OnFrame()
    {
        bool shown = HasHiddenPieces(tray);
        if (cue is not null && cue.IsActive != shown)
            cue.SetActive(shown);
    }
}
