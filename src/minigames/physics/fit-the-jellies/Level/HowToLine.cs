namespace RarovAror;

/// <summary>
/// Keeps the line on how to play clear of the piece in hand: a piece held up at the drop line stands where the line
/// is written, so its one child hides while a piece is up there and shows again once the piece is let go.
/// </summary>
public sealed class HowToLine : Component, IJellyPart
{
    public SceneObject? line;

    private InteractionObjDrag? tray;

    public void Join(JellyLevel level) => tray = level.Tray;

    public static bool IsPieceUp(InteractionObjDrag? tray) =>
        tray is not null && tray.Owner.GetComponentsInChildren<JellyDrag>().Any(piece => piece.isReachMax);

    protected override void OnFrame()
    {
        bool shown = !IsPieceUp(tray);
        if (line is not null && line.IsActive != shown)
            line.SetActive(shown);
    }
}
