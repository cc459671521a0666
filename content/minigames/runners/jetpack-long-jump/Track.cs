using JetpackJump;
using Krin.Engine.Physics;

namespace Krin.Content.JetpackLongJump;

/// <summary>The track: the run-up, the take-off line at x = 22, and the town, fields, beach, rails and stadiums beyond.</summary>
internal static class Track
{
    public const float LineX = 22;
    public const float StartX = 44;
    public const float PieceLength = 90;
    private const float Width = 14;
    private const float Square = 4;

    /// <summary>The turn that faces a sign back up the track, towards the runner and the camera behind it.</summary>
    public const float FacingBack = -90;

    /// <summary>The layer of the runway, which the runner's ground probe looks for.</summary>
    public const int GroundLayer = 8;

    /// <summary>Deep enough that no landing, however fast, passes through the runway in one step.</summary>
    private const float RunwayDepth = 4;

    private static readonly Surface RunwayGrip = new(Friction: 0.5f);

    /// <summary>How much lower each piece lies than the one before it: deeper than a resting runner sinks into the ground.</summary>
    public const float JoinStep = 0.01f;

    /// <summary>How far a piece's ground reaches under each neighbour: more than the deepest landing sinks in a step.</summary>
    private const float JoinOverlap = 2;

    /// <summary>
    /// Tall enough that a runner who jumps a little before the line still passes through its trigger, at the top
    /// jumping level too; a lower trigger let him fly over it, and the goal readout showed 0 for the whole flight.
    /// </summary>
    private const float LineTriggerHeight = 200;

    /// <summary>The ground colour and the props of each piece, in the order the entry loads them.</summary>
    private static readonly (Color Ground, Func<int, Model> Prop)[] Looks =
    [
        (Palette.Grass, i => Props.House(i % 2 == 0 ? Palette.Red : Palette.Blue)),
        (Palette.Grass.Darker(0.1f), i => Props.Tree()),
        (Palette.Wood.Lighter(0.2f), i => i % 2 == 0 ? Props.Fence(3) : Props.Bush()),
        (Palette.Sand, i => i % 2 == 0 ? Props.Rock(Palette.Sand.Darker(0.2f)) : Props.Cactus()),
        (Palette.Steel.Lighter(0.3f), i => Props.Crate()),
        (Palette.Steel.Lighter(0.25f), i => Props.Barrel()),
        (Palette.Steel.Lighter(0.2f), i => Props.Building(Palette.Cream, 2)),
        (Palette.Steel.Lighter(0.15f), i => Props.Tower(Palette.Orange)),
        (Palette.Green, i => Props.Flag(Palette.Gold)),
        (Palette.Green.Darker(0.08f), i => Props.Flag(Palette.Red)),
        (Palette.Green.Darker(0.12f), i => Props.Building(Palette.White, 3)),
        (Palette.Green.Darker(0.16f), i => Props.Flag(Palette.Blue)),
    ];

    /// <summary>
    /// The last piece runs on far past the others: the longest flights, with both upgrades at the top, come
    /// down on the last piece and roll on, and a runner who rolled off its end would fall for ever.
    /// </summary>
    private const float LastStretch = 1000;

    private static float LengthOf(int index) =>
        index == JetpackJumpEnter.ScenePieces.Count - 1 ? PieceLength + LastStretch : PieceLength;

    /// <summary>A stretch of the track: its ground, which the runner runs and lands on, a lane line and props along its far side.</summary>
    public static Template Piece(int index)
    {
        var (ground, prop) = Looks[index];
        float right = StartX + 16 - index * PieceLength;
        float length = LengthOf(index);
        var area = new Rect(new Vector2(right - length, -Width / 2), new Vector2(length, Width));
        // Each piece further down lies a hair lower than the one before it, so that a runner sliding over the join
        // steps down onto the next piece's ground rather than meeting that piece's end face.
        var piece = new Template($"Piece {index + 1}")
            .At(0, -index * JoinStep, 0)
            .WithChildren(Land.Ground("Ground", area, ground, Square), Runway(right, length));
        for (int i = 0; i < 4; i++)
            piece.WithChildren(prop(i).ToTemplate($"Prop {i + 1}").At(right - 8 - i * 16, 0, 5.5f));
        piece.WithChildren(
            new Model()
                .Box((length, 0.02f, 0.3f), Palette.White, at: (right - length / 2, 0.01f, -1.2f))
                .ToTemplate("Lane")
        );
        return piece;
    }

