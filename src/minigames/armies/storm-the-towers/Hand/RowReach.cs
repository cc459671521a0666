namespace CardLanes;

/// <summary>
/// The strip behind the row of cards. A press between two cards, just after the row closed up, takes the card that
/// stood there, as a press on a card does; the release goes to that card.
/// </summary>
public sealed class RowReach : Component, IPointerDown, IPointerUp
{
    public KaLocation? row;

    private KaClick? taken;

    public void OnPointerDown(PointerEvent pointer)
    {
        taken = row?.AimedAt(Input.MousePosition);
        if (taken is null)
            return;
        row!.PutBackAsSeen();
        taken.Press(inStead: true);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        taken?.SonShou();
        taken = null;
    }
}
