using Krin.Content.UntangleTheRopes;
using VodiveVirovaDollMiniGame;
using static Krin.Content.Palette;

namespace Krin.Content.UntangleTheDolls;

/// <summary>The doll hanger and its two rag dolls, which hang on strings with the ropes in their hands.</summary>
internal static class Dolls
{
    public const int DollHanger = GameConfig.DollHanger;

    /// <summary>
    /// Where the doll hanger stands. Its height is the bombs' height, a little below the dolls' hands, so that each bomb
    /// hangs on its cord beside the hand that holds its rope; the dolls and their ropes hang from the solver, which
    /// stands higher by <see cref="SolverRise"/>, so that the dolls' hands come out above the middle of the board.
    /// </summary>
    public static readonly Vector3 HangerAt = new(0, 3.8f - BombsBelowBar, 3.5f);

    /// <summary>
    /// How far the hanger's own place, the bombs' height, lies below the bar's: the bars, the solver and the padlock
    /// stand higher by as much, so that the bombs hang beside the dolls' hands and clear of the Play button.
    /// </summary>
    public const float BombsBelowBar = 2.45f;

    private const float SolverRise = 5 + BombsBelowBar;

    /// <summary>The padlock hangs just over the bar, between the moves counter and the dolls' heads.</summary>
    public const float PadlockDrop = -0.2f + BombsBelowBar;

    /// <summary>From a doll's own place to its figure: the dolls' places, as the hanger sets them, lie to their left.</summary>
    private const float FigureShift = 2.05f;

    private const float HandHeight = -6.6f;
    private const float Depth = -1.36f;
    private const float Scale = 1.35f;

    /// <summary>Where the doll's string is tied, at the top of its head, in the doll's own units.</summary>
    private static readonly Vector3 StringTied = new(0, 1, 0);

    /// <summary>
    /// The point above its head, in the doll's own units, about which the doll swings: far enough up that the pull of
    /// the ropes in its hands sways it.
    /// </summary>
    private static readonly Vector3 SwingsAbout = new(0, 1.9f, 0);

    private const float StringThickness = 0.015f;

    /// <summary>
    /// The height of the wooden bar that the dolls' strings hang from, over the hanger's place: low enough to stand
    /// clear of the level's name, the moves counter and the pause button, and above the dolls' heads.
    /// </summary>
    private const float BarHeight = -0.5f + BombsBelowBar;

    private const float BarThickness = 0.1f;

    /// <summary>The slate beam above the screen that the bar's posts hang from.</summary>
    private const float BeamHeight = SolverRise + 0.1f;

    private const float PostsApart = 4.2f;

    /// <summary>
    /// A short arm out from the left post at the height where a rope that no doll holds is fixed, left of the level's
    /// name and below the pause button, so that the rope hangs from it; it reaches past that rope's end.
    /// </summary>
    private const float ArmHeight = SolverRise - 3.6f;

    private const float ArmReach = 0.6f;

    /// <summary>How much of its speed a doll loses in a second: it sways as its ropes pull, and soon hangs still.</summary>
    private const float SwayDrag = 2;

    public static Template Hanger()
    {
        var (postLength, postMiddle) = (BeamHeight - BarHeight, (BeamHeight + BarHeight) / 2);
        var bars = new Model()
            .Box((4.6f, 0.16f, 0.2f), Slate, at: (0, BeamHeight, Depth))
            .Box((PostsApart, BarThickness, 0.18f), Wood, at: (0, BarHeight, Depth))
            .Box((0.16f, postLength, 0.16f), Wood.Darker(0.2f), at: (-PostsApart / 2, postMiddle, Depth))
            .Box((0.16f, postLength, 0.16f), Wood.Darker(0.2f), at: (PostsApart / 2, postMiddle, Depth));
        var arm = new Model()
            .Box((ArmReach, BarThickness, 0.18f), Wood, at: ((ArmReach - PostsApart) / 2, ArmHeight, Depth))
            .ToTemplate(VodiveVirovaDollMiniGame.DollHanger.ArmName)
            .Inactive();
        var hanger = Pieces.Hanger(DollHanger, Slate);
        hanger.RequireComponent<MeshRenderer>().Mesh = bars.Mesh;
        hanger.Child(VodiveVirovaMiniGame.Hanger.SolverName).At(0, SolverRise, 0);
        var underBar = new Template(DollString.BarName).At(0, BarHeight - BarThickness / 2, Depth);
        return hanger.WithChildren(underBar, arm).With(new DollHanger());
    }

    public static Template Man() => Doll("Man", new PersonLook(Blue) { Trousers = Navy });

    public static Template Woman() => Doll("Woman", new PersonLook(Pink) { Trousers = Purple });

    private static Template Doll(string name, PersonLook look)
    {
        var figure = Figure.Person(name, look).WithRagdoll().Scaled(Scale);
        StiffenNeck(figure);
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
        var cord = new Model().Rod((0, 0, 0), (0, 1, 0), StringThickness * Scale, Ink).ToTemplate("String");
        var tie = HangOnString(figure);
        var hung = new DollString { tie = tie.Transform, cord = cord.Transform };
        return new Template(name).With(doll, hung).WithChildren(figure, cord).Inactive();
    }

    /// <summary>The trunk hangs and swings under the bar; the string's tie point rides on it.</summary>
    private static Template HangOnString(Template figure)
    {
        var trunk = figure.Child(Figure.Body);
        var ragdoll = figure.RequireComponent<Ragdoll>();
        Vector3 OnTrunk(Vector3 point) => trunk.Transform.InverseTransformPoint(figure.Transform.TransformPoint(point));
        ragdoll.HangsFrom = OnTrunk(SwingsAbout);
        // Its arms lie against its head, and a hanging doll would never be still.
        ragdoll.PartsCollide = false;
        ragdoll.Drag = SwayDrag;
        var tie = new Template("StringTie").At(OnTrunk(StringTied));
        trunk.WithChildren(tie);
        return tie;
    }

    /// <summary>
    /// How far, in degrees, the head may lean from the line of the chest. It stands on its neck like a stick on a
    /// finger, so it leans as far as its neck lets it at the first pull of a rope; a wooden doll's neck gives this
    /// little.
    /// </summary>
    private const float NeckSwing = 15;

    private static void StiffenNeck(Template figure) =>
        figure.Child(Figure.Head).GetComponent<RagdollPart>()!.Swing = NeckSwing;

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
