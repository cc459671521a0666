namespace DeduzoviRodudi;

/// <summary>
/// Keeps the guide's line off the weapon and the player. The line's box sits at the foot of the screen; while either of
/// them shows behind it there, the box stands high instead, under the level's number and markers, and it comes back
/// down once both are clear of its place at the foot. For the player alone it stays low while a foe or the weapon
/// shows where it would stand high: they are what a person must see to throw, and the player hanging at the foot is
/// not.
/// </summary>
public sealed class GuideBoxPlace
{
    /// <summary>How near the box's place at the foot a point counts as behind it, in canvas units.</summary>
    public const float Room = 40;

    private Vector2? lowOffset;

    public bool IsRaised { get; private set; }

    /// <summary>Places the box for this frame, by where the weapon, the player and the foes show on the canvas.</summary>
    public void Keep(
        LayoutRect box,
        LayoutRect screen,
        float raisedTop,
        Vector2? weapon,
        Vector2? player,
        IEnumerable<Vector2> foes
    )
    {
        lowOffset ??= box.AnchoredPosition;
        var low = LowRect(box, screen);
        var raisedOffset = RaisedOffset(low, screen, raisedTop);
        var high = low with { Y = low.Y + (raisedOffset.Y - lowOffset.Value.Y) };
        bool weaponLow = weapon is { } held && IsBehind(low, held);
        bool playerLow = player is { } body && IsBehind(low, body);
        bool takenHigh = foes.Any(point => IsBehind(high, point)) || weapon is { } up && IsBehind(high, up);
        IsRaised = weaponLow || playerLow && !takenHigh;
        box.AnchoredPosition = IsRaised ? raisedOffset : lowOffset.Value;
    }

    /// <summary>The box's rectangle at its place at the foot, in the screen's space, wherever it stands now.</summary>
    private Rect LowRect(LayoutRect box, LayoutRect screen)
    {
        var now = box.RectIn(screen);
        return now with { Y = now.Y - (box.AnchoredPosition.Y - lowOffset!.Value.Y) };
    }

    private static bool IsBehind(Rect low, Vector2 point) =>
        point.X > low.X - Room
        && point.X < low.X + low.Width + Room
        && point.Y > low.Y - Room
        && point.Y < low.Y + low.Height + Room;

    /// <summary>The box's offset from its anchor at the foot that puts its top so far below the screen's top.</summary>
    private Vector2 RaisedOffset(Rect low, LayoutRect screen, float raisedTop)
    {
        float screenTop = screen.Size.Y / 2;
        return lowOffset!.Value + new Vector2(0, screenTop - raisedTop - (low.Y + low.Height));
    }
}
