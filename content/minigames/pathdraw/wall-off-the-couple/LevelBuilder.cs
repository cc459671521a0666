using RezerIvarad;
using static Krin.Content.Palette;

namespace Krin.Content.WallOffTheCouple;

/// <summary>
/// A level's template: its camera, the meadow that strokes are drawn on, the pen, ponds, obstacles and water, the
/// drawing object with its strokes, cross and threats, and the waypoint chain; the first levels add the guide.
/// </summary>
internal static class LevelBuilder
{
    public const string DrawName = "Draw";
    private const float CameraPitch = 66;
    private const float ViewWidth = 6.3f;
    private const int GuidedLevels = 3;

    public static Template Build(WallLayout layout)
    {
        var camera = Stage.BoardCamera((0, 0, 0.35f), ViewWidth, CameraPitch, Sky.Lighter(0.3f)).With(new Adaptive());
        var lines = new Template("Lines");
        var draw = new Template(DrawName)
            .With(
                new DrawLines
                {
                    m_maincamera = camera.RequireComponent<Camera>(),
                    m_Line = lines.Transform,
                    m_target = Pieces.WallPiece(),
                },
                new playerpos()
            )
            .WithChildren(lines, Cross(), Threats(layout));
        var level = new Template($"level{layout.Level}")
            .WithChildren(camera, Stage.Sun(58, 25), Meadow(), Border(), Pen(layout))
            .WithChildren(layout.NoDraw.Select((zone, i) => Pieces.Pond($"Pond {i + 1}", zone)))
            .WithChildren(layout.Movers.Select(Pieces.Mover));
        if (layout.Water is { } water)
            level.WithChildren(Pieces.Spring(water));
        level.WithChildren(draw, Path(layout), Fireworks(layout));
        if (layout.Level <= GuidedLevels)
            level.WithChildren(GuideLine(layout), GuidePanel());
        return level;
    }

    private static Template Meadow()
    {
        var area = new Rect(
            -LevelMaker.FieldHalfWidth - 1.5f,
            -LevelMaker.FieldHalfDepth - 1.5f,
            2 * LevelMaker.FieldHalfWidth + 3,
            2 * LevelMaker.FieldHalfDepth + 6
        );
        return Land.Ground("Ground", area, Grass, 0.6f)
            .OnLayer(Pieces.Layer(WallDrawing<RezerIvaradGame>.GroundLayer))
            .With(
                new BoxCollider
                {
                    Size = new Vector3(area.Width, 0.2f, area.Height),
                    Center = new Vector3(area.Center.X, -0.1f, area.Center.Y),
                }
            );
    }

    /// <summary>A hedge round the field, which nothing leaves.</summary>
    private static Template Border()
    {
        float w = LevelMaker.FieldHalfWidth + 0.1f,
            d = LevelMaker.FieldHalfDepth + 0.1f;
        return new Template("Hedge").WithChildren(
            Hedge("North", (0, d), (2 * w + 0.3f, 0.3f)),
            Hedge("South", (0, -d), (2 * w + 0.3f, 0.3f)),
            Hedge("West", (-w, 0), (0.3f, 2 * d)),
            Hedge("East", (w, 0), (0.3f, 2 * d))
        );
    }

    private static Template Hedge(string name, Xy at, Xy size) =>
        new Model()
            .Box((size.X, 0.35f, size.Y), Leaf, (0, 0.175f, 0), bevel: 0.12f)
            .ToTemplate(name)
            .At(at.X, 0, at.Y)
            .With(new BoxCollider { Size = new Vector3(size.X, 0.5f, size.Y), Center = new Vector3(0, 0.25f, 0) });

    /// <summary>Fences on three sides of the spot, open toward the gate.</summary>
    private static Template Pen(WallLayout layout)
    {
        var (spot, outward, across) = (layout.Spot, layout.Out, layout.Across);
        float half = WallLayout.PenHalf + WallLayout.FenceThickness / 2;
        var backLeft = spot - across * half - outward * half;
        var backRight = spot + across * half - outward * half;
        var frontLeft = spot - across * half + outward * half;
        var frontRight = spot + across * half + outward * half;
        return new Template("Pen").WithChildren(
            Pieces.Fence("Back Fence", backLeft, backRight),
            Pieces.Fence("Left Fence", backLeft, frontLeft),
            Pieces.Fence("Right Fence", backRight, frontRight)
        );
    }

    /// <summary>Confetti on both sides of the pen once time runs out with the couple safe.</summary>
    private static Template Fireworks(WallLayout layout) =>
        new Template("Fireworks")
            .At(layout.Spot.X, 0.5f, layout.Spot.Y)
            .With(new firework())
            .WithChildren(
                Effects.Confetti("Left").At(-0.9f, 0, 0).Inactive(),
                Effects.Confetti("Right").At(0.9f, 0, 0).Inactive()
            );

    private static Template Cross() =>
        new Model()
            .Box((0.4f, 0.04f, 0.09f), Red, (0, 0.05f, 0), (0, 45, 0))
            .Box((0.4f, 0.04f, 0.09f), Red, (0, 0.05f, 0), (0, -45, 0))
            .ToTemplate(WallDrawing<RezerIvaradGame>.CrossName)
            .Inactive();

    private static Template Threats(WallLayout layout) =>
        new Template("Monster").WithChildren(layout.Threats.Select(Pieces.Threat));

    private static Template Path(WallLayout layout) =>
        new Template("Path")
            .With(new GetPath())
            .WithChildren(layout.Path.Select((point, i) => new Template($"Point {i + 1}").At(point.X, 0, point.Y)));

    /// <summary>The stroke that wins, dotted on the ground, with a hand sliding along it.</summary>
    private static Template GuideLine(WallLayout layout)
    {
        var dots = new Model();
        for (int i = 0; i + 1 < layout.Solution.Length; i++)
        for (float t = 0; t < 1; t += 0.12f)
        {
            var point = Vector2.Lerp(layout.Solution[i], layout.Solution[i + 1], t);
            dots.Ball((0.07f, 0.02f, 0.07f), White.WithAlpha(0.9f), (point.X, 0.02f, point.Y));
        }
        return dots.ToTemplate("Guide").Scaled(0).With(new Guide());
    }

    private static Template GuidePanel()
    {
        const string Text = "Draw a wall across the gap so that nothing reaches the couple for six seconds.";
        var close = Ui.Text("Tap", "Tap to start", 34, Cream);
        close.RequireComponent<Label>().Enabled = false;
        var panel = Ui.Panel("Guide Panel", Ink.WithAlpha(0.8f))
            .Pin(Alignment.Centre, (0, 180), (620, 260))
            .Scaled(0)
            .WithChildren(
                Ui.Text("Line", Text, 34, White).Pin(Alignment.Top, (0, -24), (560, 150)),
                close.Pin(Alignment.Bottom, (0, 24), (400, 50))
            )
            .With(new GuideCanvas { clickClose = close.RequireComponent<Label>() });
        return Ui.Screen("Guide", 20).WithChildren(panel);
    }
}
