using static Krin.Content.Palette;

namespace Krin.Content.FenceTheWolves;

/// <summary>
/// The board's pieces: every one snaps to its cell and has a trigger area. A sheep or a wolf keeps a fence off its own
/// cell and the one above it, and its figure, leaning back from its cell's centre, stands over both.
/// </summary>
internal static class Pieces
{
    private const float FigureScale = 0.8f * Layout.Fit;

    // Leaning the figures a little towards where they face shows more than their backs.
    private const float Lean = 30;
    private const float TriggerRadius = 0.17f * Layout.Fit;

    private static AnimationController WolfMoves =>
        field ??= Gait.Animal.Controller((AnimationName.Idle, Move.Idle), (AnimationName.Walk, Move.Walk));

    /// <summary>
    /// A walker on an upright board turns its object so that the object's up is its heading and its forward goes into
    /// the screen, so the wolf's figure lies back inside it, facing the heading.
    /// </summary>
    public static Template Wolf(string name) =>
        Piece(name, ObstaclesType.Wolf)
            .Turned(0, 0, 0)
            .With(
                new GridFollower
                {
                    Speed = 1.6f * Layout.Fit,
                    Radius = 0.1f * Layout.Fit,
                    TurnSpeed = 540,
                },
                new SkelAnimation(),
                new Body2D { IsKinematic = true, GravityScale = 0 }
            )
            .WithChildren(
                Figure
                    .Animal("Skel", Slate, Species.Wolf)
                    .Playing(WolfMoves)
                    .Scaled(FigureScale)
                    .Turned(Layout.FacingCamera.Value.X + Lean, 0, 0)
            );

    public static Template Sheep(string name) =>
        Piece(name, ObstaclesType.Sheep)
            .WithChildren(Figure.Animal("Look", White, Species.Sheep).Scaled(FigureScale).Turned(Lean, 0, 0));

    /// <summary>A boulder with a smaller stone and a tuft of grass at its foot, filling its cell.</summary>
    public static Template Stone(string name, int look) =>
        Piece(name, ObstaclesType.Stone)
            .WithChildren(
                Boulder(StoneColours[look % StoneColours.Length])
                    .ToTemplate("Look")
                    .Scaled((0.52f + look % 4 * 0.03f) * Layout.Fit)
                    .Turned(0, look * 47 % 360, 0)
            );

    private static readonly Color[] StoneColours = [Palette.Stone, Steel.Darker(0.12f), Sand.Darker(0.35f)];

    private static Model Boulder(Color colour) =>
        new Model()
            .Add(Props.Rock(colour))
            .Add(Props.Rock(colour.Darker(0.1f)), (-0.28f, 0, 0.22f), (0, 120, 0), 0.45f)
            .Add(Props.Tuft(), (0.3f, 0, 0.25f))
            .Add(Props.Tuft(), (-0.32f, 0, -0.2f), (0, 70, 0), 0.8f);

    /// <summary>A little square of posts and rails that fills a cell.</summary>
    public static Template Fence() =>
        Piece(Const.O_Wood, ObstaclesType.Wood)
            .WithChildren(
                FenceSquare().ToTemplate("Look").Scaled(Layout.Fit),
                Effects.Puff("Dust", Sand.Lighter(0.3f), 0.45f * Layout.Fit)
            );

    private static Model FenceSquare()
    {
        const float Half = 0.16f;
        var square = new Model();
        foreach (var (x, z) in new[] { (-Half, -Half), (Half, -Half), (-Half, Half), (Half, Half) })
            square.Box((0.09f, 0.34f, 0.09f), Wood, (x, 0.17f, z));
        foreach (float height in new[] { 0.12f, 0.25f })
        {
            square.Box((2 * Half, 0.05f, 0.05f), Wood.Lighter(0.15f), (0, height, -Half), bevel: 0);
            square.Box((2 * Half, 0.05f, 0.05f), Wood.Lighter(0.15f), (0, height, Half), bevel: 0);
            square.Box((0.05f, 0.05f, 2 * Half), Wood.Lighter(0.15f), (-Half, height, 0), bevel: 0);
            square.Box((0.05f, 0.05f, 2 * Half), Wood.Lighter(0.15f), (Half, height, 0), bevel: 0);
        }
        return square;
    }

    private static Template Piece(string name, ObstaclesType kind) =>
        new Template(name)
            .Turned(-90, 0, 0)
            .With(
                new ObstacleInit { mObType = kind },
                new CircleCollider2D { Radius = TriggerRadius, IsTrigger = true }
            );
}
