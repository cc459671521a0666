namespace DeduzoviRodudi;

/// <summary>
/// An arrow at the edge of the screen that points at something the camera does not show, where the straight way from
/// the weapon to it leaves the screen. A label may stand beside it, just inside the screen, unturned.
/// </summary>
public abstract class EdgePointer : ThrowPart
{
    /// <summary>How far in from the screen's sides the arrow's middle stands, in canvas units.</summary>
    public const float SideInset = 60;

    /// <summary>How far down from the top it stands: below the level's line and the boss's hearts.</summary>
    public const float TopInset = 310;

    /// <summary>How far up from the bottom it stands: above the guide's line.</summary>
    public const float BottomInset = 200;

    /// <summary>How far inside the screen from the arrow's middle the label's middle stands.</summary>
    public const float LabelInset = 80;

    /// <summary>How far apart two arrows' middles stand at the least, so that neither covers the other.</summary>
    public const float ArrowsApart = 96;

    /// <summary>The arrow, pointing up when unturned.</summary>
    public LayoutRect? arrow;

    /// <summary>The label that says what the arrow points at, if any.</summary>
    public LayoutRect? label;

    /// <summary>The arrows placed before this one in a frame, which this one steps aside from where it would cover them.</summary>
    public EdgePointer[] clearOf = [];

    /// <summary>Whether the arrow shows.</summary>
    public bool IsShowing => arrow?.Owner.IsActive == true;

    /// <summary>The world point to point at, or none while the arrow should not show.</summary>
    protected abstract Vector3? PointToShow(GameManager manager);

    /// <summary>Where on the canvas the way to the target starts: the weapon, from which a throw goes there.</summary>
    protected virtual Vector2 WayStart(ThrowLevel level) => level.WeaponOnCanvas();

    protected override void OnLateFrame()
    {
        if (arrow is null)
            return;
        var target = Level?.Manager is { isEnd: false } manager ? PointToShow(manager) : null;
        arrow.Owner.SetActive(target is not null);
        label?.Owner.SetActive(target is not null);
        if (target is not { } point)
            return;
        PointAt(arrow, point);
        StepOffFoes(arrow);
        foreach (var other in clearOf)
            if (other is { IsShowing: true, arrow: { } covered })
            {
                StepAside(arrow, covered);
                StepClear(arrow, other);
            }
    }

    /// <summary>How often at most an arrow steps along the edge until it and its label are off the foes.</summary>
    private const int FoeClearSteps = 80;

    private readonly FoeBoxes foes = new();

    protected override void OnDestroy() => foes.Release();

    /// <summary>
    /// Steps the arrow and its label along the screen's edge, away from a foe that either lies on, until both are off
    /// every foe: the foe at the side of the view, where the way leaves the screen, is what a person must see to throw at.
    /// Where the edge ends before that, they step the other way. The foe's own arrow steps off him too, where a part of
    /// him still shows at the edge on which it stands.
    /// </summary>
    private void StepOffFoes(LayoutRect pointer)
    {
        if (Level is not { Manager: { canvas: { } canvas } manager } level)
            return;
        var boxes = foes.Of(level, manager);
        if (CoveredFoe(boxes) is not { } covered)
            return;
        var half = canvas.Size / 2;
        var least = new Vector2(-half.X + SideInset, -half.Y + BottomInset);
        var most = new Vector2(half.X - SideInset, half.Y - TopInset);
        // Along the side on which the arrow stands.
        int axis = MathF.Abs(pointer.AnchoredPosition.X) >= most.X - 1 ? 1 : 0;
        float way = pointer.AnchoredPosition[axis] >= covered.Center[axis] ? 1 : -1;
        for (int tries = 0; tries < FoeClearSteps && CoveredFoe(boxes) is not null; tries++)
        {
            var step = axis == 0 ? new Vector2(way * ClearStep, 0) : new Vector2(0, way * ClearStep);
            var moved = Vector2.Clamp(pointer.AnchoredPosition + step, least, most);
            if (Vector2.DistanceSquared(moved, pointer.AnchoredPosition) < 1e-6f)
            {
                way = -way;
                continue;
            }
            var by = moved - pointer.AnchoredPosition;
            pointer.AnchoredPosition = moved;
            if (label is not null)
                label.AnchoredPosition = Inside(label.AnchoredPosition + by, label, half);
        }
    }

    /// <summary>A foe's box that the arrow or its label lies on, if any.</summary>
    private Rect? CoveredFoe(List<Rect> boxes)
    {
        foreach (var box in boxes)
            if ((arrow is not null && Lies(arrow, box)) || (label is not null && Lies(label, box)))
                return box;
        return null;
    }

    /// <summary>How far round its box a foe is kept clear of, for its limbs swing from frame to frame.</summary>
    private const float FoeMargin = 12;

    private static bool Lies(LayoutRect part, Rect box)
    {
        var reach = part.Size / 2 + new Vector2(FoeMargin);
        return Rect.FromMinMax(part.AnchoredPosition - reach, part.AnchoredPosition + reach).Overlaps(box);
    }

    /// <summary>How far at a time, and how often at most, an arrow steps on until it and its label clear another's.</summary>
    private const float ClearStep = 8;
    private const int ClearSteps = 40;

