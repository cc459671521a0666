namespace ZodizIrira;

/// <summary>
/// Keeps the health and tower figures that float over the arena readable: after the camera has moved, each figure
/// that the screen shows is slid up, down or aside, as little as it can be, whole onto the screen, out of the button row
/// and off every figure drawn before it, the characters' bodies and every arrow at the screen's edge that points toward a
/// rival out of view; one whose middle lies past a side of the screen, a health figure whose runner is out of view, or a
/// tower's figure that would be pushed far from its tower, is not drawn.
/// Only the figures' faces move; their canvases stay where the characters and towers put them.
/// </summary>
[ExecutionOrder(AfterTheCamera)]
public sealed class FigureSpacing : Component
{
    /// <summary>The name of the group inside a figure's canvas that holds what it shows.</summary>
    public const string FaceName = "Figures";

    /// <summary>The name of a character's body, the figure under its runner.</summary>
    public const string BodyName = "Figure";

    /// <summary>The height of the row of buttons along the top of the screen, in the screen's pixels.</summary>
    public const float ButtonRow = 180;

    private const int AfterTheCamera = 1100;

    /// <summary>The clear pixels kept round each figure on every side, so that two figures never read as one.</summary>
    private const float Gap = 10;

    /// <summary>How far a figure is tried in each direction, and in what steps, before it is only put below the others.</summary>
    private const float FarthestSlide = 240;
    private const float SlideStep = 8;

    /// <summary>
    /// How far from its tower a tower's figure may be pushed and still read as that tower's; pushed farther, below the
    /// tower or beside it, it would stand by another tower or runner and count for it, so it is not drawn.
    /// </summary>
    private const float FarthestFromTower = 60;

    /// <summary>The parent of the characters, whose canvases hold the figures.</summary>
    public Transform? Characters;

    public Camera? View;

    [NotSaved]
    private readonly List<ScreenBox> placed = [];

    protected override void OnLateFrame()
    {
        if (Characters is null || View is null)
            return;
        placed.Clear();
        var faces = Characters
            .Owner.GetComponentsInChildren<LayoutRect>()
            .Where(rect => rect.Owner.Name == FaceName && rect.Parent is not null)
            .ToList();
        foreach (var face in faces)
            (face.Position, face.LocalScale) = (face.Parent!.Position, Vector3.One);
        var bodies = Bodies();
        var arrows = EdgeArrows();
        var field = Field;
        var shown = faces
            .Select(face => (Face: face, Box: Natural(face)))
            .Where(figure => figure.Box is { } box && (box.Shown(field) || StandsInView(figure.Face)))
            .OrderBy(figure => figure.Box!.Value.Top)
            .ToList();
        foreach (var (face, box) in shown)
        {
            if (!box!.Value.CentredOn(field) || RunnerOutOfView(face, field))
            {
                face.LocalScale = Vector3.Zero;
                continue;
            }
            Place(
                face,
                box.Value,
                [.. bodies.Where(body => Avoids(face, body.Key)).Select(body => body.Value), .. arrows]
            );
        }
    }

    /// <summary>
    /// Whether a figure keeps off a character's body: off every body but its own runner's for a health figure, which
    /// stands over its head; off all of them for a tower's figure, which would read as the runner's own when it lay
    /// on him.
    /// </summary>
    private static bool Avoids(LayoutRect face, Transform character) =>
        character != CharacterOf(face) || face.Parent!.Owner.Name != DATA_NAME.NAME_CharacterUI;

    /// <summary>
    /// Where the arrows toward the rivals out of view show. They keep to the screen's edge, where a tower or a
    /// character that stands near it has its figure, so the figure gives way to them.
    /// </summary>
    private List<ScreenBox> EdgeArrows()
    {
        var arrows = new List<ScreenBox>();
        foreach (var marker in Characters!.Owner.GetComponentsInChildren<OffScreenMarker>())
            if (marker.IsPointing && marker.Shown!.Transform is LayoutRect arrow && HudBoxOf(arrow) is { } box)
                arrows.Add(box);
        return arrows;
    }

    /// <summary>The box on the screen of an element of the screen's own canvas, which its camera draws, if any.</summary>
    private ScreenBox? HudBoxOf(LayoutRect element)
    {
        var camera = Canvas.Nearest(element.Transform)?.EventCamera;
        if (camera is not null)
            return ScreenBoxOf(element.WorldCorners, camera);
        float height = Screen.Height;
        var corners = element.WorldCorners;
        return new ScreenBox(
            corners.Min(corner => corner.X),
            corners.Max(corner => corner.X),
            height - corners.Max(corner => corner.Y),
            height - corners.Min(corner => corner.Y)
        );
    }

