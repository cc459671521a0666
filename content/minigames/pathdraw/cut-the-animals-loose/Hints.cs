using static Krin.Content.Palette;

namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>A hint picture, its size on the screen, and where on it each cut lies, from its centre, in cut order.</summary>
internal sealed record Hint(Sprite Sprite, Vector2 Size, IReadOnlyList<Vector2> Cuts);

/// <summary>
/// The hint pictures: the top of the level in small, at the level's own proportions, with the line that frees the
/// animals in the right order, from a round start to an arrow at its end, and a numbered disc on each cut.
/// </summary>
internal static class Hints
{
    /// <summary>The room that the tip panel has for a picture.</summary>
    private const float MostWidth = 480;

    private const float MostHeight = 400;
    private const float Top = Layout.Lane + 0.4f;
    private const float Width = Layout.Right - Layout.Left;

    /// <summary>How far the picture reaches below the lowest animal.</summary>
    private const float BelowAnimals = 0.8f;

    /// <summary>Across a rope a little below its middle, from left to right.</summary>
    private const float CutShare = 0.4f;

    private const float CutHalfWidth = 0.35f;
    private const float Corner = 16;
    private const float LineWidth = 5;
    private const float AnimalRadius = 0.25f;
    private const float StartRadius = 14;
    private const float ArrowSize = 20;
    public const float CutDisc = 18;

    /// <summary>The line's way from one rope to the next is fainter than where it dips to cut.</summary>
    private const float LaneAlpha = 0.45f;

    /// <summary>The corners of one dip across a rope, as <see cref="Stroke"/> gives them.</summary>
    private const int DipCorners = 4;

    /// <summary>Mice first, then cats, then dogs; each kind from right to left.</summary>
    public static IEnumerable<Hanging> CutOrder(Plan plan) =>
        plan
            .Ropes.OrderBy(rope =>
                rope.Kind switch
                {
                    Kind.Mouse => 0,
                    Kind.Cat => 1,
                    _ => 2,
                }
            )
            .ThenByDescending(rope => rope.X);

    /// <summary>The line to draw: along the top, down across each rope in turn and up again.</summary>
    public static IEnumerable<Vector2> Stroke(Plan plan)
    {
        foreach (var rope in CutOrder(plan))
        {
            float y = CutHeight(rope);
            yield return new(rope.X - CutHalfWidth, Layout.Lane);
            yield return new(rope.X - CutHalfWidth, y);
            yield return new(rope.X + CutHalfWidth, y);
            yield return new(rope.X + CutHalfWidth, Layout.Lane);
        }
    }

    public static Hint For(Plan plan)
    {
        var view = new View(plan);
        var sprite = Art.Sprite("Hint", (int)view.Size.X, (int)view.Size.Y, pen => Draw(pen, plan, view));
        var cuts = CutOrder(plan).Select(rope => view.FromCentre(new(rope.X, CutHeight(rope)))).ToList();
        return new Hint(sprite, view.Size, cuts);
    }

    private static float CutHeight(Hanging rope) => Layout.AnchorY(rope) - rope.Length * CutShare;

    private static void Draw(Pen pen, Plan plan, View view)
    {
        pen.Box(0, 0, view.Size.X, view.Size.Y, new Brush(Sky.Lighter(0.4f), Sky), Corner);
        pen.Box(0, view.Y(Layout.BeamY + 0.1f), view.Size.X, view.Scale * 0.2f, Wood);
        if (plan.HasLedge)
            pen.Box(0, view.Y(Layout.LedgeTop), view.Size.X, view.Scale * (Layout.LedgeTop - Layout.LedgeBottom), Wood);
        foreach (float x in plan.PillarsOrNone)
            pen.Box(
                view.X(x) - view.Scale * 0.25f,
                view.Y(Layout.BeamY),
                view.Scale * 0.5f,
                view.Scale * Layout.PillarHeight,
                Stone,
                6
            );
        foreach (var rope in plan.Ropes)
        {
            var animal = view.At(Layout.AnimalAt(rope));
            pen.Line(3, Bark, view.At(new(rope.X, Layout.AnchorY(rope))), animal);
            pen.Circle(animal, view.Scale * AnimalRadius, Brush.Shaded(ColourOf(rope.Kind), 2));
        }
        var stroke = Stroke(plan).Select(view.At).ToArray();
        pen.Line(LineWidth, Red.WithAlpha(LaneAlpha), stroke);
        foreach (var dip in stroke.Chunk(DipCorners))
            pen.Line(LineWidth, Red, dip);
        foreach (var cut in CutOrder(plan))
            pen.Circle(view.At(new(cut.X, CutHeight(cut))), CutDisc, Brush.Shaded(Red, 2));
        var (start, end) = (stroke[0], stroke[^1]);
        pen.Circle(start, StartRadius + 3, White).Circle(start, StartRadius, Green);
        pen.Polygon(Red, (end.X - ArrowSize, end.Y), (end.X + ArrowSize, end.Y), (end.X, end.Y - ArrowSize * 1.4f));
    }

    private static Color ColourOf(Kind kind) =>
        kind switch
        {
            Kind.Dog => Wood,
            Kind.Cat => Orange,
            _ => Stone,
        };

    /// <summary>World units to picture pixels, at one scale across and down, so that the level keeps its shape.</summary>
    private sealed class View
    {
        private readonly float bottom;

        public View(Plan plan)
        {
            bottom = plan.Ropes.Min(rope => Layout.AnimalAt(rope).Y) - BelowAnimals;
            Scale = MathF.Min(MostWidth / Width, MostHeight / (Top - bottom));
            Size = new(MathF.Round(Width * Scale), MathF.Round((Top - bottom) * Scale));
        }

        public float Scale { get; }

        public Vector2 Size { get; }

        public float X(float x) => (x - Layout.Left) * Scale;

        public float Y(float y) => (Top - y) * Scale;

        public Xy At(Vector2 point) => new(X(point.X), Y(point.Y));

        /// <summary>Where a point of the level lies from the picture's centre, y up, as the interface places things.</summary>
        public Vector2 FromCentre(Vector2 point) => new(X(point.X) - Size.X / 2, Size.Y / 2 - Y(point.Y));
    }
}
