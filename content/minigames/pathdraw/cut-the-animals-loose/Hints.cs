using static Krin.Content.Palette;

namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>The hint pictures: the level in small, with the line that frees the animals in the right order.</summary>
internal static class Hints
{
    private const int Width = 480;
    private const int Height = 420;
    private const float Top = Layout.Lane + 0.4f;
    private const float Bottom = Layout.GroundTop - 0.5f;
    private const float XScale = Width / (Layout.Right - Layout.Left);
    private const float YScale = Height / (Top - Bottom);

    /// <summary>Across a rope a little below its middle, from left to right.</summary>
    private const float CutShare = 0.4f;
    private const float CutHalfWidth = 0.35f;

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
            float y = Layout.AnchorY(rope) - rope.Length * CutShare;
            yield return new(rope.X - CutHalfWidth, Layout.Lane);
            yield return new(rope.X - CutHalfWidth, y);
            yield return new(rope.X + CutHalfWidth, y);
            yield return new(rope.X + CutHalfWidth, Layout.Lane);
        }
    }

    public static Sprite For(Plan plan) =>
        Art.Sprite(
            "Hint",
            Width,
            Height,
            pen =>
            {
                pen.Box(0, 0, Width, Height, new Brush(Sky.Lighter(0.4f), Sky), 16);
                pen.Box(0, Y(Layout.GroundTop), Width, Height - Y(Layout.GroundTop), Grass.Darker(0.1f));
                if (plan.HasLedge)
                    pen.Box(0, Y(Layout.LedgeTop), Width, 12, Wood);
                foreach (var rope in plan.Ropes)
                {
                    var animal = Layout.AnimalAt(rope);
                    pen.Line(3, Bark, (X(rope.X), Y(Layout.AnchorY(rope))), (X(rope.X), Y(animal.Y)));
                    pen.Circle((X(rope.X), Y(animal.Y)), 12, Brush.Shaded(ColourOf(rope.Kind), 2));
                }
                var stroke = Stroke(plan).Select(point => new Xy(X(point.X), Y(point.Y))).ToArray();
                pen.Line(5, Red, stroke);
                var end = stroke[^1];
                pen.Circle(stroke[0], 8, Red).Polygon(Red, (end.X - 9, end.Y), (end.X + 9, end.Y), (end.X, end.Y - 14));
            }
        );

    private static Color ColourOf(Kind kind) =>
        kind switch
        {
            Kind.Dog => Wood,
            Kind.Cat => Orange,
            _ => Stone,
        };

    private static float X(float x) => (x - Layout.Left) * XScale;

    private static float Y(float y) => (Top - y) * YScale;
}