    /// <summary>
    /// Whether a health figure's runner is out of view: slid in at the screen's edge, the figure would stand with no
    /// body near it and read as another's.
    /// </summary>
    private bool RunnerOutOfView(LayoutRect face, ScreenBox field) =>
        face.Parent!.Owner.Name == DATA_NAME.NAME_CharacterUI
        && CharacterOf(face) is { } character
        && BodyOf(character) is { } body
        && !(ScreenBoxOf(Corners(body)) is { } shown && shown.Shown(field));

    /// <summary>Where the tower that a tower's figure counts shows on the screen; nothing for a health figure.</summary>
    private ScreenBox? TowerBoxOf(LayoutRect face) =>
        face.Parent!.Owner.Name == DATA_NAME.NAME_TowerCanvas
        && CharacterOf(face) is { } character
        && FindGameObject.FindChild(character, DATA_NAME.NAME_Bases) is { } tower
            ? ScreenBoxOf(Corners(tower))
            : null;

    /// <summary>The character that a figure belongs to: the parent of its canvas.</summary>
    private static Transform? CharacterOf(LayoutRect face) => face.Parent?.Parent;

    /// <summary>
    /// Where each character's body shows on the screen, for those that the camera sees and that are still in the game:
    /// a knocked-out rival lies where he fell, and the figures need not keep off him.
    /// </summary>
    private Dictionary<Transform, ScreenBox> Bodies()
    {
        var bodies = new Dictionary<Transform, ScreenBox>();
        for (int i = 0; i < Characters!.ChildCount; i++)
        {
            var character = Characters.GetChild(i);
            if (character.Owner.GetComponentInChildren<EnemyManager>() is { isDead: true })
                continue;
            if (BodyOf(character) is { } body && ScreenBoxOf(Corners(body)) is { } box)
                bodies[character] = box;
        }
        return bodies;
    }

    private static Transform? BodyOf(Transform character)
    {
        for (int i = 0; i < character.ChildCount; i++)
            if (character.GetChild(i).Find(BodyName) is { Owner.IsActiveInTree: true } body)
                return body;
        return null;
    }

    private static IEnumerable<Vector3> Corners(Transform body) =>
        body
            .Owner.GetComponentsInChildren<MeshRenderer>()
            .Where(part => part.Owner.IsActiveInTree)
            .Select(part => part.Bounds)
            .SelectMany(bounds =>
                from x in new[] { bounds.Min.X, bounds.Max.X }
                from y in new[] { bounds.Min.Y, bounds.Max.Y }
                from z in new[] { bounds.Min.Z, bounds.Max.Z }
                select new Vector3(x, y, z)
            );

    /// <summary>Where a face stands when it sits on its canvas; nothing while it lies behind the camera.</summary>
    private ScreenBox? Natural(LayoutRect face) => ScreenBoxOf(((LayoutRect)face.Parent!).WorldCorners);

    /// <summary>
    /// Whether the ground under a figure's canvas, where its tower or runner stands, is on the screen: a tall tower far
    /// up the screen rises past its top, and its figure above it is brought down.
    /// </summary>
    private bool StandsInView(LayoutRect face)
    {
        var foot = View!.WorldToScreenPoint(face.Parent!.Position.WithY(0));
        var screen = View.PixelRect.Size;
        return foot.Z > 0 && foot.X >= 0 && foot.X <= screen.X && foot.Y >= 0 && foot.Y <= screen.Y;
    }

    /// <summary>The box on the screen round the given points; nothing when one lies behind the camera.</summary>
    private ScreenBox? ScreenBoxOf(IEnumerable<Vector3> world, Camera? camera = null)
    {
        camera ??= View!;
        var corners = world.Select(corner => camera.WorldToScreenPoint(corner)).ToList();
        if (corners.Count == 0 || corners.Any(corner => corner.Z <= 0))
            return null;
        float height = Screen.Height;
        return new ScreenBox(
            corners.Min(corner => corner.X),
            corners.Max(corner => corner.X),
            height - corners.Max(corner => corner.Y),
            height - corners.Min(corner => corner.Y)
        );
    }

    /// <summary>
    /// Puts a face at the nearest place, up, down or to a side, that is clear of the buttons, the faces already placed
    /// and the given bodies; where none is near enough, below the buttons and below each face already placed and each
    /// body that it would cover. A tower's figure takes only a place near its tower, and is not drawn where it finds none.
    /// </summary>
    private void Place(LayoutRect face, ScreenBox natural, IReadOnlyList<ScreenBox> bodies)
    {
        var tower = TowerBoxOf(face);
        var box = NearestClear(natural, bodies, tower) ?? BelowOthers(natural, bodies);
        if (tower is { } own && box.Apart(own) > FarthestFromTower)
        {
            face.LocalScale = Vector3.Zero;
            return;
        }
        placed.Add(box);
        face.Position = Slid(face.Parent!.Position, box.Left - natural.Left, box.Top - natural.Top);
    }