    /// <summary>
    /// Steps the arrow and its label on, away from another arrow, until neither covers that arrow or its label: a long
    /// label beside an arrow reaches past the room that the arrows alone keep.
    /// </summary>
    private void StepClear(LayoutRect pointer, EdgePointer other)
    {
        if (Level?.Manager?.canvas is not { } canvas || other.arrow is not { } covered)
            return;
        var away = pointer.AnchoredPosition - covered.AnchoredPosition;
        if (away.LengthSquared() < 1e-6f)
            return;
        var step = Vector2.Normalize(away) * ClearStep;
        var half = canvas.Size / 2;
        var room = new Vector2(half.X - SideInset, half.Y - SideInset);
        for (int tries = 0; tries < ClearSteps && Covers(other); tries++)
        {
            var moved = Vector2.Clamp(pointer.AnchoredPosition + step, -room, room);
            var by = moved - pointer.AnchoredPosition;
            if (by.LengthSquared() < 1e-6f)
                return;
            pointer.AnchoredPosition = moved;
            if (label is not null)
                label.AnchoredPosition = Inside(label.AnchoredPosition + by, label, half);
        }
    }

    /// <summary>Whether this arrow or its label lies over the other's arrow or label.</summary>
    private bool Covers(EdgePointer other)
    {
        LayoutRect?[] mine = [arrow, label];
        LayoutRect?[] theirs = [other.arrow, other.label];
        return mine.Any(part => part is not null && theirs.Any(each => each is not null && Overlap(part, each)));
    }

    private static bool Overlap(LayoutRect a, LayoutRect b)
    {
        var gap = Vector2.Abs(a.AnchoredPosition - b.AnchoredPosition) - (a.Size + b.Size) / 2;
        return gap.X < 0 && gap.Y < 0;
    }

    /// <summary>
    /// Moves the arrow, and its label with it, away from another arrow that it stands on, to where the two just clear
    /// each other, within the screen.
    /// </summary>
    private void StepAside(LayoutRect pointer, LayoutRect other)
    {
        var away = pointer.AnchoredPosition - other.AnchoredPosition;
        if (away.Length() >= ArrowsApart || Level?.Manager?.canvas is not { } canvas)
            return;
        // Straight on top of each other: step towards the screen's middle.
        if (away.LengthSquared() < 1e-6f)
            away = -other.AnchoredPosition;
        if (away.LengthSquared() < 1e-6f)
            away = Vector2.UnitY;
        var half = canvas.Size / 2;
        var room = new Vector2(half.X - SideInset, half.Y - SideInset);
        var moved = Vector2.Clamp(other.AnchoredPosition + Vector2.Normalize(away) * ArrowsApart, -room, room);
        var by = moved - pointer.AnchoredPosition;
        pointer.AnchoredPosition = moved;
        if (label is not null)
            label.AnchoredPosition = Inside(label.AnchoredPosition + by, label, half);
    }

    /// <summary>
    /// Puts the arrow on the screen's edge where the straight way from the weapon to the target leaves the screen, turned
    /// along that way: a throw along the arrow goes at what it points to. From the screen's middle it would point beside it,
    /// for the camera trails the weapon.
    /// </summary>
    private void PointAt(LayoutRect pointer, Vector3 target)
    {
        if (Level?.Manager?.canvas is not { } canvas)
            return;
        var from = WayStart(Level);
        var way = Level.CanvasPointOf(target) - from;
        if (way.LengthSquared() < 1e-6f)
            return;
        var half = canvas.Size / 2;
        var least = new Vector2(-half.X + SideInset, -half.Y + BottomInset);
        var most = new Vector2(half.X - SideInset, half.Y - TopInset);
        from = Vector2.Clamp(from, least, most);
        pointer.AnchoredPosition = from + way * MathF.Min(ShareToEdge(from, way, least, most), 1);
        pointer.LocalEulerAngles = new Vector3(0, 0, Vector2.SignedAngle(Vector2.UnitY, way));
        if (label is not null)
            label.AnchoredPosition = Inside(
                pointer.AnchoredPosition - Vector2.Normalize(way) * LabelInset,
                label,
                half
            );
    }

    /// <summary>
    /// The label's place kept whole on the screen: beside an arrow in a corner, with the way leading back past the side,
    /// the step inward alone took it half off the edge.
    /// </summary>
    private static Vector2 Inside(Vector2 place, LayoutRect label, Vector2 half)
    {
        var room = Vector2.Max(half - label.Size / 2, Vector2.Zero);
        return Vector2.Clamp(place, -room, room);
    }

    /// <summary>The share of <paramref name="way"/> that takes a point inside a box to the box's edge.</summary>
    private static float ShareToEdge(Vector2 from, Vector2 way, Vector2 least, Vector2 most)
    {
        float share = float.MaxValue;
        for (int axis = 0; axis < 2; axis++)
        {
            if (MathF.Abs(way[axis]) < 1e-6f)
                continue;
            float edge = way[axis] > 0 ? most[axis] : least[axis];
            share = MathF.Min(share, (edge - from[axis]) / way[axis]);
        }
        return share;
    }
}
