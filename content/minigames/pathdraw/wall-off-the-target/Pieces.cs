using ZirEvirIdi;
using static Krin.Content.Palette;

namespace Krin.Content.WallOffTheTarget;

/// <summary>The things of a level: the hurdle that strokes are made of, the raiders, the lamb, stone walls, ponds and logs.</summary>
internal static class Pieces
{
    public const string RaiderLayer = WallLevelRoot<ZirEvirIdiGame>.SelfIgnoringLayer;

    /// <summary>The lamb's template is made a tenth of its size, since the level sets it up ten times larger.</summary>
    private const float LambShrink = 0.1f;
    private const float FigureScale = 0.6f;

    /// <summary>How far the call for help leans back, to face the camera that looks down on the field.</summary>
    private const float HelpTilt = 50;

    public static int Layer(string name) => Layers.Number(name);

    /// <summary>
    /// A hurdle: its body lies along the piece's forward axis, its own y being the length. Its box is the one that
    /// every release sets again, a little lower than the hurdle that shows.
    /// </summary>
    public static Template WallPiece()
    {
        var body = new Model()
            .Box((2.2f, 1, 2.8f), Wood.Lighter(0.15f), (0, 0, -1.1f), bevel: 0.3f)
            .Box((2.4f, 1, 0.5f), Bark, (0, 0, -2.3f))
            .ToTemplate("Body")
            .Turned(90, 0, 0)
            .With(new BoxCollider { Size = new Vector3(1, 1, 2), Center = new Vector3(0, 0, -0.7f) });
        return new Template("Piece").WithChildren(body);
    }

    /// <summary>A fox that follows the waypoints, or a boar that charges one way until it is near the lamb.</summary>
    public static Template Raider(Raider plan, int index)
    {
        var figure = plan.Charges
            ? Figure.Animal("Boar", Bark, Species.Pig)
            : Figure.Animal("Fox", Orange, Species.Wolf);
        return new Template($"{figure.Name} {index + 1}")
            .OnLayer(Layer(RaiderLayer))
            .At(plan.At.X, 0.02f, plan.At.Y)
            .Turned(0, WallGround.Yaw(plan.Dir), 0)
            .With(
                new Body
                {
                    Mass = 1,
                    UseGravity = false,
                    Freeze = Freeze.Rotation | Freeze.PositionY,
                    Continuous = true,
                },
                new BoxCollider { Size = new Vector3(0.3f, 0.4f, 0.5f), Center = new Vector3(0, 0.2f, 0) },
                new MonsterMove
                {
                    speed = plan.Speed,
                    gostraight = plan.Charges,
                    GoDir = plan.Dir,
                }
            )
            .WithChildren(figure.Playing(WallScenery.Moods(Gait.Animal)).Scaled(FigureScale));
    }

    /// <summary>
    /// The lamb, what the walls protect: its figure, a bell, a call for help that the first press hides, and a fright
    /// mark that shows when a raider reaches it. Each part is a tenth of its size, as the whole is set up ten times
    /// larger.
    /// </summary>
    public static Template Lamb()
    {
        var figure = Figure
            .Animal("Lamb", White, Species.Sheep)
            .Playing(WallScenery.Moods(Gait.Animal))
            .Scaled(0.75f * LambShrink);
        var bell = new Model()
            .Ball((0.1f, 0.1f, 0.1f), Gold, (0, 0.3f, 0.2f))
            .Ring(0.07f, 0.02f, Red, (0, 0.36f, 0.18f))
            .ToTemplate("Bell")
            .Scaled(LambShrink);
        var help = Ui.WorldCanvas("Help", (160, 60), pixelsPerUnit: 100 / LambShrink)
            .At(0, 1.0f * LambShrink, 0)
            .Turned(HelpTilt, 180, 0)
            .WithChildren(Ui.Title("Text", "Help!", 36, Red).Stretch());
        var fright = new Model()
            .Box((0.08f, 0.26f, 0.08f), Red, (0, 1.05f, 0), bevel: 0.03f)
            .Ball((0.1f, 0.1f, 0.1f), Red, (0, 0.84f, 0))
            .ToTemplate("Fright")
            .Scaled(LambShrink)
            .Inactive();
        return new Template("player")
            .With(
                new Body { IsKinematic = true },
                new BoxCollider
                {
                    Size = new Vector3(0.5f, 0.5f, 0.6f) * LambShrink,
                    Center = new Vector3(0, 0.25f, 0) * LambShrink,
                },
                new GameDetermine()
            )
            .WithChildren(figure, bell, help, fright);
    }

    /// <summary>A dry-stone wall from one point to another, along x or z.</summary>
    public static Template StoneWall(string name, Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2;
        float length = Vector2.Distance(from, to) + FoldLayout.WallThickness;
        bool alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y);
        var size = alongX
            ? new Vector3(length, 0.4f, FoldLayout.WallThickness)
            : new Vector3(FoldLayout.WallThickness, 0.4f, length);
        var model = new Model().Box(size, Stone, (0, size.Y / 2, 0), bevel: 0.06f);
        int stones = (int)(length / 0.22f);
        for (int i = 0; i < stones; i++)
        {
            float t = (i + 0.5f) / stones - 0.5f;
            var at = alongX ? new Vector3(t * length, size.Y, 0) : new Vector3(0, size.Y, t * length);
            model.Ball((0.2f, 0.1f, 0.2f), Stone.Lighter(i % 2 == 0 ? 0.12f : 0.04f), (at.X, at.Y, at.Z));
        }
        return model
            .ToTemplate(name)
            .At(middle.X, 0, middle.Y)
            .With(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0) });
    }

    public static Template Pond(string name, Rect area) =>
        WallScenery.Pond(name, area, Layer(WallDrawing<ZirEvirIdiGame>.NoDrawLayer));

    public static Template Log(RollingLog plan) => WallScenery.RollingLog<WallMove, ZirEvirIdiGame>(plan.At, plan.Dir);

    /// <summary>
    /// The stop line: a bar whose colour the drawing sets by "_BaseColor". Its bar sits above the line's own place,
    /// which the drawing lowers a little below the ground.
    /// </summary>
    public static Template StopLine()
    {
        var bar = new Model().Box((1, 1, 1), White, (0, 1.3f, 0)).ToTemplate("Bar", StopLineLook());
        return new Template("stopline").WithChildren(bar);
    }

    /// <summary>See-through and unlit, coloured by "_BaseColor", which starts white.</summary>
    private static Material StopLineLook()
    {
        var pass = new ShaderPass(
            """
            uniform vec4 _BaseColor;

            void main()
            {
                fragColor = withFog(vColor * _BaseColor);
            }
            """
        )
        {
            State = RenderState.Transparent,
        };
        var shader = new Shader("WallOffTheTarget/StopLine", pass)
        {
            Defaults = new PropertyBlock().SetColor("_BaseColor", White.WithAlpha(0.38f)),
            RenderQueue = RenderQueue.Transparent,
        };
        return new Material(shader) { Name = "Stop Line" };
    }
}