    /// <summary>The nearest clear place for a face; for a tower's figure, only one near enough to its tower.</summary>
    private ScreenBox? NearestClear(ScreenBox natural, IReadOnlyList<ScreenBox> bodies, ScreenBox? tower)
    {
        var field = Field;
        var start = Start(natural);
        foreach (var (right, down) in Slides)
        {
            var box = start.Moved(right, down);
            bool clear =
                box.Top >= MathF.Max(ButtonRow, field.Top)
                && box.Bottom <= field.Bottom
                && box.Left >= field.Left
                && box.Right <= field.Right
                && (tower is not { } own || box.Apart(own) <= FarthestFromTower)
                && Cover(box) is null
                && !bodies.Any(body => body.Covers(box));
            if (clear)
                return box;
        }
        return null;
    }

    /// <summary>Every slide that is tried, the shortest first.</summary>
    private static readonly IReadOnlyList<(float Right, float Down)> Slides =
    [
        .. (
            from right in Steps()
            from down in Steps()
            where right * right + down * down <= FarthestSlide * FarthestSlide
            orderby right * right + down * down, down < 0, right < 0
            select (right, down)
        ),
    ];

    private static IEnumerable<float> Steps()
    {
        for (float slide = -FarthestSlide; slide <= FarthestSlide; slide += SlideStep)
            yield return slide;
    }

    private ScreenBox BelowOthers(ScreenBox natural, IReadOnlyList<ScreenBox> bodies)
    {
        var box = Start(natural);
        for (var cover = Cover(box, bodies); cover is { } other; cover = Cover(box, bodies))
            box = box.Lowered(other.Bottom + Gap - box.Top);
        return box;
    }

    /// <summary>
    /// Where the search for a figure's place starts: below the buttons, and slid in from a side of the screen that would
    /// cut it, since a health of 100 cut to its last figures reads as 0.
    /// </summary>
    private ScreenBox Start(ScreenBox natural)
    {
        var field = Field;
        float inward =
            natural.Left < field.Left ? field.Left - natural.Left
            : natural.Right > field.Right ? field.Right - natural.Right
            : 0;
        return natural.Moved(inward, MathF.Max(0, MathF.Max(ButtonRow, field.Top) - natural.Top));
    }

    private ScreenBox? Cover(ScreenBox box, IReadOnlyList<ScreenBox>? bodies = null) =>
        placed
            .Concat(bodies ?? [])
            .Where(other => other.Covers(box))
            .Select(other => (ScreenBox?)other)
            .FirstOrDefault();

    /// <summary>The world point that shows the given pixels to the right of and lower on the screen than the given one.</summary>
    private Vector3 Slid(Vector3 world, float right, float down)
    {
        if (right == 0 && down == 0)
            return world;
        var screen = View!.WorldToScreenPoint(world);
        return View.ScreenToWorldPoint(new Vector3(screen.X + right, screen.Y - down, screen.Z));
    }

    /// <summary>The part of the screen that the view draws, below the row of buttons, in pixels from the top left.</summary>
    private ScreenBox Field
    {
        get
        {
            var drawn = View!.PixelRect;
            float height = Screen.Height;
            return new ScreenBox(drawn.X, drawn.X + drawn.Width, height - drawn.Y - drawn.Height, height - drawn.Y);
        }
    }

    /// <summary>A box on the screen, in pixels from the top left.</summary>
    private readonly record struct ScreenBox(float Left, float Right, float Top, float Bottom)
    {
        public ScreenBox Lowered(float pixels) => Moved(0, pixels);

        public ScreenBox Moved(float right, float down) => new(Left + right, Right + right, Top + down, Bottom + down);

        /// <summary>The pixels between this box and another, along the axis on which they lie farthest apart.</summary>
        public float Apart(ScreenBox other) =>
            MathF.Max(
                MathF.Max(other.Left - Right, Left - other.Right),
                MathF.Max(MathF.Max(other.Top - Bottom, Top - other.Bottom), 0)
            );

        public bool Covers(ScreenBox other) =>
            Left < other.Right + Gap
            && other.Left < Right + Gap
            && Top < other.Bottom + Gap
            && other.Top < Bottom + Gap;

        public bool Shown(ScreenBox field) =>
            Right > field.Left && Left < field.Right && Bottom > field.Top && Top < field.Bottom;

        /// <summary>
        /// Whether the box's middle lies between the screen's sides. One that does not belongs to a character or
        /// tower out of view, and is not drawn: slid in whole, it would stand far from what it counts.
        /// </summary>
        public bool CentredOn(ScreenBox field)
        {
            float middle = (Left + Right) / 2;
            return middle >= field.Left && middle <= field.Right;
        }
    }
}
