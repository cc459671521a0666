using Krin.Content.UntangleTheRopes;
using VodiveVirovaDollMiniGame;
using static Krin.Content.Palette;

namespace Krin.Content.UntangleTheDolls;

/// <summary>The doll hanger and its two rag dolls, which hang on strings with the ropes in their hands.</summary>
internal static class Dolls
{
    public const int DollHanger = GameConfig.DollHanger;

    /// <summary>
    /// Where the doll hanger stands. Its height is the bombs' height, which puts them in view below the moves counter
    /// and above the dolls' heads; the dolls and their ropes hang from the solver, which stands higher by
    /// <see cref="SolverRise"/>, so that the dolls' hands come out above the middle of the board.
    /// </summary>
    public static readonly Vector3 HangerAt = new(0, 3.8f, 3.5f);

    private const float SolverRise = 5;

    /// <summary>From a doll's own place to its figure: the dolls' places, as the hanger sets them, lie to their left.</summary>
    private const float FigureShift = 2.05f;

    private const float HandHeight = -6.6f;
    private const float Depth = -1.36f;
    private const float Scale = 1.35f;

    /// <summary>Where the doll's string ends above its head, and where it is tied at the top, in the doll's own units.</summary>
    private static readonly Vector3 StringTied = new(0, 1.9f, 0);

    private static readonly Vector3 StringTop = new(0, 9, 0);
    private const float StringThickness = 0.015f;

    /// <summary>How much of its speed a doll loses in a second: it sways as its ropes pull, and soon hangs still.</summary>
    private const float SwayDrag = 2;

    public static Template Hanger()
    {
        var bars = new Model()
            .Box((4.6f, 0.16f, 0.2f), Slate, at: (0, SolverRise + 0.1f, Depth))
            .Box((4.2f, 0.14f, 0.18f), Wood, at: (0, SolverRise - 3.55f, Depth))
            .Box((0.16f, 3.7f, 0.16f), Wood.Darker(0.2f), at: (-2.1f, SolverRise - 1.8f, Depth))
            .Box((0.16f, 3.7f, 0.16f), Wood.Darker(0.2f), at: (2.1f, SolverRise - 1.8f, Depth));
        var hanger = Pieces.Hanger(DollHanger, Slate);
        hanger.RequireComponent<MeshRenderer>().Mesh = bars.Mesh;
        hanger.Child(VodiveVirovaMiniGame.Hanger.SolverName).At(0, SolverRise, 0);
        return hanger.With(new DollHanger());
    }

    public static Template Man() => Doll("Man", new PersonLook(Blue) { Trousers = Navy });

    public static Template Woman() => Doll("Woman", new PersonLook(Pink) { Trousers = Purple });

    private static Template Doll(string name, PersonLook look)
    {
        var figure = Figure.Person(name, look).WithRagdoll().Scaled(Scale);
        var hands = HandPoints(figure);
        var faces = Faces(figure);
        var keys = Keys(hands);
        var doll = new VodiveVirovaDollMiniGame.Doll
        {
            ragdoll = figure.RequireComponent<Ragdoll>(),
            leftHandPoint = hands.Left.Transform,
            rightHandPoint = hands.Right.Transform,
            anahtarleft = keys.Left,
            anahtarright = keys.Right,
            LeftKeyRenderer = keys.Left.RequireComponent<MeshRenderer>(),
            RightKeyRenderer = keys.Right.RequireComponent<MeshRenderer>(),
            smile = faces.Smile,
            bad = faces.Bad,
        };
        var hand = figure.Child(Figure.RightHand).Transform.Position - figure.Transform.Position;
        figure.At(new Vector3(FigureShift, HandHeight - hand.Y, Depth)).Turned(0, 180, 0);
        HangOnString(figure);
        return new Template(name).With(doll).WithChildren(figure).Inactive();
    }

    /// <summary>The trunk hangs from the end of its string, and swings about it.</summary>
    private static void HangOnString(Template figure)
    {
        var trunk = figure.Child(Figure.Body).Transform;
        var ragdoll = figure.RequireComponent<Ragdoll>();
        ragdoll.HangsFrom = trunk.InverseTransformPoint(figure.Transform.TransformPoint(StringTied));
        // Its arms lie against its head, and a hanging doll would never be still.
        ragdoll.PartsCollide = false;
        ragdoll.Drag = SwayDrag;
        figure.WithChildren(new Model().Rod(StringTied, StringTop, StringThickness, Ink).ToTemplate("String"));
    }

    /// <summary>Points in the hands, which the ropes' ends are held at, set to lie the layout's distance apart.</summary>
    private static (Template Left, Template Right) HandPoints(Template figure)
    {
        var left = new Template("HandPointL");
        var right = new Template("HandPointR");
        figure.Child(Figure.LeftHand).WithChildren(left);
        figure.Child(Figure.RightHand).WithChildren(right);
        return (left, right);
    }

    private static (Template Left, Template Right) Keys((Template Left, Template Right) hands)
    {
        Template Key(string name) =>
            new Model()
                .Ring(0.05f, 0.018f, Color.White, turn: (90, 0, 0))
                .Box((0.025f, 0.14f, 0.015f), Color.White, at: (0, -0.11f, 0))
                .ToTemplate(name)
                .At(0, -0.1f, 0.08f)
                .Inactive();
        var (left, right) = (Key("anahtarleft"), Key("anahtarright"));
        hands.Left.WithChildren(left);
        hands.Right.WithChildren(right);
        return (left, right);
    }

    /// <summary>A smiling and a frowning mouth on the face.</summary>
    private static (Template Smile, Template Bad) Faces(Template figure)
    {
        Template Mouth(string name, float bend) =>
            new Model()
                .Rod((-0.06f, bend, 0), (0, 0, 0), 0.014f, Ink)
                .Rod((0, 0, 0), (0.06f, bend, 0), 0.014f, Ink)
                .ToTemplate(name)
                .At(0, 0.06f, 0.21f);
        var (smile, bad) = (Mouth("Smile", 0.035f).Inactive(), Mouth("Bad", -0.035f));
        figure.Child(Figure.Head).WithChildren(smile, bad);
        return (smile, bad);
    }
}