    /// <summary>
    /// The solid ground of a piece, its top level with the piece's ground. It reaches a little under its neighbours, so
    /// that a runner who lands hard on a join, and sinks into the ground for a step, is pushed up out of one of them
    /// rather than sideways between the two.
    /// </summary>
    private static Template Runway(float right, float length) =>
        new Template("Runway")
            .OnLayer(GroundLayer)
            .With(
                new BoxCollider
                {
                    Size = new Vector3(length + 2 * JoinOverlap, RunwayDepth, Width),
                    Center = new Vector3(right - length / 2, -RunwayDepth / 2, 0),
                    Surface = RunwayGrip,
                }
            );

    /// <summary>
    /// The take-off line across the track, its trigger standing high above it. Under its sign the jump prompt says what
    /// the line asks for, so that it reads all along the run-up, before the runner gets there.
    /// </summary>
    public static Template Line() =>
        new Model()
            .Box((0.4f, 0.05f, Width), Palette.White, at: (0, 0.02f, 0))
            .ToTemplate("StartingLine")
            .At(LineX, 0, 0)
            .WithTriggerBox((0.4f, LineTriggerHeight, Width), center: (0, LineTriggerHeight / 2, 0))
            .With(new JetpackJump_StartingLine())
            .WithChildren(
                Ui.Sign("Label", "TAKE OFF", 0.7f, Palette.Yellow).At(0, 2.6f, 0).Turned(0, FacingBack, 0),
                Ui.Sign(JumpPrompt, "", 0.6f, Palette.White).At(0, 1.7f, PromptAside).Turned(0, FacingBack, 0)
            );

    /// <summary>The in-world jump prompt under the take-off sign; the screen gives it its text.</summary>
    public const string JumpPrompt = "ClickJump";

    // Across the track from where the first lesson's hand points at the line, so that the hand leaves it readable.
    private const float PromptAside = -0.8f;

    // Near the middle of the track, where the camera looks down it: there the sign stays whole while the camera comes
    // to rest behind a runner who has landed just past the goal, while by the flag it would be cut by the side.
    private const float GoalSignAside = -0.5f;

    /// <summary>The flag at the level's goal; the runner moves it there.</summary>
    public static Template Goal() =>
        new Template("Destination")
            .At(LineX, 0, 0)
            .WithChildren(
                new Model()
                    .Cylinder(0.08f, 3, Palette.White, at: (0, 1.5f, 2))
                    .Box((1.2f, 0.7f, 0.05f), Palette.Red, at: (0.6f, 2.6f, 2))
                    .Box((0.3f, 0.05f, Width), Palette.Red, at: (0, 0.03f, 0))
                    .ToTemplate("Flag"),
                Ui.Sign("Label", "GOAL", 0.8f, Palette.Red).At(0, 3.6f, GoalSignAside).Turned(0, FacingBack, 0)
            );

    /// <summary>Where distances are measured from.</summary>
    public static Template DisPoint() => new Template("DisPoint").At(LineX, 0, 0);

    public static Sprite Card =>
        Art.Sprite(
            "Jetpack Long Jump",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.2f), Palette.Sky));
                pen.Box(0, 0, 320, 50, Palette.Grass, 0);
                pen.Circle((200, 120), 26, Brush.Shaded(Palette.Orange, 3));
                pen.Box(150, 105, 36, 30, Palette.Steel, 8);
                pen.Circle((128, 110), 16, Brush.Shaded(Palette.Yellow, 3));
                pen.Circle((100, 100), 11, Brush.Shaded(Palette.Red, 2));
            }
        );
}
